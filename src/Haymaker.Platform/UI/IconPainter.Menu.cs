using System.Numerics;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static readonly Vector2[] SpeakerLeft = [new(-0.46f, -0.13f), new(-0.24f, -0.13f), new(0f, -0.34f), new(0f, 0.34f), new(-0.24f, 0.13f), new(-0.46f, 0.13f)];
    private static readonly Vector2[] Shield = [new(-0.36f, -0.32f), new(0f, -0.46f), new(0.36f, -0.32f), new(0.33f, 0.08f), new(0f, 0.46f), new(-0.33f, 0.08f)];

    private static void Menu(UiIconKind kind, in IconPen pen)
    {
        switch (kind)
        {
            case UiIconKind.SoundOff: SoundOff(pen); break;
            case UiIconKind.MusicOff: MusicOff(pen); break;
            case UiIconKind.Gear: Gear(pen); break;
            case UiIconKind.Privacy: Privacy(pen); break;
        }
    }

    /// <summary>The speaker with a cross where its waves were.</summary>
    private static void SoundOff(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[SpeakerLeft.Length];
        pen.Polygon(SpeakerLeft, scratch, pen.Main);
        pen.Line(0.14f, -0.16f, 0.44f, 0.16f, 0.09f, pen.Main);
        pen.Line(0.44f, -0.16f, 0.14f, 0.16f, 0.09f, pen.Main);
    }

    /// <summary>The note struck through; the stroke's outline keeps it apart from the note under it.</summary>
    private static void MusicOff(in IconPen pen)
    {
        Note(pen);
        pen.Line(-0.4f, -0.4f, 0.4f, 0.4f, 0.09f, pen.Main);
    }

    /// <summary>Eight round teeth on a wheel with a hole in the detail colour.</summary>
    private static void Gear(in IconPen pen)
    {
        const int Teeth = 8;
        for (int i = 0; i < Teeth; i++)
        {
            float a = (i * 360f / Teeth) + 22.5f;
            Vector2 inner = Direction(a) * 0.26f;
            Vector2 outer = Direction(a) * 0.38f;
            pen.Line(inner.X, inner.Y, outer.X, outer.Y, 0.17f, pen.Main);
        }
        pen.Circle(0f, 0f, 0.32f, pen.Main);
        pen.List.Circle(pen.At(0f, 0f), 0.12f * pen.Side, pen.Detail);
    }

    /// <summary>A shield with a tick: the player's data is looked after.</summary>
    private static void Privacy(in IconPen pen)
    {
        Span<Vector2> scratch = stackalloc Vector2[Shield.Length];
        pen.Polygon(Shield, scratch, pen.Main);
        pen.List.Line(pen.At(-0.15f, -0.01f), pen.At(-0.03f, 0.12f), 0.09f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(-0.03f, 0.12f), pen.At(0.17f, -0.14f), 0.09f * pen.Side, pen.Detail);
    }

    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
