/*
 * Turns one DrawCommand at a time into raylib calls. Execute switches on the kind and either calls
 * raylib directly or goes through a helper that handles degenerate sizes and the way raylib wants
 * its arguments. Coordinates and sizes are passed on without scaling; _zoom only decides how
 * finely curves are divided and how many outline copies a text gets. Polygon kinds take their
 * points from a vertex span shared between commands.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Offsets the outline copies of a text are drawn at: eight do for thin outlines, thick ones need sixteen to stay round.</summary>
    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections(16);

    /// <summary>Window pixels of outline from which the finer set of copies is used.</summary>
    private const float FineOutlinePixels = 3f;

    /// <summary>
    /// The same fields serve different purposes by kind: Radius, for instance, is the font size of
    /// a text. A kind without a case draws nothing.
    /// </summary>
    private void Execute(in DrawCommand c, ReadOnlySpan<Vector2> vertices)
    {
        RlColor color = Rl(c.Color);
        switch (c.Kind)
        {
            case DrawCommandKind.Circle:
                FillCircle(c.A, c.Radius, color);
                break;
            case DrawCommandKind.CircleOutline:
                // The stroke is centred on the radius: radius 10 with thickness 4 fills from 8 to
                // 12. The inner edge stops at 0, so a very thick stroke becomes a disc.
                Raylib.DrawRing(c.A, Math.Max(0f, c.Radius - c.Thickness * 0.5f), c.Radius + c.Thickness * 0.5f, 0f, 360f, Segments(c.Radius), color);
                break;
            case DrawCommandKind.Rectangle:
                Raylib.DrawRectangleRec(new Rectangle(c.A, c.B), color);
                break;
            case DrawCommandKind.RectangleOutline:
                float half = c.Thickness * 0.5f;
                // raylib draws this border inside the rectangle it is given, so the rectangle
                // grows by half the stroke on each side: 100 wide with thickness 4 becomes 104,
                // starting 2 further left.
                Raylib.DrawRectangleLinesEx(new Rectangle(c.A.X - half, c.A.Y - half, c.B.X + c.Thickness, c.B.Y + c.Thickness), c.Thickness, color);
                break;
            case DrawCommandKind.RectangleGradient:
                // The integer form: the corner order of the float form differs between raylib versions.
                Raylib.DrawRectangleGradientV((int)MathF.Round(c.A.X), (int)MathF.Round(c.A.Y), (int)MathF.Round(c.B.X), (int)MathF.Round(c.B.Y), color, Rl(c.Color2));
                break;
            case DrawCommandKind.RoundedRectangle:
                FillRounded(c.A, c.B, c.Radius, color);
                break;
            case DrawCommandKind.RoundedRectangleOutline:
                StrokeRounded(c.A, c.B, c.Radius, c.Thickness, color);
                break;
            case DrawCommandKind.Line:
                Stroke(c.A, c.B, c.Thickness, color);
                break;
            case DrawCommandKind.Polygon:
                // VertexStart and VertexCount must lie within the span, or Slice throws.
                FillPolygon(vertices.Slice(c.VertexStart, c.VertexCount), color);
                break;
            case DrawCommandKind.PolygonOutline:
                StrokePolygon(vertices.Slice(c.VertexStart, c.VertexCount), c.Thickness, color);
                break;
            case DrawCommandKind.Text:
                DrawText(in c, color);
                break;
            case DrawCommandKind.PolygonGradient:
                FillPolygonGradient(vertices.Slice(c.VertexStart, c.VertexCount), c.A, color, c.B, Rl(c.Color2));
                break;
            case DrawCommandKind.RadialGradient:
                FillRadial(c.A, c.B, color, Rl(c.Color2));
                break;
            case DrawCommandKind.Ring:
                // Centred on the radius like the circle outline, but over an arc whose start and
                // end angles raylib takes in degrees. Segments are counted for the outer edge, the
                // longer one.
                Raylib.DrawRing(c.A, Math.Max(0f, c.Radius - c.Thickness * 0.5f), c.Radius + c.Thickness * 0.5f, c.B.X, c.B.Y, Segments(c.Radius + c.Thickness * 0.5f), color);
                break;
            case DrawCommandKind.Texture:
                DrawTexture(in c, color);
                break;
        }
    }

    /// <summary>Enough segments for a smooth edge at the size the circle really has in the window.</summary>
    private int Segments(float radius) => Math.Clamp((int)(MathF.Sqrt(Math.Max(0f, radius * _zoom)) * 4f), 12, 128);

    private void FillCircle(Vector2 center, float radius, RlColor color)
    {
        if (radius > 0f)
        {
            // The segment count grows with the root of the on-screen radius: 100 pixels give 40
            // segments, while 4 pixels would give 8 and are raised to 12.
            Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), color);
        }
    }

    private void Stroke(Vector2 from, Vector2 to, float thickness, RlColor color)
    {
        if (thickness <= 0f)
        {
            return;
        }
        // The discs at both ends give round caps and, in a chain of strokes, round joints. When
        // the ends coincide only they are drawn, leaving a dot.
        if (from != to)
        {
            Raylib.DrawLineEx(from, to, thickness, color);
        }
        FillCircle(from, thickness * 0.5f, color);
        FillCircle(to, thickness * 0.5f, color);
    }

    private void FillRounded(Vector2 position, Vector2 size, float radius, RlColor color)
    {
        float shorter = Math.Min(size.X, size.Y);
        // Also keeps the division by the shorter side below from dividing by zero.
        if (shorter <= 0f)
        {
            return;
        }
        // A larger radius is cut to a half-round end. For a 100 by 40 box with radius 10, the
        // fraction passed is 2 × 10 / 40 = 0.5.
        float r = Math.Clamp(radius, 0f, shorter * 0.5f);
        // raylib takes the corner as a fraction of half the shorter side.
        Raylib.DrawRectangleRounded(new Rectangle(position, size), 2f * r / shorter, Segments(r) / 4 + 2, color);
    }

    private void StrokeRounded(Vector2 position, Vector2 size, float radius, float thickness, RlColor color)
    {
        // raylib strokes outside the rectangle it is given: pass one inset by half the stroke to centre it on the edge.
        float half = thickness * 0.5f;
        var inset = new Vector2(size.X - thickness, size.Y - thickness);
        float shorter = Math.Min(inset.X, inset.Y);
        // A stroke as thick as the shorter side leaves no inset rectangle, so nothing is drawn.
        if (shorter <= 0f || thickness <= 0f)
        {
            return;
        }
        // The inset corner is tighter by half the stroke: radius 10 with thickness 4 gives 8, and
        // the stroke then covers 8 to 12, centred on 10.
        float r = Math.Clamp(radius - half, 0f, shorter * 0.5f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(position + new Vector2(half), inset), 2f * r / shorter, Segments(r + half) / 4 + 2, thickness, color);
    }

    private void DrawText(in DrawCommand c, RlColor color)
    {
        // raylib reads these bytes as a C string, so they must end in a zero byte; they stay
        // pinned below while it does.
        byte[] bytes = _texts.Get(c.Text!);
        float size = c.Radius;
        float spacing = size * _spacingPerSize;
        Font font = FontFor(size);
        fixed (byte* p = bytes)
        {
            sbyte* text = (sbyte*)p;
            // Measured with the same font, size and spacing as the drawing calls; otherwise the
            // anchor would be off.
            Vector2 box = Raylib.MeasureTextEx(font, text, size, spacing);
            Vector2 origin = c.A - AnchorOffset(c.Anchor, box);
            if (c.Thickness > 0f && c.Color2.A > 0)
            {
                RlColor outline = Rl(c.Color2);
                // Thickness 1 at zoom 2 is 2 pixels and takes every second direction, 8 copies;
                // thickness 2 is 4 pixels and takes all 16.
                int step = c.Thickness * _zoom >= FineOutlinePixels ? 1 : 2;
                for (int i = 0; i < OutlineDirections.Length; i += step)
                {
                    Raylib.DrawTextEx(font, text, origin + OutlineDirections[i] * c.Thickness, size, spacing, outline);
                }
            }
            // Drawn last, so that the fill covers the inner part of the outline copies.
            Raylib.DrawTextEx(font, text, origin, size, spacing, color);
        }
    }

    private static Vector2[] BuildOutlineDirections(int count)
    {
        // Even entries alone are evenly spread too, for the coarse set.
        var directions = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / count);
            // Unit vectors, scaled by the outline thickness when used. With 16 entries the step is
            // 22.5 degrees, and 45 between even ones.
            directions[i] = new Vector2(cos, sin);
        }
        return directions;
    }

    private static Vector2 AnchorOffset(TextAnchor anchor, Vector2 box)
    {
        // Reads the anchor's number as a cell in a grid three wide, so the enum's order matters: 5
        // is column 2, row 1, which shifts the text by its full width and half its height.
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        return new Vector2(box.X * 0.5f * column, box.Y * 0.5f * row);
    }
}
