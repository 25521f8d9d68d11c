using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>Dawn in the mountains: snow-capped peaks in two rows under a pink sky, snowy firs, clouds drifting.</summary>
public static class SnowPeaksBackdrop
{
    private static readonly Vector4[] Clouds =
    [
        new(0.7f, 0.13f, 0.2f, 6f),
        new(0.2f, 0.22f, 0.15f, 8f),
        new(0.5f, 0.3f, 0.1f, 5f),
    ];

    /// <summary>Peaks: x and y of the summit as fractions of the view, half the base as a fraction of the width.</summary>
    private static readonly Vector3[] FarPeaks = [new(0.18f, 0.39f, 0.3f), new(0.56f, 0.34f, 0.36f), new(0.92f, 0.41f, 0.28f)];
    private static readonly Vector3[] NearPeaks = [new(0.0f, 0.5f, 0.26f), new(0.4f, 0.52f, 0.29f), new(0.8f, 0.48f, 0.31f)];

    private static readonly Vector3[] Firs =
    [
        new(0.06f, 0.01f, 0.2f), new(0.16f, 0.0f, 0.15f), new(0.6f, 0.015f, 0.14f), new(0.86f, 0.0f, 0.19f), new(0.95f, 0.015f, 0.24f),
    ];

    public static void Draw(in BackdropCanvas c, float time)
    {
        BackdropPalette p = c.Palette;
        float line = c.Line;
        for (int i = 0; i < FarPeaks.Length; i++)
        {
            Peak(c, FarPeaks[i], line - c.Height * 0.03f, p.Far, p.Highlight);
        }
        for (int i = 0; i < NearPeaks.Length; i++)
        {
            Peak(c, NearPeaks[i], line, p.Near, p.Accent);
        }
        c.Band(line, p.Near);
        for (int i = 0; i < Firs.Length; i++)
        {
            Vector3 t = Firs[i];
            c.Pine(new Vector2(t.X * c.Width, line - t.Y * c.Width), t.Z * c.Width, p.Scenery, p.Highlight);
        }
        c.DriftingClouds(Clouds, time);
    }

    /// <summary>A mountain down to <paramref name="foot"/> with a cap of snow whose lower edge zigzags.</summary>
    private static void Peak(in BackdropCanvas c, Vector3 peak, float foot, Color rock, Color snow)
    {
        Vector2 top = c.At(peak.X, peak.Y);
        float half = peak.Z * c.Width;
        c.List.Triangle(new Vector2(top.X - half, foot), top, new Vector2(top.X + half, foot), rock);
        // The cap reaches a quarter of the way down; its edge dips and rises four times.
        float t = 0.27f;
        float depth = (foot - top.Y) * t;
        float spread = half * t;
        Span<Vector2> cap =
        [
            top,
            new(top.X + spread, top.Y + depth),
            new(top.X + spread * 0.5f, top.Y + depth * 0.8f),
            new(top.X + spread * 0.1f, top.Y + depth * 1.05f),
            new(top.X - spread * 0.35f, top.Y + depth * 0.78f),
            new(top.X - spread * 0.6f, top.Y + depth * 0.95f),
            new(top.X - spread, top.Y + depth),
        ];
        c.List.Polygon(cap, snow);
    }
}
