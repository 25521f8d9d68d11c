using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// An iron ball the size of the circle collider on its object, with the lug its rope ties to on top and a shine
/// that stays up-left as it swings.
/// </summary>
public sealed class WreckingBallRenderer() : CircleSizedRenderer(16)
{
    protected override void DrawCircle(DrawList list, Camera camera, Vector2 c, float r)
    {
        float o = PropPalette.Outline;
        Vector2 lug = c + new Vector2(0f, r * 0.95f);
        Vector2 lugSize = new(r * 0.5f, r * 0.42f);
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.Circle(c, r, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.RoundedBox(lug, lugSize, lugSize.X * 0.3f, PropPalette.IronLight, o, Theme.Outline);
        canvas.Circle(lug + new Vector2(0f, lugSize.Y * 0.12f), lugSize.X * 0.18f, Theme.Outline);
        canvas.Circle(c, r, PropPalette.Iron, o, Theme.Outline);
        PropShine.Spot(list, camera, Transform, c, r, new Vector2(-0.38f, 0.36f), 0.24f, PropPalette.IronLight);
        PropShine.Spot(list, camera, Transform, c, r, new Vector2(-0.45f, 0.45f), 0.09f, Color.White.WithAlpha(200));
    }
}
