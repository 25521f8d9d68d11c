/*
 * Works out a whole frame from t alone and keeps nothing between calls. Paint calls PondParty once
 * the sky is down; it places the still and bobbing parts, then hands each leaping fish to Fish,
 * which sets its parts through Turned. Later shapes cover earlier ones, so call order is depth.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

// The scene of "Pond Party", the fishing game.
public static partial class AdvertPainter
{
    /// <summary>Fish leap out of the pond in turn, each with a splash, between lily pads that bob.</summary>
    private static void PondParty(in ArtPen pen, AdvertCard card, float t)
    {
        pen.Band(0.62f, 1f, Grass);
        pen.Band(0.62f, 0.64f, GrassEdge);
        CloudAt(in pen, 0.25f + (MathF.Sin(t * 0.3f) * 0.03f), 0.34f, 0.06f);
        CloudAt(in pen, 0.78f, 0.44f, 0.045f);
        // Ellipse draws no outline, so a larger dark one goes underneath, with pixels turned into
        // a fraction of Side.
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
            // Each fish leaps for the first half of a 3 s cycle; the 1.5 s offset makes the two
            // alternate.
            float local = (t + (i * period)) % (period * 2f);
            if (local > period)
            {
                continue;
            }
            float k = local / period;
            // Finished cycles step the start along three places: the first fish leaves from 0.22,
            // then 0.42, then 0.62.
            int which = ((int)((t + (i * period)) / (period * 2f)) + i) % 3;
            float startU = 0.22f + (which * 0.2f);
            float u = startU + (0.22f * k);
            float v = 0.8f - (MathF.Sin(k * MathF.PI) * 0.42f);
            float dir = MathF.Cos(k * MathF.PI);
            Fish(in pen, u, v, -dir * 55f, i == 0 ? Theme.PrimaryFace : Theme.Coin);
            if (k < 0.15f || k > 0.85f)
            {
                // Runs from 0 at the water to 1, so the drops close in from 0.09 to 0.05 on
                // leaving and spread again on landing.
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
        // The fish faces +x before turning; the tail goes first so the body covers its tip.
        Span<Vector2> tail = [Turned(in pen, u, v, degrees, -0.05f, 0f), Turned(in pen, u, v, degrees, -0.1f, -0.035f), Turned(in pen, u, v, degrees, -0.1f, 0.035f)];
        pen.Polygon(tail, color);
        Vector2 c = Turned(in pen, u, v, degrees, 0f, 0f);
        pen.Box(c.X, c.Y, 0.12f, 0.065f, 0.032f, degrees, color);
        Vector2 eye = Turned(in pen, u, v, degrees, 0.03f, -0.008f);
        pen.Circle(eye.X, eye.Y, 0.011f, Theme.Panel, outlined: false);
        pen.Circle(eye.X, eye.Y, 0.005f, Theme.Outline, outlined: false);
    }
}
