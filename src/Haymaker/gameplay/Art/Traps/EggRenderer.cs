using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>A cannon's egg centred on its object, tumbling end over end as it flies.</summary>
public sealed class EggRenderer : Component, IDrawable
{
    public float Size = 0.13f;

    /// <summary>Turns a second, in degrees.</summary>
    public float Spin = 720f;

    public int SortingOrder = 35;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float s = Size;
        if (s <= 0f)
        {
            return;
        }
        float turn = (float)(Clock.Time * Spin % 360.0) * (MathF.PI / 180f);
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform).Then(Matrix3x2.CreateRotation(-turn));
        // Wider at the bottom, like an egg.
        canvas.Ellipse(new Vector2(0f, -s * 0.12f), new Vector2(s * 0.8f, s * 0.82f), TrapColors.Egg, Theme.WorldOutline, Theme.Outline);
        canvas.Ellipse(new Vector2(0f, s * 0.3f), new Vector2(s * 0.62f, s * 0.68f), TrapColors.Egg);
        canvas.Ellipse(new Vector2(s * 0.22f, -s * 0.3f), new Vector2(s * 0.32f, s * 0.3f), TrapColors.EggShade);
        canvas.Ellipse(new Vector2(-s * 0.25f, s * 0.3f), new Vector2(s * 0.16f, s * 0.22f), TrapColors.Highlight);
    }
}
