/*
 * Draws the live particles held at the front of the shared array, turning the age and birth values
 * kept there into pixels. For each one, Draw works out colour and size from its share of life,
 * maps position and velocity through the camera matrix, and hands the result to DrawOne, which
 * picks the draw-list call for the system's shape. Nothing here changes a particle, so drawing
 * does not advance the effect.
 */
using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>Drawing: each live particle as its shape, at its size and colour for the point of life it has reached.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>The particle's full width in metres now.</summary>
    public float SizeOf(in Particle particle)
    {
        float t = particle.LifeFraction;
        if (SizeEaseOut)
        {
            // Half way through life t becomes 0.75, so three quarters of the size change is
            // already done.
            t = 1f - (1f - t) * (1f - t);
        }
        return Lerp(StartSize, EndSize, t) * particle.SizeScale;
    }

    /// <summary>The particle's colour now: the colour over life, times its palette tint.</summary>
    public Color ColorOf(in Particle particle)
    {
        // The cap below 1 keeps the divisor on the next line above zero. With a hold of 0.5, a
        // particle at 0.75 of its life gets t = 0.5.
        float hold = Math.Clamp(ColorHold, 0f, 0.999f);
        float t = Math.Clamp((particle.LifeFraction - hold) / (1f - hold), 0f, 1f);
        Color c = particle.Tint;
        return new Color(
            Mix(StartColor.R, EndColor.R, t, c.R),
            Mix(StartColor.G, EndColor.G, t, c.G),
            Mix(StartColor.B, EndColor.B, t, c.B),
            Mix(StartColor.A, EndColor.A, t, c.A));
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (_count == 0)
        {
            return;
        }
        Matrix3x2 toScreen = camera.WorldToScreenMatrix;
        float ppm = ShapePoints.LengthScale(toScreen);
        float outline = Math.Max(0f, Outline) * ppm;
        // One buffer serves the whole loop, since stack space taken inside it would pile up until
        // the method returns. Its 64 points limit a star to 32 tips.
        Span<Vector2> points = stackalloc Vector2[64];
        for (int i = 0; i < _count; i++)
        {
            ref readonly Particle p = ref _particles[i];
            Color color = ColorOf(p);
            float size = SizeOf(p) * ppm;
            if (color.A == 0 || size <= 0.2f)
            {
                continue;
            }
            Vector2 at = Vector2.Transform(p.Position, toScreen);
            // A shrinking particle keeps its outline in proportion rather than turning into a dark blot.
            DrawOne(list, p, at, Vector2.TransformNormal(p.Velocity, toScreen), size, color, Math.Min(outline, size * 0.14f), points);
        }
    }

    private void DrawOne(DrawList list, in Particle p, Vector2 at, Vector2 flight, float size, Color color, float outline, Span<Vector2> points)
    {
        Color edge = OutlineColor.WithAlpha((byte)(OutlineColor.A * color.A / 255));
        // World rotation is counter-clockwise; on the screen, with y down, the same turn has the opposite sign.
        float turn = -p.Rotation * DegreesToRadians;
        switch (Shape)
        {
            case ParticleShape.Circle:
                list.Circle(at, size * 0.5f, color);
                if (outline > 0f)
                {
                    list.CircleOutline(at, size * 0.5f, outline, edge);
                }
                break;
            case ParticleShape.Ring:
                // The band thins from 14% of the size at birth to 5.6% at death, but stays at
                // least a pixel wide.
                float band = Math.Max(1f, size * 0.14f * (1f - 0.6f * p.LifeFraction));
                list.CircleOutline(at, size * 0.5f, band, color);
                break;
            case ParticleShape.Spark:
                // A particle almost at rest has no usable direction to normalise, so its rotation
                // gives one.
                Vector2 along = flight.LengthSquared() > 1e-6f ? Vector2.Normalize(flight) : new Vector2(MathF.Cos(turn), MathF.Sin(turn));
                list.Line(at, at - along * size, Math.Max(1.5f, size * 0.22f), color);
                break;
            case ParticleShape.Star:
                float inner = StarTips > 6 ? 0.36f : 0.23f;
                // Screen y points down, so taking off a quarter turn points the first tip up at
                // zero rotation.
                int tips = ShapePoints.Star(points, at, new Vector2(size * 0.5f), new Vector2(size * inner), StarTips, turn - MathF.PI * 0.5f);
                list.Polygon(points[..tips], color, outline, edge);
                break;
            default:
                // Confetti's width swings with age to look like flipping, but keeps at least 15%
                // of its full value.
                Vector2 half = Shape == ParticleShape.Confetti
                    ? new Vector2(size * 0.5f * Math.Max(0.15f, MathF.Abs(MathF.Cos(p.Phase + p.Age * 9f))), size * 0.28f)
                    : new Vector2(size * 0.5f);
                Quad(points, at, half, turn);
                list.Polygon(points[..4], color, outline, edge);
                break;
        }
    }

    private static void Quad(Span<Vector2> points, Vector2 center, Vector2 half, float turn)
    {
        (float sin, float cos) = MathF.SinCos(turn);
        Vector2 x = new Vector2(cos, sin) * half.X;
        Vector2 y = new Vector2(-sin, cos) * half.Y;
        points[0] = center + x + y;
        points[1] = center - x + y;
        points[2] = center - x - y;
        points[3] = center + x - y;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// A tint of 255 leaves the blended value alone; 128 turns 200 into 100.
    /// </summary>
    private static byte Mix(byte from, byte to, float t, byte tint) =>
        (byte)MathF.Round(Lerp(from, to, t) * tint / 255f);
}
