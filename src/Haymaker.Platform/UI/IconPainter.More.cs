/*
 * Paints a set of general icons, one method each, in fractions of the icon's side around its
 * centre, with y growing downward. Later shapes cover earlier ones, so the order of calls is part
 * of each drawing. Sizes handed straight to pen.List are multiplied by pen.Side, because the list
 * works in the units that pen.At returns.
 */
using System.Numerics;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static void Cross(in IconPen pen)
    {
        pen.Line(-0.3f, -0.3f, 0.3f, 0.3f, 0.17f, pen.Main);
        pen.Line(0.3f, -0.3f, -0.3f, 0.3f, 0.17f, pen.Main);
    }

    private static void Padlock(in IconPen pen)
    {
        // With y downward, 180 to 360 degrees is the upper half circle; its ends at x = -0.2 and
        // 0.2 are where the two straight sides begin.
        pen.Arc(0f, -0.1f, 0.2f, 180f, 360f, 0.1f, pen.Main);
        pen.Line(-0.2f, -0.1f, -0.2f, 0.02f, 0.1f, pen.Main);
        pen.Line(0.2f, -0.1f, 0.2f, 0.02f, 0.1f, pen.Main);
        pen.Box(-0.34f, -0.02f, 0.34f, 0.44f, 0.08f, pen.Main);
        pen.List.Circle(pen.At(0f, 0.15f), 0.07f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(0f, 0.15f), pen.At(0f, 0.3f), 0.06f * pen.Side, pen.Detail);
    }

    private static void Gift(in IconPen pen)
    {
        // The bow goes first so that the lid, whose top is at -0.2, covers the bottom of both
        // loops.
        pen.Ring(-0.12f, -0.3f, 0.1f, 0.07f, pen.Detail);
        pen.Ring(0.12f, -0.3f, 0.1f, 0.07f, pen.Detail);
        pen.Box(-0.38f, -0.04f, 0.38f, 0.46f, 0.05f, pen.Main);
        pen.Box(-0.45f, -0.2f, 0.45f, 0.02f, 0.05f, pen.Main);
        // The ribbon spans lid and box: from -0.2, a height of 0.66 ends at 0.46, the bottom of
        // the box.
        pen.List.Rectangle(pen.At(-0.07f, 0f).X, pen.At(0f, -0.2f).Y, 0.14f * pen.Side, 0.66f * pen.Side, pen.Detail);
    }

    private static void Sound(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[Speaker.Length];
        pen.Polygon(Speaker, scratch, pen.Main);
        pen.Arc(0.04f, 0f, 0.2f, -45f, 45f, 0.07f, pen.Main);
        pen.Arc(0.04f, 0f, 0.36f, -45f, 45f, 0.07f, pen.Main);
    }

    private static void Note(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[NoteBeam.Length];
        pen.Line(-0.16f, -0.26f, -0.16f, 0.26f, 0.07f, pen.Main);
        pen.Line(0.34f, -0.38f, 0.34f, 0.16f, 0.07f, pen.Main);
        pen.Polygon(NoteBeam, scratch, pen.Main);
        pen.Circle(-0.27f, 0.28f, 0.13f, pen.Main);
        pen.Circle(0.23f, 0.18f, 0.13f, pen.Main);
    }

    /// <summary>Three signal arcs and a dot, struck through in the detail colour.</summary>
    private static void NoWifi(in IconPen pen)
    {
        pen.Arc(0f, 0.3f, 0.2f, 225f, 315f, 0.09f, pen.Main);
        pen.Arc(0f, 0.3f, 0.42f, 225f, 315f, 0.09f, pen.Main);
        // The widest arc spans 70 degrees, not 90, which cuts its reach to each side from about
        // 0.45 to 0.37.
        pen.Arc(0f, 0.3f, 0.64f, 235f, 305f, 0.09f, pen.Main);
        pen.Circle(0f, 0.3f, 0.07f, pen.Main);
        pen.Line(-0.36f, -0.4f, 0.36f, 0.42f, 0.1f, pen.Detail);
    }

    private static void Play(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[3];
        pen.Polygon(PlayTriangle, scratch, pen.Main);
    }

    private static void Check(in IconPen pen)
    {
        // Both strokes share the point (-0.1, 0.26), which makes the corner of the tick.
        pen.Line(-0.34f, 0.02f, -0.1f, 0.26f, 0.15f, pen.Main);
        pen.Line(-0.1f, 0.26f, 0.36f, -0.26f, 0.15f, pen.Main);
    }
}
