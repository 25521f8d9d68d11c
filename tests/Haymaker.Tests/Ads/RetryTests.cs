/*
 * Checks the timing of load retries against the engine's clock. Networks are scripted to fail or
 * fill, the stage is stepped frame by frame, and `LoadTimes` notes when the network's request
 * count moves. Tests then subtract the answer latency from the gap between two loads, which leaves
 * the wait itself.
 */
using Haymaker.Platform.Ads;
using static Haymaker.Tests.Ads.AdsStage;

namespace Haymaker.Tests.Ads;

public sealed class RetryTests
{
    private const float Latency = 0.5f;

    /// <summary>Waits between a failed answer and the next load: 2, 4, 8, 16, 32, 64, then 64 for good.</summary>
    [Theory]
    [InlineData(Max)]
    [InlineData(IronSource)]
    [InlineData(Admob)]
    public void FailedLoadsAreRetriedAfterWaitsThatDoubleUpToAMinute(string network)
    {
        using var stage = new AdsStage(Never(Latency), Never(Latency), Never(Latency), Never(Latency));
        DesktopAdNetwork target = Network(stage, network);

        // The waits add up to 254 s and eight answers take 4 s, so the ninth load comes at about
        // 258 s, within the 264 s run; a tenth would need another 64 s.
        List<double> loads = LoadTimes(stage, target, seconds: 2 + 4 + 8 + 16 + 32 + 64 + 64 + 64 + 10);

        double[] waits = [.. loads.Zip(loads.Skip(1), (a, b) => b - a - Latency)];
        Assert.Equal(8, waits.Length);
        double[] expected = [2, 4, 8, 16, 32, 64, 64, 64];
        // A wait may not be short beyond rounding error, but may run up to three frames long,
        // since loads are only seen at frame steps.
        Assert.All(waits.Zip(expected), w => Assert.InRange(w.First, w.Second - 1e-6, w.Second + (3.0 / 60)));
    }

    [Fact]
    public void ALoadThatSucceedsStartsTheWaitsAgainFromTwoSeconds()
    {
        using var stage = new AdsStage(Never(Latency), Never(Latency));
        var max = stage.Manager.max!;
        // Covers three failures, at about 0.6, 3.1 and 7.6 s, and stops at 8.7 s, inside the 8 s
        // wait, so the new profile is in place before the fourth load.
        stage.Host.RunSeconds(0.2 + Latency + 2 + Latency + 4 + Latency + 1);
        Assert.Equal(3, max.retryRewardedAttempt);

        max.Network.Configure(Sure(0.01, Latency));
        stage.Host.RunSeconds(8 + Latency);
        Assert.Equal(0, max.retryRewardedAttempt);
        Assert.True(max.IsRewardedAdReady());

        max.Network.Configure(Never(Latency));
        // Shown and closed, the video is reloaded; that load fails and waits the first wait again.
        List<double> loads = LoadTimes(stage, max.Network, seconds: 20, show: () => stage.Ask());

        Assert.InRange(loads[1] - loads[0] - Latency, 2 - 1e-6, 2 + (3.0 / 60));
    }

    private static DesktopAdNetwork Network(AdsStage stage, string name) => name switch
    {
        Max => stage.Manager.max!.Network,
        IronSource => stage.Manager.ironSource!.Network,
        _ => stage.Manager.admob!.Network,
    };

    /// <summary>The game time of every load the network is asked for while the stage runs.</summary>
    private static List<double> LoadTimes(AdsStage stage, DesktopAdNetwork network, double seconds, Action? show = null)
    {
        var times = new List<double>();
        // Read before `show` runs, so a load requested during that call is still counted, at the
        // first step.
        int seen = network.Report().Requests;
        show?.Invoke();
        for (int i = 0; i < seconds * 60; i++)
        {
            stage.Host.Step();
            int now = network.Report().Requests;
            if (now != seen)
            {
                times.Add(stage.Scope.Engine.Clock.Time);
                seen = now;
            }
        }
        return times;
    }
}
