/*
 * Follows a rewarded request from `Ask` through the adapter and the recording viewer to its
 * callbacks, and checks who is paid. Most tests start from `Alone`, which leaves one network able
 * to fill, so the advert shown must come from that network. The viewer's `End` has to be set
 * before asking, because the viewer picks the ending when it is told to show.
 */
using Haymaker.Platform.Ads;
using VANTIRO;
using static Haymaker.Tests.Ads.AdsStage;

namespace Haymaker.Tests.Ads;

public sealed class RewardTests
{
    /// <summary>Each network alone has a video; the viewer ends it as the case says.</summary>
    [Theory]
    [InlineData(Max, AdViewEnd.Watched, 1)]
    [InlineData(Max, AdViewEnd.ClosedEarly, 0)]
    [InlineData(Max, AdViewEnd.FailedToShow, 0)]
    [InlineData(IronSource, AdViewEnd.Watched, 1)]
    [InlineData(IronSource, AdViewEnd.ClosedEarly, 0)]
    [InlineData(IronSource, AdViewEnd.FailedToShow, 0)]
    [InlineData(Admob, AdViewEnd.Watched, 1)]
    [InlineData(Admob, AdViewEnd.ClosedEarly, 0)]
    [InlineData(Admob, AdViewEnd.FailedToShow, 0)]
    [InlineData(Orbex, AdViewEnd.Watched, 1)]
    [InlineData(Orbex, AdViewEnd.ClosedEarly, 0)]
    [InlineData(Orbex, AdViewEnd.FailedToShow, 0)]
    public void TheRewardRunsOnceOnTheMainThreadOnlyAfterTheVideoWasWatched(string network, AdViewEnd end, int rewards)
    {
        using var stage = Alone(network);
        stage.Viewer.End = end;

        Request request = stage.Ask();
        stage.Host.Step();
        Assert.Equal(network, stage.LastShownNetwork);
        // Not a frame early: by the first frame that pays, the video has ended.
        Assert.True(stage.Host.RunUntil(() => stage.Viewer.Ends.Count > 0 || request.Rewards > 0, 60 * 10));
        // The wait above also stops on a reward, so this fails if the reward came before the
        // viewer recorded an ending.
        Assert.Single(stage.Viewer.Ends);
        // Leaves time for a late or repeated reward to turn up before the counts are read.
        stage.Host.RunSeconds(5);

        Assert.Equal(rewards, request.Rewards);
        Assert.All(request.RewardThreads, t => Assert.Equal(stage.MainThread, t));
        // Holds for `FailedToShow` too: once a network has taken the request, a failure to open
        // does not call the "nothing shown" callback.
        Assert.Equal(0, request.NothingShown);
    }

    [Theory]
    [InlineData(Max)]
    [InlineData(IronSource)]
    [InlineData(Admob)]
    [InlineData(Orbex)]
    public void AfterAnyEndingTheNetworkLoadsAgainAndTheNextVideoPaysItsOwnCaller(string network)
    {
        using var stage = Alone(network);
        stage.Viewer.End = AdViewEnd.ClosedEarly;
        Request closed = stage.Ask();
        stage.RunPastAdvert();
        // The reload takes 0.5 s with these profiles; without this pause the second request could
        // find no video ready.
        stage.Host.RunSeconds(2);

        stage.Viewer.End = AdViewEnd.Watched;
        Request watched = stage.Ask();
        stage.RunPastAdvert();

        // The closed request must still be at 0 after the second video pays, which shows that its
        // callback was not kept and run for the later one.
        Assert.Equal((0, 1), (closed.Rewards, watched.Rewards));
        Assert.Equal([network, network], stage.Viewer.Shown.Select(s => s.Network));
    }

    [Fact]
    public void AMaxRewardIsForgottenOnceRunSoASecondRewardEventPaysNothing()
    {
        using var stage = Alone(Max);
        Request request = stage.Ask();
        stage.RunPastAdvert();

        Assert.Equal(1, request.Rewards);
        Assert.Null(stage.Manager.max!.OnRewardEarned);
        // The queued action is empty, so the step drains the queue with nothing else to do; the
        // count must stay at 1.
        stage.Manager.max.ExecuteOnMainThread.Enqueue(() => { });
        stage.Host.Step();
        Assert.Equal(1, request.Rewards);
    }

    [Fact]
    public void ASkippedBackupVideoReloadsItsPlacementAndPaysNothing()
    {
        using var stage = Alone(Orbex);
        OrbexAdsBackup orbex = stage.Manager.orbexAds!;
        // Taken before the video is shown, so the one extra request counted below is the reload
        // after closing.
        int loads = stage.Requests(orbex.Network);
        stage.Viewer.End = AdViewEnd.ClosedEarly;

        Request request = stage.Ask();
        stage.RunPastAdvert();

        Assert.Equal(0, request.Rewards);
        Assert.Equal(loads + 1, stage.Requests(orbex.Network));
        stage.Host.RunSeconds(1);
        Assert.True(orbex.IsRewardedAdReady());
    }

    [Fact]
    public void TwoRequestsInOneFrameShowOneVideoAndTheSecondFailsToOpen()
    {
        using var stage = new AdsStage().Started();

        Request first = stage.Ask();
        Request second = stage.Ask();
        stage.RunPastAdvert();
        stage.Host.RunSeconds(2);

        Assert.Single(stage.Viewer.Shown);
        // The sum is compared, so the test does not depend on which of the two callers gets the
        // single reward.
        Assert.Equal(1, first.Rewards + second.Rewards);
    }

    /// <summary>Only <paramref name="network"/> ever fills; the others answer no fill, so it is the one that shows.</summary>
    private static AdsStage Alone(string network)
    {
        var stage = new AdsStage(
            network == Max ? Sure(0.01) : Never(),
            network == IronSource ? Sure(0.01) : Never(),
            network == Admob ? Sure(0.005) : Never(),
            network == Orbex ? Sure(0.002) : Never());
        // Start and load take about 0.6 s, so after 3 s the chosen network has its video ready.
        return stage.Started(3);
    }
}
