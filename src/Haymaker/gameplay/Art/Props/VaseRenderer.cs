/*
 * Builds a vase from slices of VaseProfile scaled to the collider box, so the body, bands and
 * outline share one curve. A single stack buffer holds each polygon in turn, and every slice
 * overwrites the last. Paint order matters: body, bands, dots, shine, then the outline over their
 * edges.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A precious porcelain vase standing in the box collider on its object: white with blue bands and dots, a gold lip
/// and a shine down its belly.
/// </summary>
public sealed class VaseRenderer() : BoxSizedRenderer(15)
{
    /// <summary>
    /// 24 steps give 25 points a side, 50 in all, within the 52 the buffer holds.
    /// </summary>
    private const int Steps = VaseProfile.SidePoints - 1;

    protected override void DrawBox(DrawList list, Camera camera, Vector2 offset, Vector2 size)
    {
        Vector2 bottom = offset - new Vector2(0f, size.Y * 0.5f);
        Span<Vector2> shape = stackalloc Vector2[2 * VaseProfile.SidePoints + 2];
        int count = VaseProfile.Slice(shape, bottom, size, 0f, 1f, Steps);
        PropShadow.Begin(list, camera, Transform, SortingOrder).Polygon(shape[..count], PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        count = VaseProfile.Slice(shape, bottom, size, 0f, 1f, Steps);
        canvas.Polygon(shape[..count], PropPalette.Porcelain);
        Band(canvas, shape, bottom, size, 0.3f, 0.52f, PropPalette.PorcelainBlue);
        Band(canvas, shape, bottom, size, 0.7f, 0.8f, PropPalette.PorcelainBlue);
        Band(canvas, shape, bottom, size, 0.93f, 1f, PropPalette.Gold);
        Band(canvas, shape, bottom, size, 0f, 0.06f, PropPalette.Gold);
        // Midway up the blue belly band, which runs from 0.3 to 0.52 of the height, so the white
        // dots sit on blue.
        float belly = 0.41f * size.Y;
        for (int i = -1; i <= 1; i++)
        {
            canvas.Circle(bottom + new Vector2(i * size.X * 0.26f, belly), size.X * 0.055f, PropPalette.Porcelain);
        }
        canvas.Line(bottom + new Vector2(-size.X * 0.3f, size.Y * 0.2f), bottom + new Vector2(-size.X * 0.34f, size.Y * 0.5f), size.X * 0.07f, PropPalette.Highlight);
        // The bands have overwritten the buffer, so the full profile is needed again before
        // stroking.
        count = VaseProfile.Slice(shape, bottom, size, 0f, 1f, Steps);
        canvas.PolygonOutline(shape[..count], PropPalette.Outline, Theme.Outline);
    }

    private static void Band(ObjectCanvas canvas, Span<Vector2> buffer, Vector2 bottom, Vector2 size, float from, float to, Color color)
    {
        // Six steps write 14 points from the start of the caller's buffer, replacing what it held.
        int count = VaseProfile.Slice(buffer, bottom, size, from, to, 6);
        canvas.Polygon(buffer[..count], color);
    }
}
