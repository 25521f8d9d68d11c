/*
 * Drives the headless game from screen to screen, by tapping controls or calling the screens' own
 * handlers, then checks which screen is up, which level is loaded and what the wallet holds. Tests
 * begin with Started, which leaves a level list and a shop in place but closed, or with OnLevel,
 * which also loads a level and opens the HUD. Most changes between screens happen behind a timed
 * fade, so the host has to be stepped before the outcome can be read. Progress and coins are kept
 * in the static SectionSettings, so a test sets what it needs there before it acts.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

/// <summary>The ways between the HUD, the win popup, the level list and the shop, and what Esc does on each.</summary>
public sealed class ScreenFlowTests
{
    /// <summary>
    /// UiGame.Tap looks paths up under Main/Canvas, so Panel + "Next" reaches
    /// Main/Canvas/WinPopup/Panel/Next.
    /// </summary>
    private const string Panel = "WinPopup/Panel/";

    /// <summary>Level 4's stored solution, one punch at a target that stands still, in pixels of the reference view.</summary>
    private static readonly Vector2 LevelFourWin = new(630f, 1380f);

    [Fact]
    public void TheHudsLevelListButtonOpensTheListBehindTheFadeAndDropsTheLevel()
    {
        using var game = OnLevel(2);
        // Held here because the controller lets go of the level; IsDestroyed can then still be
        // asked of the old object.
        SceneObject level = game.Controller.CurrentLevelPrefab!;

        game.Tap("GamePlay/BtnLevels");
        Assert.True(game.Controller.IsState(GameState.UI));
        // Tap has stepped only eight frames, so the fade has not covered the screen yet: the state
        // is already UI, but the list must not show. Full cover comes about 0.45 s in, which the
        // 0.5 s below gets past.
        Assert.False(game.UI.SelectLevel!.showing);
        game.Host.RunSeconds(0.5);

        Assert.True(game.UI.SelectLevel.showing);
        Assert.True(level.IsDestroyed);
        Assert.Null(game.Controller.CurrentLevel);
    }

    [Fact]
    public void TheHudsLevelListButtonPressedTwiceQuicklyStartsOneFade()
    {
        using var game = OnLevel(2);
        Image fade = game.Find("FadeScreen").GetComponent<Image>()!;

        game.Tap("GamePlay/BtnLevels");
        game.Tap("GamePlay/BtnLevels");

        // Kill returns how many tweens it stopped on the fade image, so it serves as a counter
        // here; a second fade stacked on the first would raise it above 1.
        Assert.Equal(1, game.Game.Scope.Engine.Tweens.Kill(fade));
    }

    [Fact]
    public void WithoutALevelListTheLevelListButtonsLeaveNothingAndPayNothing()
    {
        using var game = OnLevel(2);
        // With the reference gone, both buttons that lead to the list have nowhere to go and must
        // leave the game where it stands.
        game.UI.SelectLevel = null;

        game.Tap("GamePlay/BtnLevels");
        game.Host.RunSeconds(0.5);
        Assert.True(game.Controller.IsState(GameState.GamePlay));
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);

        WinPopupTests.WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);
        game.Tap(Panel + "Levels");
        game.Host.RunSeconds(0.5);
        // The first pass of level 2 paid these 50. The popup's Levels button pays another 50 when
        // it does its work, so 100 here would mean it paid without opening anything.
        Assert.Equal(50, SectionSettings.Coin);
        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheShopOpensOverTheLevelExceptOnLevelOne(int level, bool opens)
    {
        using var game = OnLevel(level);

        game.Tap("GamePlay/BtnShop");

        Assert.Equal(opens, game.UI.ShopPopup!.IsOpen);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Equal("Level_" + level, game.Controller.CurrentLevelPrefab!.Name);
    }

    [Fact]
    public void TheShopIsShutOnceTheLevelIsDecided()
    {
        using var game = OnLevel(2);
        // Set directly instead of through DoWin, so no win popup comes up and only the shop's own
        // check of the level can keep it shut.
        game.Controller.CurrentLevel!.IsWin = true;

        game.UI.GamePlay!.OnClickShop();

        Assert.False(game.UI.ShopPopup!.IsOpen);
    }

    [Theory]
    [InlineData(true, 50 + 50)]
    [InlineData(false, 0)]
    public void TheWinPopupsLevelListButtonOpensTheListAndPaysOnlyAfterAFirstPass(bool firstPass, int coins)
    {
        using var game = Started();
        // With the progress at 3, level 3 is passed for the first time; with the progress at 5 it
        // is a replay, which earns nothing.
        WinPopupTests.WinLevel(game, 3, lastLevel: firstPass ? 3 : 5);
        game.Host.RunSeconds(1.5);

        game.Tap(Panel + "Levels");
        // The second press lands while the fade of the first is running. It must not pay again: a
        // first pass gives 50 for the win and 50 for the button, and a repeated payment would make
        // 150.
        game.Tap(Panel + "Levels");
        Assert.Equal(coins, SectionSettings.Coin);
        game.Host.RunSeconds(0.5);

        Assert.Equal(coins, SectionSettings.Coin);
        Assert.True(game.UI.SelectLevel!.showing);
        Assert.False(game.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.False(game.UI.GamePlay!.IsOpen);
        Assert.True(game.Controller.IsState(GameState.UI));
    }

    [Fact]
    public void TheWinPopupsLevelListButtonWaitsWhileCoinsFly()
    {
        using var game = Started();
        WinPopupTests.WinLevel(game, 2, lastLevel: 2);
        game.Host.RunSeconds(1.5);
        // The 10 coins are added to the balance at once, but the controller counts as flying coins
        // until they land, and the button ignores presses for that time. The balance below is
        // therefore 50 + 10, without the button's own 50.
        game.UI.StartFlyViewCoin(Vector3.Zero, 10, null, null);

        game.Tap(Panel + "Levels");
        game.Host.RunSeconds(0.6);

        Assert.False(game.UI.SelectLevel!.showing);
        Assert.Equal(50 + 10, SectionSettings.Coin);
        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NextAfterWinningTheLastLevelOpensTheLevelListInsteadOfALevel()
    {
        using var game = Started();
        game.Controller.LoadLevel(3, false);
        // Level 3's scene plays the part of level 100: the id is overwritten after loading, so
        // DoWin and Next take it for the last level. Levels is indexed from zero, which makes
        // entry 99 level 100.
        game.Controller.CurrentLevelID = 100;
        SectionSettings.LastLevel = 100;
        game.Controller.Levels[99].State = LevelState.Unlock;
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        game.Host.RunSeconds(2.3);
        SceneObject level = game.Controller.CurrentLevelPrefab!;

        game.Tap(Panel + "Next");
        game.Host.RunSeconds(0.5);

        Assert.True(game.UI.SelectLevel!.showing);
        Assert.False(game.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.False(game.UI.GamePlay.IsOpen);
        // The same object, not just the same name: Next neither loaded another level nor moved the
        // id on to 101.
        Assert.Same(level, game.Controller.CurrentLevelPrefab);
        Assert.Equal(100, game.Controller.CurrentLevelID);
        // Opened at the player's progress: the last row, not the first.
        Assert.NotNull(LevelListDriver.Cell(game, 100));
        Assert.Null(LevelListDriver.Cell(game, 1));
    }

    [Fact]
    public void NextOnReplayGoesOnInTheProgressWithTheHud()
    {
        using var game = Started();
        WinPopupTests.WinLevel(game, 2, lastLevel: 4);
        game.Host.RunSeconds(1.5);

        game.UI.WinPopup!.OnClickNextLevelOnReplay();
        // Asked again before the fade has covered the screen. Level 2 was replayed, so the next is
        // 2 + 1 = 3; a second call that counted would end in level 4.
        game.UI.WinPopup.OnClickNextLevelOnReplay();
        game.Host.RunSeconds(0.5);

        Assert.Equal("Level_3", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.False(game.UI.WinPopup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The ways to restart a level that the theory below goes through. It is public because a
    /// public test method takes it as a parameter.
    /// </summary>
    public enum Restart
    {
        Loss,
        HudReplay,
        Reload,
        WinPopupReplay,
    }

    /// <summary>
    /// Level 4 opened for a video while the progress stands at level 2: after any restart, winning it still passes
    /// only level 4, and Next goes back to level 2.
    /// </summary>
    [Theory]
    [InlineData(Restart.Loss)]
    [InlineData(Restart.HudReplay)]
    [InlineData(Restart.Reload)]
    [InlineData(Restart.WinPopupReplay)]
    public void ALevelOpenedForAVideoStaysSoAcrossItsRestarts(Restart restart)
    {
        using var game = Started();
        SetProgress(game, lastLevel: 2);
        // The second argument marks the level as opened for a video, which IsPlayLevelAds reports;
        // level 4 is still locked in the progress set above.
        game.Controller.LoadLevel(4, true);
        game.UI.GamePlay!.OnOpen();

        switch (restart)
        {
            case Restart.Loss:
                // A loss needs no press: the level comes back by itself within the two seconds
                // waited below.
                game.Controller.DoLose();
                break;
            case Restart.HudReplay:
                game.Tap("GamePlay/BtnReplay");
                break;
            case Restart.Reload:
                game.Controller.ReloadLevel();
                break;
            case Restart.WinPopupReplay:
                // This path wins level 4 twice, here and after the restart, and neither win may
                // move the progress.
                WinByPlay(game);
                game.Tap(Panel + "Replay");
                break;
        }
        // Past the restart's fade, which takes the presses until it has cleared.
        game.Host.RunSeconds(2);
        Assert.Equal("Level_4", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.Controller.IsPlayLevelAds);
        Assert.True(game.UI.GamePlay.IsOpen);

        WinByPlay(game);

        Assert.Equal(2, SectionSettings.LastLevel);
        Assert.Equal(LevelState.Unlock, game.Controller.Levels[1].State);
        Assert.Equal(LevelState.Pass, game.Controller.Levels[3].State);
        // Skip(2) leaves out levels 1 and 2, and id 3 is level 4, as ids count from zero like the
        // index. Everything else must still be locked, level 5 included.
        Assert.All(game.Controller.Levels.Skip(2).Where(l => l.id != 3), l => Assert.Equal(LevelState.Lock, l.State));
        game.Tap(Panel + "Next");
        game.Host.RunSeconds(0.5);
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);
    }

    [Fact]
    public void EscClosesTheShopAndGoesBackToTheLevelItWasOpenedOver()
    {
        using var game = OnLevel(2);
        game.Tap("GamePlay/BtnShop");
        Assert.True(game.UI.ShopPopup!.IsOpen);

        PressEsc(game);

        // Read one frame after the key: the shop closes at once, with no fade to wait for.
        Assert.False(game.UI.ShopPopup.IsOpen);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);
    }

    [Fact]
    public void EscClosesTheShopOnTopBeforeItLeavesTheLevelList()
    {
        using var game = OnLevel(2);
        game.UI.SelectLevel!.OnOpen(false, false);
        game.UI.ShopPopup!.OnOpen();

        PressEsc(game);
        // Longer than the 0.9 s a whole fade takes, so a key that also left the list would have
        // shown by now.
        game.Host.RunSeconds(1);

        Assert.False(game.UI.ShopPopup.IsOpen);
        Assert.True(game.UI.SelectLevel.showing);
    }

    [Fact]
    public void EscOnTheLevelListGoesBackToTheMainMenuBehindTheFade()
    {
        using var game = OnLevel(2);
        game.Tap("GamePlay/BtnLevels");
        // The fade must be over before the key is pressed, because Esc does nothing during a
        // screen change.
        game.Host.RunSeconds(1);

        PressEsc(game);
        game.Host.RunSeconds(1);

        Assert.False(game.UI.SelectLevel!.showing);
        Assert.True(game.UI.MainMenu!.IsOpen);
        Assert.True(game.Controller.IsState(GameState.UI));
    }

    [Fact]
    public void EscWaitsForAScreenChangeToFinish()
    {
        using var game = OnLevel(2);
        game.UI.ShopPopup!.OnOpen();
        // A fade with no step to run at full cover; it is there only to be in progress when the
        // key comes.
        game.UI.StartFadeScreen(null);

        PressEsc(game);
        Assert.True(game.UI.ShopPopup.IsOpen);
        game.Host.RunSeconds(1);
        PressEsc(game);

        Assert.False(game.UI.ShopPopup.IsOpen);
    }

    [Fact]
    public void EscOnThePlainHudDoesNothing()
    {
        using var game = OnLevel(2);
        SceneObject level = game.Controller.CurrentLevelPrefab!;

        PressEsc(game);
        game.Host.RunSeconds(1);

        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.True(game.Controller.IsState(GameState.GamePlay));
        Assert.Same(level, game.Controller.CurrentLevelPrefab);
        Assert.False(game.UI.ShopPopup!.IsOpen);
        Assert.False(game.UI.SelectLevel!.showing);
        Assert.False(game.Find("FadeScreen").ActiveSelf);
    }

    /// <summary>Past the loading screen, with the level list and the shop registered (bare ones when the scene has none yet).</summary>
    internal static UiGame Started()
    {
        var game = new UiGame().Started();
        Transform canvas = game.Find("FadeScreen").Transform.Parent!;
        // A screen the scene already has is kept; only a missing one is replaced by a bare
        // component under the canvas that holds the fade.
        game.UI.SelectLevel ??= Bare<ListLevel>("ListLevel", canvas);
        game.UI.ShopPopup ??= Bare<ShopPopup>("ShopPopup", canvas);
        game.UI.SelectLevel.OnClose();
        game.UI.ShopPopup.OnClose();
        return game;
    }

    /// <summary>Levels before <paramref name="lastLevel"/> passed, it playable, the rest locked.</summary>
    internal static void SetProgress(UiGame game, int lastLevel)
    {
        SectionSettings.LastLevel = lastLevel;
        for (int i = 0; i < game.Controller.Levels.Count; i++)
        {
            // The index counts from zero and levels from one, hence i + 1. With lastLevel 2, entry
            // 0 is Pass, entry 1 is Unlock and the rest are Lock.
            game.Controller.Levels[i].State = i + 1 < lastLevel ? LevelState.Pass : i + 1 == lastLevel ? LevelState.Unlock : LevelState.Lock;
        }
    }

    /// <summary>Wins level 4 with its one-punch solution, as a player would, and waits for the popup's buttons.</summary>
    internal static void WinByPlay(UiGame game, int missesFirst = 0)
    {
        for (int i = 0; i < missesFirst; i++)
        {
            Punch(game, new Vector2(540f, 400f));
        }
        Punch(game, LevelFourWin);
        // RunUntil returns false when its limit runs out first, so a punch that misses fails here
        // with a clear message instead of at a later tap.
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60 * 4), "level 4 was not won");
        game.Host.RunSeconds(1.5);
    }

    private static void Punch(UiGame game, Vector2 view)
    {
        game.Host.Tap(view);
        // The pattern also matches when the level or its hand is null, so the wait ends if the
        // punch decides the level and it is taken away.
        game.Host.RunUntil(() => game.Controller.CurrentLevel?.HandObj is not { isPunch: true }, 60);
        game.Host.RunSeconds(0.3);
    }

    /// <summary>
    /// Sets only LastLevel and leaves the states in Levels alone; SetProgress is the one that
    /// rewrites those. The HUD is opened by hand because LoadLevel is called directly.
    /// </summary>
    private static UiGame OnLevel(int level)
    {
        UiGame game = Started();
        SectionSettings.LastLevel = level;
        game.Controller.LoadLevel(level, false);
        game.UI.GamePlay!.OnOpen();
        return game;
    }

    /// <summary>
    /// The key is only handed to the input here; the Step after it is the frame in which the
    /// screens react.
    /// </summary>
    private static void PressEsc(UiGame game)
    {
        game.Game.Scope.Engine.Input.PressBack();
        game.Host.Step();
    }

    private static T Bare<T>(string name, Transform canvas)
        where T : Component, new() => new SceneObject(name, canvas).AddComponent<T>();
}
