/*
 * Checks the adapters that join the MAX, ironSource, AdMob and OrbexAds networks to the ads
 * manager: how they start, what happens without an identifier, what a load records and where an
 * impression's revenue is reported. Each test builds its own AdsStage, with network profiles given
 * in the order MAX, ironSource, AdMob, OrbexAds; settings that matter at start-up are changed
 * before the stage runs. Ask followed by RunPastAdvert takes one video through to its reports.
 * Results are read from the network's Report counts, the manager's RewardedAdCollection, the
 * recorded reports and the log.
 */
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Tests.Support;
using VANTIRO;
using static Haymaker.Tests.Ads.AdsStage;

namespace Haymaker.Tests.Ads;

public sealed class AdapterTests
{
    [Fact]
    public void WithoutAnAppKeyIronSourceSaysSoOnceAndDoesNothing()
    {
        using var stage = new AdsStage();
        IronSourceMediation ironSource = stage.Manager.ironSource!;
        // The key has to go before Started runs, or the network would start with the key the
        // manager was built with.
        ironSource.appKey = string.Empty;
        stage.Started(3);

        ironSource.LoadRewardedAd();
        ironSource.ShowRewardedAd(() => { });
        ironSource.EnableTestSuite();
        ironSource.ShowTestSuite();
        stage.Host.RunSeconds(1);

        // Start-up and all four calls share this one line: Single fails on a second match as well
        // as on none.
        Assert.Single(stage.Scope.Logged, l => l.Message == "IronSource is not used.");
        Assert.False(ironSource.IsRewardedAdReady());
        Assert.Equal((false, 0, 0), (ironSource.Network.Started, ironSource.Network.Report().Requests, ironSource.Network.Report().Impressions));
        Assert.False(ironSource.Network.TestSuiteEnabled);
        // With no entry in the table, ironSource cannot take part in the revenue comparison.
        Assert.DoesNotContain(stage.Manager.RewardedAdCollection.Keys, k => k == AdsManager.IronSourceKey);
    }

    /// <summary>The game going to the background reaches the ironSource network, and coming back does too; without an app key nothing is passed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGamesPauseReachesIronSourceOnlyWithAnAppKey(bool withKey)
    {
        using var stage = new AdsStage();
        IronSourceMediation ironSource = stage.Manager.ironSource!;
        if (!withKey)
        {
            ironSource.appKey = string.Empty;
        }
        stage.Started(3);

        stage.Scope.Engine.SetApplicationPaused(true);
        // Read before the resume, which clears the flag again.
        bool paused = ironSource.Network.IsPaused;
        stage.Scope.Engine.SetApplicationPaused(false);

        Assert.Equal(withKey, paused);
        Assert.False(ironSource.Network.IsPaused);
    }

    [Fact]
    public void WithoutAGameIdentifierTheBackupSaysSoAndIsNeverReady()
    {
        using var stage = new AdsStage();
        OrbexAdsBackup orbex = stage.Manager.orbexAds!;
        orbex.orbexAdsGameId = string.Empty;
        stage.Started(3);

        orbex.ShowRewardedAd(() => { });

        // Starting and asking for a video both meet the missing identifier, yet only one line may
        // be logged.
        Assert.Single(stage.Scope.Logged, l => l.Message == "OrbexAds is not used.");
        Assert.False(orbex.IsRewardedAdReady());
        Assert.Equal(0, orbex.Network.Report().Requests);
    }

    [Fact]
    public void AnEmptyAdmobUnitKeepsItNotReadyAndAsksForNothing()
    {
        using var stage = new AdsStage();
        stage.Manager.admob!.rewardedAdUnitId = string.Empty;
        stage.Started(6);

        // Started but without a unit: readiness is false for want of a load, not because start-up
        // failed.
        Assert.True(stage.Manager.admob.IsInitialized());
        Assert.False(stage.Manager.admob.IsRewardedAdReady());
        Assert.Equal(0, stage.Manager.admob.Network.Report().Requests);
    }

    [Fact]
    public void AdmobStartingTwiceLoadsOnce()
    {
        using var stage = new AdsStage().Started();
        AdmobMediation admob = stage.Manager.admob!;
        // Start-up has already made one request; this is the baseline that the repeats below must
        // not raise.
        Assert.Equal(1, admob.Network.Report().Requests);

        // Two ways of repeating the start: the callback called directly, then the network started
        // again with the same callback.
        admob.OnStarted(new AdmobInitStatus(new Dictionary<string, AdmobAdapterStatus>()));
        admob.Network.Start(admob.OnStarted);
        stage.Host.RunSeconds(1);

        Assert.Equal(1, admob.Network.Report().Requests);
    }

