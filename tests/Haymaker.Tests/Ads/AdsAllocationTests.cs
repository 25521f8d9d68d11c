/*
 * Measures 600 frames with videos already loaded on MAX and OrbexAds and nothing asked for, and
 * requires that they allocate no memory.
 */
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Ads;

public sealed class AdsAllocationTests
{
    [Fact]
    public void AFrameWithVideosLoadedAndNothingDueAllocatesNothing()
    {
        using var stage = new AdsStage().Started(5);
        Assert.True(stage.Manager.max!.IsRewardedAdReady() && stage.Manager.orbexAds!.IsRewardedAdReady());

        FrameAllocations allocated = FrameAllocations.Measure(600, stage.Host.Step);

        allocated.AssertNone();
    }
}
