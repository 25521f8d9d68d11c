using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>
/// A factory on an overcast day: sawtooth halls and striped chimneys far off, a big gear, tanks and pipes nearer,
/// smoke rising from the chimneys and smog drifting.
/// </summary>
public static class FactoryBackdrop
{
    private const int PuffsPerChimney = 3;

    /// <summary>Seconds a puff of smoke takes from the chimney's top until it has faded.</summary>
    private const float PuffLife = 6f;

    private static readonly Vector4[] Clouds =
    [
        new(0.4f, 0.16f, 0.24f, 5f),
        new(0.9f, 0.27f, 0.18f, 7f),
    ];

    /// <summary>Chimneys: x of the centre and top as fractions of the view, width as a fraction of the width.</summary>
    private static readonly Vector3[] Chimneys = [new(0.2f, 0.36f, 0.055f), new(0.3f, 0.41f, 0.045f), new(0.8f, 0.38f, 0.05f)];

    /// <summary>Tanks: x of the centre, top as a fraction of the height, width as a fraction of the width.</summary>
    private static readonly Vector3[] Tanks = [new(0.1f, 0.56f, 0.16f), new(0.62f, 0.575f, 0.13f), new(0.9f, 0.55f, 0.18f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        float hallTop = c.Height * 0.52f;
        for (int i = 0; i < Chimneys.Length; i++)
        {
            Vector3 ch = Chimneys[i];
            float w = ch.Z * c.Width;
            float x = ch.X * c.Width - w * 0.5f;
            float top = ch.Y * c.Height;
            c.List.Rectangle(x, top, w, hallTop - top + 2f, p.Scenery);
            c.List.Rectangle(x - w * 0.1f, top - w * 0.15f, w * 1.2f, w * 0.3f, p.Scenery.Mix(p.SceneryShade, 0.35f));
            c.List.Rectangle(x, top + w * 0.5f, w, w * 0.35f, p.Accent);
            c.List.Rectangle(x, top + w * 1.25f, w, w * 0.35f, p.Accent);
        }
        // Halls with sawtooth roofs, one tooth after another.
        c.List.Rectangle(0f, hallTop, c.Width, line - hallTop, p.Far);
        int teeth = 7;
        float tooth = c.Width / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float x = i * tooth;
            c.List.Triangle(new Vector2(x, hallTop + 1f), new Vector2(x + tooth * 0.8f, hallTop - tooth * 0.45f), new Vector2(x + tooth * 0.8f, hallTop + 1f), p.Far);
            c.List.Rectangle(x + tooth * 0.8f - c.Width * 0.006f, hallTop - tooth * 0.45f, c.Width * 0.012f, tooth * 0.45f, p.Highlight.WithAlpha(150));
        }
        // A row of windows along the halls.
        float pane = c.Width * 0.045f;
        for (int i = 0; i < teeth; i++)
        {
            c.List.RoundedRectangle((i + 0.25f) * tooth, hallTop + c.Height * 0.018f, pane, pane * 0.7f, pane * 0.15f, p.SceneryShade.WithAlpha(140));
        }
        Gear(c, c.At(0.45f, 0.53f), c.Width * 0.11f);
        for (int i = 0; i < Tanks.Length; i++)
        {
            Vector3 t = Tanks[i];
            float w = t.Z * c.Width;
            float x = t.X * c.Width - w * 0.5f;
            float top = t.Y * c.Height;
            c.List.RoundedRectangle(x, top, w, line - top + w * 0.2f, w * 0.22f, p.Near);
            c.List.Rectangle(x, top + (line - top) * 0.35f, w, c.Height * 0.008f, p.SceneryShade);
            c.List.Rectangle(x, top + (line - top) * 0.7f, w, c.Height * 0.008f, p.SceneryShade);
        }
        // A pipe from the middle tank to the right one, over the yard.
        Vector2 from = c.At(0.62f, 0.6f);
        Vector2 bend = c.At(0.74f, 0.6f);
        Vector2 to = c.At(0.74f, 0.57f);
        float pipe = c.Width * 0.022f;
        c.List.Line(from, bend, pipe, p.SceneryShade);
        c.List.Line(bend, to, pipe, p.SceneryShade);
        c.List.Line(to, c.At(0.82f, 0.57f), pipe, p.SceneryShade);
        c.Band(line, p.Near);
        Smoke(c, time);
        c.DriftingClouds(Clouds, time);
    }

    /// <summary>A gear: a wheel of teeth with a hub and its hole showing the hall behind.</summary>
    private static void Gear(in BackdropCanvas c, Vector2 center, float radius)
    {
        BackdropPalette p = c.Palette;
        Span<Vector2> rim = stackalloc Vector2[40];
        for (int i = 0; i < 40; i++)
        {
            // Ten teeth, each a flat top of two points over a root of two.
            float a = (i + 0.5f) * MathF.Tau / 40f;
            float r = (i / 2) % 2 == 0 ? radius : radius * 0.8f;
            rim[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        c.List.Polygon(rim, p.SceneryShade);
        c.List.Circle(center, radius * 0.32f, p.Far);
    }

    /// <summary>Puffs rising from each chimney, growing and fading, each starting a third of a life after the last.</summary>
    private static void Smoke(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        for (int i = 0; i < Chimneys.Length; i++)
        {
            Vector3 ch = Chimneys[i];
            Vector2 top = c.At(ch.X, ch.Y) - new Vector2(0f, ch.Z * c.Width * 0.3f);
            for (int k = 0; k < PuffsPerChimney; k++)
            {
                float age = (time + i * 1.7f + k * PuffLife / PuffsPerChimney) % PuffLife / PuffLife;
                Vector2 at = top + new Vector2(age * c.Width * 0.06f, -age * c.Height * 0.1f);
                float radius = ch.Z * c.Width * (0.45f + 0.9f * age);
                c.List.Circle(at, radius, p.Highlight.WithAlpha((byte)(190 * (1f - age) * MathF.Min(1f, age * 6f))));
            }
        }
    }
}
