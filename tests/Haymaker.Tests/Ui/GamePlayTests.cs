/*
 * Drives the in-level HUD of a booted game by tapping its hint, skip and replay buttons, then
 * checks the counts, badges, level and toast that result. OnLevel brings a game to a given level
 * with the HUD freshly opened, and Badge reads what a button shows. Videos and fades need frames
 * to play out, so tests run the host between a tap and its check. Settings and analytics are
 * static, so a test sets or clears the values it depends on.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class GamePlayTests
{
    private const string Hint = "GamePlay/BtnHint";
    private const string Skip = "GamePlay/BtnSkip";

    [Fact]
    public void FreeHintsAreSpentOneAPressThenTheButtonAsksForAVideo()
    {
        using var game = OnLevel(2, RewardedScript.Fail);
        SectionSettings.Hint = 2;
        // The count was changed behind the HUD's back, so it is opened again to redraw the badge.
        game.UI.GamePlay!.OnOpen();
        Assert.Equal(("x2", true, false), Badge(game, Hint));

        game.Tap(Hint);
        Assert.Equal(1, SectionSettings.Hint);
        Assert.True(game.Controller.CurrentLevel!.IsHintShown);
        Assert.Equal(("x1", true, false), Badge(game, Hint));

        game.Tap(Hint);
        // The text is left out of this comparison because the count is hidden once no hints
        // remain.
        Assert.Equal((false, true), (Badge(game, Hint).Count, Badge(game, Hint).Video));

        // The third press has no free hint left and the script makes the video fail, so the count
        // stays at 0 and only the toast appears.
        game.Tap(Hint);
        Assert.Equal(0, SectionSettings.Hint);
        Assert.Equal(Bridge.NoVideoMessage, game.UI.Toast!.Message);
        Assert.True(game.UI.Toast.IsShowing);
    }

    [Fact]
    public void WithoutFreeSkipsTheSkipAsksForAVideoThatNeverPaysWhenNoneIsShown()
    {
        using var game = OnLevel(2, RewardedScript.Fail);
        Assert.Equal((false, true), (Badge(game, Skip).Count, Badge(game, Skip).Video));

        game.Tap(Skip);
        game.Host.RunSeconds(0.5);

        Assert.Equal(2, game.Controller.CurrentLevelID);
        Assert.Equal(2, SectionSettings.LastLevel);
        // The list starts at zero, so index 1 is level 2: the failed video must not have changed
        // its state.
        Assert.Equal(LevelState.Lock, game.Controller.Levels[1].State);
        Assert.True(game.UI.Toast!.IsShowing);
    }

    [Theory]
    [InlineData(RewardedScript.Watch, true)]
    [InlineData(RewardedScript.Close, false)]
    public void WithoutFreeHintsTheHintComesOnlyWithAVideoWatchedToTheEnd(RewardedScript script, bool hinted)
    {
        using var game = OnLevel(2, script);
        // Events from booting or earlier tests would otherwise be able to satisfy the Hint_02
        // check.
        Analytics.ClearRecent();

        game.Tap(Hint);
        // Waiting for the viewer to appear first matters: the wait for it to go would otherwise
        // succeed at once, before the video began.
        Assert.True(game.Host.RunUntil(() => game.Game.Scope.Engine.Ads.Viewer.IsShowing, 10));
        Assert.False(game.Controller.CurrentLevel!.IsHintShown);
        Assert.True(game.Host.RunUntil(() => !game.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 31));
        // A few more frames let the video's outcome reach the level before it is checked.
        game.Host.RunFrames(3);

        Assert.Equal(hinted, game.Controller.CurrentLevel!.IsHintShown);
        Assert.Equal(hinted, Analytics.RecentEvents().Contains("Hint_02"));
        // A watched video shows the hint directly and adds nothing to the free count.
        Assert.Equal(0, SectionSettings.Hint);
        Assert.False(game.UI.Toast!.IsShowing);
    }

    [Fact]
    public void WithoutFreeSkipsAWatchedVideoSkipsTheLevel()
    {
        using var game = OnLevel(2, RewardedScript.Watch);

        game.Tap(Skip);
        // The limit of 1920 frames has to cover the video starting, playing through and the next
        // level loading.
        Assert.True(game.Host.RunUntil(() => game.Controller.CurrentLevelID == 3, 60 * 32));

        Assert.Equal(0, SectionSettings.Skip);
    }

    [Fact]
    public void AFreeSkipIsSpentAndTheNextLevelLoads()
    {
        using var game = new UiGame().Started();
        // Set before OnOpen, so that the HUD opens with the free skip available.
        SectionSettings.Skip = 1;
        game.Controller.LoadLevel(2, false);
        game.UI.GamePlay!.OnOpen();
        SectionSettings.LastLevel = 2;

        game.Tap(Skip);

        Assert.Equal(0, SectionSettings.Skip);
        Assert.Equal(3, game.Controller.CurrentLevelID);
        Assert.Equal((false, true), (Badge(game, Skip).Count, Badge(game, Skip).Video));
    }

    [Theory]
    [InlineData(Hint)]
    [InlineData(Skip)]
    public void OnLevelOneTheHintAndSkipButtonsDoNothing(string button)
    {
        using var game = new UiGame().Started();
        // With one of each in hand, an ignored tap can only come from the level, not from having
        // nothing to spend.
        SectionSettings.Hint = 1;
        SectionSettings.Skip = 1;

        game.Tap(button);
        game.Host.RunSeconds(0.5);

        Assert.Equal((1, 1), (SectionSettings.Hint, SectionSettings.Skip));
        Assert.Equal(1, game.Controller.CurrentLevelID);
        Assert.False(game.Controller.CurrentLevel!.IsHintShown);
        Assert.False(game.UI.Toast!.IsShowing);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ADecidedLevelBlocksHintsAndSkips(bool won, bool lost)
    {
        using var game = OnLevel(2);
        Level level = game.Controller.CurrentLevel!;
        // Checked undecided first, so the block seen later must come from the flag; each flag is
        // tried alone.
        Assert.False(game.UI.GamePlay!.BlockClick());

        level.IsWin = won;
        level.IsLose = lost;

        Assert.True(game.UI.GamePlay.BlockClick());
    }

    [Fact]
    public void ReplayReloadsTheSameLevelBehindTheFade()
    {
        using var game = OnLevel(2);
        // The reloaded level has the same name, so only the destruction of this object proves that
        // a reload took place.
        SceneObject before = game.Controller.CurrentLevelPrefab!;

        game.Tap("GamePlay/BtnReplay");
        game.Host.RunSeconds(0.45);

        Assert.True(before.IsDestroyed);
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);
        Assert.False(game.Controller.IsReplayLevel);
    }

    [Fact]
    public void AReplayFadeFindsTheLevelDecidedMeanwhileAndLoadsNothing()
    {
        using var game = OnLevel(2);
        SceneObject before = game.Controller.CurrentLevelPrefab!;

        game.UI.GamePlay!.OnClickReplayLevel();
        // Closing the HUD before any frame has run leaves the fade to finish on a closed screen:
        // the old level survives, and the replay flag stays set because no load clears it.
        game.UI.GamePlay.OnClose();
        game.Host.RunSeconds(1);

        Assert.False(before.IsDestroyed);
        Assert.True(game.Controller.IsReplayLevel);
    }

    [Fact]
    public void EveryHudButtonIsABigEnoughTargetAndTheFistsCornerStaysFree()
    {
        using var game = new UiGame().Started();
        var fist = new UiRect(360f, 1450f, 360f, 470f);
        var buttons = new List<Button>();
        game.Find("GamePlay").GetComponentsInChildren(buttons);

        // An exact count keeps the loop from passing on an empty or partial list; adding a HUD
        // button means raising it.
        Assert.Equal(6, buttons.Count);
        foreach (Button button in buttons)
        {
            UiRect rect = button.GetComponent<RectTransform>()!.Rect;
            Assert.True(rect.Width >= Theme.MinTouch && rect.Height >= Theme.MinTouch, $"{button.Name} is {rect}");
            // Strict comparisons let edges touch: a button ending at x 360 does not overlap the
            // fist's area, which starts there.
            bool overlaps = rect.X < fist.Right && rect.Right > fist.X && rect.Y < fist.Bottom && rect.Bottom > fist.Y;
            Assert.False(overlaps, $"{button.Name} at {rect} covers the fist");
            // The upper bound takes off the button's own width, so its right edge keeps the margin
            // as well as its left.
            Assert.InRange(rect.X, Theme.SafeSide, 1080f - Theme.SafeSide - rect.Width);
            Assert.InRange(rect.Y, Theme.SafeTopBottom, 1920f - Theme.SafeTopBottom - rect.Height);
            foreach (Button other in buttons.Where(b => b != button))
            {
                UiRect o = other.GetComponent<RectTransform>()!.Rect;
                Assert.False(rect.X < o.Right && rect.Right > o.X && rect.Y < o.Bottom && rect.Bottom > o.Y, $"{button.Name} overlaps {other.Name}");
            }
        }
    }

    /// <summary>
    /// OnOpen comes last so that the badges reflect the loaded level and the current counts.
    /// </summary>
    private static UiGame OnLevel(int level, RewardedScript? rewarded = null)
    {
        var game = new UiGame(rewarded: rewarded).Started();
        SectionSettings.LastLevel = level;
        game.Controller.LoadLevel(level, false);
        game.UI.GamePlay!.OnOpen();
        return game;
    }

    /// <summary>
    /// The text is returned even while the count is hidden, so it means something only when Count
    /// is true.
    /// </summary>
    private static (string Text, bool Count, bool Video) Badge(UiGame game, string button)
    {
        SceneObject badge = game.Find(button + "/Badge");
        SceneObject count = badge.Transform.Find("Count")!.SceneObject;
        return (count.GetComponent<Text>()!.Value, count.ActiveSelf, badge.Transform.Find("Video")!.SceneObject.ActiveSelf);
    }
}
