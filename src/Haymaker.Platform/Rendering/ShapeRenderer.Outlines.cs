/*
 * Turns a shape into points around its local origin and hands them to an ObjectCanvas.
 * DrawOutlined serves the kinds that Draw does not route elsewhere, gradient boxes and circles
 * included: LocalOutline fills its stack buffer and reports the top and bottom heights between
 * which a gradient runs. DrawRing works apart from that path, moving its points to screen space
 * itself and stroking them with widths in pixels.
 */
using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>The shapes made of outline points in local metres, which rotate and scale as the object does.</summary>
public sealed partial class ShapeRenderer
{
    private const int MaxPoints = 128;

    private void DrawOutlined(ObjectCanvas canvas)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPoints];
        int count = LocalOutline(points, canvas.PixelsPerMetre, out float top, out float bottom);
        // Fewer than three points enclose no area. This also keeps the unset extremes of an empty
        // polygon from reaching the gradient.
        if (count < 3)
        {
            return;
        }
        float outline = Math.Max(0f, Outline);
        if (Gradient)
        {
            canvas.PolygonGradient(points[..count], new Vector2(0f, top), Color, new Vector2(0f, bottom), Color2, outline, OutlineColor);
        }
        else
        {
            canvas.Polygon(points[..count], Color, outline, OutlineColor);
        }
    }

    private int LocalOutline(Span<Vector2> points, float pixelsPerMetre, out float top, out float bottom)
    {
        // Shapes sized by Size reach half of it either way, so a height of 2 gives top 1 and
        // bottom -1; a polygon replaces both.
        Vector2 half = Size * 0.5f;
        top = half.Y;
        bottom = -half.Y;
        switch (Kind)
        {
            case ShapeKind.RoundedBox:
                // The radius is passed in pixels, so the segment count follows the size on screen.
                return ShapePoints.RoundedRect(points, Vector2.Zero, Size, CornerRadius, ShapePoints.QuarterSegments(CornerRadius * pixelsPerMetre));
            case ShapeKind.Circle:
                return ShapePoints.Ellipse(points, Vector2.Zero, half, ShapePoints.CircleSegments(Math.Max(half.X, half.Y) * pixelsPerMetre));
            case ShapeKind.Star:
                // The clamp keeps the inner radius between a twentieth of the outer one and equal
                // to it.
                return ShapePoints.Star(points, Vector2.Zero, half, half * Math.Clamp(StarInner, 0.05f, 1f), StarTips, MathF.PI * 0.5f);
            case ShapeKind.Polygon:
                return PolygonPoints(points, out top, out bottom);
            default:
                return ShapePoints.RoundedRect(points, Vector2.Zero, Size, 0f, 1);
        }
    }

    private int PolygonPoints(Span<Vector2> points, out float top, out float bottom)
    {
        // Points beyond the buffer's 128 are dropped.
        int count = Math.Min(Points.Count, points.Length);
        top = float.MinValue;
        bottom = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            points[i] = Points[i];
            top = Math.Max(top, points[i].Y);
            bottom = Math.Min(bottom, points[i].Y);
        }
        return count;
    }

    /// <summary>
    /// A ring is its middle line stroked twice: the outline colour as wide as the band and its outline, then the fill
    /// colour narrower by one outline width, which leaves half an outline on each edge.
    /// </summary>
    private void DrawRing(ObjectCanvas canvas)
    {
        Vector2 half = Size * 0.5f;
        // The band cannot exceed the smaller half size: a 1 by 0.6 ring with RingWidth 0.5 gets a
        // band of 0.3.
        float band = Math.Clamp(RingWidth, 0f, Math.Min(half.X, half.Y));
        if (band <= 0f)
        {
            return;
        }
        // Half a band inside the outer edge, so that the stroke's outer side lands on Size.
        Vector2 middle = half - new Vector2(band * 0.5f);
        Span<Vector2> points = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.Ellipse(points, Vector2.Zero, middle, ShapePoints.CircleSegments(Math.Max(half.X, half.Y) * canvas.PixelsPerMetre));
        Span<Vector2> ring = points[..count];
        ShapePoints.Transform(ring, canvas.LocalToScreen);
        float outline = Math.Max(0f, Outline);
        if (outline > 0f)
        {
            // With band 0.1 and outline 0.04 the strokes are 0.14 and 0.06 wide, so 0.04 of
            // outline shows along each edge. This one must come first, as the fill covers its
            // middle.
            canvas.List.PolygonOutline(ring, canvas.ToPixels(band + outline), OutlineColor);
        }
        canvas.List.PolygonOutline(ring, canvas.ToPixels(Math.Max(0f, band - outline)), Color);
    }
}
