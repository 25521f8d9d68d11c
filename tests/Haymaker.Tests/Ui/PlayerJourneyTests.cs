using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Ads;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

/// <summary>A new player's first minutes, through the screens by taps alone, as the window would take them.</summary>
public sealed class PlayerJourneyTests
{
    [Fact]
    public void ANewPlayerWinsBrowsesOpensALevelForAVideoEarnsCoinsBuysAFistAndPunchesWithIt()
    {
        using var game = new UiGame(rewarded: RewardedScript.Watch).Started();
        Assert.Equal(1, game.Controller.CurrentLevelID);
        Assert.True(game.UI.GamePlay!.IsOpen);

        // Level 1, won with its stored solution: the first pass pays 50.
        game.Host.Tap(new Vector2(720f, 1380f));
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60 * 5), "level 1 was not won");
        game.Host.RunSeconds(1.5);
        Assert.Equal(50, SectionSettings.Coin);

        // The popup's level list pays 50 more after a first pass and opens the list.
        game.Tap("WinPopup/Panel/Levels");
        game.Host.RunSeconds(1);
        Assert.True(game.UI.SelectLevel!.showing);
        Assert.Equal(100, SectionSettings.Coin);

        // A locked level opens for a watched video, and keeps its video flag across the HUD's replay.
        LevelCellView locked = LevelListDriver.Show(game, 10);
        game.Host.Tap(LevelListDriver.FaceOf(locked));
        Assert.True(game.Host.RunUntil(() => game.Controller.CurrentLevelPrefab?.Name == "Level_10", 60 * 45), "level 10 did not open");
        Assert.True(game.Controller.IsPlayLevelAds);
        Assert.Contains(10, SectionSettings.GetListLevelUnlockByAds);
        game.Host.RunSeconds(1);
        game.Tap("GamePlay/BtnReplay");
        game.Host.RunSeconds(1);
        Assert.Equal(10, game.Controller.CurrentLevelID);
        Assert.True(game.Controller.IsPlayLevelAds);

        // HUD → level list → back → main menu.
        game.Tap("GamePlay/BtnLevels");
        game.Host.RunSeconds(1);
        game.Tap("ListLevel/Container/Header/BtnBack");
        game.Host.RunSeconds(1);
        Assert.True(game.UI.MainMenu!.IsOpen);
        Assert.False(game.UI.SelectLevel.showing);

        // A new day's quests come up over the menu, then the gifts: both closed for later.
        Assert.True(game.UI.DailyQuestPopup!.IsOpen);
        game.Tap("DailyQuestPopup/Panel/Close");
        Assert.True(game.UI.DailyRewardPopup!.IsOpen);
        game.Host.RunSeconds(0.6);
        game.Tap("DailyRewardPopup/Panel/Close");
        Assert.False(game.UI.DailyRewardPopup.IsOpen);

        // Free coins twice, each flown to the wallet after a watched video.
        for (int i = 0; i < 2; i++)
        {
            game.Tap("MainMenu/BtnCoinFree");
            Assert.True(game.Host.RunUntil(() => game.UI.IsFlyingCoin, 60 * 45), "no free coins were paid");
            Assert.True(game.Host.RunUntil(() => !game.UI.IsFlyingCoin, 60 * 5), "the coins never landed");
        }
        Assert.Equal(200, SectionSettings.Coin);
        Assert.Equal("200", game.UI.CoinContainer!.CoinText!.Value);

        // The shop sells a coin fist for all 200; it is owned and equipped.
        game.Tap("MainMenu/BtnShop");
        game.Host.RunSeconds(0.6);
        game.Tap("ShopPopup/Panel/Fists/Cell_" + HandType.Hand3);
        Assert.Equal(0, SectionSettings.Coin);
        Assert.Equal(HandType.Hand3, SectionSettings.CurrentHandActive);
        Assert.Contains(HandType.Hand3, SectionSettings.GetListHandActives);

        // Esc closes the shop; Play goes back to the level played last, still as a video level, with the new fist.
        game.Game.Scope.Engine.Input.PressBack();
        game.Host.RunFrames(2);
        Assert.False(game.UI.ShopPopup!.IsOpen);
        game.Tap("MainMenu/BtnPlay");
        game.Host.RunSeconds(0.5);
        Assert.Equal("Level_10", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.Controller.IsPlayLevelAds);
        Assert.False(game.UI.MainMenu.IsOpen);
        FistRenderer fist = game.Game.Scope.Engine.FindObjectsOfType<FistRenderer>().Single(f => f.IsAlive);
        Assert.Equal(HandType.Hand3, fist.Hand);

        // Winning it passes level 10 only, and Next goes back to the player's progress, level 2.
        game.Controller.DoWin();
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60 * 2), "no win popup");
        game.Host.RunSeconds(1.5);
        Assert.Equal(2, SectionSettings.LastLevel);
        game.Tap("WinPopup/Panel/Next");
        game.Host.RunSeconds(1);
        Assert.Equal("Level_2", game.Controller.CurrentLevelPrefab!.Name);
        Assert.Equal(Haymaker.Gameplay.LevelState.Pass, game.Controller.Levels[9].State);
        Assert.Equal(Haymaker.Gameplay.LevelState.Lock, game.Controller.Levels[10].State);
    }
}
