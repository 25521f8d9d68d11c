/*
 * Checks the bot's watch from both sides: faults forced into a running game must be counted and
 * reported, and a payment promised beforehand must pass. Each test starts a game on an empty
 * in-memory store, attaches a watch, makes its change and then runs frames, since the watch judges
 * the game as frames go by. The Broken count is the verdict, and the told list collects the
 * messages.
 */
using Haymaker.App.Bot;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Bot;

/// <summary>The bot's rules catch what a faulty game would do, and pass what the screens promised.</summary>
public sealed class BotWatchTests
{
    // A payment nobody was shown, a balance below zero, the reached level going down, a level passed ahead of
    // progress without a video, and something owned taken away.
    public static TheoryData<string> Faults => ["unpromised coins", "negative hints", "reached level down", "passed ahead", "fist taken away"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultIsCountedAndTold(string fault)
    {
        using var game = new GameScope(new MemoryKeyValueStore()).Started();
        (BotWatch watch, List<string> told) = Watched(game);
        // These frames must count nothing, so that a break found later can only come from the
        // fault below.
        game.Host.RunFrames(3);
        Assert.Equal(0, watch.Broken);

        switch (fault)
        {
            case "unpromised coins":
                game.UI.OnCoinChanged(30, true);
                break;
            case "negative hints":
                SectionSettings.Hint = -1;
                break;
            case "reached level down":
                SectionSettings.LastLevel = 3;
                // A frame has to pass at level 3, so that the 2 which follows is a fall from a
                // value already seen.
                game.Host.Step();
                SectionSettings.LastLevel = 2;
                break;
            case "passed ahead":
                // In a fresh game nothing has been won, so index 40 lies far beyond the player's
                // progress.
                game.Game.Levels[40].State = LevelState.Pass;
                break;
            case "fist taken away":
                SectionSettings.SetListHandActives([]);
                break;
        }
        game.Host.Step();

        Assert.True(watch.Broken > 0, $"{fault} went unnoticed");
        Assert.Contains(told, line => line.Contains(": broken: ", StringComparison.Ordinal));
    }

    [Fact]
    public void APromisedPaymentPassesAndGoesIntoTheLedgerInTheSameFrame()
    {
        using var game = new GameScope(new MemoryKeyValueStore()).Started();
        (BotWatch watch, _) = Watched(game);
        game.Host.RunFrames(3);
        int start = SectionSettings.Coin;

        // The promise comes before the payment and names the same 30 coins; the first fault above
        // makes the same payment without one and is counted as broken.
        watch.Promise("a test reward", true, 30);
        game.UI.OnCoinChanged(30, true);
        game.Host.Step();

        Assert.Equal(0, watch.Broken);
        Assert.Equal(start + 30, watch.Ledger.Expected);
        // Read from the store and not from the ledger object, which proves that the entry was
        // written within that single step.
        Assert.Equal(30, game.Scope.Engine.Store.GetInt(BotLedger.EarnedKey));
        // The payment used the promise up, so it cannot cover a second one.
        Assert.False(watch.HasPromises);
    }

    [Fact]
    public void AMustPayPromiseThatNeverComesIsBroken()
    {
        using var game = new GameScope(new MemoryKeyValueStore()).Started();
        (BotWatch watch, _) = Watched(game);
        watch.Promise("a reward that never comes", true, 50);
        // Runs two frames past the time limit. The count must be exactly 1: an overdue promise is
        // counted once and not again on the following frame.
        game.Host.RunFrames(BotWatch.PromiseFrames + 2);
        Assert.Equal(1, watch.Broken);
    }

    private static (BotWatch Watch, List<string> Told) Watched(GameScope game)
    {
        var told = new List<string>();
        BotWatch watch = new SceneObject("Bot").AddComponent<BotWatch>();
        // Hooked up before the caller runs any frames, so the returned list fills as the watch
        // reports.
        watch.Report = told.Add;
        return (watch, told);
    }
}
