using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art.Backdrops;

/// <summary>
/// The view a backdrop paints, in screen pixels, with its chapter's colours and the shapes every scene is made of.
/// Scenery is flat and unoutlined, so the outlined pieces of play stand in front of it.
/// </summary>
public readonly struct BackdropCanvas(DrawList list, float width, float height, BackdropPalette palette)
{
    /// <summary>Where the hills meet the ground, as a fraction of the view's height from the top.</summary>
    public const float HillLine = 0.66f;

    public DrawList List { get; } = list;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public BackdropPalette Palette { get; } = palette;

    public float Line => HillLine * Height;

    /// <summary>A point given as fractions of the view.</summary>
    public Vector2 At(float x, float y) => new(x * Width, y * Height);

    /// <summary>The sky's gradient and the light in it.</summary>
    public void Sky()
    {
        List.RectangleGradient(0f, 0f, Width, Height, Palette.SkyTop, Palette.SkyBottom);
        Vector2 light = At(Palette.LightAt.X, Palette.LightAt.Y);
        List.RadialGradient(light, Width * 0.42f, Palette.Glow, Palette.Glow.WithAlpha(0));
        if (Palette.Light.A > 0)
        {
            List.Circle(light, Palette.LightRadius * Width, Palette.Light);
        }
    }

    /// <summary>Everything below <paramref name="top"/> (pixels) in one colour.</summary>
    public void Band(float top, Color color) => List.Rectangle(0f, top, Width, Height - top, color);

    /// <summary>Round hills: centre x as a fraction of the width, how far the top stands above the line, radius (fractions of the width).</summary>
    public void Domes(ReadOnlySpan<Vector3> domes, float line, Color color)
    {
        for (int i = 0; i < domes.Length; i++)
        {
            Vector3 d = domes[i];
            float radius = d.Z * Width;
            List.Circle(new Vector2(d.X * Width, line - d.Y * Width + radius), radius, color);
        }
    }

    /// <summary>
    /// Clouds sliding right and coming back in from the left once fully out of view: x and y as fractions of the view,
    /// width as a fraction of its width, drift in px/s.
    /// </summary>
    public void DriftingClouds(ReadOnlySpan<Vector4> layout, float time)
    {
        for (int i = 0; i < layout.Length; i++)
        {
            Vector4 c = layout[i];
            float span = Width * (1f + 2f * c.Z);
            float x = Wrap(c.X * Width + time * c.W + Width * c.Z, span) - Width * c.Z;
            Cloud(new Vector2(x, c.Y * Height), c.Z * Width, Palette.Cloud, Palette.CloudShade);
        }
    }

    /// <summary>A flat cartoon cloud: a pill for the base and three puffs, over a paler copy a little lower for depth.</summary>
    public void Cloud(Vector2 center, float width, Color color, Color shade)
    {
        Puffs(center + new Vector2(0f, width * 0.06f), width, shade);
        Puffs(center, width, color);
    }

    /// <summary>A polygon from points given as fractions of the view.</summary>
    public void Shape(ReadOnlySpan<Vector2> fractions, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[fractions.Length];
        for (int i = 0; i < fractions.Length; i++)
        {
            points[i] = new Vector2(fractions[i].X * Width, fractions[i].Y * Height);
        }
        List.Polygon(points, color);
    }

    /// <summary>An ellipse of <paramref name="length"/> by <paramref name="width"/> turned to <paramref name="radians"/>: a leaf, a flame, a balloon.</summary>
    public void Oval(Vector2 center, float length, float width, float radians, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[20];
        int count = ShapePoints.Ellipse(points, Vector2.Zero, new Vector2(length * 0.5f, width * 0.5f), 20);
        ShapePoints.Transform(points[..count], Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(center));
        List.Polygon(points[..count], color);
    }

    /// <summary>A fir: three stacked triangles on a short trunk; <paramref name="snow"/> tips them when it is not transparent.</summary>
    public void Pine(Vector2 foot, float height, Color color, Color snow = default)
    {
        float w = height * 0.42f;
        List.Rectangle(foot.X - height * 0.035f, foot.Y - height * 0.14f, height * 0.07f, height * 0.14f, color);
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = foot.Y - height * (0.1f + tier * 0.24f);
            float top = bottom - height * (0.5f - tier * 0.08f);
            float half = w * (1f - tier * 0.22f);
            List.Triangle(new Vector2(foot.X - half, bottom), new Vector2(foot.X, top), new Vector2(foot.X + half, bottom), color);
            if (snow.A > 0)
            {
                float t = 0.32f;
                List.Triangle(
                    new Vector2(foot.X - half * t, top + (bottom - top) * t),
                    new Vector2(foot.X, top),
                    new Vector2(foot.X + half * t, top + (bottom - top) * t),
                    snow);
            }
        }
    }

    /// <summary>The top half of an ellipse standing on <paramref name="foot"/>: a rock, a bush, a drift.</summary>
    public void Mound(Vector2 foot, float halfWidth, float height, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[12];
        for (int i = 0; i < points.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * i / (points.Length - 1));
            points[i] = foot + new Vector2(cos * halfWidth, -sin * height);
        }
        List.Polygon(points, color);
    }

    /// <summary>A far-off bird: two strokes in a shallow V.</summary>
    public void Bird(Vector2 at, float span, Color ink)
    {
        List.Line(at, at + new Vector2(-span, -span * 0.45f), span * 0.16f, ink);
        List.Line(at, at + new Vector2(span, -span * 0.45f), span * 0.16f, ink);
    }

    /// <summary>A stable pseudo-random number in [0, 1) for scenery placed by index, the same every frame.</summary>
    public static float Hash(int index, int channel, uint salt = 0u)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u ^ salt;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / 16777216f);
    }

    /// <summary>
    /// Small stars over the top of the view placed by a hash; the first <paramref name="twinkling"/> of them are left out,
    /// for <see cref="TwinklingStars"/> to draw on top once everything steady is drawn.
    /// </summary>
    public void Stars(int count, int twinkling, float below, Color color)
    {
        for (int i = twinkling; i < count; i++)
        {
            Vector2 p = StarAt(i, below);
            float r = 2.5f + 3.5f * Hash(i, 2);
            List.Circle(p, r, color.WithAlpha((byte)(120 + 135 * Hash(i, 3))));
        }
    }

    /// <summary>The first <paramref name="count"/> stars of <see cref="Stars"/>, as four-pointed sparkles that swell and fade slowly.</summary>
    public void TwinklingStars(int count, float below, Color color, float time)
    {
        for (int i = 0; i < count; i++)
        {
            Vector2 p = StarAt(i, below * 0.6f);
            float phase = 0.5f + 0.5f * MathF.Sin(time * (0.9f + 0.5f * Hash(i, 4)) + i * 2.1f);
            float r = 7f + 7f * phase;
            List.Star(p, r, r * 0.3f, 4, 0f, color.WithAlpha((byte)(110 + 145 * phase)));
        }
    }

    /// <summary>Where star <paramref name="i"/> shines; twinkling ones keep to the upper part, clear of scenery.</summary>
    private Vector2 StarAt(int i, float below) => new(Width * (0.03f + 0.94f * Hash(i, 0)), Height * below * Hash(i, 1));

    private void Puffs(Vector2 center, float width, Color color)
    {
        float h = width * 0.3f;
        List.RoundedRectangle(center.X - width * 0.5f, center.Y - h * 0.5f, width, h, h * 0.5f, color);
        List.Circle(center + new Vector2(-width * 0.2f, -h * 0.45f), width * 0.2f, color);
        List.Circle(center + new Vector2(width * 0.07f, -h * 0.7f), width * 0.26f, color);
        List.Circle(center + new Vector2(width * 0.3f, -h * 0.3f), width * 0.16f, color);
    }

    private static float Wrap(float value, float span) => ((value % span) + span) % span;
}
