using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.App.Tools;

/// <summary>
/// The box a drawable covers on screen, found by letting it draw into a scratch list and measuring the commands, so
/// every kind of art is measured the same way, however it draws.
/// </summary>
internal sealed class DrawnBounds
{
    private readonly DrawList _scratch = new();

    /// <summary>The covered box in view pixels; false when the drawable drew nothing.</summary>
    public bool Measure(IDrawable drawable, Camera camera, out Vector2 min, out Vector2 max)
    {
        _scratch.Clear();
        drawable.Draw(_scratch, camera);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        ReadOnlySpan<Vector2> vertices = _scratch.Vertices;
        foreach (ref readonly DrawCommand c in _scratch.Commands)
        {
            Vector2 shapeMin = new(float.MaxValue);
            Vector2 shapeMax = new(float.MinValue);
            Shape(in c, vertices, ref shapeMin, ref shapeMax);
            // A command cut to a clip covers only what its clip lets through.
            ClipArea cut = new ClipArea(shapeMin, shapeMax).Intersect(_scratch.ClipOf(in c));
            if (cut.Min.X <= cut.Max.X && cut.Min.Y <= cut.Max.Y)
            {
                min = Vector2.Min(min, cut.Min);
                max = Vector2.Max(max, cut.Max);
            }
        }
        _scratch.Clear();
        return min.X <= max.X;
    }

    private static void Shape(in DrawCommand c, ReadOnlySpan<Vector2> vertices, ref Vector2 min, ref Vector2 max)
    {
        float pad = c.Thickness * 0.5f;
        switch (c.Kind)
        {
            case DrawCommandKind.Circle or DrawCommandKind.CircleOutline or DrawCommandKind.Ring:
                Grow(ref min, ref max, c.A, c.Radius + pad);
                break;
            case DrawCommandKind.RadialGradient:
                Grow(ref min, ref max, c.A - c.B, 0f);
                Grow(ref min, ref max, c.A + c.B, 0f);
                break;
            case DrawCommandKind.Line:
                Grow(ref min, ref max, c.A, pad);
                Grow(ref min, ref max, c.B, pad);
                break;
            case DrawCommandKind.Polygon or DrawCommandKind.PolygonOutline or DrawCommandKind.PolygonGradient:
                foreach (Vector2 v in vertices.Slice(c.VertexStart, c.VertexCount))
                {
                    Grow(ref min, ref max, v, pad);
                }
                break;
            case DrawCommandKind.Text:
                Grow(ref min, ref max, c.A, c.Radius);
                break;
            default:
                // Rectangles of every kind: top-left and size.
                Grow(ref min, ref max, c.A, pad);
                Grow(ref min, ref max, c.A + c.B, pad);
                break;
        }
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 at, float pad)
    {
        min = Vector2.Min(min, at - new Vector2(pad));
        max = Vector2.Max(max, at + new Vector2(pad));
    }
}
