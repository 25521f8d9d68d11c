using System.Numerics;
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1080f, 1920f)]
    // Wider than the view: bars left and right.
    [InlineData(1000, 960, 0.5f, 230f, 0f, 540f, 960f)]
    // Taller than the view: bars top and bottom.
    [InlineData(540, 1200, 0.5f, 0f, 120f, 540f, 960f)]
    // Landscape monitor in full screen.
    [InlineData(1920, 1080, 0.5625f, 656f, 0f, 607.5f, 1080f)]
    // Odd leftovers round down to whole pixels.
    [InlineData(541, 960, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(545, 960, 0.5f, 2f, 0f, 540f, 960f)]
    public void FitScalesUniformlyAndCentres(int width, int height, float scale, float offsetX, float offsetY, float viewWidth, float viewHeight)
    {
        Letterbox box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.Equal(viewWidth, box.Width, 2);
        Assert.Equal(viewHeight, box.Height, 2);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-5, -5)]
    public void EmptyWindowGivesNoView(int width, int height)
    {
        Letterbox box = Letterbox.Fit(width, height);

        Assert.Equal(0f, box.Scale);
        Assert.Equal(Vector2.Zero, box.WindowToView(new Vector2(10f, 10f)));
    }

    [Theory]
    // Exact fit: half size.
    [InlineData(540, 960, 0f, 0f, 0f, 0f)]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(540, 960, 540f, 960f, 1080f, 1920f)]
    // Bars left and right of 230 px: the view starts at x = 230.
    [InlineData(1000, 960, 230f, 0f, 0f, 0f)]
    [InlineData(1000, 960, 500f, 480f, 540f, 960f)]
    [InlineData(1000, 960, 770f, 960f, 1080f, 1920f)]
    // A point in the left bar lands left of the view.
    [InlineData(1000, 960, 100f, 480f, -260f, 960f)]
    // Bars top and bottom of 120 px.
    [InlineData(540, 1200, 270f, 120f, 540f, 0f)]
    [InlineData(540, 1200, 0f, 1080f, 0f, 1920f)]
    [InlineData(540, 1200, 270f, 1150f, 540f, 2060f)]
    // Full screen on a landscape monitor.
    [InlineData(1920, 1080, 960f, 540f, 540.44f, 960f)]
    public void WindowPointsMapIntoTheView(int width, int height, float windowX, float windowY, float viewX, float viewY)
    {
        Letterbox box = Letterbox.Fit(width, height);

        Vector2 view = box.WindowToView(new Vector2(windowX, windowY));

        Assert.Equal(viewX, view.X, 2);
        Assert.Equal(viewY, view.Y, 2);
        Vector2 back = box.ViewToWindow(view);
        Assert.Equal(windowX, back.X, 2);
        Assert.Equal(windowY, back.Y, 2);
    }
}
