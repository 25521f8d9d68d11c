using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>The woods at night: a full moon, stars (a few twinkling), rows of pines on dark hills, slow night clouds.</summary>
public static class NightWoodsBackdrop
{
    private const int StarCount = 34;
    private const int Twinkling = 6;

    /// <summary>Stars fill the sky down to this fraction of the view's height.</summary>
    private const float StarsBelow = 0.5f;

    private static readonly Vector4[] Clouds =
    [
        new(0.6f, 0.2f, 0.22f, 4f),
        new(0.1f, 0.34f, 0.16f, 5f),
    ];

    private static readonly Vector3[] FarHills = [new(0.15f, 0.12f, 0.5f), new(0.7f, 0.14f, 0.55f)];
    private static readonly Vector3[] NearHills = [new(0.35f, 0.06f, 0.6f), new(1f, 0.07f, 0.45f)];

    /// <summary>Pines: x as a fraction of the width, foot above the hill line and height (fractions of the width).</summary>
    private static readonly Vector3[] FarPines =
    [
        new(0.04f, 0.09f, 0.13f), new(0.12f, 0.115f, 0.16f), new(0.2f, 0.11f, 0.12f), new(0.56f, 0.12f, 0.14f),
        new(0.64f, 0.135f, 0.17f), new(0.72f, 0.13f, 0.13f), new(0.8f, 0.115f, 0.15f), new(0.88f, 0.09f, 0.12f),
    ];

    private static readonly Vector3[] NearPines =
    [
        new(0.03f, 0.0f, 0.26f), new(0.13f, 0.02f, 0.2f), new(0.42f, 0.05f, 0.17f), new(0.78f, 0.02f, 0.22f), new(0.93f, 0.03f, 0.28f),
    ];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        c.Stars(StarCount, Twinkling, StarsBelow, p.Highlight);
        // Craters on the moon.
        Vector2 moon = c.At(p.LightAt.X, p.LightAt.Y);
        float r = p.LightRadius * c.Width;
        Color crater = p.Light.Mix(p.SkyBottom, 0.18f);
        c.List.Circle(moon + new Vector2(-r * 0.3f, -r * 0.2f), r * 0.25f, crater);
        c.List.Circle(moon + new Vector2(r * 0.35f, r * 0.3f), r * 0.18f, crater);
        c.List.Circle(moon + new Vector2(-r * 0.05f, r * 0.45f), r * 0.12f, crater);
        Pines(c, FarPines, p.SceneryShade);
        c.Domes(FarHills, line - c.Height * 0.03f, p.Far);
        c.Domes(NearHills, line, p.Near);
        c.Band(line, p.Near);
        Pines(c, NearPines, p.Scenery);
        c.TwinklingStars(Twinkling, StarsBelow, p.Highlight, time);
        c.DriftingClouds(Clouds, time);
    }

    private static void Pines(in BackdropCanvas c, ReadOnlySpan<Vector3> pines, Color color)
    {
        for (int i = 0; i < pines.Length; i++)
        {
            Vector3 t = pines[i];
            c.Pine(new Vector2(t.X * c.Width, c.Line - t.Y * c.Width), t.Z * c.Width, color);
        }
    }
}
