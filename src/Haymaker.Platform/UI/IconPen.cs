using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.UI;

/// <summary>
/// Draws in an icon's unit square: x and y from -0.5 to 0.5 (y down) map onto a square of <see cref="Side"/> pixels
/// around <see cref="Center"/>; lengths are fractions of the side.
/// </summary>
internal readonly ref struct IconPen(DrawList list, Vector2 center, float side, Color main, Color detail, Color outline, float outlineWidth)
{
    public DrawList List { get; } = list;

    public Vector2 Center { get; } = center;

    public float Side { get; } = side;

    public Color Main { get; } = main;

    public Color Detail { get; } = detail;

    public Color Outline { get; } = outline;

    public float OutlineWidth { get; } = outlineWidth;

    public Vector2 At(float x, float y) => Center + (new Vector2(x, y) * Side);

    public void Circle(float x, float y, float radius, Color color)
    {
        if (OutlineWidth > 0f && color.A > 0)
        {
            List.Circle(At(x, y), (radius * Side) + (OutlineWidth / 2f), Outline);
        }
        List.Circle(At(x, y), radius * Side, color);
    }

    public void Ring(float x, float y, float radius, float thickness, Color color) =>
        List.CircleOutline(At(x, y), radius * Side, thickness * Side, color);

    public void Box(float left, float top, float right, float bottom, float radius, Color color)
    {
        Vector2 a = At(left, top);
        Vector2 size = new Vector2(right - left, bottom - top) * Side;
        float r = Math.Min(radius * Side, Math.Min(size.X, size.Y) / 2f);
        if (OutlineWidth > 0f)
        {
            float o = OutlineWidth / 2f;
            List.RoundedRectangle(a.X - o, a.Y - o, size.X + OutlineWidth, size.Y + OutlineWidth, r + o, Outline);
        }
        List.RoundedRectangle(a.X, a.Y, size.X, size.Y, r, color);
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        if (OutlineWidth > 0f)
        {
            List.Line(At(x0, y0), At(x1, y1), (thickness * Side) + OutlineWidth, Outline);
        }
        List.Line(At(x0, y0), At(x1, y1), thickness * Side, color);
    }

    /// <summary>An arc of round-capped segments; angles in degrees, 0 to the right and growing clockwise on screen.</summary>
    public void Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        if (OutlineWidth > 0f)
        {
            ArcPass(x, y, radius, fromDegrees, toDegrees, (thickness * Side) + OutlineWidth, Outline);
        }
        ArcPass(x, y, radius, fromDegrees, toDegrees, thickness * Side, color);
    }

    /// <summary>A polygon given in unit coordinates; <paramref name="scratch"/> receives the pixel points.</summary>
    public void Polygon(ReadOnlySpan<Vector2> unit, Span<Vector2> scratch, Color color)
    {
        for (int i = 0; i < unit.Length; i++)
        {
            scratch[i] = At(unit[i].X, unit[i].Y);
        }
        ReadOnlySpan<Vector2> points = scratch[..unit.Length];
        if (OutlineWidth > 0f)
        {
            List.PolygonOutline(points, OutlineWidth, Outline);
        }
        List.Polygon(points, color);
    }

    /// <summary>One band and two round caps: the same shape as a chain of segments, in three commands instead of thirty-six.</summary>
    private void ArcPass(float x, float y, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        List.Ring(At(x, y), radius * Side, width, fromDegrees, toDegrees, color);
        List.Circle(OnCircle(x, y, radius, fromDegrees), width / 2f, color);
        List.Circle(OnCircle(x, y, radius, toDegrees), width / 2f, color);
    }

    public Vector2 OnCircle(float x, float y, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return At(x + (MathF.Cos(r) * radius), y + (MathF.Sin(r) * radius));
    }
}
