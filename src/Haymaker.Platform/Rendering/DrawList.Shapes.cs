using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Compound shapes built from the basic commands. Rotations here are in degrees, clockwise on the screen (y runs
/// down); generated points live on the stack, so none of these allocates.
/// </summary>
public sealed partial class DrawList
{
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> points = [a, b, c];
        Polygon(points, color);
    }

    /// <summary>A filled polygon and its outline in one call; both commands share one copy of the points.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color fill, float outlineThickness, Color outlineColor)
    {
        int start = AddVertices(points);
        if (start < 0)
        {
            return;
        }
        Add(new DrawCommand { Kind = DrawCommandKind.Polygon, VertexStart = start, VertexCount = points.Length, Color = fill });
        if (outlineThickness > 0f && outlineColor.A > 0)
        {
            Add(new DrawCommand
            {
                Kind = DrawCommandKind.PolygonOutline,
                VertexStart = start,
                VertexCount = points.Length,
                Thickness = outlineThickness,
                Color = outlineColor,
            });
        }
    }

    /// <summary>
    /// A filled polygon shaded along the line from <paramref name="from"/> to <paramref name="to"/>: <paramref name="fromColor"/>
    /// at the first point and before it, <paramref name="toColor"/> at the second and past it.
    /// </summary>
    public void PolygonGradient(ReadOnlySpan<Vector2> points, Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        int start = AddVertices(points);
        if (start >= 0)
        {
            Add(new DrawCommand
            {
                Kind = DrawCommandKind.PolygonGradient,
                VertexStart = start,
                VertexCount = points.Length,
                A = from,
                B = to,
                Color = fromColor,
                Color2 = toColor,
            });
        }
    }

    /// <summary>A disc fading from <paramref name="inner"/> at its centre to <paramref name="outer"/> at its rim: glows and soft shadows.</summary>
    public void RadialGradient(Vector2 center, float radius, Color inner, Color outer) =>
        RadialGradient(center, new Vector2(radius), inner, outer);

    /// <summary>An axis-aligned ellipse of the given radii, fading from its centre to its rim.</summary>
    public void RadialGradient(Vector2 center, Vector2 radii, Color inner, Color outer)
    {
        if (radii.X > 0f && radii.Y > 0f)
        {
            Add(new DrawCommand { Kind = DrawCommandKind.RadialGradient, A = center, B = radii, Color = inner, Color2 = outer });
        }
    }

    /// <summary>
    /// A band of <paramref name="thickness"/> centred on the circle of <paramref name="radius"/>, from one angle to the other
    /// (degrees, 0 pointing right, growing clockwise on the screen); 0 to 360 is the whole ring.
    /// </summary>
    public void Ring(Vector2 center, float radius, float thickness, float startDegrees, float endDegrees, Color color)
    {
        if (thickness > 0f && radius > 0f && startDegrees != endDegrees)
        {
            Add(new DrawCommand
            {
                Kind = DrawCommandKind.Ring,
                A = center,
                B = new Vector2(startDegrees, endDegrees),
                Radius = radius,
                Thickness = thickness,
                Color = color,
            });
        }
    }

    /// <summary>A star whose first tip points straight up when <paramref name="rotationDegrees"/> is 0.</summary>
    public void Star(Vector2 center, float outerRadius, float innerRadius, int tips, float rotationDegrees, Color fill, float outlineThickness = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[64];
        float angle = (rotationDegrees - 90f) * MathF.PI / 180f;
        int count = ShapePoints.Star(points, center, new Vector2(outerRadius), new Vector2(innerRadius), tips, angle);
        Polygon(points[..count], fill, outlineThickness, outlineColor);
    }

    /// <summary>A rounded rectangle turned about its centre, drawn as a polygon so it can lean (the rectangle commands cannot).</summary>
    public void RoundedBox(Vector2 center, Vector2 size, float cornerRadius, float rotationDegrees, Color fill, float outlineThickness = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(points, Vector2.Zero, size, cornerRadius, ShapePoints.QuarterSegments(cornerRadius));
        ShapePoints.Transform(points[..count], Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center));
        Polygon(points[..count], fill, outlineThickness, outlineColor);
    }

    /// <summary>A line of round-capped dashes; the last dash is cut short at the far end.</summary>
    public void DashedLine(Vector2 from, Vector2 to, float thickness, float dash, float gap, Color color)
    {
        float length = Vector2.Distance(from, to);
        if (length <= 0f || dash <= 0f)
        {
            return;
        }
        Vector2 direction = (to - from) / length;
        float period = dash + Math.Max(0f, gap);
        for (float at = 0f; at < length; at += period)
        {
            Line(from + direction * at, from + direction * Math.Min(length, at + dash), thickness, color);
        }
    }
}