    [Fact]
    public void AdmobThatCannotStartSaysSoAndNeverLoads()
    {
        AdNetworkProfile broken = Sure(0.005);
        // Must be set before the next line, which builds the stage and runs its start-up in one
        // go.
        broken.StartFails = true;
        using var stage = new AdsStage(admob: broken).Started(10);

        Assert.Contains((LogLevel.Error, "Google Mobile Ads initialization failed."), stage.Scope.Logged);
        Assert.Equal(0, stage.Manager.admob!.Network.Report().Requests);
        Assert.False(stage.Manager.admob.IsInitialized());
    }

    [Theory]
    [InlineData("", new[] { "SIMULATOR" })]
    [InlineData("desk-7", new[] { "SIMULATOR", "desk-7" })]
    public void AdmobTestDevicesAreTheSimulatorAndTheOneInTheSettings(string testDevice, string[] devices)
    {
        using var stage = new AdsStage();
        stage.Manager.admob!.testDeviceId = testDevice;
        stage.Host.Step();

        // The comparison includes order: the simulator comes first, and a blank setting adds no
        // second entry.
        Assert.Equal(devices, stage.Manager.admob.Network.RequestConfiguration.TestDeviceIds);
    }

    [Fact]
    public void EachMaxLoadOverwritesItsEntryWithItsRevenueAndTime()
    {
        using var stage = new AdsStage(Sure(0.004), Never()).Started();
        MAXMediation max = stage.Manager.max!;
        Assert.Equal(0.004, stage.Manager.RewardedAdCollection[AdsManager.MaxKey].Revenue);

        // From here a MAX load pays 0.002, so the entry's later value shows which load wrote it.
        max.Network.Configure(Sure(0.002));
        stage.Host.RunSeconds(1);
        max.LoadRewardedAd();
        stage.Host.RunSeconds(1);

        (double revenue, float time) = stage.Manager.RewardedAdCollection[AdsManager.MaxKey];
        Assert.Equal(0.002, revenue);
        // The second load is asked for a full second after start-up ends, so a time kept from the
        // first load would fall below 2.9.
        Assert.InRange(time, 2.9f, 3.6f);
    }

    [Fact]
    public void AnIronSourceLoadWithoutARevenueFigureCompetesAsPayingNothing()
    {
        AdNetworkProfile silent = Sure(0.02);
        // The network would pay 0.02 but reports no figure, so its entry holds 0 and MAX wins with
        // only 0.001.
        silent.RevenueReported = 0f;
        using var stage = new AdsStage(Sure(0.001), silent).Started();

        Assert.Equal(0d, stage.Manager.RewardedAdCollection[AdsManager.IronSourceKey].Revenue);
        stage.Ask();
        stage.Host.Step();
        Assert.Equal(Max, stage.LastShownNetwork);
    }

    [Fact]
    public void AMaxImpressionIsOneAnalyticsEventAndTwoAttributionReports()
    {
        using var stage = new AdsStage(Sure(0.01), Never(), Never(), Never()).Started();
        // A known token, set before the impression, lets the attribution event be matched exactly.
        stage.Manager.adImpressionKeyAdjust = "tok1";

        stage.Ask();
        stage.RunPastAdvert();

        (string name, KeyValuePair<string, object>[] parameters) = Assert.Single(stage.Reports.Events);
        Assert.Equal("ad_impression", name);
        // Order counts here, since the checks below pick parameters by index: 0 is the platform, 4
        // the currency, 5 the value.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], parameters.Select(p => p.Key));
        Assert.Equal(("AppLovin", "USD", 0.01), ((string)parameters[0].Value, (string)parameters[4].Value, (double)parameters[5].Value));
        Assert.Equal(stage.Manager.max!.rewardedAdUnitId, parameters[2].Value);
        AdjustAdRevenue record = Assert.Single(stage.Reports.Revenues);
        Assert.Equal(("applovin_max_sdk", 0.01, "USD", stage.Manager.max.rewardedAdUnitId), (record.Source, record.Revenue, record.Currency, record.AdRevenueUnit));
        Assert.Equal(("tok1", 0.01, "USD"), Assert.Single(stage.Reports.AdjustEvents));
        Assert.Contains(stage.Scope.Logged, l => l.Message == "Interstitial Ad Revenue: 0.01");
    }

