using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A laser beam drawn over the box collider on its object, so a level sets the beam's length once, on the collider:
/// a soft red glow, a red band and a white-hot core that shimmers, with a bright spot where it ends.
/// </summary>
public sealed class LaserBeamRenderer() : BoxSizedRenderer(17)
{
    /// <summary>Width of the red band in metres; the glow is about twice as wide.</summary>
    public float Width = 0.09f;

    protected override void DrawBox(DrawList list, Camera camera, Vector2 center, Vector2 size)
    {
        Vector2 from = center - new Vector2(size.X * 0.5f, 0f);
        Vector2 to = center + new Vector2(size.X * 0.5f, 0f);
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float time = (float)Clock.Time;
        float shimmer = 1f + 0.12f * MathF.Sin(time * 37f) + 0.06f * MathF.Sin(time * 91f);
        float w = Width * shimmer;
        canvas.Line(from, to, w * 2.4f, TrapColors.LaserGlow);
        canvas.Line(from, to, w, TrapColors.Laser);
        canvas.Line(from, to, w * 0.38f, TrapColors.LaserCore);
        canvas.Circle(to, w * 0.95f, TrapColors.LaserGlow);
        canvas.Circle(to, w * 0.5f, TrapColors.LaserCore);
    }
}
