/*
 * Plays a thousand rewarded requests against four unreliable networks and checks that rewards
 * match the videos watched to the end. `Soak` drives the frames, asks again after random pauses
 * and sums everything into an `Outcome`. One seeded generator decides both the pauses and the
 * endings, so the order of its draws is part of the result, and a second run with the same seed
 * must give the same figures.
 */
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Ads;

namespace Haymaker.Tests.Ads;

public sealed class RewardedSoakTests
{
    private const int Videos = 1000;

    [Fact]
    public void AThousandVideosWithRandomFillLatencyAndEarlyClosesPayExactlyTheWatchedOnes()
    {
        Outcome first = Soak(seed: 7);

        Assert.Equal(Videos, first.Asked);
        Assert.Equal(first.Watched, first.Rewards);
        Assert.Equal(0, first.PaidTwice);
        Assert.True(first.OffMainThread == 0, $"{first.OffMainThread} rewards ran off the main thread");
        // Every way a request can end happened, so the figure above is not an accident of one path.
        Assert.True(first.Watched > 100 && first.Closed > 100 && first.NothingShown > 10 && first.ShowFailures > 10, first.ToString());
        Assert.True(first.Networks.Count == 4, string.Join(", ", first.Networks));
        // The same seed plays the same thousand videos.
        Assert.Equal(first, Soak(seed: 7) with { Networks = first.Networks });
    }

    private static Outcome Soak(int seed)
    {
        using var stage = new AdsStage(Shaky(0.004, 0.02), Shaky(0.003, 0.02), Shaky(0.002, 0.01), Shaky(0.001, 0.006));
        var random = XorShift32.FromSeed(seed);
        // Splits the draws into about 55% watched, 40% closed early and 5% failed; a draw of 0.6,
        // for example, closes the video early.
        stage.Viewer.Choose = _ => random.Value() switch
        {
            < 0.55f => AdViewEnd.Watched,
            < 0.95f => AdViewEnd.ClosedEarly,
            _ => AdViewEnd.FailedToShow,
        };
        var requests = new List<AdsStage.Request>();
        int wait = 0;
        // Ends once all requests are made, no advert is showing and 120 idle frames have passed
        // since the last request or advert activity, so late rewards are counted. The frame cap
        // stops a run that never settles.
        for (int frame = 0; frame < 400_000 && (requests.Count < Videos || stage.Viewer.IsShowing || wait < 120); frame++)
        {
            // Only frames without an advert add to the wait. The threshold, from 10 to about 50
            // frames, is drawn afresh on each such frame, even after the last request, so
            // reordering these conditions changes the sequence of draws.
            if (!stage.Viewer.IsShowing && ++wait >= 10 + (int)(random.Value() * 40) && requests.Count < Videos)
            {
                requests.Add(stage.Ask());
                wait = 0;
            }
            stage.Host.Step();
        }
        return new Outcome(
            requests.Count,
            stage.Viewer.Watched,
            stage.Viewer.Ends.Count(e => e == AdViewEnd.ClosedEarly),
            requests.Sum(r => r.Rewards),
            requests.Count(r => r.Rewards > 1),
            requests.Sum(r => r.RewardThreads.Count(t => t != stage.MainThread)),
            requests.Sum(r => r.NothingShown),
            stage.Scope.Engine.Ads.Networks.Sum(n => n.Report().ShowFailures),
            [.. stage.Viewer.Shown.Select(s => s.Network).Distinct().Order()]);
    }

    /// <summary>Fills two loads in three, answers within 0.1 to 1.5 s, fails now and then to open, plays short videos.</summary>
    private static AdNetworkProfile Shaky(double low, double high) => new()
    {
        FillRate = 0.65f,
        LoadSeconds = new Vector2(0.1f, 1.5f),
        StartSeconds = 0.2f,
        Revenue = new Vector2((float)low, (float)high),
        LoadErrorShare = 0.3f,
        ShowFailRate = 0.05f,
        AdSeconds = new Vector2(0.5f, 2f),
        CloseButtonAfter = 0.3f,
    };

    /// <summary>
    /// Record equality compares the `List` by reference, so two equal runs differ unless they share
    /// one `Networks` instance; the test copies it across before comparing.
    /// </summary>
    private sealed record Outcome(int Asked, int Watched, int Closed, int Rewards, int PaidTwice, int OffMainThread, int NothingShown, int ShowFailures, List<string> Networks);
}
