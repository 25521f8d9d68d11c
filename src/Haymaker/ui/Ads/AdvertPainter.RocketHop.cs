/*
 * Derives the rocket's place, lean and flame from t alone, with no state between frames. Paint
 * calls RocketHop after the sky; it draws stars and moons first, then Rocket in front of them.
 * Moon and Rocket build their shapes from offsets in fractions of the shorter side, which keeps
 * their proportions on a stage that is not square.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

// The scene of "Rocket Hop", the moon-hopping game.
public static partial class AdvertPainter
{
    /// <summary>A rocket hops along an arc from one moon to the other and back, its flame flickering, under twinkling stars.</summary>
    private static void RocketHop(in ArtPen pen, AdvertCard card, float t)
    {
        for (int i = 0; i < 18; i++)
        {
            // Hash gives each star a fixed place; even and odd inputs keep its two coordinates
            // separate.
            float su = Hash(i * 2) * 0.94f + 0.03f;
            float sv = Hash((i * 2) + 1) * 0.7f + 0.03f;
            float twinkle = 0.5f + (0.5f * MathF.Sin((t * 2.4f) + (i * 1.7f)));
            // Alpha peaks at 110 + 145 = 255, the most a byte holds.
            pen.Circle(su, sv, 0.006f + (0.006f * twinkle), Theme.Panel.WithAlpha((byte)(110 + (145 * twinkle))), outlined: false);
        }
        var left = new Vector2(0.2f, 0.8f);
        var right = new Vector2(0.8f, 0.58f);
        Moon(in pen, left.X, left.Y, 0.17f, MoonGold, MoonGoldCrater);
        Moon(in pen, right.X, right.Y, 0.12f, MoonGrey, MoonGreyCrater);

        const float period = 2.6f;
        float p = t % (2f * period);
        bool back = p >= period;
        float k = (back ? p - period : p) / period;
        // The rocket rests for the first and last 15% of each 2.6 s trip, about 0.39 s at each
        // end. At t = 3.9 it is on the way back with k = 0.5, so hop and eased are 0.5 too.
        float hop = Math.Clamp((k - 0.15f) / 0.7f, 0f, 1f);
        float eased = hop * hop * (3f - (2f * hop));
        Vector2 from = back ? right : left;
        Vector2 to = back ? left : right;
        // These radii must match the Moon calls above, or the rocket floats over a moon or sinks
        // into it.
        float fromR = back ? 0.12f : 0.17f;
        float toR = back ? 0.17f : 0.12f;
        Vector2 a = from - new Vector2(0f, pen.V(fromR + 0.06f));
        Vector2 b = to - new Vector2(0f, pen.V(toR + 0.06f));
        Vector2 at = Vector2.Lerp(a, b, eased) - new Vector2(0f, MathF.Sin(eased * MathF.PI) * 0.3f);
        // Nose along the flight, leaning at most 70 degrees, and upright again on each moon.
        float dx = (b.X - a.X) * pen.Rect.Width;
        // The slope of the path above, in pixels so that the angle holds on any stage shape; a
        // change to the 0.3 arc height must be made in both.
        float dy = ((b.Y - a.Y) - (MathF.PI * MathF.Cos(eased * MathF.PI) * 0.3f)) * pen.Rect.Height;
        // Zero is straight up. Midway to the right moon on a square stage, 0.6 across and 0.17 up
        // give about 74 degrees, cut to 70.
        float heading = Math.Clamp(MathF.Atan2(dx, -dy) * 180f / MathF.PI, -70f, 70f);
        // At eased = 1 the float sine falls just below zero, and without the Max its root would be
        // NaN.
        float tilt = heading * MathF.Sqrt(Math.Max(0f, MathF.Sin(eased * MathF.PI)));
        float flame = hop > 0f && hop < 1f ? 1f : 0.35f;
        Rocket(in pen, at.X, at.Y, tilt, t, flame, card);
    }

    private static void Moon(in ArtPen pen, float u, float v, float radius, Color face, Color crater)
    {
        pen.Circle(u, v, radius, face);
        pen.Circle(u - pen.U(radius * 0.35f), v - pen.V(radius * 0.3f), radius * 0.22f, crater, outlined: false);
        pen.Circle(u + pen.U(radius * 0.4f), v + pen.V(radius * 0.15f), radius * 0.16f, crater, outlined: false);
        pen.Circle(u - pen.U(radius * 0.1f), v + pen.V(radius * 0.5f), radius * 0.12f, crater, outlined: false);
    }

    private static void Rocket(in ArtPen pen, float u, float v, float degrees, float t, float flame, AdvertCard card)
    {
        // Flickers between 60% and 100% of the flame's strength.
        float f = flame * (0.8f + (0.2f * MathF.Sin(t * 40f)));
        Span<Vector2> fire = [Turned(in pen, u, v, degrees, -0.03f, 0.07f), Turned(in pen, u, v, degrees, 0f, 0.07f + (0.11f * f)), Turned(in pen, u, v, degrees, 0.03f, 0.07f)];
        pen.Polygon(fire, Theme.Coin);
        Span<Vector2> finL = [Turned(in pen, u, v, degrees, -0.035f, 0.01f), Turned(in pen, u, v, degrees, -0.07f, 0.08f), Turned(in pen, u, v, degrees, -0.02f, 0.06f)];
        Span<Vector2> finR = [Turned(in pen, u, v, degrees, 0.035f, 0.01f), Turned(in pen, u, v, degrees, 0.07f, 0.08f), Turned(in pen, u, v, degrees, 0.02f, 0.06f)];
        pen.Polygon(finL, card.Accent);
        pen.Polygon(finR, card.Accent);
        Vector2 body = Turned(in pen, u, v, degrees, 0f, 0f);
        // Drawn after the flame and fins to cover their inner edges; negative y points to the
        // nose.
        pen.Box(body.X, body.Y, 0.08f, 0.16f, 0.04f, degrees, Theme.Panel);
        Span<Vector2> nose = [Turned(in pen, u, v, degrees, -0.036f, -0.05f), Turned(in pen, u, v, degrees, 0f, -0.11f), Turned(in pen, u, v, degrees, 0.036f, -0.05f)];
        pen.Polygon(nose, card.Accent);
        Vector2 window = Turned(in pen, u, v, degrees, 0f, -0.01f);
        pen.Circle(window.X, window.Y, 0.022f, Theme.SecondaryFace);
    }
}
