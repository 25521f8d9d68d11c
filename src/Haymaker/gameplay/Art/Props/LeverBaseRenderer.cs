using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The housing of a lever: a low rounded block as wide as the box collider on its object, sitting on the box's bottom
/// edge, with the slot the handle comes out of. The handle is drawn by its own object, under this.
/// </summary>
public sealed class LeverBaseRenderer() : BoxSizedRenderer(15)
{
    public float Height = 0.2f;

    protected override void DrawBox(DrawList list, Camera camera, Vector2 offset, Vector2 box)
    {
        if (Height <= 0f)
        {
            return;
        }
        Vector2 size = new(box.X, Math.Min(Height, box.Y));
        Vector2 centre = offset - new Vector2(0f, (box.Y - size.Y) * 0.5f);
        float corner = size.Y * 0.45f;
        PropShadow.Begin(list, camera, Transform, SortingOrder).RoundedBox(centre, size, corner, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.RoundedBox(centre, size, corner, PropPalette.Plate, PropPalette.Outline, Theme.Outline);
        canvas.Line(centre + new Vector2(-size.X * 0.32f, size.Y * 0.2f), centre + new Vector2(size.X * 0.32f, size.Y * 0.2f), size.Y * 0.14f, PropPalette.PlateLight);
        canvas.RoundedBox(centre + new Vector2(0f, size.Y * 0.12f), new Vector2(size.X * 0.5f, size.Y * 0.22f), size.Y * 0.11f, Theme.Outline);
        canvas.Circle(centre + new Vector2(-size.X * 0.36f, -size.Y * 0.15f), size.Y * 0.09f, Theme.GroundEdge);
        canvas.Circle(centre + new Vector2(size.X * 0.36f, -size.Y * 0.15f), size.Y * 0.09f, Theme.GroundEdge);
    }
}
