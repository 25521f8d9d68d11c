/*
 * Checks which network the ads manager picks for a rewarded video. The primaries, MAX and
 * ironSource, compete through RewardedAdCollection, which holds a revenue and a load time for
 * each; when neither can show, the backup order of AdMob and OrbexAds decides. The choice tests
 * start a stage, bring the table to a known state, call Ask and step one frame, because the choice
 * is made on the manager's next frame. Others check the backup setting, overall readiness and the
 * starting values.
 */
using Haymaker.Platform.Ads;
using VANTIRO;
using static Haymaker.Tests.Ads.AdsStage;

namespace Haymaker.Tests.Ads;

public sealed class AdsManagerChoiceTests
{
    /// <summary>
    /// The table's entries in the order their keys were first written ("max:0.02,ironSource:0.01"), which primaries
    /// have a video ready, and the network that shows (none: nothing could).
    /// </summary>
    [Theory]
    [InlineData("max:0.02,ironSource:0.01", true, true, Max)]
    [InlineData("max:0.01,ironSource:0.02", true, true, IronSource)]
    [InlineData("max:0.01,ironSource:0.01", true, true, IronSource)]
    [InlineData("ironSource:0.01,max:0.01", true, true, Max)]
    [InlineData("max:0.02,ironSource:0.01", false, true, IronSource)]
    [InlineData("ironSource:0.02,max:0.01", true, false, Max)]
    [InlineData("max:0.02", true, true, Max)]
    [InlineData("max:0.02,ironSource:0.01", false, false, Orbex)]
    [InlineData("", true, true, Orbex)]
    public void TheBetterRevenueShowsAndTheLaterEntryWinsATie(string entries, bool maxReady, bool ironSourceReady, string shown)
    {
        // The profiles only decide who has a video; the revenues compared come from Write on the
        // next line. That is why ironSource's 0.02 loses to MAX's 0.01 when ironSource has nothing
        // ready, and why an empty table goes to OrbexAds with both primaries ready.
        using var stage = new AdsStage(maxReady ? Sure(0.01) : Never(), ironSourceReady ? Sure(0.01) : Never()).Started();
        Write(stage, entries);
        int maxLoads = stage.Requests(stage.Manager.max!.Network);
        int ironSourceLoads = stage.Requests(stage.Manager.ironSource!.Network);

        stage.Ask();
        stage.Host.Step();

        Assert.Equal(shown, stage.LastShownNetwork);
        // Fresh entries (loaded this second) are never reloaded, whoever shows.
        Assert.Equal(maxLoads, stage.Requests(stage.Manager.max.Network));
        Assert.Equal(ironSourceLoads, stage.Requests(stage.Manager.ironSource.Network));
    }

    [Fact]
    public void TheChoiceWaitsForTheManagersNextFrame()
    {
        using var stage = new AdsStage().Started();

        stage.Ask();
        Assert.Empty(stage.Viewer.Shown);
        stage.Host.Step();

        Assert.Single(stage.Viewer.Shown);
    }

    /// <summary>The other primary's entry is reloaded when it is strictly older than the time-out.</summary>
    [Theory]
    [InlineData(16f, 1)]
    [InlineData(15f, 0)]
    [InlineData(14f, 0)]
    public void AStaleEntryOfTheOtherPrimaryIsReloadedAfterTheShow(float age, int reloads)
    {
        using var stage = new AdsStage(Sure(0.01), Sure(0.01)).Started();
        // The rule is strict: at the 30 s choice an entry aged 15 was loaded at 15, and 30 - 15 is
        // not above 15, so only the age of 16 reloads.
        stage.Manager.SetAdTimeOut(15f);
        // The choice runs at exactly 30 s, where every time involved is exact in single precision.
        stage.Host.RunFrames((30 * 60) - 1 - (int)stage.Scope.Engine.Clock.FrameCount);
        Write(stage, "max:0.02,ironSource:0.01");
        // Has to follow Write, which stamps both entries with the current time. The age is counted
        // back from 30, the moment of the choice, not from now.
        stage.Manager.RewardedAdCollection[AdsManager.IronSourceKey] = (0.01, 30f - age);
        int before = stage.Requests(stage.Manager.ironSource!.Network);

        stage.Ask();
        // The run stopped one frame short of 1,800, which is 30 s at 60 frames a second; this step
        // makes up the last one.
        stage.Host.Step();

        Assert.Equal(30f, stage.Now);
        Assert.Equal(Max, stage.LastShownNetwork);
        Assert.Equal(before + reloads, stage.Requests(stage.Manager.ironSource.Network));
    }

