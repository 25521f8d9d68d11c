using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.UI;

/// <summary>
/// The wheel's look, all shapes: a soft shadow, a dark rim with bulbs, wedges in two alternating colours with dark
/// outlines, a gloss ring, a hub, and a pointer at the top that flicks aside as each line between pieces passes it.
/// The bulbs chase while it turns, flash together when it lands and blink slowly at rest. Sizes are shares of half
/// the smaller side of the object's rectangle.
/// </summary>
public sealed partial class PrizeWheel : IDrawable
{
    /// <summary>The wedges' radius; the rim runs from there to <see cref="RimFraction"/>.</summary>
    public const float FaceFraction = 0.8f;
    public const float RimFraction = 0.92f;

    private const float BulbRadius = 0.03f;
    private const float HubRadius = 0.15f;
    private const float PointerWidth = 0.075f;
    private const float PointerLength = 0.24f;
    private const float KickDegrees = 24f;
    private const float KickSeconds = 0.12f;
    private const float CelebrateSeconds = 1.5f;
    private const int ArcPoints = 12;

    /// <summary>How far out along a piece its drawing sits, as a share of the wedges' radius.</summary>
    public float ContentRadius = 0.6f;

    public int BulbCount = 16;

    public Color FaceColor = Color.FromHex("#3DB2FF");
    public Color AltFaceColor = Color.FromHex("#FF8A00");
    public Color OutlineColor = Color.FromHex("#1E2430");
    public Color RimColor = Color.FromHex("#2B3445");
    public Color BulbOnColor = Color.FromHex("#FFE066");
    public Color BulbOffColor = Color.FromHex("#6B5A2E");
    public Color GlossColor = Color.FromHex("#FFFFFF2E");
    public Color HubColor = Color.FromHex("#FFFFFF");
    public Color HubInnerColor = Color.FromHex("#FFC400");
    public Color PointerColor = Color.FromHex("#FF4D4D");
    public Color ShadowColor = Color.FromHex("#00000040");

    /// <summary>Stroke width in reference pixels, at the object's own scale.</summary>
    public float OutlineWidth = 6f;

    public int SortingOrder = 1100;

    private float _lightClock;
    private float _kick;
    private float _celebrate;

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>How far the pointer is flicked aside now, 0 to 1.</summary>
    public float PointerKick => _kick;

    public void Draw(DrawList list, Camera camera)
    {
        if (GetComponent<RectTransform>() is null)
        {
            return;
        }
        UiRect rect = UiLayout.RectOf(this, Vector2.Zero, Vector2.Zero, out float scale);
        float half = Math.Min(rect.Width, rect.Height) * 0.5f;
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (half <= 0f || alpha <= 0f)
        {
            return;
        }
        Vector2 c = rect.Center;
        float line = OutlineWidth * scale;
        Color outline = UiLayout.Faded(OutlineColor, alpha);

        list.Circle(c + new Vector2(0f, half * 0.05f), half * (RimFraction + 0.01f), UiLayout.Faded(ShadowColor, alpha));
        list.Circle(c, (half * RimFraction) + (line * 0.5f), outline);
        list.Circle(c, half * RimFraction, UiLayout.Faded(RimColor, alpha));
        DrawWedges(list, c, half * FaceFraction, line, alpha, outline);
        list.Ring(c, half * FaceFraction * 0.9f, half * 0.05f, 0f, 360f, UiLayout.Faded(GlossColor, alpha));
        list.CircleOutline(c, half * FaceFraction, line, outline);
        DrawBulbs(list, c, half, line, alpha, outline);
        DrawHub(list, c, half, line, alpha, outline);
        DrawPointer(list, c, half, line, alpha, outline);
    }

