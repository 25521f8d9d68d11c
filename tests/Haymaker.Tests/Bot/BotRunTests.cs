using Haymaker.App.Bot;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Tests.Platform.Storage;
using Xunit.Abstractions;

namespace Haymaker.Tests.Bot;

/// <summary>
/// The player bot plays through the real game in child processes: a short run across two days, and one killed with
/// SIGKILL at seeded random frames and started again on the same profile until it is done. The full forms (all 100
/// levels) run when HAYMAKER_BOT_FULL=1.
/// </summary>
public sealed class BotRunTests(ITestOutputHelper output)
{
    private static bool Full => Environment.GetEnvironmentVariable("HAYMAKER_BOT_FULL") == "1";

    [Fact]
    public void AShortRunWinsItsLevelsOverTwoDaysWithEveryRuleHolding()
    {
        int levels = Full ? 100 : 12;
        int days = Full ? 5 : 2;
        using var folder = new TempFolder();
        (int code, string[] lines) = BotProcess.Run(folder.Path, levels, days);
        Report(lines);

        var final = BotProcess.Final(lines);
        Assert.True(final is not null, "no closing line: " + string.Join(" | ", lines.TakeLast(10)));
        Assert.Equal(0, final.Value.Broken);
        Assert.True(final.Value.Won >= levels, $"won {final.Value.Won} of {levels}");
        Assert.Equal(days, final.Value.Days);
        Assert.True(final.Value.Checks > final.Value.Frames, "fewer checks than frames");
        Assert.Equal(0, code);
    }

    [Fact]
    public void KilledAtRandomFramesTheBotLosesNothingSavedPaysNothingTwiceAndFinishes()
    {
        int levels = Full ? 100 : 12;
        // The short form is killed four times and then left to finish; the full one is killed until a run
        // finishes before its kill frame comes.
        int kills = Full ? 1000 : 4;
        using var folder = new TempFolder();
        var random = new Random(4242);
        int killed = 0;
        long framesBeforeKills = 0;
        string[]? finished = null;
        int finishedCode = -1;
        while (killed < kills)
        {
            // Past the loading screen (420 frames), and soon enough that a short run is killed several times.
            int at = random.Next(450, Full ? 4000 : 1800);
            (int code, string[] lines) = BotProcess.Run(folder.Path, levels, 2, killAt: at);
            if (BotProcess.Final(lines) is not null)
            {
                finished = lines;
                finishedCode = code;
                break;
            }
            killed++;
            framesBeforeKills += at;
            Assert.DoesNotContain(lines, l => l.Contains(": broken: ", StringComparison.Ordinal));
            Dictionary<string, int>? acked = BotProcess.LastAck(lines);
            Assert.True(acked is not null, $"kill {killed} at frame {at}: the run acknowledged no save");
            CheckSaved(folder.Path, acked, $"kill {killed} at frame {at}");
        }
        (int lastCode, string[] last) = finished is null ? BotProcess.Run(folder.Path, levels, 2) : (finishedCode, finished);
        Report(last);
        var final = BotProcess.Final(last);
        Assert.True(final is not null, "no closing line: " + string.Join(" | ", last.TakeLast(10)));
        output.WriteLine($"survived {killed} kills, {framesBeforeKills} frames played before them");
        Assert.Equal(0, final.Value.Broken);
        Assert.True(final.Value.Won >= levels, $"won {final.Value.Won} of {levels}");
        Assert.Equal(0, lastCode);
        Assert.True(killed >= Math.Min(kills, 2), $"only {killed} kills landed before the run finished");
    }

    /// <summary>The profile reopens and holds at least what the child was told was saved; the wallet adds up.</summary>
    private static void CheckSaved(string folder, Dictionary<string, int> acked, string context)
    {
        using IKeyValueStore store = ProfileStore.Open(folder);
        Assert.IsType<SqliteKeyValueStore>(store);
        Assert.Empty(Directory.GetFiles(folder, "profile.db.damaged*"));
        var ledger = new BotLedger(store);
        if (ledger.HasStart)
        {
            Assert.True(store.GetInt(CoinKey, 0) == ledger.Expected, $"{context}: the wallet holds {store.GetInt(CoinKey, 0)}, the ledger {ledger.Expected}");
        }
        Assert.True(store.GetInt(LastLevelKey, 1) >= acked["reached"], $"{context}: reached level {store.GetInt(LastLevelKey, 1)}, acknowledged {acked["reached"]}");
        Assert.True(ledger.Won.Count >= acked["won"], $"{context}: {ledger.Won.Count} levels won, acknowledged {acked["won"]}");
        Assert.True(ledger.Earned >= acked["earned"], $"{context}: earned {ledger.Earned}, acknowledged {acked["earned"]}");
        Assert.True(ledger.Spent >= acked["spent"], $"{context}: spent {ledger.Spent}, acknowledged {acked["spent"]}");
        Assert.True(ledger.Owned >= acked["owned"], $"{context}: {ledger.Owned} owned, acknowledged {acked["owned"]}");
        Assert.True(ledger.GiftDays.Count >= acked["gifts"], $"{context}: {ledger.GiftDays.Count} gifts, acknowledged {acked["gifts"]}");
        foreach (int level in ledger.Won)
        {
            Assert.True(store.GetInt(SectionSettings.LevelStatusKey + (level - 1)) == 3, $"{context}: level {level} was won but is not stored as passed");
        }
    }

    private const string CoinKey = "CoinKey";
    private const string LastLevelKey = "LastLevelKey";

    private void Report(string[] lines)
    {
        foreach (string line in lines.Where(l => l.StartsWith("bot:", StringComparison.Ordinal)).Take(40))
        {
            output.WriteLine(line);
        }
    }
}
