/*
 * Turns each recorded draw command into raylib calls. Draw sets _zoom and the scissor and 2D
 * modes, then passes commands to Execute one at a time in drawing order, so the coordinates here
 * are view units that raylib scales to the window. Execute picks a helper by kind; polygon
 * outlines go through Stroke, which in turn uses FillCircle for its round ends. Curves take their
 * smoothness from Segments, which reads _zoom, so that field must be current before a command
 * runs.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Eight directions of length one (0.7071 is about 1/√2), so each outline copy of a text sits
    /// equally far from the fill.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Fields change meaning with the kind: A is a centre, a top-left corner, a line's start or a
    /// text's anchor point, and B is a size or a line's end. The vertices belong to the whole list,
    /// and a polygon reads only its own slice. A kind with no case draws nothing.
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
                // The ring straddles the radius: radius 10 with thickness 4 runs from 8 to 12. The
                // inner edge stops at zero when the stroke is thicker than the circle is wide.
                Raylib.DrawRing(c.A, Math.Max(0f, c.Radius - c.Thickness * 0.5f), c.Radius + c.Thickness * 0.5f, 0f, 360f, Segments(c.Radius), color);
                break;
            case DrawCommandKind.Rectangle:
                Raylib.DrawRectangleRec(new Rectangle(c.A, c.B), color);
                break;
            case DrawCommandKind.RectangleOutline:
                // raylib strokes inward from the rectangle it is given, so growing it by half the
                // stroke centres the line on the edge: a 100×50 box with thickness 4 is passed as
                // 104×54, moved by -2.
                float half = c.Thickness * 0.5f;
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
                FillPolygon(vertices.Slice(c.VertexStart, c.VertexCount), color);
                break;
            case DrawCommandKind.PolygonOutline:
                StrokePolygon(vertices.Slice(c.VertexStart, c.VertexCount), c.Thickness, color);
                break;
            case DrawCommandKind.Text:
                DrawText(in c, color);
                break;
        }
    }

    /// <summary>Enough segments for a smooth edge at the size the circle really has in the window.</summary>
    private int Segments(float radius) => Math.Clamp((int)(MathF.Sqrt(Math.Max(0f, radius * _zoom)) * 4f), 12, 128);

    private void FillCircle(Vector2 center, float radius, RlColor color)
    {
        if (radius > 0f)
        {
            // A full-turn sector accepts a segment count: radius 25 gets 20 segments at zoom 1 and
            // 40 at zoom 4.
            Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), color);
        }
    }

    private void Stroke(Vector2 from, Vector2 to, float thickness, RlColor color)
    {
        if (thickness <= 0f)
        {
            return;
        }
        // With equal ends there is no line to draw, and the caps below leave a round dot.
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
        // Also keeps the division by the shorter side below away from zero.
        if (shorter <= 0f)
        {
            return;
        }
        // A 100×40 box asked for radius 30 gets 20, which becomes the fraction 1, fully round
        // ends.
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
        // The inner edge loses half the stroke from its radius so that the middle of the line
        // keeps the requested one: radius 10 with thickness 4 bends at 8 inside and 12 outside.
        float r = Math.Clamp(radius - half, 0f, shorter * 0.5f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(position + new Vector2(half), inset), 2f * r / shorter, Segments(r + half) / 4 + 2, thickness, color);
    }

    private static void FillPolygon(ReadOnlySpan<Vector2> points, RlColor color)
    {
        // A fan around the vertex average covers convex and star-shaped outlines alike.
        Vector2 center = Vector2.Zero;
        foreach (Vector2 p in points)
        {
            center += p;
        }
        center /= points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            // The sign gives the winding with y pointing down: centre (0,0), a (1,0), b (0,-1)
            // gives -1, counter-clockwise on screen, and is drawn as it stands. A positive sign
            // swaps a and b; zero means a flat triangle, which is skipped.
            float cross = (a.X - center.X) * (b.Y - center.Y) - (a.Y - center.Y) * (b.X - center.X);
            // raylib culls triangles that are clockwise on screen.
            if (cross < 0f)
            {
                Raylib.DrawTriangle(center, a, b, color);
            }
            else if (cross > 0f)
            {
                Raylib.DrawTriangle(center, b, a, color);
            }
        }
    }

    private void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, RlColor color)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // The modulo joins the last point to the first, and Stroke's round caps fill the
            // corners.
            Stroke(points[i], points[(i + 1) % points.Length], thickness, color);
        }
    }

    private void DrawText(in DrawCommand c, RlColor color)
    {
        byte[] bytes = _texts.Get(c.Text!);
        // For text, Radius carries the font size, Thickness the outline's width and Color2 its
        // colour.
        float size = c.Radius;
        float spacing = size * _spacingPerSize;
        Font font = FontFor(size);
        // raylib receives a raw pointer, so the array stays pinned until the last draw call.
        fixed (byte* p = bytes)
        {
            sbyte* text = (sbyte*)p;
            Vector2 box = Raylib.MeasureTextEx(font, text, size, spacing);
            Vector2 origin = c.A - AnchorOffset(c.Anchor, box);
            // The outline is eight shifted copies drawn first, so the fill lands on top of them.
            if (c.Thickness > 0f && c.Color2.A > 0)
            {
                RlColor outline = Rl(c.Color2);
                foreach (Vector2 direction in OutlineDirections)
                {
                    Raylib.DrawTextEx(font, text, origin + direction * c.Thickness, size, spacing, outline);
                }
            }
            Raylib.DrawTextEx(font, text, origin, size, spacing, color);
        }
    }

    private static Vector2 AnchorOffset(TextAnchor anchor, Vector2 box)
    {
        // Anchors must be numbered left to right, then top to bottom, three to a row: value 5
        // gives column 2, row 1, and shifts the text by its full width and half its height.
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        return new Vector2(box.X * 0.5f * column, box.Y * 0.5f * row);
    }
}
