using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>Polygons, strokes and gradients as raw triangles, many to one draw call.</summary>
public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Joins turning less than this (cosine of about 25°) get a flat wedge instead of a whole round cap.</summary>
    private const float FlatJoinCosine = 0.9f;

    private static void FillPolygon(ReadOnlySpan<Vector2> points, RlColor color)
    {
        // A fan around the vertex average covers convex and star-shaped outlines alike.
        Vector2 center = Average(points);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < points.Length; i++)
        {
            Triangle(center, color, points[i], color, points[(i + 1) % points.Length], color);
        }
        Rlgl.End();
    }

    private static void FillPolygonGradient(ReadOnlySpan<Vector2> points, Vector2 from, RlColor fromColor, Vector2 to, RlColor toColor)
    {
        Vector2 axis = to - from;
        float length = axis.LengthSquared();
        Vector2 step = length > 0f ? axis / length : Vector2.Zero;
        Vector2 center = Average(points);
        RlColor middle = Shade(center, from, step, fromColor, toColor);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Triangle(center, middle, a, Shade(a, from, step, fromColor, toColor), b, Shade(b, from, step, fromColor, toColor));
        }
        Rlgl.End();
    }

    private void FillRadial(Vector2 center, Vector2 radii, RlColor inner, RlColor outer)
    {
        int segments = Segments(Math.Max(radii.X, radii.Y));
        float step = MathF.Tau / segments;
        Vector2 previous = center + new Vector2(radii.X, 0f);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 1; i <= segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step);
            Vector2 next = center + new Vector2(cos * radii.X, sin * radii.Y);
            Triangle(center, inner, previous, outer, next, outer);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>
    /// A closed outline: a band along each edge, and at each corner a round cap where the outline turns sharply or a
    /// flat wedge where it hardly turns (smooth curves), so shapes with many points stay cheap.
    /// </summary>
    private void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, RlColor color)
    {
        if (thickness <= 0f)
        {
            return;
        }
        float half = thickness * 0.5f;
        int n = points.Length;
        if (color.A < 255)
        {
            StrokeMitred(points, half, color);
            return;
        }
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % n];
            if (Normal(a, b, half) is not { } side)
            {
                continue;
            }
            Triangle(a + side, color, b + side, color, b - side, color);
            Triangle(a + side, color, b - side, color, a - side, color);
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 at = points[i];
            Vector2 before = points[(i + n - 1) % n];
            Vector2 after = points[(i + 1) % n];
            if (Normal(before, at, half) is { } n0 && Normal(at, after, half) is { } n1 && Vector2.Dot(n0, n1) >= FlatJoinCosine * half * half)
            {
                Triangle(at, color, at + n0, color, at + n1, color);
                Triangle(at, color, at - n0, color, at - n1, color);
            }
            else
            {
                Disc(at, half, color);
            }
        }
        Rlgl.End();
    }

    /// <summary>
    /// A see-through outline must not cover any pixel twice, or the overlaps show darker: one band between the inner and
    /// outer mitred offsets of the outline, the mitres capped so sharp corners do not spike.
    /// </summary>
    private static void StrokeMitred(ReadOnlySpan<Vector2> points, float half, RlColor color)
    {
        int n = points.Length;
        Rlgl.Begin(DrawMode.Triangles);
        Mitre(points, n - 1, half, out Vector2 firstOut, out Vector2 firstIn);
        Vector2 lastOut = firstOut;
        Vector2 lastIn = firstIn;
        for (int i = 0; i < n; i++)
        {
            Mitre(points, i, half, out Vector2 outer, out Vector2 inner);
            Triangle(lastOut, color, outer, color, inner, color);
            Triangle(lastOut, color, inner, color, lastIn, color);
            lastOut = outer;
            lastIn = inner;
        }
        Rlgl.End();
    }

    private static void Mitre(ReadOnlySpan<Vector2> points, int i, float half, out Vector2 outer, out Vector2 inner)
    {
        int n = points.Length;
        Vector2 at = points[i];
        Vector2 n0 = Normal(points[(i + n - 1) % n], at, 1f) ?? Vector2.Zero;
        Vector2 n1 = Normal(at, points[(i + 1) % n], 1f) ?? n0;
        Vector2 sum = n0 + n1;
        Vector2 direction = sum.LengthSquared() > 1e-6f ? Vector2.Normalize(sum) : n1;
        float along = Vector2.Dot(direction, n1);
        float reach = along > 0.34f ? half / along : half * 3f;
        outer = at + direction * reach;
        inner = at - direction * reach;
    }

    /// <summary>A filled circle inside an open triangle batch.</summary>
    private void Disc(Vector2 center, float radius, RlColor color)
    {
        int segments = Segments(radius);
        float step = MathF.Tau / segments;
        Vector2 previous = center + new Vector2(radius, 0f);
        for (int i = 1; i <= segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step);
            Vector2 next = center + new Vector2(cos, sin) * radius;
            Triangle(center, color, previous, color, next, color);
            previous = next;
        }
    }

    private static Vector2? Normal(Vector2 from, Vector2 to, float length)
    {
        Vector2 d = to - from;
        float l = d.Length();
        return l < 1e-4f ? null : new Vector2(-d.Y, d.X) * (length / l);
    }

    /// <summary>One triangle in whichever winding raylib keeps (it culls those clockwise on the screen); flat ones are dropped.</summary>
    private static void Triangle(Vector2 a, RlColor ca, Vector2 b, RlColor cb, Vector2 c, RlColor cc)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross == 0f)
        {
            return;
        }
        Vertex(a, ca);
        if (cross < 0f)
        {
            Vertex(b, cb);
            Vertex(c, cc);
        }
        else
        {
            Vertex(c, cc);
            Vertex(b, cb);
        }
    }

    private static void Vertex(Vector2 p, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 Average(ReadOnlySpan<Vector2> points)
    {
        Vector2 sum = Vector2.Zero;
        foreach (Vector2 p in points)
        {
            sum += p;
        }
        return sum / points.Length;
    }

    private static RlColor Shade(Vector2 at, Vector2 from, Vector2 step, RlColor a, RlColor b)
    {
        float t = Math.Clamp(Vector2.Dot(at - from, step), 0f, 1f);
        return new RlColor(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
