using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>
/// The party back in town: fireworks over a lit skyline, a garland of flags across the sky, string lights along the
/// hill, and balloons bobbing at the sides. Its four bright colours are the palette's scenery, highlight, accent and
/// cloud roles, none of them yellow, so the spared stickmen stay the only yellow in the view.
/// </summary>
public static class PartyBackdrop
{
    private const int Rays = 12;
    private const int Flags = 12;
    private const int Bulbs = 14;

    /// <summary>Fireworks: centre as fractions of the view and radius as a fraction of the width.</summary>
    private static readonly Vector3[] Fireworks = [new(0.2f, 0.2f, 0.12f), new(0.78f, 0.15f, 0.1f), new(0.55f, 0.33f, 0.08f), new(0.9f, 0.38f, 0.06f)];

    /// <summary>Houses: left and right edge as fractions of the width, top as a fraction of the height.</summary>
    private static readonly Vector3[] Houses =
    [
        new(-0.02f, 0.13f, 0.55f), new(0.13f, 0.25f, 0.5f), new(0.25f, 0.4f, 0.565f), new(0.4f, 0.5f, 0.48f),
        new(0.5f, 0.64f, 0.54f), new(0.64f, 0.75f, 0.5f), new(0.75f, 0.88f, 0.56f), new(0.88f, 1.02f, 0.515f),
    ];

    /// <summary>Balloons: x and y of the balloon as fractions of the view, and the phase of its bob.</summary>
    private static readonly Vector3[] Balloons = [new(0.07f, 0.47f, 0f), new(0.13f, 0.51f, 2f), new(0.92f, 0.45f, 4f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        for (int i = 0; i < Fireworks.Length; i++)
        {
            Vector3 f = Fireworks[i];
            Burst(c, c.At(f.X, f.Y), f.Z * c.Width, Bright(p, i));
        }
        Garland(c, 0.255f, 0.05f);
        for (int i = 0; i < Houses.Length; i++)
        {
            Vector3 h = Houses[i];
            float left = h.X * c.Width;
            float width = (h.Y - h.X) * c.Width;
            float top = h.Z * c.Height;
            c.List.Rectangle(left, top, width, line - top, p.Far);
            float pane = c.Width * 0.028f;
            Color lit = (i % 2 == 0 ? p.Scenery : p.Highlight).WithAlpha(110);
            c.List.RoundedRectangle(left + width * (i % 2 == 0 ? 0.3f : 0.62f) - pane * 0.5f, top + c.Height * 0.03f, pane, pane * 1.2f, pane * 0.2f, lit);
        }
        c.Band(line, p.Near);
        StringLights(c, line - c.Height * 0.015f);
        for (int i = 0; i < Balloons.Length; i++)
        {
            Vector3 b = Balloons[i];
            float bob = MathF.Sin(time * 1.6f + b.Z) * c.Height * 0.006f;
            Balloon(c, c.At(b.X, b.Y) + new Vector2(0f, bob), c.Width * 0.05f, Bright(p, i + 1), MathF.Sin(time * 1.1f + b.Z) * 0.08f);
        }
    }

    /// <summary>The party's four colours in turn.</summary>
    private static Color Bright(BackdropPalette p, int i) => (i % 4) switch
    {
        0 => p.Scenery,
        1 => p.Highlight,
        2 => p.Accent,
        _ => p.Cloud,
    };

    /// <summary>
    /// Three of the colours in turn, orange left out, for the flags and the lights: they hang where stickmen stand, and
    /// orange is the nearest to the spared ones' yellow.
    /// </summary>
    private static Color NearFigures(BackdropPalette p, int i) => (i % 3) switch
    {
        0 => p.Scenery,
        1 => p.Highlight,
        _ => p.Cloud,
    };

    private static void Burst(in BackdropCanvas c, Vector2 center, float radius, Color color)
    {
        for (int i = 0; i < Rays; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / Rays);
            Vector2 d = new(cos, sin);
            float reach = i % 2 == 0 ? 1f : 0.8f;
            c.List.Line(center + d * radius * 0.35f, center + d * radius * reach * 0.85f, radius * 0.07f, color.WithAlpha(150));
            c.List.Circle(center + d * radius * reach, radius * 0.055f, color.WithAlpha(200));
        }
    }

    /// <summary>Flags on a cord that sags across the view: the cord's ends at <paramref name="y"/>, its middle lower by <paramref name="sag"/> (fractions of the height).</summary>
    private static void Garland(in BackdropCanvas c, float y, float sag)
    {
        BackdropPalette p = c.Palette;
        Vector2 last = default;
        for (int i = 0; i <= Flags; i++)
        {
            float t = i / (float)Flags;
            Vector2 at = Cord(c, t, y, sag);
            if (i > 0)
            {
                c.List.Line(last, at, c.Width * 0.005f, p.SceneryShade.Mix(Color.White, 0.3f));
            }
            last = at;
        }
        float flag = c.Width / Flags * 0.42f;
        for (int i = 0; i < Flags; i++)
        {
            Vector2 a = Cord(c, (i + 0.2f) / Flags, y, sag);
            Vector2 b = Cord(c, (i + 0.8f) / Flags, y, sag);
            Vector2 tip = (a + b) * 0.5f + new Vector2(0f, flag * 1.3f);
            c.List.Triangle(a, b, tip, NearFigures(p, i));
        }
    }

    private static Vector2 Cord(in BackdropCanvas c, float t, float y, float sag) =>
        new(t * c.Width, c.Height * (y + sag * 4f * t * (1f - t)));

    private static void StringLights(in BackdropCanvas c, float y)
    {
        BackdropPalette p = c.Palette;
        c.List.Line(new Vector2(0f, y), new Vector2(c.Width, y), c.Width * 0.004f, p.SceneryShade.Mix(Color.White, 0.2f));
        for (int i = 0; i < Bulbs; i++)
        {
            float x = c.Width * (i + 0.5f) / Bulbs;
            Color bulb = NearFigures(p, i);
            c.List.RadialGradient(new Vector2(x, y + c.Width * 0.012f), c.Width * 0.03f, bulb.WithAlpha(110), bulb.WithAlpha(0));
            c.List.Circle(new Vector2(x, y + c.Width * 0.012f), c.Width * 0.011f, bulb);
        }
    }

    /// <summary>A balloon swaying on its string: the body, a shine, the knot and the string hanging below.</summary>
    private static void Balloon(in BackdropCanvas c, Vector2 center, float size, Color color, float sway)
    {
        Vector2 knot = center + new Vector2(MathF.Sin(sway) * size * 0.6f, MathF.Cos(sway) * size * 0.6f);
        c.List.Line(knot, knot + new Vector2(-sway * size * 4f, size * 1.8f), 2.5f, c.Palette.SceneryShade.Mix(Color.White, 0.35f));
        c.Oval(center, size * 1.2f, size, MathF.PI * 0.5f - sway, color);
        c.List.Triangle(knot + new Vector2(-size * 0.1f, size * 0.06f), knot + new Vector2(size * 0.1f, size * 0.06f), knot - new Vector2(0f, size * 0.08f), color);
        c.Oval(center + new Vector2(-size * 0.2f, -size * 0.25f), size * 0.3f, size * 0.14f, -0.9f, color.Mix(Color.White, 0.5f));
    }
}
