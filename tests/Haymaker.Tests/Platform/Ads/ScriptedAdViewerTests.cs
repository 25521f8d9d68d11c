/*
 * Checks that the ad viewer ends each advert as the chosen RewardedScript says, once and at the
 * right time. Tests pass Show a request built by Request, collect the ends from its callback, and
 * run the clock beyond the advert's length.
 */
using Haymaker.Platform.Ads;
using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Ads;

public sealed class ScriptedAdViewerTests
{
    /// <summary>An advert of 6 s whose close button comes at 2 s (or at <paramref name="closeAfter"/>).</summary>
    [Theory]
    [InlineData(RewardedScript.Watch, 2f, AdViewEnd.Watched, 6.0)]
    [InlineData(RewardedScript.Close, 2f, AdViewEnd.ClosedEarly, 2.0)]
    [InlineData(RewardedScript.Close, 6f, AdViewEnd.Watched, 6.0)]
    [InlineData(RewardedScript.Fail, 2f, AdViewEnd.FailedToShow, 0.0)]
    public void TheScriptSaysHowAndWhenEachAdvertEnds(RewardedScript script, float closeAfter, AdViewEnd end, double seconds)
    {
        using var scope = new EngineScope();
        scope.Engine.Ads.UseScript(script);
        var ends = new List<(AdViewEnd End, double At)>();

        scope.Engine.Ads.Viewer.Show(Request(6f, closeAfter), e => ends.Add((e, scope.Engine.Clock.Time)));
        // The callback does not run inside Show, even for an advert that fails at 0 s.
        Assert.Empty(ends);
        Assert.Equal(end != AdViewEnd.FailedToShow, scope.Engine.Ads.Viewer.IsShowing);
        scope.Host.RunSeconds(7);

        (AdViewEnd got, double at) = Assert.Single(ends);
        // With the close button at 6 s of a 6 s advert, closing comes no earlier than the end and
        // counts as Watched.
        Assert.Equal(end, got);
        Assert.InRange(at, seconds - 1e-6, seconds + (2.0 / 60));
        Assert.False(scope.Engine.Ads.Viewer.IsShowing);
        // The Fail script also makes loads go unfilled, not just adverts fail to show.
        Assert.Equal(script == RewardedScript.Fail, scope.Engine.Ads.FailToFill);
    }

    [Fact]
    public void ASecondAdvertWhileOneIsShowingFailsToShow()
    {
        using var scope = new EngineScope();
        var ends = new List<AdViewEnd>();

        scope.Engine.Ads.Viewer.Show(Request(3f, 1f), ends.Add);
        scope.Engine.Ads.Viewer.Show(Request(3f, 1f), ends.Add);
        scope.Host.RunSeconds(4);

        // Both calls share one list, so its order is the order of the callbacks: the refused
        // second advert answers while the first still plays for 3 s.
        Assert.Equal([AdViewEnd.FailedToShow, AdViewEnd.Watched], ends);
    }

    internal static AdShowRequest Request(float length, float closeAfter) => new()
    {
        Network = "Test",
        LengthSeconds = length,
        CloseButtonAfterSeconds = closeAfter,
        Creative = new AdCreative("Game", "Play it", new Color(1, 2, 3), new Color(4, 5, 6)),
    };
}
