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
        using var scope = new EngineScope();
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

    [Fact]
    public void TheStorePageIsTheSettingsAddressWithTheAppsIdentifier()
    {
        using var scope = new EngineScope();
        var opened = new List<string>();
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

        Assert.Equal(
            ["https://store.haymaker.example/apps/details?id=com.haymaker.game", "https://haymaker.example/privacy", "https://haymaker.example/terms"],
            opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://haymaker.example/terms")]
    [InlineData("haymaker.example/terms")]
    [InlineData("")]
    public void OnlyHttpAndHttpsPagesAreOpened(string address)
    {
        using var content = new ContentFixture().With(OutsidePages.Path, $$"""{ "storePage": "{{address}}", "privacyPolicy": "{{address}}", "termsOfService": "{{address}}" }""");
        using var scope = new EngineScope(content.Root);
        var opened = new List<string>();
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

        Assert.Empty(opened);
        Assert.Equal(3, scope.Logged.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void WithoutAWindowAPageIsLoggedAndNotOpened()
    {
        using var scope = new EngineScope();
        Assert.False(WebPages.OpensInSystem);

        Bridge.Instance!.PrivacyPolicy();

        Assert.Contains((LogLevel.Info, "Outside page not opened without a window: https://haymaker.example/privacy"), scope.Logged);
    }
}
