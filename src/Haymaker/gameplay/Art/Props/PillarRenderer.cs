using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A stone column filling the box collider on its object: a slab at each end, full width, and a fluted shaft a little
/// narrower between them, along the box's local y axis.
/// </summary>
public sealed class PillarRenderer() : BoxSizedRenderer(14)
{
    protected override void DrawBox(DrawList list, Camera camera, Vector2 c, Vector2 size)
    {
        float o = PropPalette.Outline;
        float slab = Math.Min(size.Y * 0.12f, size.X * 0.45f);
        float shaftWidth = size.X * 0.78f;
        Vector2 shaft = new(shaftWidth, size.Y - slab * 2f + o);
        Vector2 slabSize = new(size.X, slab);
        Vector2 top = c + new Vector2(0f, (size.Y - slab) * 0.5f);
        Vector2 bottom = c - new Vector2(0f, (size.Y - slab) * 0.5f);
        float corner = slab * 0.3f;

        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.RoundedBox(c, shaft, 0f, PropPalette.Shadow);
        shadow.RoundedBox(top, slabSize, corner, PropPalette.Shadow);
        shadow.RoundedBox(bottom, slabSize, corner, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);

        canvas.RoundedBox(c, shaft, 0f, PropPalette.Marble, o, Theme.Outline);
        // Flutes: darker grooves down the shaft, the light side a little wider.
        float half = shaftWidth * 0.5f;
        float groove = shaftWidth * 0.07f;
        float reach = shaft.Y * 0.5f - o;
        for (int i = 1; i <= 3; i++)
        {
            float x = -half + i * shaftWidth / 4f;
            canvas.Line(c + new Vector2(x, -reach), c + new Vector2(x, reach), groove, PropPalette.MarbleDark);
        }
        canvas.Line(c + new Vector2(-half * 0.78f, -reach), c + new Vector2(-half * 0.78f, reach), groove * 0.8f, Color.White.WithAlpha(150));
        canvas.RoundedBox(top, slabSize, corner, PropPalette.Marble, o, Theme.Outline);
        canvas.RoundedBox(bottom, slabSize, corner, PropPalette.Marble, o, Theme.Outline);
        canvas.Line(top + new Vector2(-size.X * 0.38f, slab * 0.18f), top + new Vector2(size.X * 0.38f, slab * 0.18f), slab * 0.18f, Color.White.WithAlpha(170));
        canvas.Line(bottom + new Vector2(-size.X * 0.38f, slab * 0.18f), bottom + new Vector2(size.X * 0.38f, slab * 0.18f), slab * 0.18f, Color.White.WithAlpha(170));
    }
}
