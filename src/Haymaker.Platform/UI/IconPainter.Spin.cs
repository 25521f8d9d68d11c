using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static readonly Color TearBlue = Color.FromHex("#6EC6FF");

    /// <summary>A round face with a frown and a tear: nothing won this time.</summary>
    private static void SadFace(in IconPen pen)
    {
        pen.Circle(0f, 0f, 0.44f, pen.Main);
        pen.List.Circle(pen.At(-0.15f, -0.1f), 0.06f * pen.Side, pen.Detail);
        pen.List.Circle(pen.At(0.15f, -0.1f), 0.06f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(-0.26f, -0.26f), pen.At(-0.08f, -0.22f), 0.045f * pen.Side, pen.Detail);
        pen.List.Line(pen.At(0.26f, -0.26f), pen.At(0.08f, -0.22f), 0.045f * pen.Side, pen.Detail);
        // The frown: the top of a small circle, y down.
        pen.List.Ring(pen.At(0f, 0.28f), 0.17f * pen.Side, 0.055f * pen.Side, 205f, 335f, pen.Detail);
        // The tear fades with the face.
        Color tear = TearBlue.WithAlpha(pen.Main.A);
        pen.List.Circle(pen.At(0.23f, 0.04f), 0.05f * pen.Side, tear);
        pen.List.Triangle(pen.At(0.18f, 0.05f), pen.At(0.28f, 0.05f), pen.At(0.23f, -0.05f), tear);
    }
}
