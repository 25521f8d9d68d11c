/*
 * Guards the HUD and a playing advert against allocating each frame: 300 frames are drawn first to
 * get one-off work out of the way, then 600 are measured.
 */
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Ui;

public sealed class HudAllocationTests
{
    [Fact]
    public void ASteadyFrameWithTheHudOpenAllocatesNothing()
    {
        using var game = new UiGame().Started();
        DrawnFrames frames = game.Drawn();
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        // These checks show that the HUD was open and its icons drawn, so an empty screen cannot
        // pass.
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Contains(frames.Renderer.Drawables, d => d is Haymaker.Platform.UI.UiIcon);
        allocated.AssertNone();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayingVideoAllocatesNothingAFrame(int card)
    {
        using var game = new UiGame().Started();
        game.UI.RewardedAdvert!.Show(Haymaker.Ui.Ads.AdvertCards.At(card), 60f, _ => { });
        DrawnFrames frames = game.Drawn();
        frames.Run(300);

        // Ten seconds: every scene loops within that, and the early close comes and stays.
        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        // Warm-up and measurement together last 15 seconds, and the advert must still be up after
        // them.
        Assert.True(game.UI.RewardedAdvert.IsShowing);
        Assert.Contains(frames.Renderer.Drawables, d => d is Haymaker.Ui.Ads.AdvertArtView);
        allocated.AssertNone();
    }
}
