using System.Numerics;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static readonly Vector2[] Roof = [new(-0.48f, -0.02f), new(0f, -0.44f), new(0.48f, -0.02f)];
    private static readonly Vector2[] WheelPointer = [new(-0.1f, -0.5f), new(0.1f, -0.5f), new(0f, -0.3f)];

    private static void Offers(UiIconKind kind, in IconPen pen)
    {
        switch (kind)
        {
            case UiIconKind.Quest: QuestBoard(pen); break;
            case UiIconKind.Spin: Wheel(pen); break;
            case UiIconKind.Room: House(pen); break;
        }
    }

    /// <summary>A clipboard with three ticked lines: today's tasks.</summary>
    private static void QuestBoard(in IconPen pen)
    {
        pen.Box(-0.36f, -0.4f, 0.36f, 0.48f, 0.08f, pen.Main);
        pen.Box(-0.16f, -0.48f, 0.16f, -0.32f, 0.05f, pen.Detail);
        float thick = 0.07f * pen.Side;
        for (int i = 0; i < 3; i++)
        {
            float y = -0.16f + (i * 0.2f);
            pen.List.Line(pen.At(-0.24f, y), pen.At(-0.17f, y + 0.06f), thick, pen.Detail);
            pen.List.Line(pen.At(-0.17f, y + 0.06f), pen.At(-0.06f, y - 0.07f), thick, pen.Detail);
            pen.List.Line(pen.At(0.02f, y), pen.At(0.24f, y), thick, pen.Detail);
        }
    }

    /// <summary>A prize wheel of eight slices in two colours under a pointer.</summary>
    private static void Wheel(in IconPen pen)
    {
        const int Slices = 8;
        const float Radius = 0.42f;
        pen.Circle(0f, 0.04f, Radius, pen.Main);
        Vector2 centre = pen.At(0f, 0.04f);
        float half = Radius * 0.5f * pen.Side;
        for (int i = 0; i < Slices; i += 2)
        {
            float from = i * 360f / Slices;
            // A band as wide as the radius, around its middle, fills the slice from the hub to the rim.
            pen.List.Ring(centre, half * 0.94f, half * 1.88f, from, from + (360f / Slices), pen.Detail);
        }
        pen.Circle(0f, 0.04f, 0.09f, pen.Main);
        Span<Vector2> scratch = stackalloc Vector2[WheelPointer.Length];
        pen.Polygon(WheelPointer, scratch, pen.Main);
    }

    /// <summary>A house: a roof over a body, with a door in the detail colour.</summary>
    private static void House(in IconPen pen)
    {
        pen.Box(0.16f, -0.4f, 0.28f, -0.16f, 0.02f, pen.Main);
        pen.Box(-0.34f, -0.08f, 0.34f, 0.44f, 0.05f, pen.Main);
        Span<Vector2> scratch = stackalloc Vector2[Roof.Length];
        pen.Polygon(Roof, scratch, pen.Main);
        pen.List.RoundedRectangle(pen.At(-0.09f, 0.12f).X, pen.At(0f, 0.12f).Y, 0.18f * pen.Side, 0.32f * pen.Side, 0.06f * pen.Side, pen.Detail);
    }
}
