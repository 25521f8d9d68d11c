using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Tools;

public sealed partial class LevelChecker
{
    /// <summary>
    /// How far (metres, across and up) the drawings of a figure and of another figure or a prop may run into each
    /// other: arms that brush a neighbour's, feet on a ledge. Deeper, one is drawn inside the other.
    /// </summary>
    public const float FigureOverlapTolerance = 0.1f;

    /// <summary>
    /// The smallest a piece may be drawn on its smaller side, in pixels of the 1080×1920 view: 20 pixels of the
    /// default 540×960 window, about half a stickman's head. Smaller, a player cannot tell what it is.
    /// </summary>
    public const float ReadablePixels = 40f;

    /// <summary>A piece at least this long (view pixels, a touch target's size) reads by its length: a plank, a track.</summary>
    public const float ReadableLength = 120f;

    /// <summary>A switch and what it works count as placed together when their drawings come this close (metres).</summary>
    public const float TogetherDistance = 0.1f;

    /// <summary>
    /// Figures drawn inside each other or inside a prop, a walker whose way runs through another figure, and a
    /// piece of the level drawn too small to read. Props that carry a figure (a cannon, a turntable, a snowball) hold
    /// it by design.
    /// </summary>
    private void CheckFigures(Level level, string when)
    {
        if (_root is null || Camera.Main is not { } camera)
        {
            return;
        }
        List<Figure> figures = Figures(level);
        for (int i = 0; i < figures.Count; i++)
        {
            for (int j = i + 1; j < figures.Count; j++)
            {
                // A walker's way is checked whole below; riders of a turntable pass each other by design.
                if (figures[i].Moves || figures[j].Moves)
                {
                    continue;
                }
                if (Depth(figures[i].Min, figures[i].Max, figures[j].Min, figures[j].Max) is { } depth)
                {
                    Add(Describe(figures[i].Man.SceneObject), $"stands inside {Describe(figures[j].Man.SceneObject)} {when} ({Metres(depth)})", (figures[i].Man, figures[j].Man), "figures");
                }
            }
        }
        foreach (Figure walker in figures)
        {
            if (walker.Walk is not { } walk)
            {
                continue;
            }
            foreach (Figure other in figures)
            {
                if (other.Man != walker.Man && !other.Moves
                    && Depth(new Vector2(walk.From, walker.Min.Y), new Vector2(walk.To, walker.Max.Y), other.Min, other.Max) is { } depth)
                {
                    Add(Describe(walker.Man.SceneObject), $"walks through {Describe(other.Man.SceneObject)} ({Metres(depth)})", (walker.Man, other.Man), "walks");
                }
            }
        }
        HashSet<SceneObject> skipped = OutsideByDesign(level);
        foreach (SceneObject hint in level.HintItems)
        {
            if (hint is { IsAlive: true })
            {
                skipped.Add(hint);
            }
        }
        for (int i = 0; i < _root.Transform.ChildCount; i++)
        {
            SceneObject prop = _root.Transform.GetChild(i).SceneObject;
            if (skipped.Contains(prop) || !prop.ActiveInHierarchy || prop.GetComponentInChildren<SkyBackground>() is not null)
            {
                continue;
            }
            foreach (Figure figure in figures)
            {
                if (!figure.Man.Transform.IsChildOf(prop.Transform) && !Holds(prop, figure) && Inside(figure, prop, camera) is { } depth)
                {
                    Add(Describe(figure.Man.SceneObject), $"stands inside {Describe(prop)} {when} ({Metres(depth)})", (figure.Man, prop), "in prop");
                }
            }
            if (!IsGround(prop))
            {
                CheckReadable(prop, camera, when);
            }
        }
        // What the level's traps put out lives outside the level: shells, eggs, shots.
        var pooled = new List<LevelPooled>();
        Engine.FindObjectsOfType(pooled);
        foreach (LevelPooled piece in pooled)
        {
            CheckReadable(piece.SceneObject, camera, when);
        }
    }

    /// <summary>A wooden cage stands round the stickmen it holds, which live beside it in the level.</summary>
    private static bool Holds(SceneObject prop, Figure figure) =>
        prop.GetComponent<WoodCage>() is { } cage && cage.Inside.Contains(figure.Man);

