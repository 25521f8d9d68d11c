using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Turns the engine's scenes into draw commands: every active and enabled <see cref="IDrawable"/>, by sorting order
/// (ties in tree order), then, when <see cref="ShowNames"/> is on, each active object's name at its position.
/// </summary>
public sealed class SceneRenderer
{
    public const int NamesSortKey = int.MaxValue;

    private const float NameSize = 30f;

    private static readonly Color NameColor = new(255, 255, 255, 255);
    private static readonly Color NameOutline = new(0x1E, 0x24, 0x30, 255);

    private readonly List<IDrawable> _drawables = [];
    private readonly List<SceneObject> _named = [];
    private readonly HashSet<IDrawable> _reported = [];

    /// <summary>The debug overlay of object names.</summary>
    public bool ShowNames { get; set; }

    /// <summary>The drawables found by the last <see cref="Build"/>, in drawing order.</summary>
    public IReadOnlyList<IDrawable> Drawables => _drawables;

    public void Build(Engine engine, Camera camera, DrawList list)
    {
        _drawables.Clear();
        _named.Clear();
        Collect(engine.ActiveScene);
        if (engine.PersistentScene != engine.ActiveScene)
        {
            Collect(engine.PersistentScene);
        }
        SortByOrder();
        int key = list.SortKey;
        for (int i = 0; i < _drawables.Count; i++)
        {
            IDrawable drawable = _drawables[i];
            list.SortKey = drawable.SortingOrder;
            DrawOne(drawable, list, camera);
        }
        if (ShowNames)
        {
            DrawNames(camera, list);
        }
        list.SortKey = key;
    }

    private void Collect(Scene.Scene scene)
    {
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
    }

    private void Walk(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        _named.Add(target);
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsActiveAndEnabled: true, IsDestroyed: false } and IDrawable drawable)
            {
                _drawables.Add(drawable);
            }
        }
        Transform transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).SceneObject);
        }
    }

    private void SortByOrder()
    {
        // Insertion sort: stable, allocation-free, and nearly linear on a list that is mostly in order already.
        for (int i = 1; i < _drawables.Count; i++)
        {
            IDrawable item = _drawables[i];
            int order = item.SortingOrder;
            int j = i - 1;
            while (j >= 0 && _drawables[j].SortingOrder > order)
            {
                _drawables[j + 1] = _drawables[j];
                j--;
            }
            _drawables[j + 1] = item;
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
        for (int i = 0; i < _named.Count; i++)
        {
            SceneObject target = _named[i];
            Vector2 at = camera.WorldToScreenPoint(target.Transform.Position);
            list.Text(target.Name, at, NameSize, NameColor, TextAnchor.MiddleCenter, NameOutline, 3f);
        }
    }
}
