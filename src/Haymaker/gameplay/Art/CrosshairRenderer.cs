using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The aim mark at its object: a ring the size of the punch circle, four ticks across it and a centre dot, in the
/// accent red with a broad dark outline over a soft shadow, so it stands out over white and yellow stickmen and over
/// every backdrop, light or dark. The ticks turn slowly and the mark breathes, so it reads as alive.
/// </summary>
public sealed class CrosshairRenderer : Component, IDrawable
{
    /// <summary>Radius of the ring's middle line in metres: the punch reaches this far.</summary>
    public float Radius = 0.3f;

    /// <summary>Width of the ring and ticks in metres, outline not included.</summary>
    public float Thickness = 0.05f;

    /// <summary>Dark border on each side of every stroke, in metres.</summary>
    public float Outline = 0.03f;

    public Color Color = Theme.Danger;

    public Color OutlineColor = Theme.Outline;

    public Color ShadowColor = Theme.AimShadow;

    /// <summary>Degrees a second the ticks turn.</summary>
    public float SpinSpeed = 35f;

    /// <summary>Fraction the mark grows and shrinks by.</summary>
    public float Pulse = 0.05f;

    /// <summary>Breaths a second.</summary>
    public float PulseRate = 1.4f;

    public int SortingOrder = 60;

    private float _time;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void OnEnable() => _time = 0f;

    // Unscaled, so the mark keeps moving through slow motion and pauses.
    protected override void Update() => _time += Clock.UnscaledDeltaTime;

    public void Draw(DrawList list, Camera camera)
    {
        float ppu = camera.PixelsPerUnit * Math.Max(Math.Abs(Transform.LossyScale.X), Math.Abs(Transform.LossyScale.Y));
        float breath = 1f + Pulse * MathF.Sin(_time * PulseRate * MathF.Tau);
        float r = Radius * ppu * breath;
        float band = Thickness * ppu;
        float edge = Outline * ppu;
        if (r <= 0f || band <= 0f)
        {
            return;
        }
        Vector2 center = camera.WorldToScreenPoint(Transform.Position);
        float angle = (_time * SpinSpeed - Transform.Rotation) * MathF.PI / 180f;
        Vector2 drop = new(0f, band * 0.9f);
        Mark(list, center + drop, r, band + 2f * edge + band * 0.6f, angle, ShadowColor);
        Mark(list, center, r, band + 2f * edge, angle, OutlineColor);
        Mark(list, center, r, band, angle, Color);
    }

    /// <summary>The whole mark as strokes of one width and colour; drawn widest first, the layers make shadow and outline.</summary>
    private static void Mark(DrawList list, Vector2 center, float r, float width, float angle, Color color)
    {
        list.Ring(center, r, width, 0f, 360f, color);
        for (int i = 0; i < 4; i++)
        {
            (float sin, float cos) = MathF.SinCos(angle + i * MathF.PI * 0.5f);
            Vector2 direction = new(cos, sin);
            list.Line(center + direction * (r * 0.62f), center + direction * (r * 1.38f), width, color);
        }
        list.Circle(center, width * 0.5f + r * 0.07f, color);
    }
}
