using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The box a laser beam comes out of: a metal housing behind the object's origin with a red lens on it, facing
/// local +x, where the beam runs. It turns with the object.
/// </summary>
public sealed class LaserEmitterRenderer : Component, IDrawable
{
    public int SortingOrder = 16;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(-0.3f, 0f), new Vector2(0.14f, 0.4f), 0.05f, TrapColors.IronLight, o, edge);
        canvas.RoundedBox(new Vector2(-0.13f, 0f), new Vector2(0.28f, 0.28f), 0.07f, TrapColors.Steel, o, edge);
        canvas.Line(new Vector2(-0.22f, 0.08f), new Vector2(-0.04f, 0.08f), 0.03f, TrapColors.Highlight);
        canvas.Line(new Vector2(-0.2f, -0.05f), new Vector2(-0.08f, -0.05f), 0.025f, TrapColors.IronLight);
        canvas.RoundedBox(new Vector2(0.02f, 0f), new Vector2(0.1f, 0.18f), 0.04f, TrapColors.Iron, o, edge);
        canvas.Circle(new Vector2(0.04f, 0f), 0.055f, TrapColors.Laser, o * 0.75f, edge);
        canvas.Circle(new Vector2(0.03f, 0.02f), 0.018f, TrapColors.LaserCore);
    }
}
