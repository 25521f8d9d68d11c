using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cannon barrel centred on its object, muzzle along local +x: an iron tube with two bands, a flared muzzle and a
/// round knob at the breech. Drawn the same on the whole cannon and on the loose barrel after it is smashed.
/// </summary>
public sealed class CannonBarrelRenderer : Component, IDrawable
{
    public float Length = 0.9f;

    public float Thickness = 0.32f;

    public int SortingOrder = 16;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float half = Length * 0.5f;
        float t = Thickness;
        if (half <= 0f || t <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        canvas.Circle(new Vector2(-half - t * 0.12f, 0f), t * 0.3f, TrapColors.IronLight, o, edge);
        canvas.RoundedBox(Vector2.Zero, new Vector2(Length, t), t * 0.35f, TrapColors.Iron, o, edge);
        canvas.Line(new Vector2(-half + t * 0.3f, t * 0.24f), new Vector2(half - t * 0.4f, t * 0.24f), t * 0.14f, TrapColors.Highlight);
        canvas.RoundedBox(new Vector2(-half * 0.45f, 0f), new Vector2(t * 0.22f, t * 1.08f), t * 0.08f, TrapColors.IronLight, o, edge);
        canvas.RoundedBox(new Vector2(half * 0.25f, 0f), new Vector2(t * 0.18f, t * 1.04f), t * 0.08f, TrapColors.IronLight, o, edge);
        canvas.RoundedBox(new Vector2(half - t * 0.12f, 0f), new Vector2(t * 0.32f, t * 1.3f), t * 0.12f, TrapColors.IronLight, o, edge);
        canvas.Ellipse(new Vector2(half + t * 0.02f, 0f), new Vector2(t * 0.08f, t * 0.36f), Theme.Outline);
    }
}