    private void DrawWedges(DrawList list, Vector2 c, float radius, float line, float alpha, Color outline)
    {
        int count = Pieces.Count;
        if (count == 0)
        {
            list.Circle(c, radius, UiLayout.Faded(FaceColor, alpha));
            return;
        }
        Span<Vector2> points = stackalloc Vector2[ArcPoints + 2];
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float from = (i * step) - (step * 0.5f) + _angle;
            points[0] = c;
            for (int k = 0; k <= ArcPoints; k++)
            {
                points[k + 1] = c + (OnScreen(from + (step * k / ArcPoints)) * radius);
            }
            // An odd count would put two pieces of one colour side by side; the last takes a mix of both.
            Color face = (i % 2 == 0) ? FaceColor : AltFaceColor;
            if (count % 2 == 1 && i == count - 1 && count > 1)
            {
                face = FaceColor.Mix(AltFaceColor, 0.5f);
            }
            list.Polygon(points, UiLayout.Faded(face, alpha), line, outline);
        }
    }

    private void DrawBulbs(DrawList list, Vector2 c, float half, float line, float alpha, Color outline)
    {
        if (BulbCount <= 0)
        {
            return;
        }
        float at = half * (FaceFraction + RimFraction) * 0.5f;
        float radius = half * BulbRadius;
        int phase = LightPhase();
        Color on = UiLayout.Faded(BulbOnColor, alpha);
        Color off = UiLayout.Faded(BulbOffColor, alpha);
        for (int j = 0; j < BulbCount; j++)
        {
            Vector2 p = c + (OnScreen((j * 360f / BulbCount) + (180f / BulbCount)) * at);
            bool lit = IsLit(j, phase);
            list.Circle(p, radius + (line * 0.4f), outline);
            list.Circle(p, radius, lit ? on : off);
            if (lit)
            {
                list.Circle(p - new Vector2(radius * 0.3f), radius * 0.35f, UiLayout.Faded(Color.White, alpha));
            }
        }
    }

    private void DrawHub(DrawList list, Vector2 c, float half, float line, float alpha, Color outline)
    {
        float r = half * HubRadius;
        list.Circle(c, r + (line * 0.5f), outline);
        list.Circle(c, r, UiLayout.Faded(HubColor, alpha));
        list.Circle(c, r * 0.62f, UiLayout.Faded(HubInnerColor, alpha));
        list.CircleOutline(c, r * 0.62f, line * 0.6f, outline);
        list.Circle(c + new Vector2(-r * 0.22f, -r * 0.22f), r * 0.16f, UiLayout.Faded(Color.White, alpha));
    }

    /// <summary>A drop hanging from a pin on the rim's top, tip down into the wedges; a tick flicks the tip the way the wheel turns.</summary>
    private void DrawPointer(DrawList list, Vector2 c, float half, float line, float alpha, Color outline)
    {
        Vector2 pin = c - new Vector2(0f, half * RimFraction);
        float k = _kick * KickDegrees * MathF.PI / 180f;
        var down = new Vector2(MathF.Sin(k), MathF.Cos(k));
        var across = new Vector2(down.Y, -down.X);
        float w = half * PointerWidth;
        float length = half * PointerLength;
        Span<Vector2> drop =
        [
            pin + (down * length),
            pin + (across * w * 0.98f) + (down * w * 0.25f),
            pin + (across * w),
            pin + (across * w * 0.7f) - (down * w * 0.7f),
            pin - (down * w),
            pin - (across * w * 0.7f) - (down * w * 0.7f),
            pin - (across * w),
            pin - (across * w * 0.98f) + (down * w * 0.25f),
        ];
        list.Polygon(drop, UiLayout.Faded(PointerColor, alpha), line, outline);
        list.Circle(pin, w * 0.38f, UiLayout.Faded(Color.White, alpha));
        list.CircleOutline(pin, w * 0.38f, line * 0.5f, outline);
    }

    private void KickPointer() => _kick = 1f;

    private void StartCelebration() => _celebrate = CelebrateSeconds;

    private void StepLights(float delta)
    {
        _lightClock += delta;
        _kick = Math.Max(0f, _kick - (delta / KickSeconds));
        _celebrate = Math.Max(0f, _celebrate - delta);
    }

    /// <summary>A step of the lights' pattern: fast while turning, a quick flash after landing, slow at rest.</summary>
    private int LightPhase()
    {
        float period = IsSpinning ? 0.07f : _celebrate > 0f ? 0.15f : 0.6f;
        return (int)(_lightClock / period);
    }

    private bool IsLit(int bulb, int phase)
    {
        if (IsSpinning)
        {
            return ((bulb - phase) % 3 + 3) % 3 == 0;
        }
        if (_celebrate > 0f)
        {
            return phase % 2 == 0;
        }
        return (bulb + phase) % 2 == 0;
    }
}
