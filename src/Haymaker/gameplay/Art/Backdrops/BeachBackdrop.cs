using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>Noon at the beach: the sea to the horizon with an island and a sailboat, palms at both sides, gulls, clouds drifting.</summary>
public static class BeachBackdrop
{
    /// <summary>Where the sea meets the sky, as a fraction of the view's height.</summary>
    private const float Horizon = 0.555f;

    private static readonly Vector4[] Clouds =
    [
        new(0.55f, 0.2f, 0.2f, 7f),
        new(0.05f, 0.33f, 0.14f, 9f),
        new(0.9f, 0.4f, 0.11f, 5f),
    ];

    /// <summary>Short bright strokes on the water: x, y as fractions of the view and length as a fraction of the width.</summary>
    private static readonly Vector3[] Glints =
    [
        new(0.12f, 0.58f, 0.06f), new(0.42f, 0.575f, 0.05f), new(0.8f, 0.59f, 0.07f), new(0.28f, 0.615f, 0.08f),
        new(0.62f, 0.625f, 0.06f), new(0.9f, 0.64f, 0.05f), new(0.08f, 0.655f, 0.07f), new(0.5f, 0.67f, 0.09f),
    ];

    /// <summary>The directions a palm's leaves grow in, radians from the right towards the bottom of the view.</summary>
    private static readonly float[] LeafAngles = [-2.7f, -2.2f, -1.6f, -0.95f, -0.45f, 0.1f, 3.25f];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float horizon = Horizon * c.Height;
        // A far island with a palm on it.
        c.List.Circle(new Vector2(c.Width * 0.2f, horizon + c.Width * 0.16f), c.Width * 0.19f, p.SceneryShade.Mix(p.Far, 0.45f));
        c.Band(horizon, p.Far);
        c.List.Rectangle(0f, horizon, c.Width, c.Height * 0.006f, p.Highlight);
        c.Band(c.Height * 0.6f, p.Far.Mix(p.Near, 0.5f));
        c.Band(c.Line, p.Near);
        for (int i = 0; i < Glints.Length; i++)
        {
            Vector3 g = Glints[i];
            Vector2 at = c.At(g.X, g.Y);
            float half = g.Z * c.Width * 0.5f;
            c.List.Line(at - new Vector2(half, 0f), at + new Vector2(half, 0f), c.Height * 0.005f, p.Highlight.WithAlpha(170));
        }
        Sailboat(c, c.At(0.72f, Horizon + 0.012f));
        c.Bird(c.At(0.36f, 0.26f), c.Width * 0.03f, Theme.Outline.WithAlpha(150));
        c.Bird(c.At(0.44f, 0.29f), c.Width * 0.022f, Theme.Outline.WithAlpha(150));
        Palm(c, c.At(0.04f, 0.8f), c.Height * 0.3f, 1f);
        Palm(c, c.At(0.97f, 0.8f), c.Height * 0.24f, -1f);
        c.DriftingClouds(Clouds, time);
    }

    private static void Sailboat(in BackdropCanvas c, Vector2 at)
    {
        BackdropPalette p = c.Palette;
        float s = c.Width * 0.05f;
        Span<Vector2> hull = [at + new Vector2(-s, -s * 0.25f), at + new Vector2(s, -s * 0.25f), at + new Vector2(s * 0.7f, s * 0.15f), at + new Vector2(-s * 0.7f, s * 0.15f)];
        c.List.Polygon(hull, p.Scenery.Mix(p.SceneryShade, 0.2f));
        c.List.Line(at - new Vector2(0f, s * 0.25f), at - new Vector2(0f, s * 1.6f), s * 0.08f, p.Scenery);
        c.List.Triangle(at + new Vector2(s * 0.08f, -s * 1.55f), at + new Vector2(s * 0.08f, -s * 0.35f), at + new Vector2(s * 0.85f, -s * 0.35f), p.Accent);
        c.List.Triangle(at + new Vector2(-s * 0.08f, -s * 1.3f), at + new Vector2(-s * 0.08f, -s * 0.35f), at + new Vector2(-s * 0.6f, -s * 0.35f), p.Accent.Mix(Color.White, 0.35f));
    }

    /// <summary>A palm leaning in from the side: a curved trunk of segments and a crown of leaves; <paramref name="lean"/> is 1 to the right, -1 to the left.</summary>
    private static void Palm(in BackdropCanvas c, Vector2 foot, float height, float lean)
    {
        BackdropPalette p = c.Palette;
        const int Segments = 6;
        Vector2 at = foot;
        float thick = height * 0.075f;
        for (int i = 0; i < Segments; i++)
        {
            float t = (i + 1f) / Segments;
            Vector2 next = foot + new Vector2(lean * height * 0.28f * t * t, -height * t);
            c.List.Line(at, next, thick * (1f - 0.3f * t), i % 2 == 0 ? p.Scenery : p.Scenery.Mix(p.SceneryShade, 0.25f));
            at = next;
        }
        for (int i = 0; i < LeafAngles.Length; i++)
        {
            float a = LeafAngles[i];
            Vector2 direction = new(MathF.Cos(a), MathF.Sin(a));
            float length = height * (0.38f + 0.06f * (i % 2));
            c.Oval(at + direction * length * 0.45f + new Vector2(0f, length * 0.12f), length, height * 0.1f, a + 0.25f * MathF.Sign(MathF.Cos(a)), p.SceneryShade);
        }
        c.List.Circle(at + new Vector2(-thick * 0.5f, thick * 0.5f), thick * 0.45f, p.Scenery.Mix(p.SceneryShade, 0.5f));
        c.List.Circle(at + new Vector2(thick * 0.5f, thick * 0.6f), thick * 0.45f, p.Scenery.Mix(p.SceneryShade, 0.5f));
    }
}
