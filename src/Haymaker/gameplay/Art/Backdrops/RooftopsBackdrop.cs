/*
 * Paints one frame of the city, back to front: far towers with their window strips and antenna,
 * then the nearer roofs, the water tank, the ground band and the clouds. Towers and roofs come
 * from tables of fractions, scaled to the view on each call. The antenna and the tank have
 * positions of their own that must agree with those tables. Only the clouds use time.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>Late morning over the city: a pale skyline of towers, nearer roofs with windows and a water tank, clouds drifting.</summary>
public static class RooftopsBackdrop
{
    private static readonly Vector4[] Clouds =
    [
        new(0.30f, 0.15f, 0.2f, 8f),
        new(0.85f, 0.24f, 0.15f, 10f),
        new(0.05f, 0.3f, 0.12f, 6f),
    ];

    /// <summary>Towers: left and right edge as fractions of the width, top as a fraction of the height.</summary>
    private static readonly Vector3[] FarTowers =
    [
        new(-0.02f, 0.12f, 0.43f), new(0.12f, 0.21f, 0.5f), new(0.21f, 0.35f, 0.38f), new(0.35f, 0.44f, 0.47f),
        new(0.44f, 0.57f, 0.33f), new(0.57f, 0.66f, 0.45f), new(0.66f, 0.8f, 0.4f), new(0.8f, 0.9f, 0.49f), new(0.9f, 1.02f, 0.37f),
    ];

    /// <summary>
    /// Laid out like the towers. Each right edge is the next one's left, and the row runs from
    /// -0.02 to 1.02, so no gap opens between roofs or at the sides of the view.
    /// </summary>
    private static readonly Vector3[] NearRoofs =
    [
        new(-0.02f, 0.17f, 0.545f), new(0.17f, 0.3f, 0.58f), new(0.3f, 0.5f, 0.53f),
        new(0.5f, 0.63f, 0.57f), new(0.63f, 0.81f, 0.54f), new(0.81f, 1.02f, 0.565f),
    ];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        for (int i = 0; i < FarTowers.Length; i++)
        {
            Vector3 t = FarTowers[i];
            float left = t.X * c.Width;
            float width = (t.Y - t.X) * c.Width;
            float top = t.Z * c.Height;
            c.List.Rectangle(left, top, width, line - top, p.Far);
            // Lit window columns.
            int columns = width > c.Width * 0.12f ? 3 : 2;
            float strip = c.Width * 0.014f;
            for (int k = 0; k < columns; k++)
            {
                // Spaces the strips evenly, walls included: three columns are centred at 1/4, 1/2
                // and 3/4 of the tower, two at 1/3 and 2/3. A tower 0.13 of the view wide gets
                // three, one of 0.09 gets two.
                float x = left + width * (k + 1f) / (columns + 1f) - strip * 0.5f;
                // As long as the tower but starting 0.025 of the height lower, so each strip runs
                // that far past the hill line. The band has to be drawn later to cover the ends.
                c.List.RoundedRectangle(x, top + c.Height * 0.025f, strip, line - top, strip * 0.5f, p.Scenery);
            }
        }
        // An antenna with a warning light on the tallest tower.
        Vector2 mast = c.At(0.505f, 0.33f);
        // The mast's base repeats the fifth tower by hand: 0.505 is midway between its edges, 0.44
        // and 0.57, and 0.33 is its top. Change that tower and this point must change with it.
        c.List.Line(mast, mast - new Vector2(0f, c.Height * 0.045f), c.Width * 0.008f, p.Far);
        c.List.Circle(mast - new Vector2(0f, c.Height * 0.045f), c.Width * 0.011f, p.Accent);
        for (int i = 0; i < NearRoofs.Length; i++)
        {
            Vector3 r = NearRoofs[i];
            float left = r.X * c.Width;
            float width = (r.Y - r.X) * c.Width;
            float top = r.Z * c.Height;
            c.List.Rectangle(left, top, width, line - top, p.Near);
            // The ledge starts 0.008 of the height above the wall and is 0.012 thick, so it
            // overlaps the wall by 0.004.
            c.List.Rectangle(left, top - c.Height * 0.008f, width, c.Height * 0.012f, p.SceneryShade);
            float pane = c.Width * 0.035f;
            for (int row = 0; row < 2; row++)
            {
                for (int k = 0; k < 2; k++)
                {
                    float x = left + width * (k == 0 ? 0.28f : 0.72f) - pane * 0.5f;
                    float y = top + c.Height * (0.03f + row * 0.045f);
                    c.List.RoundedRectangle(x, y, pane, pane * 1.3f, pane * 0.2f, p.SceneryShade);
                }
            }
        }
        // Stands at the middle of the third roof, 0.3 to 0.5 wide with its top at 0.53, and must
        // move with it. It follows the loop so that the legs are drawn over the ledge.
        WaterTank(c, c.At(0.4f, 0.53f));
        c.Band(line, p.Near);
        c.DriftingClouds(Clouds, time);
    }

    /// <summary>A wooden tank on legs standing on a roof, its foot at <paramref name="foot"/>.</summary>
    private static void WaterTank(in BackdropCanvas c, Vector2 foot)
    {
        BackdropPalette p = c.Palette;
        float w = c.Width * 0.1f;
        float legs = c.Height * 0.03f;
        float tank = c.Height * 0.05f;
        Color dark = p.Highlight.Mix(p.SceneryShade, 0.45f);
        // The legs lean inwards, from 0.35 w off centre at the foot to 0.3 w under the tank.
        c.List.Line(foot + new Vector2(-w * 0.35f, 0f), foot + new Vector2(-w * 0.3f, -legs), c.Width * 0.008f, dark);
        c.List.Line(foot + new Vector2(w * 0.35f, 0f), foot + new Vector2(w * 0.3f, -legs), c.Width * 0.008f, dark);
        c.List.RoundedRectangle(foot.X - w * 0.5f, foot.Y - legs - tank, w, tank, w * 0.08f, p.Highlight);
        c.List.Rectangle(foot.X - w * 0.5f, foot.Y - legs - tank * 0.45f, w, tank * 0.1f, dark);
        // The lid overhangs the tank by 0.08 w on each side and peaks 0.4 w above it.
        c.List.Triangle(
            new Vector2(foot.X - w * 0.58f, foot.Y - legs - tank),
            new Vector2(foot.X, foot.Y - legs - tank - w * 0.4f),
            new Vector2(foot.X + w * 0.58f, foot.Y - legs - tank),
            dark);
    }
}
