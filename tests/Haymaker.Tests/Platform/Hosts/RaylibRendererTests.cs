using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class RaylibRendererTests
{
    // Atlases of 32, 64 and 128 px: the smallest that is at least the text's size in the window.
    [Theory]
    [InlineData(8f, 3, 0)]
    [InlineData(32f, 3, 0)]
    [InlineData(32.5f, 3, 1)]
    [InlineData(64f, 3, 1)]
    [InlineData(100f, 3, 2)]
    // Bigger than the largest: the largest, scaled up.
    [InlineData(300f, 3, 2)]
    // Fewer atlases loaded: never one past them.
    [InlineData(100f, 2, 1)]
    [InlineData(100f, 1, 0)]
    public void TextIsDrawnFromTheSmallestAtlasAsLargeAsItAppears(float windowPixels, int atlasCount, int expected)
    {
        Assert.Equal(expected, RaylibRenderer.AtlasFor(windowPixels, atlasCount));
    }
}
