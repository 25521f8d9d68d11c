using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Tools;

public sealed partial class LevelChecker
{
    /// <summary>Outlines and rounding may reach this far (metres) past the view's edge.</summary>
    public const float ViewTolerance = 0.05f;

    private readonly DrawnBounds _drawn = new();

    /// <summary>
    /// Every active drawing and collider must lie inside the camera's view. The walls, the sky and the fist's rig sit
    /// outside it by design; ground may run past the edges but has to show.
    /// </summary>
    private void CheckView(Level level, string when)
    {
        if (_root is null || Camera.Main is not { } camera)
        {
            return;
        }
        Vector2 center = camera.Transform.Position;
        var half = new Vector2(camera.HalfWidth, camera.OrthographicSize);
        var viewMin = center - half - new Vector2(ViewTolerance);
        var viewMax = center + half + new Vector2(ViewTolerance);
        HashSet<SceneObject> skipped = OutsideByDesign(level);
        Walk(_root, skipped, camera, (target, min, max) =>
        {
            bool inside = min.X >= viewMin.X && min.Y >= viewMin.Y && max.X <= viewMax.X && max.Y <= viewMax.Y;
            bool shows = max.X > viewMin.X && max.Y > viewMin.Y && min.X < viewMax.X && min.Y < viewMax.Y;
            if (inside || (shows && IsGround(target)))
            {
                return;
            }
            string message = string.Create(CultureInfo.InvariantCulture,
                $"{(shows ? "reaches outside" : "lies outside")} the view {when} (x {min.X:0.00} to {max.X:0.00}, y {min.Y:0.00} to {max.Y:0.00})");
            Add(Describe(target), message, target, "view");
        });
    }

    private static HashSet<SceneObject> OutsideByDesign(Level level)
    {
        var skipped = new HashSet<SceneObject>();
        foreach (BoxCollider2D? wall in new[] { level.topCollider, level.bottomCollider, level.leftCollider, level.rightCollider })
        {
            if (wall is not null)
            {
                skipped.Add(Below(level, wall.SceneObject));
            }
        }
        if (level.HandObj is not null)
        {
            skipped.Add(Below(level, level.HandObj.SceneObject));
        }
        if (level.CrossHairObj is not null)
        {
            skipped.Add(level.CrossHairObj.SceneObject);
        }
        return skipped;
    }

    /// <summary>The child of the level root that holds <paramref name="target"/>: the rig or wall set it came with.</summary>
    private static SceneObject Below(Level level, SceneObject target)
    {
        Transform t = target.Transform;
        while (t.Parent is { } parent && parent.SceneObject != level.SceneObject)
        {
            t = parent;
        }
        return t.SceneObject;
    }

    private void Walk(SceneObject target, HashSet<SceneObject> skipped, Camera camera, Action<SceneObject, Vector2, Vector2> visit)
    {
        if (!target.ActiveInHierarchy || skipped.Contains(target) || target.Layer == Engine.Physics.Layers.NameToLayer("Border"))
        {
            return;
        }
        if (Bounds(target, camera, out Vector2 min, out Vector2 max))
        {
            visit(target, min, max);
        }
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            Walk(target.Transform.GetChild(i).SceneObject, skipped, camera, visit);
        }
    }

    /// <summary>The world box of the object's own drawings and colliders (not its children's).</summary>
    private bool Bounds(SceneObject target, Camera camera, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (Component component in target.Components)
        {
            if (component.IsActiveAndEnabled && component is not SkyBackground)
            {
                Enclose(component, camera, ref min, ref max);
            }
        }
        return min.X <= max.X;
    }

    /// <summary>Grows the world box by what the component draws and by its collider.</summary>
    private void Enclose(Component component, Camera camera, ref Vector2 min, ref Vector2 max)
    {
        if (component is IDrawable drawable && _drawn.Measure(drawable, camera, out Vector2 a, out Vector2 b))
        {
            Vector2 p = camera.ScreenToWorldPoint(a);
            Vector2 q = camera.ScreenToWorldPoint(b);
            min = Vector2.Min(min, Vector2.Min(p, q));
            max = Vector2.Max(max, Vector2.Max(p, q));
        }
        if (component is Collider2D collider)
        {
            ShapeDepth.Enclose(collider, ref min, ref max);
        }
    }

    /// <summary>Ground that does not move: it may run off the screen's edges.</summary>
    private static bool IsGround(SceneObject target) =>
        target.Layer == Engine.Physics.Layers.NameToLayer("Ground")
        && target.GetComponentInParent<Rigidbody2D>() is not { BodyType: not RigidbodyType2D.Static };
}
