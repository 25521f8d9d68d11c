/*
 * Paints the window icon at the sizes the game offers and samples a few pixels against the theme's
 * palette. Sample points are fractions of the size, so one test serves them all.
 */
using Haymaker.Platform.Hosts.Window;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Release;

public sealed class WindowIconTests
{
    public static TheoryData<int> Sizes => [.. WindowIcon.Sizes];

    /// <summary>Each size is drawn for itself: its rounded corners clear, the sky, the fist and the outline where they belong.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void EverySizeShowsTheFistOnItsBadge(int size)
    {
        WindowIconPalette palette = Theme.WindowIcon;

        byte[] pixels = WindowIcon.Paint(size, palette);

        // Four bytes a pixel, with no padding between rows.
        Assert.Equal(size * size * 4, pixels.Length);
        foreach ((int x, int y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
        {
            Assert.Equal(0, At(pixels, size, x, y).A);
        }
        AssertNear(palette.BackTop, At(pixels, size, size / 2, size / 8));
        AssertNear(palette.Fist, At(pixels, size, (int)(size * 0.45f), (int)(size * 0.45f)));
        // The outline and burst are sampled from 48 pixels up, where the outline point falls on
        // column 2 (48 × 0.045 = 2.16).
        if (size >= 48)
        {
            AssertNear(palette.Outline, At(pixels, size, (int)(size * 0.045f), (int)(size * 0.4f)));
            AssertNear(palette.Burst, At(pixels, size, (int)(size * 0.80f), (int)(size * 0.44f)));
        }
    }

    private static Color At(byte[] pixels, int size, int x, int y)
    {
        // Rows run from the top: in a 48-pixel icon, (1, 2) starts at byte (2 × 48 + 1) × 4 = 388.
        int i = ((y * size) + x) * 4;
        return new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // Colours may differ by 6 a channel, but the pixel must be fully opaque.
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6 && actual.A == 255,
            $"expected about {expected.ToHex()}, found {actual.ToHex()}");
    }
}
