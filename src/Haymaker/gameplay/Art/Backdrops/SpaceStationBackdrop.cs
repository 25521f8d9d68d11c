using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>
/// Out at the space station: deep space with stars (a few twinkling), a ringed planet and a small moon, the station's
/// truss with modules and solar wings, a beacon blinking on its hub, and the curve of the hull below.
/// </summary>
public static class SpaceStationBackdrop
{
    private const int StarCount = 44;
    private const int Twinkling = 6;
    private const float StarsBelow = 0.62f;
    private const int RingPoints = 24;

    private static readonly Vector3[] Hull = [new(0.5f, 0.07f, 1.1f)];

    /// <summary>Modules along the truss: left and right edge as fractions of the width, height as a fraction of the view's height.</summary>
    private static readonly Vector3[] Modules = [new(0.04f, 0.27f, 0.05f), new(0.41f, 0.59f, 0.075f), new(0.73f, 0.95f, 0.05f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        c.Stars(StarCount, Twinkling, StarsBelow, Color.White);
        c.List.Circle(c.At(0.16f, 0.17f), c.Width * 0.03f, p.Scenery.Mix(Color.White, 0.3f));
        c.List.Circle(c.At(0.155f, 0.165f), c.Width * 0.012f, p.Scenery.Mix(Color.White, 0.15f));
        Planet(c, c.At(p.LightAt.X, p.LightAt.Y), c.Width * 0.12f);
        Station(c);
        c.Domes(Hull, c.Line, p.Far);
        c.Band(c.Line, p.Near);
        c.TwinklingStars(Twinkling, StarsBelow, Color.White, time);
        // The hub's beacon breathes rather than blinks, so it never flashes at the player.
        float pulse = 0.5f + 0.5f * MathF.Sin(time * 2.4f);
        Vector2 beacon = c.At(0.5f, 0.5f) - new Vector2(0f, Modules[1].Z * c.Height * 0.5f + c.Width * 0.06f);
        c.List.Circle(beacon, c.Width * (0.012f + 0.006f * pulse), p.Accent.Mix(Theme.Danger, 0.6f).WithAlpha((byte)(120 + 135 * pulse)));
    }

    private static void Planet(in BackdropCanvas c, Vector2 center, float radius)
    {
        BackdropPalette p = c.Palette;
        Color ring = p.Accent.Mix(Color.White, 0.45f);
        Ring(c, center, radius, ring, back: true);
        c.List.Circle(center, radius, p.Accent.Mix(p.SkyTop, 0.3f));
        c.List.Circle(center + new Vector2(-radius * 0.12f, -radius * 0.12f), radius * 0.86f, p.Accent);
        c.List.RoundedRectangle(center.X - radius * 0.75f, center.Y - radius * 0.3f, radius * 1.4f, radius * 0.16f, radius * 0.08f, p.Accent.Mix(p.SkyTop, 0.15f));
        c.List.RoundedRectangle(center.X - radius * 0.6f, center.Y + radius * 0.15f, radius * 1.1f, radius * 0.12f, radius * 0.06f, p.Accent.Mix(Color.White, 0.2f));
        Ring(c, center, radius, ring, back: false);
    }

    /// <summary>Half of the planet's tilted ring: the far half before the planet is drawn, the near half after.</summary>
    private static void Ring(in BackdropCanvas c, Vector2 center, float radius, Color color, bool back)
    {
        Vector2 radii = new(radius * 1.75f, radius * 0.42f);
        (float sin, float cos) = MathF.SinCos(-0.28f);
        Vector2 last = default;
        for (int i = 0; i <= RingPoints; i++)
        {
            float a = (back ? MathF.PI : 0f) + i * MathF.PI / RingPoints;
            Vector2 e = new(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            Vector2 point = center + new Vector2(e.X * cos - e.Y * sin, e.X * sin + e.Y * cos);
            if (i > 0)
            {
                c.List.Line(last, point, radius * 0.09f, color);
            }
            last = point;
        }
    }

    private static void Station(in BackdropCanvas c)
    {
        BackdropPalette p = c.Palette;
        float y = c.Height * 0.5f;
        float beam = c.Width * 0.01f;
        c.List.Line(new Vector2(-beam, y - c.Height * 0.012f), new Vector2(c.Width + beam, y - c.Height * 0.012f), beam, p.SceneryShade);
        c.List.Line(new Vector2(-beam, y + c.Height * 0.012f), new Vector2(c.Width + beam, y + c.Height * 0.012f), beam, p.SceneryShade);
        for (int i = 0; i < 12; i++)
        {
            float x = c.Width * i / 12f;
            c.List.Line(new Vector2(x, y - c.Height * 0.012f), new Vector2(x + c.Width / 12f, y + c.Height * 0.012f), beam * 0.6f, p.SceneryShade);
        }
        Wing(c, c.At(0.335f, 0.42f));
        Wing(c, c.At(0.335f, 0.58f));
        Wing(c, c.At(0.665f, 0.42f));
        Wing(c, c.At(0.665f, 0.58f));
        for (int i = 0; i < Modules.Length; i++)
        {
            Vector3 m = Modules[i];
            float left = m.X * c.Width;
            float width = (m.Y - m.X) * c.Width;
            float height = m.Z * c.Height;
            c.List.RoundedRectangle(left, y - height * 0.5f, width, height, height * 0.5f, p.Scenery);
            c.List.Rectangle(left + width * 0.2f, y - height * 0.5f, width * 0.03f, height, p.SceneryShade);
            c.List.Rectangle(left + width * 0.77f, y - height * 0.5f, width * 0.03f, height, p.SceneryShade);
            for (int k = 0; k < 3; k++)
            {
                c.List.Circle(new Vector2(left + width * (0.35f + 0.15f * k), y), height * 0.14f, p.Highlight);
            }
        }
        // The hub's dome on the middle module, with its window looking out.
        Vector2 dome = new(c.Width * 0.5f, y - Modules[1].Z * c.Height * 0.5f + 2f);
        c.Mound(dome, c.Width * 0.075f, c.Width * 0.06f, p.Scenery);
        c.Mound(dome, c.Width * 0.045f, c.Width * 0.038f, p.Highlight.WithAlpha(170));
    }

    /// <summary>A solar wing on a short mast off the truss: a dark panel with a lighter grid.</summary>
    private static void Wing(in BackdropCanvas c, Vector2 center)
    {
        BackdropPalette p = c.Palette;
        float w = c.Width * 0.13f;
        float h = c.Height * 0.05f;
        float y = c.Height * 0.5f;
        c.List.Line(new Vector2(center.X, y), center, c.Width * 0.006f, p.SceneryShade);
        c.List.Rectangle(center.X - w * 0.5f, center.Y - h * 0.5f, w, h, p.SceneryShade);
        Color grid = p.Highlight.WithAlpha(110);
        for (int i = 1; i < 4; i++)
        {
            float x = center.X - w * 0.5f + w * i / 4f;
            c.List.Line(new Vector2(x, center.Y - h * 0.5f), new Vector2(x, center.Y + h * 0.5f), 2f, grid);
        }
        c.List.Line(new Vector2(center.X - w * 0.5f, center.Y), new Vector2(center.X + w * 0.5f, center.Y), 2f, grid);
    }
}
