/*
 * Checks how the game controller loads levels, records wins, losses and skips, and carries
 * progress over a restart, along with its hint, screen and network duties. Apart from the
 * offer-level check, which calls a static method, a test builds a GameScope, calls Started where
 * it needs a level in play, then acts on the controller and runs host frames until the effect
 * should show. Results are read from the controller, the section settings, the store and the run
 * watch. The network override and the event listeners are reached statically, so the tests that
 * set them undo it in a finally block.
 */
using Haymaker.App;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

/// <summary>
/// Level numbers start at one but the Levels list at zero: Levels[0] is level 1 and Levels[99] is
/// level 100.
/// </summary>
public sealed class GameControllerTests
{
    [Fact]
    public void AFirstRunUnlocksLevelOneOnlyAndStartsThere()
    {
        using var game = new GameScope();

        Assert.Equal(1, game.Game.CurrentLevelID);
        Assert.Equal(LevelState.Unlock, game.Game.Levels[0].State);
        Assert.All(game.Game.Levels.Skip(1), l => Assert.Equal(LevelState.Lock, l.State));
        Assert.Equal(100, game.Game.Levels.Count);
    }

    [Fact]
    public void TheLoadingScreenHandsOverToLevelOneWithTheHudOpen()
    {
        using var game = new GameScope();
        // At 60 frames a second this stops two frames short of seven seconds, with no level yet;
        // the five frames after it cross that mark.
        game.Host.RunFrames(7 * 60 - 2);
        Assert.Null(game.Game.CurrentLevel);

        game.Host.RunFrames(5);

        Assert.NotNull(game.Game.CurrentLevel);
        Assert.Equal("Level_1", game.Game.CurrentLevelPrefab!.Name);
        Assert.True(game.Game.IsState(GameState.GamePlay));
        Assert.Equal("Level 1", game.UI.GamePlay!.LevelName!.Value);
        Assert.False(SectionSettings.FirstOpen);
        // The event is waited for while the host runs, not asserted at once, so the test does not
        // depend on the frame in which it gets recorded.
        OutsideWork.RunUntil(game.Host, () => Analytics.RecentEvents().Contains("LevelLoaded_01"));
    }

    /// <summary>
    /// Numbers below 1 load level 1 and numbers above 100 load level 100, so -5 gives 1 and 250
    /// gives 100, while those between load as asked.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(100, 100)]
    [InlineData(250, 100)]
    public void LevelNumbersAreClamped(int asked, int loaded)
    {
        using var game = new GameScope();
        game.Started();

        game.Game.LoadLevel(asked, false);

        Assert.Equal(loaded, game.Game.CurrentLevelID);
    }

    [Fact]
    public void ALoadReplacesTheLevelUnderTheLevelsParent()
    {
        using var game = new GameScope();
        game.Started();
        var first = game.Game.CurrentLevelPrefab!;

        game.Game.LoadLevel(2, false);
        // The old level is looked at only after a frame has run, so the test does not demand that
        // it is gone by the time LoadLevel returns.
        game.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal("Levels", game.Game.CurrentLevelPrefab!.Transform.Parent!.SceneObject.Name);
        Assert.Equal(1, game.Game.CurrentLevelPrefab.Transform.Parent.ChildCount);
    }

    [Fact]
    public void AMissingLevelTemplateLeavesNoLevelAndIsLogged()
    {
        using var content = new ContentFixture();
        // The template is removed before the game is built over this content root; level 1 is
        // still there for Started to load.
        File.Delete(Path.Combine(content.Root, "Levels", "Level_57.json"));
        using var game = new GameScope(contentRoot: content.Root);
        game.Started();

        game.Game.LoadLevel(57, false);

        Assert.Null(game.Game.CurrentLevel);
        // The asked number is kept even though nothing was loaded for it.
        Assert.Equal(57, game.Game.CurrentLevelID);
        Assert.Contains(game.Scope.Errors, e => e.Contains("Level_57.json", StringComparison.Ordinal));
        // With no level, results cannot be reported.
        game.Game.DoWin();
        // A win that counted would have moved the state to UI.
        Assert.True(game.Game.IsState(GameState.GamePlay));
    }

    [Fact]
    public void WinningInOrderPassesTheLevelUnlocksTheNextAndAdvances()
    {
        using var game = new GameScope();
        game.Started();

        game.Game.DoWin();
        // The second call must change nothing: a win counted twice would show below as 100 coins
        // or quest amounts of 2.
        game.Game.DoWin();
        Assert.True(game.Game.IsState(GameState.UI));
        // The state is UI straight after the win, but progress, coins and the next level are
        // checked only once these 0.8 seconds have run.
        game.Host.RunSeconds(0.8);

        Assert.Equal(LevelState.Pass, game.Game.Levels[0].State);
        Assert.Equal(LevelState.Unlock, game.Game.Levels[1].State);
        Assert.Equal(2, SectionSettings.LastLevel);
        Assert.Equal(2, game.Game.CurrentLevelID);
        Assert.Equal(50, SectionSettings.Coin);
        Assert.Equal(1, game.Scope.Engine.Store.GetInt("QuestAmountWinLevel"));
        Assert.Equal(1, game.Scope.Engine.Store.GetInt("QuestAmountPassLevel"));
        Assert.Equal(RunResult.Won, game.Watch.Result);
    }

