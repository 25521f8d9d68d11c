using System.Numerics;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The outline of a vase as half-widths up its height (foot, belly, neck, lip), smoothed through its key points;
/// slices of it make the painted bands, so they follow the curve.
/// </summary>
public static class VaseProfile
{
    /// <summary>Height fraction and half-width fraction of each key point, foot to lip.</summary>
    private static readonly Vector2[] Keys =
    [
        new(0f, 0.56f), new(0.06f, 0.5f), new(0.22f, 0.84f), new(0.42f, 1f), new(0.62f, 0.84f),
        new(0.78f, 0.42f), new(0.88f, 0.38f), new(0.96f, 0.5f), new(1f, 0.56f),
    ];

    public const int SidePoints = 25;

    /// <summary>Half-width fraction at height fraction <paramref name="t"/>, through the keys on a smooth curve.</summary>
    public static float HalfWidth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        int i = 0;
        while (i < Keys.Length - 2 && Keys[i + 1].X < t)
        {
            i++;
        }
        Vector2 p1 = Keys[i];
        Vector2 p2 = Keys[i + 1];
        Vector2 p0 = Keys[Math.Max(0, i - 1)];
        Vector2 p3 = Keys[Math.Min(Keys.Length - 1, i + 2)];
        float u = (t - p1.X) / Math.Max(1e-5f, p2.X - p1.X);
        // Catmull-Rom on the widths alone: the keys are spaced closely enough for it to stay between them.
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1.Y) + (-p0.Y + p2.Y) * u + (2f * p0.Y - 5f * p1.Y + 4f * p2.Y - p3.Y) * u2 + (-p0.Y + 3f * p1.Y - 3f * p2.Y + p3.Y) * u3);
    }

    /// <summary>
    /// The slice between height fractions <paramref name="from"/> and <paramref name="to"/> of a vase standing on
    /// <paramref name="bottom"/>, <paramref name="size"/> across and high, as a polygon of 2 × <paramref name="steps"/> + 2 points.
    /// </summary>
    public static int Slice(Span<Vector2> points, Vector2 bottom, Vector2 size, float from, float to, int steps)
    {
        int n = 0;
        for (int i = 0; i <= steps; i++)
        {
            float t = from + (to - from) * i / steps;
            points[n++] = bottom + new Vector2(HalfWidth(t) * size.X * 0.5f, t * size.Y);
        }
        for (int i = steps; i >= 0; i--)
        {
            float t = from + (to - from) * i / steps;
            points[n++] = bottom + new Vector2(-HalfWidth(t) * size.X * 0.5f, t * size.Y);
        }
        return n;
    }
}
