using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Turns the engine's scenes into draw commands: every active and enabled <see cref="IDrawable"/>, by sorting order,
/// within one order by <see cref="IDrawable.SortingTie"/> (lower first), then the deeper objects
/// (<see cref="Transform.Depth"/>) first and equal depths in tree order, then, when
/// <see cref="ShowNames"/> is on, each active object's name at its position. Deeper objects also look a little
/// smaller and nearer the middle of the view (<see cref="DepthShrink"/>); objects at depth 0 are drawn as they are.
/// What lies at or below an <see cref="IClipRegion"/> is cut to its rectangle, whatever order it is drawn in, and
/// what lies at or below an <see cref="ISortBand"/> sorts and draws at its order moved by the band's offset.
/// </summary>
public sealed class SceneRenderer
{
    public const int NamesSortKey = int.MaxValue;

    private const float NameSize = 30f;

    private static readonly Color NameColor = new(255, 255, 255, 255);
    private static readonly Color NameOutline = new(0x1E, 0x24, 0x30, 255);

    private readonly List<Entry> _entries = [];
    private readonly EntryDrawables _drawables;
    private DrawList? _building;
    private readonly List<SceneObject> _named = [];
    private readonly HashSet<IDrawable> _reported = [];

    /// <summary>How much smaller an object looks per metre of depth (0.05: 5 % at 1 m); negative depths look bigger.</summary>
    public float DepthShrink { get; set; } = 0.05f;

    /// <summary>The debug overlay of object names.</summary>
    public bool ShowNames { get; set; }

    /// <summary>The drawables found by the last <see cref="Build"/>, in drawing order.</summary>
    public IReadOnlyList<IDrawable> Drawables => _drawables;

    public SceneRenderer()
    {
        _drawables = new EntryDrawables(_entries);
    }

    public void Build(Engine engine, Camera camera, DrawList list)
    {
        _entries.Clear();
        _named.Clear();
        int clip = list.Clip;
        _building = list;
        Collect(engine.ActiveScene, clip);
        if (engine.PersistentScene != engine.ActiveScene)
        {
            Collect(engine.PersistentScene, clip);
        }
        _building = null;
        SortByOrder();
        int key = list.SortKey;
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry entry = _entries[i];
            list.SortKey = entry.Order;
            list.Clip = entry.Clip;
            if (entry.Depth == 0f || DepthShrink == 0f)
            {
                DrawOne(entry.Drawable, list, camera);
            }
            else
            {
                DrawAtDepth(entry.Drawable, list, camera, entry.Depth);
            }
        }
        if (ShowNames)
        {
            DrawNames(camera, list);
        }
        list.SortKey = key;
        list.Clip = clip;
    }

    private void Collect(Scene.Scene scene, int clip)
    {
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], 0f, clip, 0);
        }
    }

    private void Walk(SceneObject target, float parentDepth, int clip, int band)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        _named.Add(target);
        Transform transform = target.Transform;
        // Summed on the way down, so the sort needs no walk up the tree per drawable.
        float depth = parentDepth + transform.LocalDepth;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true, IsDestroyed: false } and IClipRegion region && region.TryGetClip(out ClipArea area))
            {
                clip = _building!.AddClip(area, clip);
            }
            if (components[i] is ISortBand sortBand and Component { IsDestroyed: false })
            {
                band += sortBand.SortOffset;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true, IsDestroyed: false } and IDrawable drawable)
            {
                _entries.Add(new Entry(drawable, depth, clip, drawable.SortingOrder + band, drawable.SortingTie));
            }
        }
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject, depth, clip, band);
        }
    }

    private void SortByOrder()
    {
        // Insertion sort: stable, allocation-free, and nearly linear on a list that is mostly in order already.
        for (int i = 1; i < _entries.Count; i++)
        {
            Entry item = _entries[i];
            int j = i - 1;
            while (j >= 0 && _entries[j].DrawsAfter(item))
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = item;
        }
    }

    /// <summary>A wider view for the one drawable: seen as if further off, it shrinks towards the view's middle.</summary>
    private void DrawAtDepth(IDrawable drawable, DrawList list, Camera camera, float depth)
    {
        float size = camera.OrthographicSize;
        camera.OrthographicSize = size * MathF.Max(0.1f, 1f + (depth * DepthShrink));
        try
        {
            DrawOne(drawable, list, camera);
        }
        finally
        {
            camera.OrthographicSize = size;
        }
    }

    private void DrawOne(IDrawable drawable, DrawList list, Camera camera)
    {
        try
        {
            drawable.Draw(list, camera);
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            // A broken drawable would fail every frame: say so once.
            if (_reported.Add(drawable))
            {
                Log.Error($"{drawable.GetType().Name} failed to draw: {e}");
            }
        }
    }

    private void DrawNames(Camera camera, DrawList list)
    {
        list.SortKey = NamesSortKey;
        list.Clip = 0;
        for (int i = 0; i < _named.Count; i++)
        {
            SceneObject target = _named[i];
            Vector2 at = camera.WorldToScreenPoint(target.Transform.Position);
            list.Text(target.Name, at, NameSize, NameColor, TextAnchor.MiddleCenter, NameOutline, 3f);
        }
    }

    /// <summary>One drawable as the walk found it: its depth, its clip, and its order and tie with its band applied.</summary>
    private readonly record struct Entry(IDrawable Drawable, float Depth, int Clip, int Order, float Tie)
    {
        /// <summary>Whether this belongs after <paramref name="other"/>: a higher order, then a higher tie, then nearer goes on top.</summary>
        public bool DrawsAfter(in Entry other) =>
            Order > other.Order || (Order == other.Order && (Tie > other.Tie || (Tie == other.Tie && Depth < other.Depth)));
    }

    /// <summary>The drawables of the entries, in their order, without a second list.</summary>
    private sealed class EntryDrawables(List<Entry> entries) : IReadOnlyList<IDrawable>
    {
        public int Count => entries.Count;

        public IDrawable this[int index] => entries[index].Drawable;

        public IEnumerator<IDrawable> GetEnumerator()
        {
            for (int i = 0; i < entries.Count; i++)
            {
                yield return entries[i].Drawable;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
