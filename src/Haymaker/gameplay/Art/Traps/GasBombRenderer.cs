using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A round gas bomb centred on its object: a dark iron ball with a green gas band and a shine, a steel cap on top
/// and a fuse curling up from it. The fuse's spark is a particle effect of its own, lit when the bomb is touched.
/// </summary>
public sealed class GasBombRenderer : Component, IDrawable
{
    public float Radius = 0.3f;

    public int SortingOrder = 15;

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
        canvas.Ellipse(new Vector2(0f, -r * 0.97f), new Vector2(r * 0.85f, r * 0.16f), TrapColors.Shadow);
        // Fuse first, so the cap covers its root.
        Vector2 root = new(r * 0.42f, r * 0.92f);
        Vector2 bend = root + new Vector2(r * 0.28f, r * 0.42f);
        Vector2 tip = bend + new Vector2(r * 0.34f, r * 0.02f);
        canvas.Line(root, bend, 0.055f, TrapColors.Fuse, o, edge);
        canvas.Line(bend, tip, 0.055f, TrapColors.Fuse, o, edge);
        canvas.Circle(tip, 0.035f, TrapColors.Iron);
        ObjectCanvas cap = canvas.Then(Matrix3x2.CreateRotation(-0.6f) * Matrix3x2.CreateTranslation(r * 0.5f, r * 0.78f));
        cap.RoundedBox(Vector2.Zero, new Vector2(r * 0.5f, r * 0.36f), r * 0.08f, TrapColors.Steel, o, edge);
        cap.Line(new Vector2(-r * 0.17f, r * 0.04f), new Vector2(r * 0.17f, r * 0.04f), 0.025f, TrapColors.Highlight);
        canvas.Circle(Vector2.Zero, r, TrapColors.Iron, o, edge);
        // The gas band: a green belt across the ball, a darker seam under it.
        canvas.RoundedBox(new Vector2(0f, -r * 0.12f), new Vector2(r * 1.86f, r * 0.5f), r * 0.22f, TrapColors.Gas, o, edge);
        canvas.Circle(new Vector2(-r * 0.42f, -r * 0.1f), r * 0.09f, TrapColors.GasDark);
        canvas.Circle(new Vector2(-r * 0.02f, -r * 0.16f), r * 0.11f, TrapColors.GasDark);
        canvas.Circle(new Vector2(r * 0.4f, -r * 0.08f), r * 0.08f, TrapColors.GasDark);
        canvas.Ellipse(new Vector2(-r * 0.38f, r * 0.48f), new Vector2(r * 0.24f, r * 0.14f), TrapColors.Highlight);
        canvas.Circle(new Vector2(-r * 0.66f, r * 0.22f), r * 0.07f, TrapColors.Highlight);
    }
}
