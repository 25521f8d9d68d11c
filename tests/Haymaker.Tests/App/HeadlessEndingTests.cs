/*
 * Checks that a scripted headless run does not stop at the result but goes on until coins, last
 * level and level state are stored. The theory builds a small level in-process, plays one punch
 * and compares the store at the stop with the store ten seconds later. The other test plays level
 * 1 in a child process and then opens the profile it left on disk. Both read the values through
 * Stored.
 */
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Gameplay;
using Haymaker.Platform.Storage;
using Haymaker.Services;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App;

/// <summary>A scripted headless run is the game a player plays: it ends only once the level's ending is stored.</summary>
public sealed class HeadlessEndingTests
{
    /// <summary>
    /// Level state keys count from 0, so LevelStatusKey0 belongs to level 1. The last level falls
    /// back to 1 when nothing is stored.
    /// </summary>
    private static (int Coins, int LastLevel, int FirstLevelState) Stored(IKeyValueStore store) =>
        (store.GetInt("CoinKey"), store.GetInt("LastLevelKey", 1), store.GetInt("LevelStatusKey0"));

    [Theory]
    [InlineData(false, RunResult.Won, 50, 2, LevelState.Pass)]
    [InlineData(true, RunResult.Lost, 0, 1, LevelState.Unlock)]
    public void AScriptedRunPlaysOnUntilTheLevelsEndingIsStored(bool spare, RunResult result, int coins, int lastLevel, LevelState firstLevel)
    {
        // The punch lands at x = 0 in both cases. With a spare, the figure there is the one that
        // must not be hit, and the target at -2 stays standing, so the run is lost; otherwise the
        // only target is hit and the run is won.
        LevelFixture fixture = spare
            ? new LevelFixture().Stickman(-2f, win: true).Stickman(0f, lose: true)
            : new LevelFixture().Stickman(0f, win: true);
        using GameScope game = fixture.Start(out ContentFixture content);
        using (content)
        {
            Level played = game.Game.CurrentLevel!;
            game.Watch.SceneObject.AddComponent<PunchScript>().Play([Play.ToView(LevelFixture.Chest(0f))]);

            // Returns only when the script run is over, so the frame and the store read next are
            // those of the stop.
            game.Scope.Game.PlayScript(null);
            long stoppedAt = game.Host.Frame;
            var stored = Stored(game.Scope.Engine.Store);

            Assert.Equal((coins, lastLevel, (int)firstLevel), stored);
            Assert.Equal(!spare, game.UI.WinPopup!.SceneObject.ActiveSelf);
            // After a loss another level object must already be in play; after a win the one
            // played must not have been replaced.
            Assert.Equal(spare, game.Game.CurrentLevel is { } now && now != played);
            // The closing line still names the frame of the result, not the frame the run stopped at.
            Assert.True(game.Watch.DecidedAtFrame < stoppedAt);
            // Outcome is given the later stop frame and must still answer with the frame of the
            // decision.
            Assert.Equal(new RunOutcome(1, result, game.Watch.DecidedAtFrame), game.Watch.Outcome(stoppedAt));
            // A window plays on until it is closed; by then nothing more is stored.
            game.Host.RunSeconds(10);
            Assert.Equal(stored, Stored(game.Scope.Engine.Store));
        }
    }

    [Fact]
    public void AHeadlessWinLeavesThePassTheNextLevelAndTheCoinsInTheProfile()
    {
        using var folder = new TempFolder();
        string solution = SolutionFile.Read(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt"))[1];

        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo("--headless", "--level", "1", "--punch", solution, "--profile", folder.Path));

        Assert.True(exitCode == 0, error);
        // Without a closing line the tuple falls back to default, whose level 0 fails the
        // comparison instead of raising a null error.
        Assert.Equal((1, RunResult.Won), RunOutcome.Find(output) is { } outcome ? (outcome.Level, outcome.Result) : default);
        using IKeyValueStore profile = ProfileStore.Open(folder.Path);
        Assert.Equal((50, 2, (int)LevelState.Pass), Stored(profile));
        // Key 1 is level 2, which the win must have unlocked.
        Assert.Equal((int)LevelState.Unlock, profile.GetInt("LevelStatusKey1"));
        // The first completion on a fresh profile is day 0 of play.
        string analytics = File.ReadAllText(Path.Combine(folder.Path, "analytics.jsonl"));
        Assert.Contains("\"completed_level_1\"", analytics, StringComparison.Ordinal);
        Assert.Contains("\"day_of_play_level_1\":\"D0\"", analytics.Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(profile.GetString(ServicesManager.FirstPlayDateKey)));
    }
}
