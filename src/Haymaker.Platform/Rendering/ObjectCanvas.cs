using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// A draw list seen through an object's transform and the camera: shapes are given in the object's local metres
/// (y up) and land on the screen turned, scaled and placed as the object is. Widths and radii scale with the
/// object's average scale. A small value type, made afresh each draw.
/// </summary>
public readonly struct ObjectCanvas
{
    private readonly DrawList _list;
    private readonly Matrix3x2 _toScreen;

    public ObjectCanvas(DrawList list, in Matrix3x2 localToScreen)
    {
        _list = list;
        _toScreen = localToScreen;
        PixelsPerMetre = ShapePoints.LengthScale(localToScreen);
    }

    /// <summary>Pixels per local metre, the object's scale included.</summary>
    public float PixelsPerMetre { get; }

    public DrawList List => _list;

    public Matrix3x2 LocalToScreen => _toScreen;

    public static ObjectCanvas For(DrawList list, Camera camera, Transform transform) =>
        new(list, transform.LocalToWorld * camera.WorldToScreenMatrix);

    /// <summary>The same canvas with an extra local placement first (a bob, a squash, a tilt).</summary>
    public ObjectCanvas Then(in Matrix3x2 local) => new(_list, local * _toScreen);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, _toScreen);

    public float ToPixels(float metres) => metres * PixelsPerMetre;

    public void Circle(Vector2 center, float radius, Color color) =>
        _list.Circle(ToScreen(center), radius * PixelsPerMetre, color);

    /// <summary>A disc with an outline centred on its edge.</summary>
    public void Circle(Vector2 center, float radius, Color fill, float outline, Color outlineColor)
    {
        Vector2 at = ToScreen(center);
        float r = radius * PixelsPerMetre;
        _list.Circle(at, r, fill);
        if (outline > 0f)
        {
            _list.CircleOutline(at, r, outline * PixelsPerMetre, outlineColor);
        }
    }

    /// <summary>A round-capped stroke; with an outline, the outline colour runs as a wider stroke underneath.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color, float outline = 0f, Color outlineColor = default)
    {
        Vector2 a = ToScreen(from);
        Vector2 b = ToScreen(to);
        if (outline > 0f)
        {
            _list.Line(a, b, (width + outline) * PixelsPerMetre, outlineColor);
            _list.Line(a, b, Math.Max(0f, width - outline) * PixelsPerMetre, color);
        }
        else
        {
            _list.Line(a, b, width * PixelsPerMetre, color);
        }
    }

    /// <summary>A polygon given in local metres; the buffer is turned into screen points in place.</summary>
    public void Polygon(Span<Vector2> local, Color fill, float outline = 0f, Color outlineColor = default)
    {
        ShapePoints.Transform(local, _toScreen);
        _list.Polygon(local, fill, outline * PixelsPerMetre, outlineColor);
    }

    /// <summary>Only the outline of a polygon given in local metres; the buffer is turned into screen points in place.</summary>
    public void PolygonOutline(Span<Vector2> local, float width, Color color)
    {
        ShapePoints.Transform(local, _toScreen);
        _list.PolygonOutline(local, width * PixelsPerMetre, color);
    }

    /// <summary>A polygon shaded between two local points; the buffer is turned into screen points in place.</summary>
    public void PolygonGradient(Span<Vector2> local, Vector2 from, Color fromColor, Vector2 to, Color toColor, float outline = 0f, Color outlineColor = default)
    {
        ShapePoints.Transform(local, _toScreen);
        _list.PolygonGradient(local, ToScreen(from), fromColor, ToScreen(to), toColor);
        if (outline > 0f && outlineColor.A > 0)
        {
            _list.PolygonOutline(local, outline * PixelsPerMetre, outlineColor);
        }
    }

    public void RoundedBox(Vector2 center, Vector2 size, float cornerRadius, Color fill, float outline = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(points, center, size, cornerRadius, ShapePoints.QuarterSegments(cornerRadius * PixelsPerMetre));
        Polygon(points[..count], fill, outline, outlineColor);
    }

    /// <summary>A rounded box shaded from <paramref name="top"/> along its local top edge to <paramref name="bottom"/> along its bottom.</summary>
    public void RoundedBoxGradient(Vector2 center, Vector2 size, float cornerRadius, Color top, Color bottom, float outline = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(points, center, size, cornerRadius, ShapePoints.QuarterSegments(cornerRadius * PixelsPerMetre));
        Vector2 half = new(0f, MathF.Abs(size.Y) * 0.5f);
        PolygonGradient(points[..count], center + half, top, center - half, bottom, outline, outlineColor);
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color fill, float outline = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.Ellipse(points, center, radii, ShapePoints.CircleSegments(Math.Max(radii.X, radii.Y) * PixelsPerMetre));
        Polygon(points[..count], fill, outline, outlineColor);
    }

    /// <summary>A star with its first tip along local +y.</summary>
    public void Star(Vector2 center, float outerRadius, float innerRadius, int tips, Color fill, float outline = 0f, Color outlineColor = default)
    {
        Span<Vector2> points = stackalloc Vector2[64];
        int count = ShapePoints.Star(points, center, new Vector2(outerRadius), new Vector2(innerRadius), tips, MathF.PI * 0.5f);
        Polygon(points[..count], fill, outline, outlineColor);
    }
}
