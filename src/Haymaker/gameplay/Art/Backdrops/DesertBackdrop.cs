/*
 * Paints one frame of the desert, back to front, on the canvas passed in. Draw lays down the mesas
 * and their stripes, then the dunes, ground, rocks and cacti, and last the clouds; later shapes
 * cover earlier ones, so the order of calls sets the depth. Positions and sizes are fractions of
 * the view, so the scene scales with it. Time reaches only the clouds, and Cactus builds each
 * plant from a foot point and a height.
 */
using System.Numerics;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>A hot afternoon in the desert: flat-topped mesas, dunes, tall cacti and a few rocks, thin clouds drifting.</summary>
public static class DesertBackdrop
{
    private static readonly Vector4[] Clouds =
    [
        new(0.3f, 0.2f, 0.17f, 6f),
        new(0.7f, 0.33f, 0.12f, 8f),
    ];

    private static readonly Vector2[] LeftMesa = [new(-0.02f, 0.64f), new(0.03f, 0.5f), new(0.06f, 0.485f), new(0.3f, 0.485f), new(0.33f, 0.5f), new(0.4f, 0.64f)];
    private static readonly Vector2[] RightMesa = [new(0.5f, 0.64f), new(0.58f, 0.53f), new(0.61f, 0.52f), new(1.02f, 0.52f), new(1.02f, 0.64f)];
    /// <summary>
    /// The base at 0.53 lies just below the right mesa's flat top at 0.52. Both are filled with the
    /// same colour, so the two outlines join without a gap.
    /// </summary>
    private static readonly Vector2[] Butte = [new(0.68f, 0.53f), new(0.7f, 0.455f), new(0.72f, 0.445f), new(0.79f, 0.445f), new(0.81f, 0.455f), new(0.83f, 0.53f)];

    private static readonly Vector3[] Dunes = [new(0.12f, 0.05f, 0.45f), new(0.62f, 0.07f, 0.55f), new(1.1f, 0.04f, 0.4f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        c.Shape(LeftMesa, p.Far);
        c.Shape(RightMesa, p.Far);
        c.Shape(Butte, p.Far);
        // Bands of darker rock along the mesas.
        float band = c.Height * 0.008f;
        // These stripes are placed by hand to match the outlines above and do not follow them:
        // reshaping a mesa means moving its stripes too.
        c.List.Rectangle(c.Width * 0.045f, c.Height * 0.52f, c.Width * 0.3f, band, p.Highlight);
        c.List.Rectangle(c.Width * 0.02f, c.Height * 0.565f, c.Width * 0.35f, band, p.Highlight);
        c.List.Rectangle(c.Width * 0.6f, c.Height * 0.56f, c.Width * 0.42f, band, p.Highlight);
        c.List.Rectangle(c.Width * 0.7f, c.Height * 0.48f, c.Width * 0.11f, band, p.Highlight);
        c.Domes(Dunes, line, p.Near);
        c.Band(line, p.Near);
        c.Mound(new Vector2(c.Width * 0.34f, line + c.Height * 0.03f), c.Width * 0.045f, c.Width * 0.04f, p.Accent);
        c.Mound(new Vector2(c.Width * 0.4f, line + c.Height * 0.032f), c.Width * 0.028f, c.Width * 0.022f, p.Accent);
        c.Mound(new Vector2(c.Width * 0.68f, line - c.Height * 0.004f), c.Width * 0.03f, c.Width * 0.024f, p.Accent);
        Cactus(c, new Vector2(c.Width * 0.15f, line + c.Height * 0.02f), c.Height * 0.15f);
        Cactus(c, new Vector2(c.Width * 0.86f, line + c.Height * 0.005f), c.Height * 0.1f);
        // Y grows downwards, so this foot is the highest of the three. It goes with the smallest
        // height, which makes the plant look farthest away.
        Cactus(c, new Vector2(c.Width * 0.5f, line - c.Height * 0.035f), c.Height * 0.05f);
        c.DriftingClouds(Clouds, time);
    }

    /// <summary>A saguaro: a rounded trunk with one arm raised on each side and a lighter stripe down it.</summary>
    private static void Cactus(in BackdropCanvas c, Vector2 foot, float height)
    {
        BackdropPalette p = c.Palette;
        float w = height * 0.2f;
        float r = w * 0.5f;
        c.List.RoundedRectangle(foot.X - w * 0.5f, foot.Y - height, w, height, r, p.Scenery);
        // Left arm: out, then up.
        c.List.RoundedRectangle(foot.X - w * 1.6f, foot.Y - height * 0.5f, w * 1.3f, w * 0.7f, w * 0.35f, p.Scenery);
        // Shares its outer edge, 1.6 w from the middle, with the piece before it and overlaps it
        // by 0.04 of the height, so the elbow shows no seam.
        c.List.RoundedRectangle(foot.X - w * 1.6f, foot.Y - height * 0.78f, w * 0.7f, height * 0.32f, w * 0.35f, p.Scenery);
        // Right arm, lower.
        c.List.RoundedRectangle(foot.X + w * 0.3f, foot.Y - height * 0.36f, w * 1.3f, w * 0.7f, w * 0.35f, p.Scenery);
        c.List.RoundedRectangle(foot.X + w * 0.9f, foot.Y - height * 0.62f, w * 0.7f, height * 0.3f, w * 0.35f, p.Scenery);
        c.List.RoundedRectangle(foot.X - w * 0.08f, foot.Y - height * 0.92f, w * 0.16f, height * 0.85f, w * 0.08f, p.SceneryShade);
    }
}