    [Fact]
    public void StaleMaxIsReloadedWhenIronSourceShows()
    {
        using var stage = new AdsStage(Sure(0.01), Sure(0.01)).Started();
        Write(stage, "max:0.01,ironSource:0.02");
        // 31 s is over the default time-out of 30 s, which this test leaves in place.
        stage.Manager.RewardedAdCollection[AdsManager.MaxKey] = (0.01, stage.Now - 31f);
        int before = stage.Requests(stage.Manager.max!.Network);

        stage.Ask();
        stage.Host.Step();

        Assert.Equal(IronSource, stage.LastShownNetwork);
        Assert.Equal(before + 1, stage.Requests(stage.Manager.max.Network));
    }

    /// <summary>With no primary entry, the backup order decides; "none" means nothing could show.</summary>
    [Theory]
    [InlineData(AdsManager.BackupAdNetworkType.Admob, true, true, Admob)]
    [InlineData(AdsManager.BackupAdNetworkType.Admob, false, true, Orbex)]
    [InlineData(AdsManager.BackupAdNetworkType.Admob, true, false, Admob)]
    [InlineData(AdsManager.BackupAdNetworkType.OrbexAds, true, true, Orbex)]
    [InlineData(AdsManager.BackupAdNetworkType.OrbexAds, true, false, Admob)]
    [InlineData(AdsManager.BackupAdNetworkType.OrbexAds, false, true, Orbex)]
    [InlineData(AdsManager.BackupAdNetworkType.Admob, false, false, null)]
    [InlineData(AdsManager.BackupAdNetworkType.OrbexAds, false, false, null)]
    public void TheBackupNetworkIsTriedFirstThenTheOther(AdsManager.BackupAdNetworkType backup, bool admobReady, bool orbexReady, string? shown)
    {
        // Primaries that never fill leave the table empty, so the backup order alone decides.
        using var stage = new AdsStage(Never(), Never(), admobReady ? Sure(0.005) : Never(), orbexReady ? Sure(0.002) : Never()).Started(6);
        stage.Manager.SetBackupNetwork((int)backup);
        Assert.Empty(stage.Manager.RewardedAdCollection);
        Assert.Equal(admobReady || orbexReady, stage.Manager.IsRewardedAdReady());

        Request request = stage.Ask();
        stage.Host.Step();

        Assert.Equal(shown, stage.LastShownNetwork);
        Assert.Equal(shown is null ? 1 : 0, stage.NotReadyLines);
        // A null network means one log line and one nothing-shown call; otherwise there are none
        // of either.
        Assert.Equal(shown is null ? 1 : 0, request.NothingShown);
    }

    [Fact]
    public void NothingReadyLogsOnceNeverPaysAndStillMarksTheTime()
    {
        using var stage = new AdsStage(Never(), Never(), Never(), Never()).Started(6);
        // Cleared so that the time checked below can only come from this choice.
        stage.Manager.LastTimeShowFullScreenAd = 0f;

        Request request = stage.Ask();
        stage.Host.Step();
        float choiceTime = stage.Now;
        // Five more seconds would reveal a late reward, a repeated log line or a moved timestamp.
        stage.Host.RunSeconds(5);

        Assert.Equal(1, stage.NotReadyLines);
        Assert.Equal(0, request.Rewards);
        Assert.Equal(choiceTime, stage.Manager.LastTimeShowFullScreenAd);
        Assert.Empty(stage.Viewer.Shown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    public void ABackupNetworkOtherThanZeroOrOneChangesNothing(int id)
    {
        using var stage = new AdsStage();
        // Selects AdMob, which differs from the starting OrbexAds, so a wrong id that reset the
        // setting would be noticed.
        stage.Manager.SetBackupNetwork(1);

        stage.Manager.SetBackupNetwork(id);

        Assert.Equal(AdsManager.BackupAdNetworkType.Admob, stage.Manager.Backup);
    }

    [Fact]
    public void OnlyAdmobHoldingAVideoIsEnoughToBeReady()
    {
        using var stage = new AdsStage(Never(), Never(), Sure(0.005), Never()).Started(6);

        Assert.True(stage.Manager.admob!.IsRewardedAdReady());
        // Rules out the other three, so the manager's answer can rest on AdMob alone.
        Assert.False(stage.Manager.max!.IsRewardedAdReady() || stage.Manager.ironSource!.IsRewardedAdReady() || stage.Manager.orbexAds!.IsRewardedAdReady());
        Assert.True(stage.Manager.IsRewardedAdReady());
    }

    [Fact]
    public void TheManagerStartsWithTheConstructionValues()
    {
        using var stage = new AdsStage();

        Assert.Equal((30f, 0f, AdsManager.BackupAdNetworkType.OrbexAds), (stage.Manager.adTimeOut, stage.Manager.AdDuration, stage.Manager.Backup));
    }

    private static void Write(AdsStage stage, string entries)
    {
        var table = stage.Manager.RewardedAdCollection;
        // Needed for ties: overwriting an existing key would keep its old place in the order, and
        // the later entry wins.
        table.Clear();
        foreach (string entry in entries.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(':');
            // Invariant culture keeps 0.02 the same number where the system uses a decimal comma.
            table[parts[0]] = (double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), stage.Now);
        }
    }
}
