using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Outlines of the shapes the art is built from, written into the caller's buffer (usually on the stack) so drawing
/// them allocates nothing. Each returns how many points it wrote; angles are radians from the frame's +x axis
/// towards its +y axis.
/// </summary>
public static class ShapePoints
{
    public const int MaxQuarterSegments = 12;

    /// <summary>The most points <see cref="RoundedRect"/> or <see cref="Ellipse"/> write at the finest segmenting.</summary>
    public const int MaxRoundPoints = 4 * (MaxQuarterSegments + 1);

    /// <summary>Segments a quarter circle of this many pixels needs to look round: more for larger ones.</summary>
    public static int QuarterSegments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(Math.Max(0f, radiusPixels)) * 0.9f), 2, MaxQuarterSegments);

    public static int CircleSegments(float radiusPixels) => 4 * QuarterSegments(radiusPixels);

    /// <summary>An ellipse of <paramref name="segments"/> points (clamped to the buffer), starting at <paramref name="start"/>.</summary>
    public static int Ellipse(Span<Vector2> points, Vector2 center, Vector2 radii, int segments, float start = 0f)
    {
        int count = Math.Clamp(segments, 3, points.Length);
        float step = MathF.Tau / count;
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(start + i * step);
            points[i] = center + new Vector2(cos * radii.X, sin * radii.Y);
        }
        return count;
    }

    /// <summary>
    /// A rectangle with round corners, the radius clamped to half the shorter side; a square-cornered one has four
    /// points, a rounded one <c>segmentsPerCorner + 1</c> a corner.
    /// </summary>
    public static int RoundedRect(Span<Vector2> points, Vector2 center, Vector2 size, float radius, int segmentsPerCorner)
    {
        Vector2 half = Vector2.Abs(size) * 0.5f;
        float r = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        int segments = Math.Clamp(segmentsPerCorner, 1, MaxQuarterSegments);
        if (r <= 0f || points.Length < 4 * (segments + 1))
        {
            points[0] = center + new Vector2(half.X, half.Y);
            points[1] = center + new Vector2(-half.X, half.Y);
            points[2] = center + new Vector2(-half.X, -half.Y);
            points[3] = center + new Vector2(half.X, -half.Y);
            return 4;
        }
        Vector2 inner = half - new Vector2(r);
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners in turn: (+,+), (-,+), (-,-), (+,-), each sweeping a quarter turn.
            Vector2 sign = new(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            Vector2 pivot = center + inner * sign;
            float from = corner * MathF.PI * 0.5f;
            for (int i = 0; i <= segments; i++)
            {
                (float sin, float cos) = MathF.SinCos(from + i * MathF.PI * 0.5f / segments);
                points[n++] = pivot + new Vector2(cos, sin) * r;
            }
        }
        return n;
    }

    /// <summary>A star of <paramref name="tips"/> points alternating between the two radii, the first tip at <paramref name="angle"/>.</summary>
    public static int Star(Span<Vector2> points, Vector2 center, Vector2 outer, Vector2 inner, int tips, float angle)
    {
        int count = Math.Clamp(tips, 3, points.Length / 2);
        float step = MathF.PI / count;
        for (int i = 0; i < 2 * count; i++)
        {
            (float sin, float cos) = MathF.SinCos(angle + i * step);
            Vector2 r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(cos * r.X, sin * r.Y);
        }
        return 2 * count;
    }

    public static void Transform(Span<Vector2> points, in Matrix3x2 matrix)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Vector2.Transform(points[i], matrix);
        }
    }

    /// <summary>How much a matrix scales lengths, on average over directions: for widths and radii under it.</summary>
    public static float LengthScale(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
}
