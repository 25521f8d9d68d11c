using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// The moving scene of a house advert at a moment: drawn from shapes in the game's outline and palette, looping every
/// few seconds so a video reads as one. Everything stays inside the rectangle it is given.
/// </summary>
public static class AdvertPainter
{
    private static readonly Color Cloud = Theme.Cloud;
    private static readonly Color Grass = Theme.Grass;
    private static readonly Color GrassEdge = Theme.GrassEdge;
    private static readonly Color Sun = Theme.AdvertSun;
    private static readonly Color MoonGold = Theme.AdvertMoonGold;
    private static readonly Color MoonGoldCrater = Theme.AdvertMoonGoldCrater;
    private static readonly Color MoonGrey = Theme.AdvertMoonGrey;
    private static readonly Color MoonGreyCrater = Theme.AdvertMoonGreyCrater;
    private static readonly Color Water = Theme.AdvertWater;
    private static readonly Color WaterEdge = Theme.AdvertWaterEdge;

    /// <summary>A rectangle at least this wide carries the game's name over its scene, as a video's opening title.</summary>
    public const float TitleMinWidth = 600f;

    /// <summary>
    /// Draws <paramref name="card"/>'s scene at <paramref name="seconds"/> into <paramref name="rect"/>: the scene
    /// takes the top <paramref name="stage"/> of it, and the floor of the scene carries on below.
    /// </summary>
    public static void Paint(DrawList list, AdvertCard card, UiRect rect, float seconds, float cornerRadius = 0f, float alpha = 1f, float stage = 1f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || alpha <= 0f)
        {
            return;
        }
        stage = Math.Clamp(stage, 0.2f, 1f);
        if (stage < 1f)
        {
            var floor = new ArtPen(list, rect, cornerRadius, alpha);
            floor.Band(stage - 0.01f, 1f, FloorOf(card));
            rect = rect with { Height = rect.Height * stage };
            cornerRadius = 0f;
        }
        var pen = new ArtPen(list, rect, cornerRadius, alpha);
        pen.Sky(card.SkyTop, card.SkyBottom);
        switch (card.Art)
        {
            case AdvertArt.TumbleTower: TumbleTower(in pen, card, seconds); break;
            case AdvertArt.RocketHop: RocketHop(in pen, card, seconds); break;
            case AdvertArt.PondParty: PondParty(in pen, card, seconds); break;
            case AdvertArt.BoltKart: BoltKart(in pen, card, seconds); break;
        }
        if (rect.Width >= TitleMinWidth)
        {
            Title(in pen, card, seconds);
        }
    }

    /// <summary>What lies under each scene, where the stage ends above the rest of the advert.</summary>
    private static Color FloorOf(AdvertCard card) => card.Art == AdvertArt.RocketHop ? card.SkyBottom : Grass;

    /// <summary>The game's name in its own colour, bobbing gently, as a video's opening title.</summary>
    private static void Title(in ArtPen pen, AdvertCard card, float t)
    {
        float bob = MathF.Sin(t * 2.2f) * 0.006f;
        float grow = Math.Clamp(t / 0.4f, 0f, 1f);
        float size = pen.Size(0.1f) * (0.85f + (0.15f * grow));
        pen.List.Text(card.Name, pen.At(0.5f, 0.17f + bob), size, pen.Fade(card.Accent), TextAnchor.MiddleCenter, pen.Outline, pen.OutlineWidth * 1.4f);
    }

    private static void CloudAt(in ArtPen pen, float u, float v, float size)
    {
        pen.Circle(u - pen.U(size * 0.9f), v + pen.V(size * 0.25f), size * 0.7f, Cloud, outlined: false);
        pen.Circle(u + pen.U(size * 0.9f), v + pen.V(size * 0.3f), size * 0.62f, Cloud, outlined: false);
        pen.Circle(u, v, size, Cloud, outlined: false);
    }

    /// <summary>Blocks sway on a stack; a new one drops in, lands with a squash and a "PERFECT!", then pops away for the next.</summary>
    private static void TumbleTower(in ArtPen pen, AdvertCard card, float t)
    {
        float drift = (t * 0.02f) % 1.4f;
        CloudAt(in pen, 0.15f + drift, 0.34f, 0.07f);
        CloudAt(in pen, 0.85f - (drift * 0.6f), 0.44f, 0.05f);
        pen.Band(0.84f, 1f, Grass);
        pen.Band(0.84f, 0.86f, GrassEdge);

        const float blockW = 0.36f;
        const float blockH = 0.1f;
        float ground = 0.84f;
        float u = 0.5f;
        float v = ground;
        float lean = MathF.Sin(t * 1.7f) * 2.2f;
        for (int i = 0; i < 4; i++)
        {
            float w = blockW - (i * 0.025f);
            float sway = MathF.Sin((t * 1.7f) + (i * 0.6f)) * 0.006f * i;
            u += sway;
            float cy = v - pen.V(blockH / 2f);
            pen.Box(u, cy, w, blockH, 0.025f, lean * i * 0.5f, BlockColor(i, card));
            pen.Box(u - pen.U(w * 0.3f), cy - pen.V(blockH * 0.18f), w * 0.22f, blockH * 0.16f, 0.02f, lean * i * 0.5f, Theme.Cloud, outlined: false);
            v -= pen.V(blockH);
        }

        const float period = 3f;
        float p = t % period;
        float landV = v - pen.V(blockH / 2f);
        float fallTime = 1.1f;
        float topW = blockW - (4 * 0.025f);
        if (p < fallTime)
        {
            float k = p / fallTime;
            float fromV = 0.3f;
            float cv = fromV + ((landV - fromV) * k * k);
            float swing = MathF.Sin(p * 5f) * 0.15f * (1f - k);
            pen.Box(u + swing, cv, topW, blockH, 0.025f, 0f, BlockColor(4, card));
        }
        else if (p < 2.5f)
        {
            float since = p - fallTime;
            float squash = since < 0.25f ? 1f - (MathF.Sin(since / 0.25f * MathF.PI) * 0.18f) : 1f;
            pen.Box(u, landV + pen.V(blockH * (1f - squash) / 2f), topW * (2f - squash), blockH * squash, 0.025f, lean * 2f, BlockColor(4, card));
            float pop = Math.Clamp(since / 0.3f, 0f, 1f);
            float rise = since * 0.04f;
            pen.List.Text("PERFECT!", pen.At(0.5f, landV - pen.V(0.16f) - rise), pen.Size(0.1f) * (0.6f + (0.4f * pop)),
                pen.Fade(Theme.Coin), TextAnchor.MiddleCenter, pen.Outline, pen.OutlineWidth * 0.9f);
            for (int s = 0; s < 5; s++)
            {
                Vector2 at = pen.Around(u, landV, 0.2f + (since * 0.12f), (s * 72f) + (since * 90f));
                pen.Star(at.X, at.Y, 0.025f * (1f - (since / 1.4f)), since * 200f, Theme.Coin);
            }
        }
        else
        {
            float k = 1f - ((p - 2.5f) / (period - 2.5f));
            pen.Box(u, landV, topW * k, blockH * k, 0.025f, (1f - k) * 90f, BlockColor(4, card));
        }
    }

    private static Color BlockColor(int i, AdvertCard card) => i switch
    {
        0 => card.Accent,
        1 => Theme.SecondaryFace,
        2 => Theme.Coin,
        3 => Theme.Danger,
        _ => Theme.Grass,
    };

    /// <summary>A point <paramref name="x"/>, <paramref name="y"/> (of the shorter side) from a centre, turned by <paramref name="degrees"/>.</summary>
    private static Vector2 Turned(in ArtPen pen, float u, float v, float degrees, float x, float y)
    {
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        return new Vector2(u + pen.U((x * cos) - (y * sin)), v + pen.V((x * sin) + (y * cos)));
    }

    /// <summary>A rocket hops along an arc from one moon to the other and back, its flame flickering, under twinkling stars.</summary>
    private static void RocketHop(in ArtPen pen, AdvertCard card, float t)
    {
        for (int i = 0; i < 18; i++)
        {
            float su = Hash(i * 2) * 0.94f + 0.03f;
            float sv = Hash((i * 2) + 1) * 0.7f + 0.03f;
            float twinkle = 0.5f + (0.5f * MathF.Sin((t * 2.4f) + (i * 1.7f)));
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
        float hop = Math.Clamp((k - 0.15f) / 0.7f, 0f, 1f);
        float eased = hop * hop * (3f - (2f * hop));
        Vector2 from = back ? right : left;
        Vector2 to = back ? left : right;
        float fromR = back ? 0.12f : 0.17f;
        float toR = back ? 0.17f : 0.12f;
        Vector2 a = from - new Vector2(0f, pen.V(fromR + 0.06f));
        Vector2 b = to - new Vector2(0f, pen.V(toR + 0.06f));
        Vector2 at = Vector2.Lerp(a, b, eased) - new Vector2(0f, MathF.Sin(eased * MathF.PI) * 0.3f);
        // Nose along the flight, leaning at most 70 degrees, and upright again on each moon.
        float dx = (b.X - a.X) * pen.Rect.Width;
        float dy = ((b.Y - a.Y) - (MathF.PI * MathF.Cos(eased * MathF.PI) * 0.3f)) * pen.Rect.Height;
        float heading = Math.Clamp(MathF.Atan2(dx, -dy) * 180f / MathF.PI, -70f, 70f);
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
        float f = flame * (0.8f + (0.2f * MathF.Sin(t * 40f)));
        Span<Vector2> fire = [Turned(in pen, u, v, degrees, -0.03f, 0.07f), Turned(in pen, u, v, degrees, 0f, 0.07f + (0.11f * f)), Turned(in pen, u, v, degrees, 0.03f, 0.07f)];
        pen.Polygon(fire, Theme.Coin);
        Span<Vector2> finL = [Turned(in pen, u, v, degrees, -0.035f, 0.01f), Turned(in pen, u, v, degrees, -0.07f, 0.08f), Turned(in pen, u, v, degrees, -0.02f, 0.06f)];
        Span<Vector2> finR = [Turned(in pen, u, v, degrees, 0.035f, 0.01f), Turned(in pen, u, v, degrees, 0.07f, 0.08f), Turned(in pen, u, v, degrees, 0.02f, 0.06f)];
        pen.Polygon(finL, card.Accent);
        pen.Polygon(finR, card.Accent);
        Vector2 body = Turned(in pen, u, v, degrees, 0f, 0f);
        pen.Box(body.X, body.Y, 0.08f, 0.16f, 0.04f, degrees, Theme.Panel);
        Span<Vector2> nose = [Turned(in pen, u, v, degrees, -0.036f, -0.05f), Turned(in pen, u, v, degrees, 0f, -0.11f), Turned(in pen, u, v, degrees, 0.036f, -0.05f)];
        pen.Polygon(nose, card.Accent);
        Vector2 window = Turned(in pen, u, v, degrees, 0f, -0.01f);
        pen.Circle(window.X, window.Y, 0.022f, Theme.SecondaryFace);
    }

    /// <summary>Fish leap out of the pond in turn, each with a splash, between lily pads that bob.</summary>
    private static void PondParty(in ArtPen pen, AdvertCard card, float t)
    {
        pen.Band(0.62f, 1f, Grass);
        pen.Band(0.62f, 0.64f, GrassEdge);
        CloudAt(in pen, 0.25f + (MathF.Sin(t * 0.3f) * 0.03f), 0.34f, 0.06f);
        CloudAt(in pen, 0.78f, 0.44f, 0.045f);
        pen.Ellipse(0.5f, 0.8f, 0.46f + (pen.OutlineWidth / pen.Side), 0.2f + (pen.OutlineWidth / pen.Side), Theme.Outline);
        pen.Ellipse(0.5f, 0.8f, 0.46f, 0.2f, WaterEdge);
        pen.Ellipse(0.5f, 0.79f, 0.43f, 0.17f, Water);
        for (int i = 0; i < 3; i++)
        {
            float bob = MathF.Sin((t * 2f) + (i * 2.1f)) * 0.004f;
            float pu = 0.25f + (i * 0.25f);
            float pv = 0.82f + (i == 1 ? 0.04f : -0.01f) + bob;
            pen.Ellipse(pu, pv, 0.055f, 0.024f, GrassEdge);
            pen.Ellipse(pu, pv - 0.004f, 0.05f, 0.02f, Grass);
        }

        const float period = 1.5f;
        for (int i = 0; i < 2; i++)
        {
            float local = (t + (i * period)) % (period * 2f);
            if (local > period)
            {
                continue;
            }
            float k = local / period;
            int which = ((int)((t + (i * period)) / (period * 2f)) + i) % 3;
            float startU = 0.22f + (which * 0.2f);
            float u = startU + (0.22f * k);
            float v = 0.8f - (MathF.Sin(k * MathF.PI) * 0.42f);
            float dir = MathF.Cos(k * MathF.PI);
            Fish(in pen, u, v, -dir * 55f, i == 0 ? Theme.PrimaryFace : Theme.Coin);
            if (k < 0.15f || k > 0.85f)
            {
                float splash = k < 0.15f ? k / 0.15f : (1f - k) / 0.15f;
                for (int d = 0; d < 4; d++)
                {
                    Vector2 drop = pen.Around(k < 0.5f ? startU : startU + 0.22f, 0.78f, 0.05f + (0.04f * (1f - splash)), 200f + (d * 45f));
                    pen.Circle(drop.X, drop.Y, 0.012f, Theme.Panel, outlined: false);
                }
            }
        }
    }

    private static void Fish(in ArtPen pen, float u, float v, float degrees, Color color)
    {
        Span<Vector2> tail = [Turned(in pen, u, v, degrees, -0.05f, 0f), Turned(in pen, u, v, degrees, -0.1f, -0.035f), Turned(in pen, u, v, degrees, -0.1f, 0.035f)];
        pen.Polygon(tail, color);
        Vector2 c = Turned(in pen, u, v, degrees, 0f, 0f);
        pen.Box(c.X, c.Y, 0.12f, 0.065f, 0.032f, degrees, color);
        Vector2 eye = Turned(in pen, u, v, degrees, 0.03f, -0.008f);
        pen.Circle(eye.X, eye.Y, 0.011f, Theme.Panel, outlined: false);
        pen.Circle(eye.X, eye.Y, 0.005f, Theme.Outline, outlined: false);
    }

    /// <summary>A kart bounces along a road whose stripes run past; wheels spin and speed lines trail behind.</summary>
    private static void BoltKart(in ArtPen pen, AdvertCard card, float t)
    {
        pen.Circle(0.8f, 0.36f, 0.1f, Theme.Coin, outlined: false);
        pen.Circle(0.8f, 0.36f, 0.075f, Sun, outlined: false);
        float scroll = t * 0.35f;
        for (int i = 0; i < 3; i++)
        {
            float hu = (((i * 0.45f) - (scroll * 0.3f)) % 1.35f + 1.35f) % 1.35f - 0.15f;
            HillAt(in pen, hu, 0.62f, 0.14f);
        }
        pen.Band(0.6f, 1f, Grass);
        pen.Band(0.68f, 0.9f, Theme.Ground);
        pen.Band(0.68f, 0.695f, Theme.GroundEdge);
        pen.Band(0.885f, 0.9f, Theme.GroundEdge);
        float stripe = 0.16f;
        float offset = (t * 1.2f) % (stripe * 2f);
        for (float su = -offset; su < 1f; su += stripe * 2f)
        {
            float from = Math.Max(0.02f, su);
            float to = Math.Min(0.98f, su + stripe);
            if (to > from)
            {
                pen.Line(from, 0.79f, to, 0.79f, 0.012f, Theme.Panel, outlined: false);
            }
        }

        float bounce = MathF.Abs(MathF.Sin(t * 9f)) * 0.012f;
        float ku = 0.48f + (MathF.Sin(t * 0.9f) * 0.08f);
        float kv = 0.74f - pen.V(bounce);
        for (int i = 0; i < 3; i++)
        {
            float lv = kv - pen.V(0.02f + (i * 0.035f));
            float len = 0.12f + (0.05f * MathF.Sin((t * 6f) + i));
            pen.Line(ku - pen.U(0.2f + len), lv, ku - pen.U(0.2f), lv, 0.01f, Theme.Panel.WithAlpha(200), outlined: false);
        }
        pen.Box(ku, kv - pen.V(0.03f), 0.3f, 0.08f, 0.035f, 0f, card.Accent);
        pen.Box(ku + pen.U(0.11f), kv - pen.V(0.08f), 0.05f, 0.05f, 0.015f, -20f, card.AccentEdge);
        pen.Line(ku - pen.U(0.02f), kv - pen.V(0.06f), ku - pen.U(0.02f), kv - pen.V(0.12f), 0.02f, Theme.Panel);
        pen.Circle(ku - pen.U(0.02f), kv - pen.V(0.15f), 0.04f, Theme.StickmanTarget);
        pen.Circle(ku - pen.U(0.005f), kv - pen.V(0.155f), 0.006f, Theme.Outline, outlined: false);
        pen.Circle(ku + pen.U(0.015f), kv - pen.V(0.155f), 0.006f, Theme.Outline, outlined: false);
        pen.Line(ku - pen.U(0.005f), kv - pen.V(0.132f), ku + pen.U(0.016f), kv - pen.V(0.134f), 0.005f, Theme.Outline, outlined: false);
        pen.Box(ku - pen.U(0.02f), kv - pen.V(0.185f), 0.09f, 0.028f, 0.014f, 0f, Theme.Danger);
        Wheel(in pen, ku - pen.U(0.1f), kv + pen.V(0.025f), 0.045f, t);
        Wheel(in pen, ku + pen.U(0.1f), kv + pen.V(0.025f), 0.045f, t);
    }

    private static void HillAt(in ArtPen pen, float u, float v, float radius)
    {
        if (u - pen.U(radius) > 1f || u + pen.U(radius) < 0f)
        {
            return;
        }
        // Hills peek over the grass line; those near the edges are trimmed so none leaves the advert's rectangle.
        float r = Math.Min(radius, Math.Min(u, 1f - u) * pen.Rect.Width / pen.Side);
        if (r > 0.02f)
        {
            pen.Circle(u, v + pen.V(r * 0.55f), r, GrassEdge);
        }
    }

    private static void Wheel(in ArtPen pen, float u, float v, float radius, float t)
    {
        pen.Circle(u, v, radius, Theme.Outline);
        pen.Circle(u, v, radius * 0.45f, Theme.StarOff, outlined: false);
        float spin = t * 720f;
        for (int i = 0; i < 3; i++)
        {
            Vector2 end = pen.Around(u, v, radius * 0.8f, spin + (i * 120f));
            pen.Line(u, v, end.X, end.Y, 0.008f, Theme.StarOff, outlined: false);
        }
    }

    /// <summary>A steady number in [0, 1) for a star's place, the same every frame.</summary>
    private static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
