using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A beach ball the size of the circle collider on its object, seen from its pole: six panels, coloured and white in
/// turn, round a white cap, with a shine that stays up-left however the ball rolls.
/// </summary>
public sealed class BallRenderer : Component, IDrawable
{
    private const int Panels = 6;
    private const int ArcPoints = 8;

    public int SortingOrder = 15;

    private CircleCollider2D? _circle;

    int IDrawable.SortingOrder => SortingOrder;

    protected internal override void Awake() => _circle = GetComponent<CircleCollider2D>();

    public void Draw(DrawList list, Camera camera)
    {
        if (_circle is null || _circle.Radius <= 0f)
        {
            return;
        }
        float r = _circle.Radius;
        Vector2 c = _circle.Offset;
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
        // The shine belongs to the light, not the ball: drawn in world space so it does not roll.
        Vector2 scale = Transform.LossyScale;
        float worldR = r * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        Vector2 shine = camera.WorldToScreenPoint(Transform.TransformPoint(c) + new Vector2(-0.4f, 0.45f) * worldR);
        list.Circle(shine, worldR * 0.2f * camera.PixelsPerUnit, PropPalette.Highlight);
    }

    private static Color PanelColor(int index) => index switch
    {
        0 => PropPalette.BallRed,
        1 => PropPalette.BallYellow,
        _ => PropPalette.BallBlue,
    };
}
