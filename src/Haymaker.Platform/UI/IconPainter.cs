/*
 * Draws each icon kind as a stack of simple shapes, with coordinates in the pen's unit square so
 * one drawing serves any size. Paint picks the drawing method, and each method issues its shapes
 * back to front, so a later call covers an earlier one. The pen's Circle, Box, Line, Arc and
 * Polygon put an outline under the shape when the pen has an outline width, while its Ring and
 * calls straight to pen.List add none. Corner tables are static, and their pixel positions go into
 * small stack buffers.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.UI;

/// <summary>One drawing per icon kind, in the unit square of an <see cref="IconPen"/>.</summary>
internal static partial class IconPainter
{
    /// <summary>
    /// The shift of 0.04 down evens out the star's height: its top tip lands at y = -0.46 and its
    /// two lowest tips at about 0.44.
    /// </summary>
    private static readonly Vector2[] StarPoints = MakeStar(0.5f, 0.21f, new Vector2(0f, 0.04f));
    private static readonly Vector2[] BulbNeck = [new(-0.17f, 0.08f), new(0.17f, 0.08f), new(0.12f, 0.24f), new(-0.12f, 0.24f)];
    private static readonly Vector2[] SkipFirst = [new(-0.44f, -0.3f), new(-0.02f, 0f), new(-0.44f, 0.3f)];
    /// <summary>
    /// Starts at x = -0.04, just left of the first triangle's tip at -0.02, and ends at 0.36, where
    /// the bar drawn by Skip begins.
    /// </summary>
    private static readonly Vector2[] SkipSecond = [new(-0.04f, -0.3f), new(0.36f, 0f), new(-0.04f, 0.3f)];
    private static readonly Vector2[] CameraLens = [new(0.12f, -0.04f), new(0.46f, -0.24f), new(0.46f, 0.24f), new(0.12f, 0.04f)];
    private static readonly Vector2[] CameraPlay = [new(-0.24f, -0.13f), new(0.0f, 0f), new(-0.24f, 0.13f)];
    private static readonly Vector2[] PlayTriangle = [new(-0.26f, -0.36f), new(0.38f, 0f), new(-0.26f, 0.36f)];
    private static readonly Vector2[] Speaker = [new(-0.42f, -0.13f), new(-0.2f, -0.13f), new(0.04f, -0.34f), new(0.04f, 0.34f), new(-0.2f, 0.13f), new(-0.42f, 0.13f)];
    private static readonly Vector2[] NoteBeam = [new(-0.2f, -0.32f), new(0.38f, -0.44f), new(0.38f, -0.3f), new(-0.2f, -0.18f)];

    public static void Paint(UiIconKind kind, in IconPen pen)
    {
        // A kind that matches no case draws nothing and raises no error.
        switch (kind)
        {
            case UiIconKind.Coin: Coin(pen); break;
            case UiIconKind.Hint: Bulb(pen); break;
            case UiIconKind.Skip: Skip(pen); break;
            case UiIconKind.Video: Video(pen); break;
            case UiIconKind.Replay: Replay(pen); break;
            case UiIconKind.Levels: Grid(pen); break;
            case UiIconKind.Shop: Bag(pen); break;
            case UiIconKind.Star: Star(pen, pen.Main); break;
            case UiIconKind.StarEmpty: Star(pen, pen.Detail); break;
            case UiIconKind.Close: Cross(pen); break;
            case UiIconKind.Lock: Padlock(pen); break;
            case UiIconKind.Gift: Gift(pen); break;
            case UiIconKind.Sound: Sound(pen); break;
            case UiIconKind.Music: Note(pen); break;
            case UiIconKind.NoWifi: NoWifi(pen); break;
            case UiIconKind.Play: Play(pen); break;
            case UiIconKind.Check: Check(pen); break;
            // Range cases compare the enum's numeric values, so a member added or moved between
            // these two is sent to Menu; the ranges for Offers and Rooms work the same way.
            case >= UiIconKind.SoundOff and <= UiIconKind.Privacy: Menu(kind, pen); break;
            case UiIconKind.Back: BackArrow(pen); break;
            case UiIconKind.Calendar: Calendar(pen); break;
            case >= UiIconKind.Quest and <= UiIconKind.Room: Offers(kind, pen); break;
            case UiIconKind.SadFace: SadFace(pen); break;
            case >= UiIconKind.RoomHome and <= UiIconKind.VehicleKart: Rooms(kind, pen); break;
        }
    }

    /// <summary>A coin seen face on: a darker rim showing below the face, an inner ring, a glint.</summary>
    private static void Coin(in IconPen pen)
    {
        pen.Circle(0f, 0.02f, 0.46f, pen.Detail);
        // The rim's bottom is at 0.02 + 0.46 = 0.48 and the face's at -0.02 + 0.41 = 0.39, which
        // leaves 0.09 of rim below but only 0.01 above.
        pen.List.Circle(pen.At(0f, -0.02f), 0.41f * pen.Side, pen.Main);
        pen.Ring(0f, -0.02f, 0.27f, 0.06f, pen.Detail);
        pen.List.Line(pen.At(-0.05f, -0.14f), pen.At(-0.05f, 0.1f), 0.08f * pen.Side, pen.Detail);
    }

    private static void Bulb(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[4];
        pen.Line(-0.4f, -0.36f, -0.32f, -0.3f, 0.06f, pen.Main);
        pen.Line(0.4f, -0.36f, 0.32f, -0.3f, 0.06f, pen.Main);
        pen.Line(0f, -0.5f, 0f, -0.44f, 0.06f, pen.Main);
        // Drawn before the glass, whose circle then hides the neck's top edge and the outline
        // along it.
        pen.Polygon(BulbNeck, scratch, pen.Main);
        pen.Circle(0f, -0.1f, 0.29f, pen.Main);
        pen.Box(-0.13f, 0.24f, 0.13f, 0.42f, 0.05f, pen.Detail);
    }

    private static void Skip(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[3];
        pen.Polygon(SkipFirst, scratch, pen.Main);
        pen.Polygon(SkipSecond, scratch, pen.Main);
        pen.Box(0.36f, -0.3f, 0.46f, 0.3f, 0.03f, pen.Main);
    }

    private static void Video(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[4];
        pen.Polygon(CameraLens, scratch, pen.Main);
        // Reaches x = 0.16, over the lens's narrow end at 0.12, so the join is hidden.
        pen.Box(-0.46f, -0.26f, 0.16f, 0.26f, 0.08f, pen.Main);
        pen.List.Polygon(Scaled(CameraPlay, pen, scratch), pen.Detail);
    }

    /// <summary>A circular arrow going round clockwise, its head at the upper right.</summary>
    private static void Replay(in IconPen pen)
    {
        const float From = 40f;
        const float To = 300f;
        const float Radius = 0.3f;
        var center = new Vector2(0f, 0.04f);
        pen.Arc(center.X, center.Y, Radius, From, To, 0.13f, pen.Main);
        float r = To * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // The radial direction turned a quarter, which points the way the arc's angle grows, so
        // the head continues the stroke clockwise.
        var along = new Vector2(-radial.Y, radial.X);
        Vector2 end = center + (radial * Radius);
        Span<Vector2> head = stackalloc Vector2[3];
        Span<Vector2> scratch = stackalloc Vector2[3];
        // The tip lies 0.2 beyond the arc's end, at about (0.32, -0.12); the two base corners sit
        // 0.06 behind that end so the head overlaps the stroke.
        head[0] = end + (along * 0.2f);
        head[1] = end + (radial * 0.2f) - (along * 0.06f);
        head[2] = end - (radial * 0.2f) - (along * 0.06f);
        pen.Polygon(head, scratch, pen.Main);
    }

    private static void Grid(in IconPen pen)
    {
        const float Gap = 0.05f;
        const float Cell = 0.42f;
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 2; column++)
            {
                // Columns span -0.445 to -0.025 and 0.025 to 0.445, so the grid is centred; rows
                // follow the same sums.
                float left = -Cell - (Gap / 2f) + (column * (Cell + Gap));
                float top = -Cell - (Gap / 2f) + (row * (Cell + Gap));
                pen.Box(left, top, left + Cell, top + Cell, 0.1f, pen.Main);
            }
        }
    }

    private static void Bag(in IconPen pen)
    {
        // The box drawn next covers the ring's lower half, leaving an arch as the handle.
        pen.Ring(0f, -0.16f, 0.18f, 0.08f, pen.Main);
        pen.Box(-0.38f, -0.14f, 0.38f, 0.46f, 0.1f, pen.Main);
        pen.List.Circle(pen.At(-0.18f, 0.02f), 0.045f * pen.Side, pen.Detail);
        pen.List.Circle(pen.At(0.18f, 0.02f), 0.045f * pen.Side, pen.Detail);
    }

    private static void Star(in IconPen pen, Color fill)
    {
        Span<Vector2> scratch = stackalloc Vector2[StarPoints.Length];
        pen.Polygon(StarPoints, scratch, fill);
    }

    private static Vector2[] MakeStar(float outer, float inner, Vector2 center)
    {
        // Ten points at 36 degrees make one full turn, so the count and the step must change
        // together.
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, straight up because y grows downwards; even points are tips
            // and odd ones the notches between them.
            float angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }

    /// <summary>Unit points mapped to pixels, for shapes drawn without an outline.</summary>
    private static ReadOnlySpan<Vector2> Scaled(ReadOnlySpan<Vector2> unit, in IconPen pen, Span<Vector2> scratch)
    {
        // The buffer needs at least as many slots as there are points, or the write throws.
        for (int i = 0; i < unit.Length; i++)
        {
            scratch[i] = pen.At(unit[i].X, unit[i].Y);
        }
        // Cut to the points written: Video passes four slots for three points, and the fourth
        // still holds a lens corner.
        return scratch[..unit.Length];
    }
}
