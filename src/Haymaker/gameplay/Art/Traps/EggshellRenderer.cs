using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A broken egg where a shot landed, its origin on the ground: a splat of white and yolk with the two shell halves
/// beside it. It fades out over the last part of its time, before its object goes back to the pool.
/// </summary>
public sealed class EggshellRenderer : Component, IDrawable
{
    /// <summary>Seconds the shell shows, fading included; keep it with the object's pool return.</summary>
    public float Life = 3f;

    public float FadeSeconds = 0.6f;

    public int SortingOrder = 12;

    /// <summary>How much larger than an egg the splat is drawn, so it reads on the ground at the default window size.</summary>
    public float Scale = 1.35f;

    private double _shownAt;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void OnEnable() => _shownAt = Clock.Time;

    public void Draw(DrawList list, Camera camera)
    {
        float age = (float)(Clock.Time - _shownAt);
        float fade = FadeSeconds > 0f ? (Life - age) / FadeSeconds : 1f;
        if (fade <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform).Then(Matrix3x2.CreateScale(Scale));
        Color edge = TrapColors.Faded(Theme.Outline, fade);
        // Outlines keep the world's width however large the splat is drawn.
        float o = Theme.WorldOutline / MathF.Max(Scale, 0.01f);
        canvas.Ellipse(new Vector2(0f, 0.02f), new Vector2(0.2f, 0.05f), TrapColors.Faded(Color.White, fade), o, edge);
        canvas.Ellipse(new Vector2(0.02f, 0.035f), new Vector2(0.065f, 0.04f), TrapColors.Faded(TrapColors.Yolk, fade), o * 0.8f, edge);
        Half(canvas.Then(Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(-0.2f, 0.07f)), fade, edge, o);
        Half(canvas.Then(Matrix3x2.CreateRotation(-0.35f) * Matrix3x2.CreateTranslation(0.21f, 0.06f)), fade, edge, o);
    }

    /// <summary>A cup of shell, open side up, with a jagged rim.</summary>
    private static void Half(ObjectCanvas canvas, float fade, Color edge, float o)
    {
        Color shell = TrapColors.Faded(TrapColors.Egg, fade);
        Span<Vector2> cup = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.Ellipse(cup, Vector2.Zero, new Vector2(0.075f, 0.07f), 24, MathF.PI);
        // Keep the lower half of the ellipse: points from the left end round the bottom to the right end.
        int half = count / 2 + 1;
        canvas.Polygon(cup[..half], shell, o, edge);
        canvas.Line(new Vector2(-0.07f, 0f), new Vector2(-0.035f, 0.025f), 0.02f, edge);
        canvas.Line(new Vector2(-0.035f, 0.025f), new Vector2(0f, 0f), 0.02f, edge);
        canvas.Line(new Vector2(0f, 0f), new Vector2(0.035f, 0.025f), 0.02f, edge);
        canvas.Line(new Vector2(0.035f, 0.025f), new Vector2(0.07f, 0f), 0.02f, edge);
    }
}