    private void CheckReadable(SceneObject piece, Camera camera, string when)
    {
        if (!piece.ActiveInHierarchy || !HierarchyBounds(piece, camera, out Vector2 min, out Vector2 max))
        {
            return;
        }
        Vector2 size = (max - min) * ReferenceView.PixelsPerMetre;
        if (MathF.Min(size.X, size.Y) < ReadablePixels && MathF.Max(size.X, size.Y) < ReadableLength)
        {
            Add(piece.Transform.IsChildOf(_root!.Transform) ? Describe(piece) : piece.Name, string.Create(CultureInfo.InvariantCulture,
                $"is drawn {size.X:0} × {size.Y:0} px of the view {when}, under the {ReadablePixels:0} px a player can read at the default window size"), piece.Name, "small");
        }
    }

    /// <summary>
    /// How deep a figure stands inside a piece of the prop (not a figure): into its collider where it has one, into
    /// its drawing where it has none. Ground only counts by its collider, as figures stand on its grass.
    /// </summary>
    private Vector2? Inside(Figure figure, SceneObject piece, Camera camera)
    {
        if (!piece.ActiveInHierarchy || piece.GetComponent<Stickman>() is not null || piece.Layer == Engine.Physics.Layers.NameToLayer("Border"))
        {
            return null;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool solid = false;
        // An invisible collider (a fence at the view's edge, a zone) puts nothing over a figure.
        bool drawn = IsGround(piece) || piece.Components.Any(c => c is IDrawable && c.IsActiveAndEnabled);
        foreach (Component component in piece.Components)
        {
            if (drawn && component is Platform.Physics.Collider2D { IsActiveAndEnabled: true } collider && Platform.Physics.ShapeDepth.HasPieces(collider))
            {
                solid = true;
                Platform.Physics.ShapeDepth.Enclose(collider, ref min, ref max);
            }
        }
        if (!solid && !IsGround(piece))
        {
            foreach (Component component in piece.Components)
            {
                if (component is IDrawable drawable and not (SwitchCableRenderer or HoldLineRenderer) && component.IsActiveAndEnabled
                    && _drawn.Measure(drawable, camera, out Vector2 a, out Vector2 b))
                {
                    Vector2 p = camera.ScreenToWorldPoint(a);
                    Vector2 q = camera.ScreenToWorldPoint(b);
                    min = Vector2.Min(min, Vector2.Min(p, q));
                    max = Vector2.Max(max, Vector2.Max(p, q));
                }
            }
        }
        if (min.X <= max.X && Depth(figure.Min, figure.Max, min, max) is { } depth)
        {
            return depth;
        }
        for (int i = 0; i < piece.Transform.ChildCount; i++)
        {
            if (Inside(figure, piece.Transform.GetChild(i).SceneObject, camera) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>
    /// Every laser switch must show what it works: a cable (or its drawing touching the thing) to each laser it
    /// shows, or to the stickman it guards when it works no laser at all.
    /// </summary>
    private void CheckSwitchLinks(string when)
    {
        if (_root is null || Camera.Main is not { } camera)
        {
            return;
        }
        var switches = new List<SwitchLazer>();
        _root.GetComponentsInChildren(switches);
        foreach (SwitchLazer control in switches)
        {
            if (!control.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            var works = new List<SceneObject>();
            bool lasers = false;
            foreach (SceneObject laser in control.lazerOnObject.Concat(control.lazerOffObject))
            {
                lasers |= laser is { IsAlive: true };
                // A laser the switch keeps hidden shows nothing to link to.
                if (laser is { IsAlive: true } && laser.ActiveInHierarchy)
                {
                    works.Add(laser);
                }
            }
            if (!lasers && control.stickMan is { IsAlive: true } guarded)
            {
                works.Add(guarded.SceneObject);
            }
            if (!HierarchyBounds(control.SceneObject, camera, out Vector2 switchMin, out Vector2 switchMax))
            {
                continue;
            }
            SwitchCableRenderer? cable = control.GetComponent<SwitchCableRenderer>() is { IsActiveAndEnabled: true } c ? c : null;
            foreach (SceneObject target in works)
            {
                if (!HierarchyBounds(target, camera, out Vector2 min, out Vector2 max))
                {
                    continue;
                }
                bool together = Near(switchMin, switchMax, min, max);
                if (!together && !Cabled(cable, target, switchMin, switchMax, min, max))
                {
                    Add(Describe(control.SceneObject), $"has no drawn link to {Describe(target)} that it works {when}", (control, target), "link");
                }
            }
        }
    }

    /// <summary>Whether the switch draws a cable that leaves its own drawing and ends at the target's.</summary>
    private static bool Cabled(SwitchCableRenderer? cable, SceneObject target, Vector2 switchMin, Vector2 switchMax, Vector2 min, Vector2 max)
    {
        if (cable is null)
        {
            return false;
        }
        for (int i = 0; cable.TryCable(i, out SceneObject? to, out Vector2 from, out Vector2 end); i++)
        {
            if (to == target && Near(from, from, switchMin, switchMax) && Near(end, end, min, max))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Near(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X + TogetherDistance && bMin.X <= aMax.X + TogetherDistance
        && aMin.Y <= bMax.Y + TogetherDistance && bMin.Y <= aMax.Y + TogetherDistance;

    /// <summary>How deep two boxes run into each other, when deeper than the tolerance both across and up.</summary>
    private static Vector2? Depth(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
    {
        var depth = Vector2.Min(aMax, bMax) - Vector2.Max(aMin, bMin);
        return depth.X > FigureOverlapTolerance && depth.Y > FigureOverlapTolerance ? depth : null;
    }

    private static string Metres(Vector2 depth) => string.Create(CultureInfo.InvariantCulture, $"{depth.X:0.00} m across, {depth.Y:0.00} m up");

    /// <param name="Moves">It walks, or rides something that moves it.</param>
    private readonly record struct Figure(Stickman Man, Vector2 Min, Vector2 Max, (float From, float To)? Walk, bool Moves);

    /// <summary>The standing figures, each with its body's box, and for a walker the stretch it walks.</summary>
    private List<Figure> Figures(Level level)
    {
        var men = new List<Stickman>();
        level.SceneObject.GetComponentsInChildren(men);
        var figures = new List<Figure>();
        foreach (Stickman man in men)
        {
            if (!man.SceneObject.ActiveInHierarchy || man.IsPunch || Body(man) is not { } body)
            {
                continue;
            }
            (float, float)? walk = null;
            Transform? own = man.Transform.Parent;
            if (own?.SceneObject.GetComponent<MoveStickMan>() is { startPoint: { } a, targetPoint: { } b })
            {
                float half = (body.Max.X - body.Min.X) * 0.5f;
                walk = (MathF.Min(a.Position.X, b.Position.X) - half, MathF.Max(a.Position.X, b.Position.X) + half);
            }
            bool rides = own?.Parent?.SceneObject.GetComponent<EllipseOrbit>() is not null || own?.Parent?.SceneObject.GetComponent<CircularPath>() is not null;
            figures.Add(new Figure(man, body.Min, body.Max, walk, walk is not null || rides));
        }
        return figures;
    }

    /// <summary>
    /// A standing figure's body: the collider the fist hits, which holds the drawn figure but the arms' swing. Its
    /// box is in the world, as the figure stands.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? Body(Stickman man)
    {
        if (man.SceneObject.GetComponent<Platform.Physics.CapsuleCollider2D>() is not { } body)
        {
            return null;
        }
        Vector2 center = body.Transform.TransformPoint(body.Offset);
        Vector2 half = body.Size * Vector2.Abs(body.Transform.LossyScale) * 0.5f;
        return (center - half, center + half);
    }

    /// <summary>
    /// The world box of an object's drawings and colliders, its children's included, less the figures in it (they are
    /// measured as figures) and the switches' cables (they only link). A figure itself is its body.
    /// </summary>
    private bool HierarchyBounds(SceneObject target, Camera camera, out Vector2 min, out Vector2 max)
    {
        if (target.GetComponent<Stickman>() is { } man && Body(man) is { } body)
        {
            (min, max) = body;
            return true;
        }
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Grow(target, camera, ref min, ref max);
        return min.X <= max.X;
    }

    private void Grow(SceneObject target, Camera camera, ref Vector2 min, ref Vector2 max)
    {
        if (!target.ActiveInHierarchy || target.GetComponent<Stickman>() is not null)
        {
            return;
        }
        foreach (Component component in target.Components)
        {
            if (component.IsActiveAndEnabled && component is not (SkyBackground or SwitchCableRenderer or HoldLineRenderer))
            {
                Enclose(component, camera, ref min, ref max);
            }
        }
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            Grow(target.Transform.GetChild(i).SceneObject, camera, ref min, ref max);
        }
    }
}
