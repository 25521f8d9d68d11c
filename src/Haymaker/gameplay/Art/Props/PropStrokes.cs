/*
 * Strokes edges without filling them, taking positions and widths in the canvas's local units and
 * leaving the step to pixels to the canvas.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay.Art;

/// <summary>Outlines drawn last, over a prop's details, so its edge stays one clean dark line.</summary>
public static class PropStrokes
{
    public static void RoundedBoxOutline(ObjectCanvas canvas, Vector2 center, Vector2 size, float corner, float width, Color color)
    {
        Span<Vector2> rim = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        // The corner's size in pixels sets the segment count; only the first count points of rim
        // are stroked.
        int count = ShapePoints.RoundedRect(rim, center, size, corner, ShapePoints.QuarterSegments(canvas.ToPixels(corner)));
        canvas.PolygonOutline(rim[..count], width, color);
    }

    public static void CircleOutline(ObjectCanvas canvas, Vector2 center, float radius, float width, Color color) =>
        canvas.List.CircleOutline(canvas.ToScreen(center), canvas.ToPixels(radius), canvas.ToPixels(width), color);
}
