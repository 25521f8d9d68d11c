using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A round stone the size of the circle collider on its object: a lumpy rim inside the circle, a lighter top-left
/// face, a couple of cracks and specks, so it reads as rolling when it turns.
/// </summary>
public sealed class BoulderRenderer() : CircleSizedRenderer(16)
{
    private const int RimPoints = 14;

    /// <summary>How far in, as a fraction of the radius, the rim may dip between lumps.</summary>
    private static readonly float[] Lumps = [1f, 0.96f, 0.99f, 0.93f, 0.98f, 1f, 0.95f, 0.99f, 0.94f, 1f, 0.97f, 0.93f, 0.99f, 0.96f];

    public Color Face = PropPalette.Stone;

    public Color Shade = PropPalette.StoneDark;

    public Color Light = PropPalette.StoneLight;

    protected override void DrawCircle(DrawList list, Camera camera, Vector2 c, float r)
    {
        Span<Vector2> rim = stackalloc Vector2[RimPoints];
        Rim(rim, c, r);
        PropShadow.Begin(list, camera, Transform, SortingOrder).Polygon(rim, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        Rim(rim, c, r);
        canvas.Polygon(rim, Shade);
        Span<Vector2> face = stackalloc Vector2[RimPoints];
        Rim(face, c + new Vector2(-0.08f, 0.1f) * r, r * 0.8f);
        canvas.Polygon(face, Face);
        canvas.Ellipse(c + new Vector2(-0.35f, 0.4f) * r, new Vector2(0.22f, 0.13f) * r, Light);
        canvas.Line(c + new Vector2(0.15f, -0.1f) * r, c + new Vector2(0.45f, -0.35f) * r, r * 0.07f, Shade);
        canvas.Line(c + new Vector2(0.45f, -0.35f) * r, c + new Vector2(0.5f, -0.6f) * r, r * 0.07f, Shade);
        canvas.Line(c + new Vector2(-0.5f, -0.2f) * r, c + new Vector2(-0.25f, -0.3f) * r, r * 0.06f, Shade);
        canvas.Circle(c + new Vector2(0.3f, 0.35f) * r, r * 0.06f, Shade);
        canvas.Circle(c + new Vector2(-0.1f, -0.5f) * r, r * 0.05f, Shade);
        Rim(rim, c, r);
        canvas.PolygonOutline(rim, PropPalette.Outline, Theme.Outline);
    }

    private static void Rim(Span<Vector2> points, Vector2 c, float r)
    {
        for (int i = 0; i < points.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = c + new Vector2(cos, sin) * (r * Lumps[i % Lumps.Length]);
        }
    }
}
