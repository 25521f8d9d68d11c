/*
 * Checks the simulated ad networks: the same seed repeats its answers, callbacks arrive after the
 * configured latency on another thread, and the Fail script refuses every load. Each test
 * configures a network, subscribes its handlers, starts it, and only then asks for loads while the
 * host advances the clock. The handlers write into a list that is read after the run.
 */
using System.Numerics;
using Haymaker.Platform.Ads;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Ads;

public sealed class DesktopAdNetworkTests
{
    [Fact]
    public void TheSameSeedDrawsTheSameAnswersAndAnotherSeedOthers()
    {
        // Each answer carries its frame count, so the timing has to repeat as well as the outcome.
        Assert.Equal(Answers(seed: 3), Answers(seed: 3));
        Assert.NotEqual(Answers(seed: 3), Answers(seed: 4));
    }

    [Fact]
    public void AnswersComeAfterTheirLatencyOnTheNetworksOwnThread()
    {
        using var scope = new EngineScope();
        using var network = new MaxNetwork(scope.Engine);
        // Both ends of LoadSeconds are 1, which leaves one possible latency to check against.
        network.Configure(new AdNetworkProfile { FillRate = 1f, LoadSeconds = new Vector2(1f, 1f), StartSeconds = 0.5f });
        int main = Environment.CurrentManagedThreadId;
        var heard = new List<(string What, double At, int Thread)>();
        network.RewardedLoaded += (unit, _) => heard.Add(("loaded " + unit, scope.Engine.Clock.Time, Environment.CurrentManagedThreadId));
        network.Start(() => heard.Add(("started", scope.Engine.Clock.Time, Environment.CurrentManagedThreadId)));

        // Runs past the 0.5 s start, so the load is requested from a network that has started.
        scope.Host.RunSeconds(0.6);
        network.LoadRewarded("u1");
        Assert.False(network.IsRewardedReady("u1"));
        scope.Host.RunSeconds(1.1);

        Assert.Equal(["started", "loaded u1"], heard.Select(h => h.What));
        Assert.InRange(heard[0].At, 0.5 - 1e-6, 0.5 + (1.5 / 60));
        // The load is requested about 0.1 s after the start is heard, so the gap is near 1.1 s;
        // the upper bound is 1 + 6.5 / 60 = 1.108.
        Assert.InRange(heard[1].At - heard[0].At, 1.0 - 1e-6, 1.0 + (6.5 / 60));
        // Handlers run off the main thread, so a listener cannot count on being on it.
        Assert.All(heard, h => Assert.NotEqual(main, h.Thread));
        Assert.True(network.IsRewardedReady("u1"));
        Assert.Equal((1, 1, 0), (network.Report().Requests, network.Report().Fills, network.Report().NoFills));
    }

    [Fact]
    public void FailingToFillAnswersEveryLoadWithNoFill()
    {
        using var scope = new EngineScope();
        scope.Engine.Ads.UseScript(RewardedScript.Fail);
        using var network = new IronSourceNetwork(scope.Engine);
        // A FillRate of 1 would fill the loads, so the failures come from the script.
        network.Configure(new AdNetworkProfile { FillRate = 1f, LoadSeconds = new Vector2(0.1f, 0.1f), StartSeconds = 0.1f });
        var failures = new List<string>();
        network.RewardedLoadFailed += e => failures.Add(e.Description);
        // With manual loading, the five failures line up with the five LoadRewarded calls below.
        network.SetManualRewardedLoad(true);
        network.Start("key", () => { });
        scope.Host.RunSeconds(0.5);

        for (int i = 0; i < 5; i++)
        {
            network.LoadRewarded();
            scope.Host.RunSeconds(0.5);
        }

        Assert.Equal(Enumerable.Repeat("No Fill", 5), failures);
        Assert.False(network.IsRewardedAvailable);
    }

    /// <summary>Twenty loads' answers, in order.</summary>
    private static List<string> Answers(int seed)
    {
        // Every call has its own engine and network, so two runs share nothing but the seed.
        using var scope = new EngineScope();
        scope.Engine.Ads.Seed = seed;
        using var network = new MaxNetwork(scope.Engine);
        network.Configure(new AdNetworkProfile { FillRate = 0.5f, StartSeconds = 0f });
        var answers = new List<string>();
        network.RewardedLoaded += (_, info) => answers.Add($"{scope.Engine.Clock.FrameCount} {info.Revenue} {info.NetworkName}");
        network.RewardedLoadFailed += (_, e) => answers.Add($"{scope.Engine.Clock.FrameCount} {e.Message}");
        network.Start(() => { });
        // Lets the start go through before the loads are requested.
        scope.Host.Step();
        for (int i = 0; i < 20; i++)
        {
            network.LoadRewarded("u" + i);
        }
        // Long enough for the slowest of the twenty loads to answer, so the list is complete.
        scope.Host.RunSeconds(4);
        return answers;
    }
}
