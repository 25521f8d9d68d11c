/*
 * Paints the wheel back to front in its object's frame, so the spokes turn with the object and no
 * angle is kept here. The parts scale with Radius while outline widths come from the theme, and a
 * radius of zero or less draws nothing.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>A wooden spoked wheel with an iron rim and hub, centred on its object; the spokes turn as it rolls.</summary>
public sealed class CannonWheelRenderer : Component, IDrawable
{
    private const int Spokes = 6;

    public float Radius = 0.19f;

    public int SortingOrder = 17;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float r = Radius;
        if (r <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        canvas.Circle(Vector2.Zero, r, TrapColors.Iron, o, edge);
        canvas.Circle(Vector2.Zero, r * 0.78f, TrapColors.Wood, o * 0.75f, edge);
        for (int i = 0; i < Spokes; i++)
        {
            float angle = i * (MathF.PI * 2f / Spokes);
            Vector2 way = new(MathF.Cos(angle), MathF.Sin(angle));
            // The spoke starts at 0.2r, under the 0.26r hub drawn after the loop, and ends at
            // 0.7r, inside the 0.78r wooden disc.
            canvas.Line(way * r * 0.2f, way * r * 0.7f, r * 0.16f, TrapColors.WoodDark);
        }
        canvas.Circle(Vector2.Zero, r * 0.26f, TrapColors.IronLight, o * 0.75f, edge);
        canvas.Circle(new Vector2(-r * 0.06f, r * 0.06f), r * 0.08f, TrapColors.Highlight);
    }
}