    [Fact]
    public void ReplayingAnEarlierLevelChangesNoStateAndPaysNothing()
    {
        using var game = new GameScope();
        game.Started();
        // Progress is put at level 5 and level 2 marked as passed by hand, so that winning level 2
        // is a replay. The next level is then 3, the one after the replayed level, not 5.
        SectionSettings.LastLevel = 5;
        game.Game.Levels[1].State = LevelState.Pass;
        game.Game.LoadLevel(2, false);

        game.Game.DoWin();
        game.Host.RunSeconds(0.8);

        Assert.Equal(5, SectionSettings.LastLevel);
        Assert.Equal(3, game.Game.CurrentLevelID);
        Assert.Equal(0, SectionSettings.Coin);
    }

    [Fact]
    public void PassingLevelHundredKeepsItTheLastAndNextLevelReplaysIt()
    {
        using var game = new GameScope();
        game.Started();
        SectionSettings.LastLevel = 100;
        game.Game.Levels[99].State = LevelState.Unlock;
        game.Game.LoadLevel(100, false);

        // NextLevelData records the pass and the progress, then NextLevel loads from them. Calling
        // the two directly, in that order, leaves out DoWin and its wait. Progress stays at 100
        // because there is no level 101 to unlock.
        game.Game.NextLevelData();
        game.Game.NextLevel();

        Assert.Equal(LevelState.Pass, game.Game.Levels[99].State);
        Assert.Equal(100, SectionSettings.LastLevel);
        Assert.Equal(100, game.Game.CurrentLevelID);
    }

    [Fact]
    public void ALevelOpenedByAVideoIsMarkedAloneAndNextReturnsToProgress()
    {
        using var game = new GameScope();
        game.Started();
        SectionSettings.LastLevel = 4;
        // Level 9 lies beyond the progress of 4. Passing it marks level 9 alone: level 10 stays
        // locked, progress does not move, and the next level is 4 again, not 10.
        game.Game.LoadLevel(9, isPlayLevelAds: true);

        game.Game.NextLevelData();
        game.Game.NextLevel();

        Assert.Equal(LevelState.Pass, game.Game.Levels[8].State);
        Assert.Equal(LevelState.Lock, game.Game.Levels[9].State);
        Assert.Equal(4, SectionSettings.LastLevel);
        Assert.Equal(4, game.Game.CurrentLevelID);
    }

    /// <summary>
    /// Skipping level 1 in normal progress passes it and goes on to 2. With progress at 3 and level
    /// 7 opened by a video, the skip leads back to 3 and leaves level 7 locked, unlike a win there,
    /// which would mark it as passed. Both count towards the quest for passed levels but not the
    /// one for wins.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void SkippingMovesOnInProgressAndReturnsFromAVideoLevel(bool videoLevel, int expectedLevel)
    {
        using var game = new GameScope();
        game.Started();
        if (videoLevel)
        {
            SectionSettings.LastLevel = 3;
            game.Game.LoadLevel(7, isPlayLevelAds: true);
        }

        game.Game.SkipLevel();

        Assert.Equal(expectedLevel, game.Game.CurrentLevelID);
        Assert.Equal(1, game.Scope.Engine.Store.GetInt("QuestAmountPassLevel"));
        Assert.Equal(0, game.Scope.Engine.Store.GetInt("QuestAmountWinLevel"));
        Assert.Equal(videoLevel ? LevelState.Lock : LevelState.Pass, game.Game.Levels[videoLevel ? 6 : 0].State);
    }

    [Fact]
    public void ALostLevelRestartsBehindTheFadeWithTheHudBack()
    {
        using var game = new GameScope();
        game.Started();
        var first = game.Game.CurrentLevelPrefab!;

        game.Game.DoLose();
        Assert.True(game.Game.IsState(GameState.UI));
        // The state has already left GamePlay, so this repeated loss must not disturb the restart
        // under way.
        game.Game.DoLose();
        game.Host.RunSeconds(0.75 + 0.45 + 0.1);

        Assert.True(first.IsDestroyed);
        Assert.Equal("Level_1", game.Game.CurrentLevelPrefab!.Name);
        Assert.True(game.Game.IsState(GameState.GamePlay));
        Assert.True(game.UI.GamePlay!.SceneObject.ActiveSelf);
        Assert.False(game.Game.IsReplayLevel);
        Assert.Equal(LevelState.Unlock, game.Game.Levels[0].State);
        // The watch still holds the loss after the level has started again.
        Assert.Equal(RunResult.Lost, game.Watch.Result);
    }

