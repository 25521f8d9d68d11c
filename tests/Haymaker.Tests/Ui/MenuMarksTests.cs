/*
 * Checks the marks by taking what waits behind each button and watching that button's mark go out
 * while the other keeps its own state. The daily gift is claimed by a tap in its popup and the
 * log-in quest through its controller, then the menu is reopened to show that neither mark
 * returns.
 */
using Haymaker.Platform.Scene;
using Haymaker.Rewards;

namespace Haymaker.Tests.Ui;

/// <summary>The marks on the menu's buttons say what waits behind them, and go once it is taken.</summary>
public sealed class MenuMarksTests
{
    private static bool Mark(UiGame game, string button) => game.Find("MainMenu/" + button + "/Mark").ActiveSelf;

    [Fact]
    public void ANewDaysGiftAndLogInQuestMarkTheirButtonsUntilClaimed()
    {
        using var game = new UiGame().Started().AtMenu();
        game.Host.Step();
        Assert.True(Mark(game, "BtnDailyReward"));
        Assert.True(Mark(game, "BtnDailyQuest"));

        game.UI.DailyRewardPopup!.OnOpen();
        // Gives the popup time to open before its button is tapped.
        game.Host.RunSeconds(0.6);
        game.Tap("DailyRewardPopup/Panel/Calendar/Day1/Claim");
        Assert.False(Mark(game, "BtnDailyReward"));
        Assert.True(Mark(game, "BtnDailyQuest"));

        DailyQuestController quests = game.UI.DailyQuestPopup!.DailyQuestController;
        // Single also requires exactly one log-in quest, and throws otherwise.
        quests.quests.Single(q => q.Type == DailyQuestType.LoginToTheGame).OnClaimButtonClick();
        Assert.False(Mark(game, "BtnDailyQuest"));

        // Nothing waits on reopening either.
        game.UI.DailyRewardPopup.OnClose();
        game.UI.MainMenu!.OnClose();
        game.UI.MainMenu.OnOpen();
        Assert.False(game.UI.DailyQuestPopup.IsOpen);
        Assert.False(Mark(game, "BtnDailyReward"));
        Assert.False(Mark(game, "BtnDailyQuest"));
    }
}
