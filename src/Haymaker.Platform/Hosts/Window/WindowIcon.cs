using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>The colours of the window's icon, given by the game from its palette.</summary>
public sealed record WindowIconPalette(
    Color BackTop,
    Color BackBottom,
    Color Outline,
    Color Fist,
    Color FistShade,
    Color Cuff,
    Color Burst,
    Color Streak);

/// <summary>
/// The window's icon, drawn in code as the game's art is: a fist punching into a star burst on a rounded badge, with
/// the game's dark outline. Shapes are measured as distances, so every size is drawn sharp and smooth, not scaled.
/// </summary>
public static class WindowIcon
{
    /// <summary>The sizes handed to the window; the system picks the one its title bar, task bar or switcher needs.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    // In units of the icon's side, origin top-left.
    private const float Stroke = 0.045f;
    private static readonly Vector2 BurstCentre = new(0.76f, 0.44f);

    /// <summary>The icon at <paramref name="size"/> pixels square: straight RGBA, rows from the top.</summary>
    public static byte[] Paint(int size, WindowIconPalette palette)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        ArgumentNullException.ThrowIfNull(palette);
        var pixels = new byte[size * size * 4];
        // Thin lines would vanish at the smallest sizes: they never get thinner than a pixel.
        float stroke = MathF.Max(Stroke, 1.2f / size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                Vector4 colour = Shade(p, 1f / size, stroke, palette);
                int i = ((y * size) + x) * 4;
                // Stored straight: the shading works premultiplied.
                float a = colour.W;
                pixels[i] = ToByte(a > 0f ? colour.X / a : 0f);
                pixels[i + 1] = ToByte(a > 0f ? colour.Y / a : 0f);
                pixels[i + 2] = ToByte(a > 0f ? colour.Z / a : 0f);
                pixels[i + 3] = ToByte(a);
            }
        }
        return pixels;
    }

    /// <summary>Gives the open window its icon, at every size of <see cref="Sizes"/>.</summary>
    public static unsafe void Apply(WindowIconPalette palette)
    {
        byte[][] pictures = [.. Sizes.Select(s => Paint(s, palette))];
        var handles = new System.Runtime.InteropServices.GCHandle[pictures.Length];
        var images = new Image[pictures.Length];
        try
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(pictures[i], System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels, so they need to live only for the call.
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (System.Runtime.InteropServices.GCHandle handle in handles)
            {
                if (handle.IsAllocated)
                {
                    handle.Free();
                }
            }
        }
    }

    /// <summary>The premultiplied colour at <paramref name="p"/>, shapes laid back to front.</summary>
    private static Vector4 Shade(Vector2 p, float pixel, float stroke, WindowIconPalette c)
    {
        Vector4 result = Vector4.Zero;

        // The badge: a rounded square in the sky's colours, outlined.
        float badge = RoundedBox(p, new Vector2(0.5f, 0.5f), new Vector2(0.47f, 0.47f), 0.2f);
        result = Over(result, c.Outline, Coverage(badge, pixel));
        Color sky = c.BackTop.Mix(c.BackBottom, Math.Clamp((p.Y - 0.1f) / 0.8f, 0f, 1f));
        result = Over(result, sky, Coverage(badge + stroke, pixel));

        // Speed streaks behind the fist.
        float streaks = MathF.Min(
            Segment(p, new Vector2(0.15f, 0.26f), new Vector2(0.33f, 0.26f), 0.028f),
            Segment(p, new Vector2(0.08f, 0.36f), new Vector2(0.22f, 0.36f), 0.028f));
        result = Over(result, c.Streak, Coverage(MathF.Max(streaks, badge + stroke), pixel));

        // The star burst the fist lands in.
        float burst = Star(p, BurstCentre, 0.21f, 0.115f, 8, 0.3f);
        result = Over(result, c.Outline, Coverage(burst - stroke, pixel));
        result = Over(result, c.Burst, Coverage(burst, pixel));

        // The arm, coming in from the lower left, with a band at the wrist.
        float arm = Segment(p, new Vector2(-0.05f, 0.72f), new Vector2(0.32f, 0.57f), 0.095f);
        result = Over(result, c.Outline, Coverage(MathF.Max(arm - stroke, badge), pixel));
        result = Over(result, c.Fist, Coverage(MathF.Max(arm, badge + stroke), pixel));
        float cuff = Segment(p, new Vector2(0.215f, 0.515f), new Vector2(0.285f, 0.685f), 0.05f);
        result = Over(result, c.Outline, Coverage(cuff - stroke, pixel));
        result = Over(result, c.Cuff, Coverage(cuff, pixel));

        // The fist: the fingers' folds at the front, its underside in shade.
        float fist = RoundedBox(p, new Vector2(0.50f, 0.50f), new Vector2(0.2f, 0.17f), 0.1f);
        result = Over(result, c.Outline, Coverage(fist - stroke, pixel));
        result = Over(result, c.Fist, Coverage(fist, pixel));
        float shade = MathF.Max(fist + (stroke * 0.5f), 0.56f - p.Y);
        result = Over(result, c.FistShade, Coverage(shade, pixel));
        float lines = MathF.Min(
            Segment(p, new Vector2(0.61f, 0.40f), new Vector2(0.69f, 0.40f), stroke * 0.4f),
            MathF.Min(
                Segment(p, new Vector2(0.61f, 0.47f), new Vector2(0.69f, 0.47f), stroke * 0.4f),
                Segment(p, new Vector2(0.58f, 0.56f), new Vector2(0.69f, 0.56f), stroke * 0.4f)));
        result = Over(result, c.Outline, Coverage(lines, pixel));
        return result;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (negative inside): a one-pixel smooth edge.</summary>
    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - (distance / pixel), 0f, 1f);

    private static Vector4 Over(Vector4 under, Color colour, float coverage)
    {
        if (coverage <= 0f)
        {
            return under;
        }
        Vector4 top = colour.ToVector4();
        float a = top.W * coverage;
        return new Vector4(top.X * a, top.Y * a, top.Z * a, a) + (under * (1f - a));
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    /// <summary>A star of <paramref name="points"/> points, turned by <paramref name="turn"/> radians.</summary>
    private static float Star(Vector2 p, Vector2 centre, float outer, float inner, int points, float turn)
    {
        Vector2 d = p - centre;
        float sector = MathF.PI / points;
        // Folded into one half-point: the edge runs from the tip (angle 0) to the notch (angle sector).
        float angle = MathF.Atan2(d.Y, d.X) - turn;
        angle = ((angle % (2f * sector)) + (2f * sector)) % (2f * sector);
        angle = MathF.Abs(angle - sector);
        angle = sector - angle;
        Vector2 q = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * d.Length();
        var tip = new Vector2(outer, 0f);
        Vector2 notch = new Vector2(MathF.Cos(sector), MathF.Sin(sector)) * inner;
        Vector2 edge = notch - tip;
        float t = Math.Clamp(Vector2.Dot(q - tip, edge) / edge.LengthSquared(), 0f, 1f);
        float distance = Vector2.Distance(q, tip + (edge * t));
        // Inside when on the centre's side of the edge.
        float side = (edge.X * (q.Y - tip.Y)) - (edge.Y * (q.X - tip.X));
        return side > 0f ? -distance : distance;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
