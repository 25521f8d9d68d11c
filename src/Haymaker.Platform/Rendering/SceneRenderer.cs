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

    private readonly List<IDrawable> _drawables = [];
    private readonly List<float> _depths = [];
    private readonly List<int> _clips = [];
    private readonly List<int> _orders = [];
    private readonly List<float> _ties = [];
    private DrawList? _building;
    private readonly List<SceneObject> _named = [];
    private readonly HashSet<IDrawable> _reported = [];

    /// <summary>How much smaller an object looks per metre of depth (0.05: 5 % at 1 m); negative depths look bigger.</summary>
    public float DepthShrink { get; set; } = 0.05f;

    /// <summary>The debug overlay of object names.</summary>
    public bool ShowNames { get; set; }

    /// <summary>The drawables found by the last <see cref="Build"/>, in drawing order.</summary>
    public IReadOnlyList<IDrawable> Drawables => _drawables;

    public void Build(Engine engine, Camera camera, DrawList list)
    {
        _drawables.Clear();
        _depths.Clear();
        _clips.Clear();
        _orders.Clear();
        _ties.Clear();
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
        for (int i = 0; i < _drawables.Count; i++)
        {
            IDrawable drawable = _drawables[i];
            list.SortKey = _orders[i];
            list.Clip = _clips[i];
            if (_depths[i] == 0f || DepthShrink == 0f)
            {
                DrawOne(drawable, list, camera);
            }
            else
            {
                DrawAtDepth(drawable, list, camera, _depths[i]);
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
                _drawables.Add(drawable);
                _depths.Add(depth);
                _clips.Add(clip);
                _orders.Add(drawable.SortingOrder + band);
                _ties.Add(drawable.SortingTie);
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
        for (int i = 1; i < _drawables.Count; i++)
        {
            IDrawable item = _drawables[i];
            float depth = _depths[i];
            int clip = _clips[i];
            int order = _orders[i];
            float tie = _ties[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(_orders[j], _ties[j], _depths[j], order, tie, depth))
            {
                _drawables[j + 1] = _drawables[j];
                _depths[j + 1] = _depths[j];
                _clips[j + 1] = _clips[j];
                _orders[j + 1] = _orders[j];
                _ties[j + 1] = _ties[j];
                j--;
            }
            _drawables[j + 1] = item;
            _depths[j + 1] = depth;
            _clips[j + 1] = clip;
            _orders[j + 1] = order;
            _ties[j + 1] = tie;
        }
    }

    /// <summary>Whether a drawable of (order, tie, depth) belongs after one of (otherOrder, otherTie, otherDepth): nearer goes on top.</summary>
    private static bool DrawsAfter(int order, float tie, float depth, int otherOrder, float otherTie, float otherDepth) =>
        order > otherOrder || (order == otherOrder && (tie > otherTie || (tie == otherTie && depth < otherDepth)));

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
}
