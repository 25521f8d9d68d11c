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

    // A list on the move (large, nearly all cut to a scroll view, changing) is drawn at window size; everything else
    // at twice the size: kept pictures, small live runs, and large ones of the level's own bodies.
    [Theory]
    [InlineData(false, 0.5f, 100, 100, 1f)]
    [InlineData(false, 0.25f, 90, 100, 1f)]
    [InlineData(false, 0.24f, 100, 100, 2f)]
    [InlineData(false, 0.9f, 89, 100, 2f)]
    [InlineData(false, 0.9f, 0, 100, 2f)]
    [InlineData(true, 0.9f, 100, 100, 2f)]
    [InlineData(false, 0.9f, 0, 0, 2f)]
    public void OnlyAScrollingListIsDrawnWithoutSupersampling(bool kept, float shareOfView, int clipped, int count, float expected)
    {
        Assert.Equal(expected, RaylibRenderer.SampleScaleFor(kept, shareOfView * 1000f, 1000f, clipped, count));
    }
}
