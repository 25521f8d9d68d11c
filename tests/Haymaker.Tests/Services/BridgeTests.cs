/*
 * Drives Bridge, through which the game reaches analytics, outside web pages and rewarded videos.
 * The analytics and page tests need only an engine scope, while the video tests start a whole game
 * because they also look at its toast. Recent analytics events and the page opener are static, so
 * tests clear or restore them around their use. Events and videos finish over later frames, and
 * the tests run the host until the result appears.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Services;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Services;

public sealed class BridgeTests
{
    /// <summary>
    /// Levels are padded to at least two digits: 9 becomes 09, while 100 keeps all three.
    /// </summary>
    [Theory]
    [InlineData(1, "LevelLoaded_01", "Load Level 01")]
    [InlineData(9, "LevelLoaded_09", "Load Level 09")]
    [InlineData(10, "LevelLoaded_10", "Load Level 10")]
    [InlineData(100, "LevelLoaded_100", "Load Level 100")]
    public void LevelLoadsAreSentWithTwoDigitLabels(int level, string sent, string logged)
    {
        using var scope = new EngineScope();
        // The list is static; an event left from an earlier test would end the wait below at once
        // and spoil the comparison.
        Analytics.ClearRecent();

        Bridge.Instance!.SendEventLoadLevel(level);

        OutsideWork.RunUntil(scope.Host, () => Analytics.RecentEvents().Count > 0);
        Assert.Equal([sent], Analytics.RecentEvents());
        Assert.Contains((LogLevel.Info, logged), scope.Logged);
    }

    [Fact]
    public void AHintIsSentAndLogged()
    {
        using var scope = new EngineScope();
        Analytics.ClearRecent();

        Bridge.Instance!.SendEventShowHint(3);

        OutsideWork.RunUntil(scope.Host, () => Analytics.RecentEvents().Count > 0);
        Assert.Equal(["Hint_03"], Analytics.RecentEvents());
        Assert.Contains((LogLevel.Info, "Hint Level 03"), scope.Logged);
    }

    /// <summary>The store page, privacy policy and terms through the bridge, caught as the system would open them.</summary>
    private static List<string> OpenAllPages()
    {
        var opened = new List<string>();
        // Replaces the system's opener with one that only collects addresses. It is static, so the
        // finally block clears it even when a call throws.
        WebPages.Opener = opened.Add;
        try
        {
            Bridge.Instance!.OpenRate();
            Bridge.Instance.PrivacyPolicy();
            Bridge.Instance.TermsOfService();
        }
        finally
        {
            WebPages.Opener = null;
        }
        return opened;
    }

    [Fact]
    public void TheStorePageIsTheSettingsAddressWithTheAppsIdentifier()
    {
        using var scope = new EngineScope();
        List<string> opened = OpenAllPages();

        Assert.Equal(
            ["https://store.haymaker.example/apps/details?id=com.haymaker.game", "https://haymaker.example/privacy", "https://haymaker.example/terms"],
            opened);
    }

    /// <summary>
    /// Another scheme or a missing one is enough for an address to be refused.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://haymaker.example/terms")]
    [InlineData("haymaker.example/terms")]
    [InlineData("")]
    public void OnlyHttpAndHttpsPagesAreOpened(string address)
    {
        // The same address stands in all three settings, so opening the three pages must give
        // three warnings, one for each refusal.
        using var content = new ContentFixture().With(OutsidePages.Path, $$"""{ "storePage": "{{address}}", "privacyPolicy": "{{address}}", "termsOfService": "{{address}}" }""");
        using var scope = new EngineScope(content.Root);
        List<string> opened = OpenAllPages();

        Assert.Empty(opened);
        Assert.Equal(3, scope.Logged.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void WithoutAWindowAPageIsLoggedAndNotOpened()
    {
        using var scope = new EngineScope();
        // No opener is set here, so the page can only be logged.
        Assert.False(WebPages.OpensInSystem);

        Bridge.Instance!.PrivacyPolicy();

        Assert.Contains((LogLevel.Info, "Outside page not opened without a window: https://haymaker.example/privacy"), scope.Logged);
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
        // The call only queues work on the ads manager; the reward comes later, while the host
        // runs its frames.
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
        // The toast is not up yet when the call returns; it takes a frame for the message to show.
        Assert.False(game.UI.Toast!.IsShowing);
        game.Host.Step();

        Assert.Equal(Bridge.NoVideoMessage, game.UI.Toast.Message);
        Assert.Single(game.Scope.Logged, l => l.Message == VANTIRO.AdsManager.NotReadyMessage);
        // A further minute of play shows that no reward arrives late.
        game.Host.RunSeconds(60);
        Assert.Equal(0, rewards);
    }
}
