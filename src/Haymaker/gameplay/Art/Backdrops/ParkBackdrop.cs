/*
 * Paints one frame of the park, back to front. The trees go between the far and the near hills, so
 * the near hills can cover their feet, and the bushes come after the ground band. Tree draws one
 * tree upwards from its foot, with every part sized by the canopy radius. Time is passed only to
 * the clouds.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>A morning in the park: green hills, round trees and bushes, flowers, clouds drifting.</summary>
public static class ParkBackdrop
{
    private static readonly Vector4[] Clouds =
    [
        new(0.22f, 0.17f, 0.23f, 9f),
        new(0.80f, 0.14f, 0.18f, 6f),
        new(0.60f, 0.29f, 0.13f, 11f),
        new(0.08f, 0.39f, 0.15f, 7f),
    ];

    private static readonly Vector3[] FarHills = [new(0.05f, 0.10f, 0.55f), new(0.55f, 0.13f, 0.6f), new(1.02f, 0.09f, 0.5f)];
    private static readonly Vector3[] NearHills = [new(0.28f, 0.07f, 0.55f), new(0.85f, 0.06f, 0.5f)];

    /// <summary>Trees: x as a fraction of the width, foot above the hill line and canopy radius (fractions of the width).</summary>
    private static readonly Vector3[] Trees = [new(0.1f, 0.045f, 0.075f), new(0.34f, 0.075f, 0.05f), new(0.66f, 0.06f, 0.06f), new(0.92f, 0.04f, 0.085f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        c.Domes(FarHills, line - c.Height * 0.025f, p.Far);
        for (int i = 0; i < Trees.Length; i++)
        {
            Vector3 t = Trees[i];
            Tree(c, new Vector2(t.X * c.Width, line - t.Y * c.Width), t.Z * c.Width);
        }
        c.Domes(NearHills, line, p.Near);
        c.Band(line, p.Near);
        // Bushes and flowers along the foot of the near hills.
        for (int i = 0; i < 5; i++)
        {
            // Bushes are 0.21 of the width apart, from 0.08 for the first to 0.92 for the fifth,
            // before the hash shifts them. Hash gets the index and a fixed number, 7 for place and
            // 8 for size, but no time.
            float x = c.Width * (0.08f + 0.21f * i + 0.05f * BackdropCanvas.Hash(i, 7));
            float y = line + c.Height * 0.035f;
            float r = c.Width * (0.035f + 0.02f * BackdropCanvas.Hash(i, 8));
            c.List.Circle(new Vector2(x - r * 0.7f, y), r * 0.75f, p.SceneryShade);
            c.List.Circle(new Vector2(x + r * 0.6f, y + r * 0.1f), r * 0.7f, p.SceneryShade);
            c.List.Circle(new Vector2(x, y - r * 0.25f), r, p.SceneryShade);
            // The flower sits on the bush's right edge: its centre is about 0.76 r from that of
            // the right lobe, whose radius is 0.7 r.
            c.List.Circle(new Vector2(x + r * 1.3f, y - r * 0.2f), r * 0.16f, p.Accent);
        }
        c.DriftingClouds(Clouds, time);
    }

    private static void Tree(in BackdropCanvas c, Vector2 foot, float radius)
    {
        BackdropPalette p = c.Palette;
        c.List.RoundedRectangle(foot.X - radius * 0.14f, foot.Y - radius * 1.6f, radius * 0.28f, radius * 1.6f, radius * 0.1f, p.Highlight);
        // The crown's centre is 1.9 radii above the foot and the trunk is 1.6 tall, so the crown
        // hides the trunk's top 0.7.
        Vector2 crown = foot - new Vector2(0f, radius * 1.9f);
        c.List.Circle(crown + new Vector2(-radius * 0.55f, radius * 0.2f), radius * 0.7f, p.SceneryShade);
        c.List.Circle(crown + new Vector2(radius * 0.6f, radius * 0.25f), radius * 0.65f, p.SceneryShade);
        // Drawn over the two darker lobes, which then show only at the sides, each reaching 1.25
        // radii from the middle.
        c.List.Circle(crown, radius, p.Scenery);
        c.List.Circle(crown + new Vector2(-radius * 0.3f, -radius * 0.35f), radius * 0.35f, p.Scenery.Mix(Color.White, 0.15f));
    }
}
