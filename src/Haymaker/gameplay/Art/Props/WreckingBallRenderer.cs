using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// An iron ball the size of the circle collider on its object, with the lug its rope ties to on top and a shine
/// that stays up-left as it swings.
/// </summary>
public sealed class WreckingBallRenderer : Component, IDrawable
{
    public int SortingOrder = 16;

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
        float o = PropPalette.Outline;
        Vector2 lug = c + new Vector2(0f, r * 0.95f);
        Vector2 lugSize = new(r * 0.5f, r * 0.42f);
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.Circle(c, r, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.RoundedBox(lug, lugSize, lugSize.X * 0.3f, PropPalette.IronLight, o, Theme.Outline);
        canvas.Circle(lug + new Vector2(0f, lugSize.Y * 0.12f), lugSize.X * 0.18f, Theme.Outline);
        canvas.Circle(c, r, PropPalette.Iron, o, Theme.Outline);
        Vector2 scale = Transform.LossyScale;
        float worldR = r * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        Vector2 centre = Transform.TransformPoint(c);
        float ppu = camera.PixelsPerUnit;
        list.Circle(camera.WorldToScreenPoint(centre + new Vector2(-0.38f, 0.36f) * worldR), worldR * 0.24f * ppu, PropPalette.IronLight);
        list.Circle(camera.WorldToScreenPoint(centre + new Vector2(-0.45f, 0.45f) * worldR), worldR * 0.09f * ppu, Color.White.WithAlpha(200));
    }
}
