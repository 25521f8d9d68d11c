using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The turntable's pole, from the disc's middle up past the riders' heads, with a ball on top and a pennant. It draws
/// at the stickmen's order and at the disc's depth, so the rider behind passes behind it and the one in front before it.
/// </summary>
public sealed class CarouselPoleRenderer : Component, IDrawable
{
    public float Height = 1.55f;

    public float Width = 0.12f;

    public Color Pole = Theme.Ground;

    public Color Ball = Theme.Coin;

    public Color Pennant = Theme.Danger;

    public Color OutlineColor = Theme.Outline;

    public float Outline = Theme.WorldOutline;

    public int SortingOrder = 20;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (Height <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float w = Width;
        Span<Vector2> flag = stackalloc Vector2[3];
        flag[0] = new Vector2(w * 0.4f, Height - 0.05f);
        flag[1] = new Vector2(w * 0.4f + 0.34f, Height - 0.14f);
        flag[2] = new Vector2(w * 0.4f, Height - 0.25f);
        canvas.Polygon(flag, Pennant, Outline, OutlineColor);
        canvas.RoundedBox(new Vector2(0f, Height * 0.5f), new Vector2(w, Height), w * 0.4f, Pole, Outline, OutlineColor);
        canvas.Circle(new Vector2(0f, Height + 0.06f), 0.1f, Ball, Outline, OutlineColor);
        canvas.Ellipse(Vector2.Zero, new Vector2(w * 1.6f, w * 0.6f), Theme.PrimaryEdge, Outline, OutlineColor);
    }
}
