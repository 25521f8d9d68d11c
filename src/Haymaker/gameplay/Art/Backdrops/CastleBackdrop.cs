/*
 * Paints a sunset castle scene onto a BackdropCanvas, with no state between frames. Draw works
 * from back to front, since later shapes cover earlier ones: far hills, the castle's hill, the
 * castle from Keep, near hills, ground, birds and clouds. Sizes are fractions of the view and
 * colours come from the canvas's palette. Only the clouds depend on time.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>Sunset by the castle: the sun going down behind the hills, a keep with towers, lit windows and flags, pink clouds drifting.</summary>
public static class CastleBackdrop
{
    private static readonly Vector4[] Clouds =
    [
        new(0.25f, 0.16f, 0.22f, 6f),
        new(0.75f, 0.26f, 0.16f, 8f),
        new(0.45f, 0.36f, 0.12f, 5f),
    ];

    private static readonly Vector3[] FarHills = [new(0.1f, 0.1f, 0.5f), new(0.48f, 0.08f, 0.45f)];
    /// <summary>
    /// The crest stands 0.17 of the width above the line, so with a radius of 0.42 the circle's
    /// centre lies 0.25 of the width below it.
    /// </summary>
    private static readonly Vector3[] CastleHill = [new(0.73f, 0.17f, 0.42f)];
    private static readonly Vector3[] NearHills = [new(0.2f, 0.06f, 0.55f), new(0.95f, 0.05f, 0.45f)];

    /// <summary>Towers: left and right edge as fractions of the width, top as a fraction of the height.</summary>
    private static readonly Vector3[] Towers = [new(0.565f, 0.635f, 0.455f), new(0.67f, 0.78f, 0.405f), new(0.815f, 0.885f, 0.455f)];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        c.Domes(FarHills, line - c.Height * 0.03f, p.Far);
        c.Domes(CastleHill, line, p.Far.Mix(p.Near, 0.5f));
        Keep(c);
        c.Domes(NearHills, line, p.Near);
        c.Band(line, p.Near);
        c.Bird(c.At(0.3f, 0.45f), c.Width * 0.025f, p.SceneryShade);
        c.Bird(c.At(0.36f, 0.43f), c.Width * 0.018f, p.SceneryShade);
        // Drawn last, so a drifting cloud passes in front of the roofs and flags.
        c.DriftingClouds(Clouds, time);
    }

    private static void Keep(in BackdropCanvas c)
    {
        BackdropPalette p = c.Palette;
        float ground = c.Height * 0.585f;
        float wallTop = c.Height * 0.5f;
        c.List.Rectangle(c.Width * 0.6f, wallTop, c.Width * 0.25f, ground - wallTop, p.Scenery);
        // Battlements along the wall between the towers.
        float merlon = c.Width * 0.022f;
        // Steps of about 0.045 of the width put the first and last merlon inside the side towers;
        // the extra pixel of height overlaps the wall so no seam shows.
        for (int i = 0; i < 6; i++)
        {
            float x = c.Width * 0.605f + i * merlon * 2.05f;
            c.List.Rectangle(x, wallTop - merlon, merlon, merlon + 1f, p.Scenery);
        }
        for (int i = 0; i < Towers.Length; i++)
        {
            Vector3 t = Towers[i];
            float left = t.X * c.Width;
            float right = t.Y * c.Width;
            float top = t.Z * c.Height;
            // The side towers straddle the wall's ends at 0.6 and 0.85 of the width and hide them.
            c.List.Rectangle(left, top, right - left, ground - top, p.Scenery);
            float mid = (left + right) * 0.5f;
            float roof = (right - left) * 1.1f;
            Vector2 tip = new(mid, top - roof);
            c.List.Triangle(new Vector2(left - c.Width * 0.012f, top + 1f), tip, new Vector2(right + c.Width * 0.012f, top + 1f), p.SceneryShade);
            c.List.Line(tip, tip - new Vector2(0f, c.Height * 0.03f), c.Width * 0.005f, p.SceneryShade);
            c.List.Triangle(tip - new Vector2(0f, c.Height * 0.03f), tip - new Vector2(0f, c.Height * 0.017f), tip + new Vector2(c.Width * 0.04f, -c.Height * 0.024f), p.Accent);
            float pane = (right - left) * 0.24f;
            c.List.RoundedRectangle(mid - pane * 0.5f, top + c.Height * 0.02f, pane, pane * 1.6f, pane * 0.5f, p.Highlight);
        }
        // Centred on the middle tower, (0.67 + 0.78) / 2 = 0.725, so it must be drawn after the
        // towers.
        float gate = c.Width * 0.05f;
        c.List.RoundedRectangle(c.Width * 0.725f - gate * 0.5f, ground - gate * 1.3f, gate, gate * 1.5f, gate * 0.5f, p.SceneryShade);
        // These two windows sit where bare wall shows between towers, 0.635 to 0.67 and 0.78 to
        // 0.815; moving a tower means moving them too.
        float pane2 = c.Width * 0.016f;
        c.List.RoundedRectangle(c.Width * 0.645f, wallTop + c.Height * 0.025f, pane2, pane2 * 1.6f, pane2 * 0.5f, p.Highlight);
        c.List.RoundedRectangle(c.Width * 0.79f, wallTop + c.Height * 0.025f, pane2, pane2 * 1.6f, pane2 * 0.5f, p.Highlight);
    }
}
