/*
 * Paints the back arrow from a triangle and a thick line, giving the draw list both outlines
 * before either fill so that no outline cuts through the joint.
 */
using System.Numerics;

namespace Haymaker.Platform.UI;

internal static partial class IconPainter
{
    private static readonly Vector2[] BackHead = [new(-0.44f, 0f), new(-0.02f, -0.4f), new(-0.02f, 0.4f)];

    /// <summary>An arrow pointing left: a broad head and a thick shaft, outlined as one shape.</summary>
    private static void BackArrow(in IconPen pen)
    {
        Span<Vector2> head = stackalloc Vector2[BackHead.Length];
        for (int i = 0; i < BackHead.Length; i++)
        {
            head[i] = pen.At(BackHead[i].X, BackHead[i].Y);
        }
        // The shaft starts at -0.1, inside the head whose base is at -0.02, so the fills overlap
        // without a seam.
        Vector2 from = pen.At(-0.1f, 0f);
        Vector2 to = pen.At(0.36f, 0f);
        float shaft = 0.22f * pen.Side;
        if (pen.OutlineWidth > 0f)
        {
            pen.List.Line(from, to, shaft + pen.OutlineWidth, pen.Outline);
            pen.List.PolygonOutline(head, pen.OutlineWidth, pen.Outline);
        }
        pen.List.Line(from, to, shaft, pen.Main);
        pen.List.Polygon(head, pen.Main);
    }
}
