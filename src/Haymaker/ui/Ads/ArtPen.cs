using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// Draws in the unit square of an advert's rectangle: (0, 0) its top-left corner, (1, 1) its bottom-right; sizes are
/// fractions of the rectangle's shorter side, so a scene drawn once fits the full-screen video and the small house
/// panel alike. Every colour goes through <see cref="Alpha"/>, and outlined shapes get the game's dark outline.
/// </summary>
internal readonly struct ArtPen
{
    public ArtPen(DrawList list, UiRect rect, float cornerRadius, float alpha)
    {
        List = list;
        Rect = rect;
        Side = Math.Min(rect.Width, rect.Height);
        CornerRadius = Math.Min(cornerRadius, Side / 2f);
        Alpha = alpha;
        // The game's 6 px outline is at the full view's width; a small panel gets a thinner one, never a hairline.
        OutlineWidth = Math.Max(2.5f, Theme.UiOutline * rect.Width / 1080f * 1.4f);
    }

    public DrawList List { get; }

    public UiRect Rect { get; }

    public float Side { get; }

    public float CornerRadius { get; }

    public float Alpha { get; }

    public float OutlineWidth { get; }

    public Vector2 At(float u, float v) => new(Rect.X + (u * Rect.Width), Rect.Y + (v * Rect.Height));

    public float Size(float fraction) => fraction * Side;

    public Color Fade(Color color) => Alpha >= 1f ? color : color.WithAlpha((byte)MathF.Round(color.A * Math.Clamp(Alpha, 0f, 1f)));

    public Color Outline => Fade(Theme.Outline);

    /// <summary>The rectangle's rows from <paramref name="top"/> to <paramref name="bottom"/> (fractions of its height), following its rounded lower corners.</summary>
    public void Band(float top, float bottom, Color color)
    {
        float y = Rect.Y + (top * Rect.Height);
        float height = (bottom - top) * Rect.Height;
        Color c = Fade(color);
        bool reachesBottom = bottom >= 1f && CornerRadius > 0f;
        if (!reachesBottom)
        {
            List.Rectangle(Rect.X, y, Rect.Width, height, c);
            return;
        }
        float r = Math.Min(CornerRadius, height / 2f);
        List.Rectangle(Rect.X, y, Rect.Width, Math.Max(0f, height - r), c);
        List.RoundedRectangle(Rect.X, y, Rect.Width, height, r, c);
    }

    /// <summary>The whole rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>; a rounded one is filled flat with a lighter lower half.</summary>
    public void Sky(Color top, Color bottom)
    {
        if (CornerRadius <= 0f)
        {
            List.RectangleGradient(Rect.X, Rect.Y, Rect.Width, Rect.Height, Fade(top), Fade(bottom));
            return;
        }
        List.RoundedRectangle(Rect.X, Rect.Y, Rect.Width, Rect.Height, CornerRadius, Fade(top));
        List.RectangleGradient(Rect.X, Rect.Y + CornerRadius, Rect.Width, Rect.Height - (2f * CornerRadius), Fade(top), Fade(bottom));
        Band(1f - (CornerRadius / Rect.Height), 1f, bottom);
    }

    public void Circle(float u, float v, float radius, Color color, bool outlined = true)
    {
        Vector2 at = At(u, v);
        if (outlined)
        {
            List.Circle(at, Size(radius) + (OutlineWidth / 2f), Outline);
        }
        List.Circle(at, Size(radius), Fade(color));
    }

    public void Ellipse(float u, float v, float radiusX, float radiusY, Color color)
    {
        Color c = Fade(color);
        List.RadialGradient(At(u, v), new Vector2(Size(radiusX), Size(radiusY)), c, c);
    }

    public void Box(float u, float v, float width, float height, float radius, float degrees, Color color, bool outlined = true) =>
        List.RoundedBox(At(u, v), new Vector2(Size(width), Size(height)), Size(radius), degrees, Fade(color), outlined ? OutlineWidth : 0f, Outline);

    public void Line(float u0, float v0, float u1, float v1, float thickness, Color color, bool outlined = true)
    {
        if (outlined)
        {
            List.Line(At(u0, v0), At(u1, v1), Size(thickness) + OutlineWidth, Outline);
        }
        List.Line(At(u0, v0), At(u1, v1), Size(thickness), Fade(color));
    }

    public void Star(float u, float v, float radius, float degrees, Color color, bool outlined = true) =>
        List.Star(At(u, v), Size(radius), Size(radius) * 0.48f, 5, degrees, Fade(color), outlined ? OutlineWidth * 0.7f : 0f, Outline);

    /// <summary>A polygon given in unit-square points, filled and outlined.</summary>
    public void Polygon(ReadOnlySpan<Vector2> unit, Color color, bool outlined = true)
    {
        Span<Vector2> points = stackalloc Vector2[unit.Length];
        for (int i = 0; i < unit.Length; i++)
        {
            points[i] = At(unit[i].X, unit[i].Y);
        }
        List.Polygon(points, Fade(color), outlined ? OutlineWidth : 0f, Outline);
    }

    /// <summary>Points at <paramref name="radius"/> (of the shorter side) around a centre, turned by <paramref name="degrees"/>; in unit-square coordinates.</summary>
    public Vector2 Around(float u, float v, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(u + (MathF.Cos(a) * Size(radius) / Rect.Width), v + (MathF.Sin(a) * Size(radius) / Rect.Height));
    }

    /// <summary>A horizontal distance of the shorter side's <paramref name="fraction"/>, as a fraction of the width.</summary>
    public float U(float fraction) => Size(fraction) / Rect.Width;

    public float V(float fraction) => Size(fraction) / Rect.Height;
}
