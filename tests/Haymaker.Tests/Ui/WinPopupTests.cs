/*
 * Wins levels in a started UiGame and checks what the win popup pays, which buttons it offers and
 * where Replay, Next and GetIt lead. Most tests go through WinLevel, which sets the progress,
 * loads the level, opens the HUD, calls DoWin and waits for the popup. Tests that then tap a
 * button first run another 1.5 s, so that the buttons have finished growing. Two tests play the
 * win by hand: one changes the level number between loading and winning, the other watches the
 * buttons grow. The balance and progress go through the static SectionSettings, not through the
 * game object.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;

namespace Haymaker.Tests.Ui;

public sealed class WinPopupTests
{
    private const string Panel = "WinPopup/Panel/";

    [Theory]
    [InlineData(true, false, 50, 205f)]
    [InlineData(false, false, 0, 0f)]
    [InlineData(false, true, 0, 0f)]
    public void AFirstPassPaysAndOffersTheVideoWhileAReplayedOrVideoLevelShowsNextAlone(bool firstPass, bool byVideo, int coins, float nextX)
    {
        using var game = new UiGame().Started();

        // Level 3 is won in all three cases and the progress decides what the win is worth: at 3
        // it is the newest level and pays 50, at 5 it was passed before, and at 1 it is still
        // locked and was opened by a video.
        WinLevel(game, 3, lastLevel: firstPass ? 3 : byVideo ? 1 : 5, byVideo: byVideo);

        Assert.Equal(coins, SectionSettings.Coin);
        Assert.Equal(firstPass, game.Find(Panel + "GetIt").ActiveSelf);
        Assert.Equal(firstPass, game.Find(Panel + "Reward").ActiveSelf);
        // Next sits at 205 when GetIt and Reward are shown with it, and at 0 when they are hidden.
        Assert.Equal(nextX, game.Find(Panel + "Next").GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.True(game.Find("CoinContainer").ActiveSelf);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), game.UI.CoinContainer!.CoinText!.Value);
    }

    [Fact]
    public void AWinAtTheLargestBalanceAndCountsKeepsThemThereInsteadOfWrapping()
    {
        using var game = new UiGame().Started();
        IKeyValueStore store = game.Game.Scope.Engine.Store;
        SectionSettings.Coin = int.MaxValue;
        // Starting 10 below the limit makes the 50 coins of the win cross it: the total has to
        // stop at int.MaxValue, where a plain addition would wrap to a negative number.
        game.Controller.TotalCoinEarned = int.MaxValue - 10;
        store.SetInt("QuestAmountWinLevel", int.MaxValue);
        store.SetInt("QuestAmountPassLevel", int.MaxValue);
        // Counted on a day under way: a day with no stamp would start afresh from the win.
        Haymaker.Platform.Services.DeviceTime.Override = new DateTime(2026, 3, 5, 10, 0, 0);
        store.SetString(Haymaker.Rewards.DailyQuestController.LAST_QUEST_TIME, "2026-03-05T00:00:01.0000000");
        try
        {
            WinLevel(game, 3, lastLevel: 3);
        }
        finally
        {
            // The clock override is static, so it is cleared even if the win throws, or later
            // tests would keep this day.
            Haymaker.Platform.Services.DeviceTime.Override = null;
        }

        Assert.Equal(int.MaxValue, SectionSettings.Coin);
        Assert.Equal("2147483647", game.UI.CoinContainer!.CoinText!.Value);
        Assert.Equal(int.MaxValue, game.Controller.TotalCoinEarned);
        Assert.Equal(int.MaxValue, store.GetInt("QuestAmountWinLevel"));
        Assert.Equal(int.MaxValue, store.GetInt("QuestAmountPassLevel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReplayReloadsTheLevelJustWonNotTheNextOne(bool openedByVideo)
    {
        using var game = new UiGame().Started();
        // With the video the progress stays at 1 while level 3 is played, so a replay that went by
        // progress instead of by the level just won would load the wrong one.
        WinLevel(game, 3, lastLevel: openedByVideo ? 1 : 3, byVideo: openedByVideo);
        game.Host.RunSeconds(1.5);

        game.Tap(Panel + "Replay");
        game.Host.RunSeconds(0.5);

        Assert.Equal(3, game.Controller.CurrentLevelID);
        Assert.Equal("Level_3", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.False(game.UI.WinPopup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NextLoadsTheNextLevelWithTheHudAndLeavesThePopupReset()
    {
        using var game = new UiGame().Started();
        WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);

        game.Tap(Panel + "Next");
        game.Host.RunSeconds(0.5);

        Assert.Equal("Level_3", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.False(game.UI.WinPopup!.SceneObject.ActiveSelf);
        // The alpha and the button scale must be back at zero on closing, so that the next win can
        // fade and pop in from the start.
        Assert.Equal(0f, game.Find("WinPopup").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.Zero, game.Find(Panel + "Next").Transform.LocalScale);
        Assert.False(game.Find("CoinContainer").ActiveSelf);
    }

    [Fact]
    public void WinningTheLastLevelPaysAndBothNextAndReplayStayOnIt()
    {
        using var game = new UiGame().Started();
        game.Controller.LoadLevel(3, false);
        // Level 3 is the one loaded; changing the number afterwards makes DoWin book the win to
        // level 100, which is index 99 in Levels.
        game.Controller.CurrentLevelID = 100;
        SectionSettings.LastLevel = 100;
        game.Controller.Levels[99].State = LevelState.Unlock;
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        // WinLevel is not used here, so this covers both its 0.8 s wait for the popup and the
        // usual 1.5 s for the buttons.
        game.Host.RunSeconds(2.3);

        Assert.Equal(50, SectionSettings.Coin);
        Assert.Equal(LevelState.Pass, game.Controller.Levels[99].State);
        game.Tap(Panel + "Replay");
        game.Host.RunSeconds(0.5);

        Assert.Equal(100, game.Controller.CurrentLevelID);
        // Replay asks for level 100, and errors that name its file are accepted. Any other error
        // fails the test, while an empty list passes.
        Assert.All(game.Game.Scope.Errors, e => Assert.Contains("Level_100.json", e, StringComparison.Ordinal));
    }

    [Fact]
    public void GetItWithNoVideoPaysNothingAndThePopupStays()
    {
        using var game = new UiGame(rewarded: RewardedScript.Fail).Started();
        WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);

        game.Tap(Panel + "GetIt");
        game.Host.RunSeconds(1);

        // These 50 coins are the win's own pay; the bonus is not added.
        Assert.Equal(50, SectionSettings.Coin);
        Assert.Equal(Bridge.NoVideoMessage, game.UI.Toast!.Message);
        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);
    }

    /// <summary>
    /// Both cases start from the 50 coins of the win, and GetItCoins comes on top only when the
    /// video is watched.
    /// </summary>
    [Theory]
    [InlineData(RewardedScript.Watch, 50 + Haymaker.Ui.WinPopup.GetItCoins)]
    [InlineData(RewardedScript.Close, 50)]
    public void GetItPaysItsBonusOnceForAWatchedVideo(RewardedScript script, int coins)
    {
        using var game = new UiGame(rewarded: script).Started();
        WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);

        game.Tap(Panel + "GetIt");
        Assert.True(game.Host.RunUntil(() => game.Game.Scope.Engine.Ads.Viewer.IsShowing, 10));
        // The advert must first be seen showing and then gone; waiting for "not showing" alone
        // would succeed before it had even opened.
        Assert.True(game.Host.RunUntil(() => !game.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 31));
        game.Host.RunSeconds(4);

        Assert.Equal(coins, SectionSettings.Coin);
        Assert.False(game.UI.Toast!.IsShowing);
    }

    [Fact]
    public void NextWaitsWhileCoinsFly()
    {
        using var game = new UiGame().Started();
        WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);
        game.UI.StartFlyViewCoin(Vector3.Zero, 10, null, null);

        // This tap comes while coins are in the air. The 0.6 s after it is longer than the 0.5 s
        // in which the accepted tap below closes the popup, so a popup still open means the tap
        // was refused.
        game.Tap(Panel + "Next");
        game.Host.RunSeconds(0.6);
        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
        // The coins land about 0.75 s after the reward and the flag drops half a second after that.
        Assert.True(game.UI.IsFlyingCoin);
        Assert.True(game.Host.RunUntil(() => !game.UI.IsFlyingCoin, 60));
        // The refused tap is not remembered: the popup stays open once the coins are done, and a
        // new tap is needed.
        Assert.True(game.UI.WinPopup.SceneObject.ActiveSelf);

        game.Tap(Panel + "Next");
        game.Host.RunSeconds(0.5);
        Assert.False(game.UI.WinPopup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheButtonsPopInOneAfterAnother()
    {
        using var game = new UiGame().Started();
        game.Controller.LoadLevel(2, false);
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        // The clock for the button timings starts when the popup appears, so WinLevel's fixed
        // wait, which runs on past that moment, would not do here.
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60));

        // The waits add up from call to call: the three samples below are taken 0.6, 0.85 and 1.35
        // s after the popup appears.
        float[] At(double seconds)
        {
            game.Host.RunSeconds(seconds);
            return [Scale("GetIt"), Scale("Next"), Scale("Replay")];
        }
        float Scale(string button) => game.Find(Panel + button).Transform.LocalScale.X;

        float[] first = At(0.6);
        float[] second = At(0.25);
        float[] all = At(0.5);

        // GetIt has begun to grow while the others are still at zero; in the next sample Next has
        // begun and Replay has not.
        Assert.True(first[0] > 0f && first[1] == 0f && first[2] == 0f, string.Join(", ", first));
        Assert.True(second[1] > 0f && second[2] == 0f, string.Join(", ", second));
        Assert.Equal([1f, 1f, 1f], all);
    }

    /// <summary>Wins <paramref name="level"/> with progress at <paramref name="lastLevel"/>, and waits for the popup.</summary>
    internal static void WinLevel(UiGame game, int level, int lastLevel, bool byVideo = false)
    {
        SectionSettings.LastLevel = lastLevel;
        for (int i = 0; i < game.Controller.Levels.Count; i++)
        {
            // The index is zero-based and level numbers start at 1. With lastLevel 3, levels 1 and
            // 2 are passed, 3 is unlocked and the rest are locked.
            game.Controller.Levels[i].State = i + 1 < lastLevel ? LevelState.Pass : i + 1 == lastLevel ? LevelState.Unlock : LevelState.Lock;
        }
        game.Controller.LoadLevel(level, byVideo);
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        // The popup opens 0.75 s after the ending starts, so 0.8 s is just enough for it to be
        // active, though its buttons are not yet full size.
        game.Host.RunSeconds(0.8);
    }
}
