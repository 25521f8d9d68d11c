using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Services;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Services;

public sealed class BridgeTests
{
    [Theory]
    [InlineData(1, "LevelLoaded_01", "Load Level 01")]
    [InlineData(9, "LevelLoaded_09", "Load Level 09")]
    [InlineData(10, "LevelLoaded_10", "Load Level 10")]
    [InlineData(100, "LevelLoaded_100", "Load Level 100")]
    public void LevelLoadsAreSentWithTwoDigitLabels(int level, string sent, string logged)
    {
        Bridge.ResetForTests();
        using var scope = new EngineScope();

        Bridge.Instance!.SendEventLoadLevel(level);

        Assert.Equal(sent, Analytics.RecentEvents()[^1]);
        Assert.Contains((LogLevel.Info, logged), scope.Logged);
        Bridge.ResetForTests();
    }

    [Fact]
    public void AHintIsSentAndLogged()
    {
        Bridge.ResetForTests();
        using var scope = new EngineScope();

        Bridge.Instance!.SendEventShowHint(3);

        Assert.Equal("Hint_03", Analytics.RecentEvents()[^1]);
        Assert.Contains((LogLevel.Info, "Hint Level 03"), scope.Logged);
        Bridge.ResetForTests();
    }

    [Fact]
    public void RewardedVideosGoThroughTheAdsManager()
    {
        using var game = new GameScope(options: new Haymaker.App.GameOptions { Headless = true }).Started();
        VANTIRO.AdsManager ads = VANTIRO.AdsManager.Instance!;
        ads.AdDuration = 20f;
        int rewards = 0;

        Assert.True(Bridge.Instance!.IsRewardedAdReady());
        Assert.Equal(20f, Bridge.Instance.GetAdDuration());
        Bridge.Instance.ShowRewardedAd(() => rewards++);
        Assert.Equal(1, ads.ExecuteOnMainThread.Count);
        Assert.True(game.Host.RunUntil(() => rewards > 0, 60 * 31));

        Assert.Equal(1, rewards);
        Assert.Contains((LogLevel.Info, "Show Rewarded Ad"), game.Scope.Logged);
        Assert.False(game.UI.Toast!.IsShowing);
    }

    [Fact]
    public void WithNothingToShowThePlayerIsToldAndNothingIsPaid()
    {
        using var game = new GameScope(options: new Haymaker.App.GameOptions { Headless = true, Rewarded = Haymaker.Platform.Ads.RewardedScript.Fail }).Started();
        int rewards = 0;

        Assert.False(Bridge.Instance!.IsRewardedAdReady());
        Bridge.Instance.ShowRewardedAd(() => rewards++);
        Assert.False(game.UI.Toast!.IsShowing);
        game.Host.Step();

        Assert.Equal(Bridge.NoVideoMessage, game.UI.Toast.Message);
        Assert.Single(game.Scope.Logged, l => l.Message == VANTIRO.AdsManager.NotReadyMessage);
        game.Host.RunSeconds(60);
        Assert.Equal(0, rewards);
    }
}