    [Fact]
    public void TheHintShowsTheLevelsHintObjectsAndIsCounted()
    {
        using var game = new GameScope();
        game.Started();
        var hint = game.Game.CurrentLevel!.HintItems[0];
        // The hint object must be hidden beforehand, or its being active afterwards would prove
        // nothing.
        Assert.False(hint.ActiveSelf);

        game.Game.UseHint();

        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, game.Scope.Engine.Store.GetInt("QuestAmountUseHint"));
        OutsideWork.RunUntil(game.Host, () => Analytics.RecentEvents().Contains("Hint_01"));
    }

    /// <summary>
    /// The aspect is width over height to two decimals: 1080 / 2340 is 0.4615 and must come back as
    /// 0.46, since the comparison has no tolerance. The match is 1 at 0.56, 0 at 0.46 and halfway
    /// at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.56f, 1f)]
    [InlineData(1080, 2340, 0.46f, 0f)]
    [InlineData(1000, 2000, 0.5f, 0.5f)]
    public void TheScreenAspectDecidesTheCanvasMatch(float width, float height, float aspect, float match)
    {
        using var game = new GameScope();
        var camera = Haymaker.Platform.Rendering.Camera.Main!;
        camera.PixelWidth = width;
        camera.PixelHeight = height;

        // The new pixel size is set before this frame, which is the one that has to carry it over
        // to the canvas scaler.
        game.Host.Step();

        Assert.Equal(aspect, game.Game.CurrentScreenAspect());
        var scaler = game.Scope.Engine.FindObjectOfType<Haymaker.Platform.UI.CanvasScaler>()!;
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void TheScreenEdgesAreTheViewsSidesAtMidHeight()
    {
        using var game = new GameScope();
        game.Host.Step();

        // Half the view's height times the aspect gives half its width: 5 * 1080 / 1920 = 2.8125,
        // compared to four decimals.
        float half = 5f * 1080f / 1920f;
        Assert.Equal(-half, game.Game.LeftScreen.X, 4);
        Assert.Equal(half, game.Game.RightScreen.X, 4);
        Assert.Equal(0f, game.Game.LeftScreen.Y, 4);
    }

    /// <summary>
    /// Offered levels leave 3 when divided by 5: 3, 8, 13 and 98 do, while 100 leaves 0 and 7
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(13, true)]
    [InlineData(98, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(7, false)]
    [InlineData(100, false)]
    public void TheFreeItemIsOfferedOnEveryFifthLevelFromThree(int level, bool offered) =>
        Assert.Equal(offered, GameController.IsOfferLevel(level));

    [Fact]
    public void TheNetworkWatchOpensAndClosesTheOfflinePopupOnceASecond()
    {
        using var game = new GameScope();
        try
        {
            Network.Override = false;
            game.Host.RunFrames(2);
            Assert.True(game.UI.NoInternetPopup!.IsOpen);

            Network.Override = true;
            // The popup must outlast the first 30 frames after the connection returns and be
            // closed after 65, because the watch looks about once in 60 frames, not in every one.
            game.Host.RunFrames(30);
            Assert.True(game.UI.NoInternetPopup.IsOpen);
            game.Host.RunFrames(35);
            Assert.False(game.UI.NoInternetPopup.IsOpen);
        }
        finally
        {
            Network.Override = null;
        }
    }

    [Fact]
    public void LevelStatesAndProgressSurviveARestart()
    {
        using var folder = new Haymaker.Tests.Platform.Storage.TempFolder();
        // The first game is disposed of before the second opens the same folder, so what the
        // second one knows has to come from storage. The folder is declared first and therefore
        // outlives both.
        using (var game = new GameScope(ProfileStore.Open(folder.Path)))
        {
            game.Started();
            game.Game.DoWin();
            game.Host.RunSeconds(1);
        }

        using var again = new GameScope(ProfileStore.Open(folder.Path));

        Assert.Equal(2, again.Game.CurrentLevelID);
        Assert.Equal(LevelState.Pass, again.Game.Levels[0].State);
        Assert.Equal(LevelState.Unlock, again.Game.Levels[1].State);
        Assert.Equal(LevelState.Lock, again.Game.Levels[2].State);
        Assert.Equal(50, SectionSettings.Coin);
    }

    [Fact]
    public void TheWinAnnouncesItselfOnce()
    {
        using var game = new GameScope();
        game.Started();
        int wins = 0;
        // The delegate is kept in a variable so that the same one can be removed again; left
        // registered, it would go on counting wins after this test.
        Callback count = () => wins++;
        EventDispacher.AddListener(EventName.On_Win, count);
        try
        {
            game.Game.DoWin();
            game.Game.DoWin();
        }
        finally
        {
            EventDispacher.RemoveListener(EventName.On_Win, count);
        }
        Assert.Equal(1, wins);
    }
}