    [Fact]
    public void AnIronSourceImpressionIsReportedUnderItsOwnNames()
    {
        using var stage = new AdsStage(Never(), Sure(0.008), Never(), Never()).Started();

        stage.Ask();
        stage.RunPastAdvert();

        (_, KeyValuePair<string, object>[] parameters) = Assert.Single(stage.Reports.Events);
        Assert.Equal(("ironSource", AdFormats.Rewarded, 0.008), ((string)parameters[0].Value, (string)parameters[3].Value, (double)parameters[5].Value));
        Assert.Equal("ironsource_sdk", Assert.Single(stage.Reports.Revenues).Source);
        Assert.Contains(stage.Scope.Logged, l => l.Message == "ironSource Ad Revenue: 0.008");
    }

    [Fact]
    public void AnIronSourceImpressionWithoutDataIsNotReported()
    {
        AdNetworkProfile silent = Sure(0.008);
        silent.RevenueReported = 0f;
        using var stage = new AdsStage(Never(), silent, Never(), Never()).Started();

        Request request = stage.Ask();
        stage.RunPastAdvert();

        // The player is still rewarded: only the reports depend on the revenue data, and both stay
        // empty.
        Assert.Equal(1, request.Rewards);
        Assert.Empty(stage.Reports.Events);
        Assert.Empty(stage.Reports.Revenues);
    }

    [Fact]
    public void AnAdmobPaidEventOf1500MillionthsReportsItsSinglePrecisionRevenueToAttributionOnly()
    {
        using var stage = new AdsStage(Never(), Never(), Sure(0.0015), Never()).Started(3);

        stage.Ask();
        stage.RunPastAdvert();

        // An int divided by a float gives a float, here about 0.0015, which is then widened to
        // double. The literal 0.0015 is a different double, so comparing with it would fail.
        double expected = 1500 / 1_000_000f;
        // Unlike MAX and ironSource, an AdMob payment sends no analytics event.
        Assert.Empty(stage.Reports.Events);
        AdjustAdRevenue record = Assert.Single(stage.Reports.Revenues);
        Assert.Equal(("admob_sdk", expected, "USD"), (record.Source, record.Revenue, record.Currency));
        Assert.NotNull(record.AdRevenueNetwork);
        Assert.Equal(expected, Assert.Single(stage.Reports.AdjustEvents).Revenue);
    }

    [Fact]
    public void ANativeAdvertsPaidEventGoesToAttributionTwiceInSinglePrecision()
    {
        using var stage = new AdsStage();

        // Calls the handler directly, with no start-up or video: 12,345 millionths come out as
        // about 0.012345 USD.
        stage.Manager.ImmersiveAdsHandleAdPaidEvent(new AdValue(12_345, "USD"));

        double expected = 12_345 / 1_000_000f;
        AdjustAdRevenue record = Assert.Single(stage.Reports.Revenues);
        Assert.Equal(("admob_sdk", expected, "USD"), (record.Source, record.Revenue, record.Currency));
        Assert.Equal((stage.Manager.adImpressionKeyAdjust, expected, "USD"), Assert.Single(stage.Reports.AdjustEvents));
    }

    [Fact]
    public void TestModeTurnsTheIronSourceTestSuiteOnAndEachDebuggingViewShowsItsNetwork()
    {
        // Adds a template that is the usual manager with testMode on. Declared before the stage,
        // it is disposed after it, so the content outlives its user.
        using var content = new ContentFixture().With("Managers/AdsTest", """{ "template": "Managers/AdsManager", "with": { "manager": { "testMode": true } } }""");
        using var stage = new AdsStage(Sure(0.01), Sure(0.005), Sure(0.004), Never(), template: "Managers/AdsTest", contentRoot: content.Root).Started(6);
        stage.Ask();
        stage.RunPastAdvert();

        stage.Manager.max!.ShowMediationDebugger();
        stage.Manager.ironSource!.ShowTestSuite();
        stage.Manager.admob!.ShowAdInspector();
        stage.Host.Step();

        Assert.True(stage.Manager.ironSource.Network.TestSuiteEnabled);
        string[] views = [.. stage.Scope.Logged.Select(l => l.Message).Where(m => m.Contains("): started", StringComparison.Ordinal))];
        Assert.Equal(3, views.Length);
        // MAX pays best at 0.01, so it showed the video: one fill was watched, and the second
        // request had not been filled by then.
        Assert.StartsWith("Mediation Debugger (MAX): started True; requests 2, fills 1", views[0], StringComparison.Ordinal);
        Assert.Contains("impressions 1, watched 1", views[0], StringComparison.Ordinal);
        Assert.Contains("revenue 0.01 USD", views[0], StringComparison.Ordinal);
        Assert.StartsWith("Test Suite (ironSource)", views[1], StringComparison.Ordinal);
        Assert.StartsWith("Ad Inspector (AdMob)", views[2], StringComparison.Ordinal);
        Assert.Contains((LogLevel.Info, "Ad Inspector opened successfully."), stage.Scope.Logged);
    }
}
