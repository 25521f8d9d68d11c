/*
 * Draws one advert scene purely from the time t, keeping nothing between calls, so a t that stands
 * still gives a still picture. BoltKart paints from back to front: sun, hills, grass, road,
 * stripes, speed lines, then the kart and its driver. HillAt and Wheel draw the repeated parts,
 * and what is drawn later covers what came before, so the order of calls matters.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

// The scene of "Bolt Kart", the racing game.
public static partial class AdvertPainter
{
    /// <summary>A kart bounces along a road whose stripes run past; wheels spin and speed lines trail behind.</summary>
    private static void BoltKart(in ArtPen pen, AdvertCard card, float t)
    {
        pen.Circle(0.8f, 0.36f, 0.1f, Theme.Coin, outlined: false);
        pen.Circle(0.8f, 0.36f, 0.075f, Sun, outlined: false);
        float scroll = t * 0.35f;
        for (int i = 0; i < 3; i++)
        {
            // The remainder is taken twice because C# keeps the sign and the scroll drives it
            // negative. Hills run from -0.15 up to 1.2, and 0.45 is a third of 1.35, so the
            // spacing stays even across the wrap.
            float hu = (((i * 0.45f) - (scroll * 0.3f)) % 1.35f + 1.35f) % 1.35f - 0.15f;
            HillAt(in pen, hu, 0.62f, 0.14f);
        }
        pen.Band(0.6f, 1f, Grass);
        pen.Band(0.68f, 0.9f, Theme.Ground);
        pen.Band(0.68f, 0.695f, Theme.GroundEdge);
        pen.Band(0.885f, 0.9f, Theme.GroundEdge);
        float stripe = 0.16f;
        float offset = (t * 1.2f) % (stripe * 2f);
        // Starts up to one period (0.32) left of the edge so stripes slide in. With offset 0.2 the
        // first spans -0.2 to -0.04, is clipped to nothing and skipped; the next starts at 0.12.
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
        // Body, driver and wheels all hang off ku and kv, so they sway and bounce as one.
        float kv = 0.74f - pen.V(bounce);
        for (int i = 0; i < 3; i++)
        {
            float lv = kv - pen.V(0.02f + (i * 0.035f));
            // Length swings between 0.07 and 0.17, each line out of step by i.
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
        // Degrees: two turns a second.
        float spin = t * 720f;
        for (int i = 0; i < 3; i++)
        {
            Vector2 end = pen.Around(u, v, radius * 0.8f, spin + (i * 120f));
            pen.Line(u, v, end.X, end.Y, 0.008f, Theme.StarOff, outlined: false);
        }
    }
}
