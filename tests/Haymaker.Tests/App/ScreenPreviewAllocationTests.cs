using Haymaker.App;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App;

public sealed class ScreenPreviewAllocationTests
{
    /// <summary>Screens with nothing timed in them once open: what a frame costs is the preview's own work, which must be nothing.</summary>
    [Theory]
    [InlineData("toast")]
    [InlineData("testmode")]
    [InlineData("debug-max")]
    [InlineData("hud")]
    public void AnOpenScreenAllocatesNothingAFrame(string screen)
    {
        using var game = new GameScope(options: new GameOptions { Headless = true, Screen = screen });
        game.Host.RunFrames(ScreenPreview.OpenFrame + 60);

        FrameAllocations allocated = FrameAllocations.Measure(300, game.Host.Step);

        allocated.AssertNone();
    }
}
