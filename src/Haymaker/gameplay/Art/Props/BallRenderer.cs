using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A beach ball the size of the circle collider on its object, seen from its pole: six panels, coloured and white in
/// turn, round a white cap, with a shine that stays up-left however the ball rolls.
/// </summary>
public sealed class BallRenderer() : CircleSizedRenderer(15)
{
    private const int Panels = 6;
    private const int ArcPoints = 8;

    protected override void DrawCircle(DrawList list, Camera camera, Vector2 c, float r)
    {
        PropShadow.Begin(list, camera, Transform, SortingOrder).Circle(c, r, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.Circle(c, r, Color.White);
        Span<Vector2> wedge = stackalloc Vector2[ArcPoints + 2];
        for (int p = 0; p < Panels; p += 2)
        {
            float from = p * MathF.Tau / Panels;
            wedge[0] = c;
            for (int i = 0; i <= ArcPoints; i++)
            {
                (float sin, float cos) = MathF.SinCos(from + i * (MathF.Tau / Panels) / ArcPoints);
                wedge[i + 1] = c + new Vector2(cos, sin) * r;
            }
            canvas.Polygon(wedge, PanelColor(p / 2));
        }
        canvas.Circle(c, r * 0.2f, Color.White, PropPalette.Outline * 0.6f, Theme.Outline);
        PropStrokes.CircleOutline(canvas, c, r, PropPalette.Outline, Theme.Outline);
        PropShine.Spot(list, camera, Transform, c, r, new Vector2(-0.4f, 0.45f), 0.2f, PropPalette.Highlight);
    }

    private static Color PanelColor(int index) => index switch
    {
        0 => PropPalette.BallRed,
        1 => PropPalette.BallYellow,
        _ => PropPalette.BallBlue,
    };
}
