using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cartoon fist centred on its object, knuckles along local +y: four curled fingers over the palm, the thumb
/// across them, a cuff at the wrist. It stretches along its flight a little when it moves fast.
/// </summary>
public sealed class FistRenderer : Component, IDrawable
{
    /// <summary>Finger centres across the fist and how far each stands up, in fist widths.</summary>
    private static readonly Vector2[] Fingers = [new(-0.33f, 0.17f), new(-0.11f, 0.2f), new(0.11f, 0.2f), new(0.33f, 0.16f)];

    /// <summary>Width of the fist in metres; the rest of the drawing scales with it.</summary>
    public float Size = 0.62f;

    public Color SkinColor = Theme.Fist;

    public Color ShadeColor = Theme.FistShade;

    public Color OutlineColor = Theme.Outline;

    public Color CuffColor = Theme.SecondaryFace;

    /// <summary>Outline width in metres.</summary>
    public float Outline = Theme.WorldOutline;

    /// <summary>How much the fist stretches at full speed (30 m/s), as a fraction of its length.</summary>
    public float Squash = 0.12f;

    public int SortingOrder = 50;

    private Vector2 _lastPosition;
    private bool _hasLast;
    private float _stretch;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void LateUpdate()
    {
        Vector2 position = Transform.Position;
        float dt = Clock.DeltaTime;
        if (_hasLast && dt > 0f)
        {
            float speed = Vector2.Distance(position, _lastPosition) / dt;
            float target = Math.Clamp(speed / 30f, 0f, 1f) * Squash;
            // Eased so one fast frame does not make the fist flicker.
            _stretch += (target - _stretch) * Math.Min(1f, dt * 20f);
        }
        _lastPosition = position;
        _hasLast = true;
    }

    public void Draw(DrawList list, Camera camera)
    {
        float w = Size;
        if (w <= 0f)
        {
            return;
        }
        Matrix3x2 local = Matrix3x2.CreateScale(w * (1f - _stretch * 0.5f), w * (1f + _stretch));
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform).Then(local);
        // Everything below is in fist widths; outlines are given in metres, so divided by the width.
        float o = Outline / w;
        Color edge = OutlineColor;
        canvas.RoundedBox(new Vector2(0f, -0.51f), new Vector2(0.6f, 0.24f), 0.08f, CuffColor, o, edge);
        canvas.Line(new Vector2(-0.21f, -0.46f), new Vector2(0.21f, -0.46f), 0.05f, Color.White.WithAlpha(120));
        canvas.RoundedBox(new Vector2(0.02f, -0.13f), new Vector2(0.88f, 0.6f), 0.27f, SkinColor, o, edge);
        canvas.RoundedBox(new Vector2(0.08f, -0.27f), new Vector2(0.5f, 0.18f), 0.09f, ShadeColor.WithAlpha(80));
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.RoundedBox(f, new Vector2(0.25f, 0.38f), 0.125f, SkinColor, o, edge);
            canvas.Line(f + new Vector2(-0.05f, 0.02f), f + new Vector2(0.05f, 0.02f), 0.03f, ShadeColor);
            canvas.Ellipse(f + new Vector2(-0.04f, 0.11f), new Vector2(0.045f, 0.03f), Color.White.WithAlpha(110));
        }
        canvas.Line(new Vector2(-0.42f, -0.04f), new Vector2(0.02f, 0.02f), 0.21f, SkinColor, o, edge);
        canvas.Line(new Vector2(-0.02f, -0.01f), new Vector2(0.02f, 0.02f), 0.1f, ShadeColor.WithAlpha(140));
    }
}
