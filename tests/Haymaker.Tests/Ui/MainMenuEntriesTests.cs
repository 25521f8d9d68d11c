/*
 * Checks the main menu's entry buttons, the popups and screens they lead to, and the popups the
 * menu opens by itself. `AtMenu` gives most tests a started game standing at the menu; the last
 * test opens and closes the menu by hand, because it needs to control what can be claimed at each
 * opening. Popups lie over the menu and leave it open, while the room replaces it behind a fade.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

/// <summary>The menu's ways into the daily screens and the room, and the quests it opens by itself.</summary>
public sealed class MainMenuEntriesTests
{
    private const string Menu = "MainMenu/";

    private static UiGame AtMenu()
    {
        var game = new UiGame().Started().AtMenu();
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// A null mark stands for a button without a "Mark" child, as on the spin button; the others
    /// must have one.
    /// </summary>
    [Theory]
    [InlineData("BtnDailyReward", UiIconKind.Gift, "dailyRewardMark")]
    [InlineData("BtnDailyQuest", UiIconKind.Quest, "dailyQuestMark")]
    [InlineData("BtnLuckySpin", UiIconKind.Spin, null)]
    [InlineData("BtnRoom", UiIconKind.Room, "roomMark")]
    public void EachEntryHasItsIconAndItsMark(string button, UiIconKind icon, string? mark)
    {
        using var game = AtMenu();

        Assert.Equal(icon, game.Find(Menu + button + "/Icon").GetComponent<UiIcon>()!.Kind);
        SceneObject? markObject = game.Find(Menu + button).Transform.Find("Mark")?.SceneObject;
        Assert.Equal(mark is not null, markObject is not null);
    }

    [Fact]
    public void TheQuestButtonOpensTheQuestsFromTheMenuOverIt()
    {
        using var game = AtMenu();
        DailyQuestPopup quests = game.UI.DailyQuestPopup!;
        // The menu may already have opened the quests by itself, so they are closed first;
        // otherwise the tap would prove nothing.
        quests.OnClose();

        game.Tap(Menu + "BtnDailyQuest");

        Assert.True(quests.IsOpen);
        Assert.True(game.UI.MainMenu!.IsOpen);
    }

    [Fact]
    public void TheGiftAndSpinButtonsOpenTheirPopupsOverTheMenuWhenThereAreAny()
    {
        using var game = AtMenu();

        game.Tap(Menu + "BtnDailyReward");
        // Covers both setups: with a popup it must be open, and without one both sides are false,
        // so the tap merely has to do no harm.
        Assert.Equal(game.UI.DailyRewardPopup is not null, game.UI.DailyRewardPopup?.IsOpen ?? false);
        // Closed again so that the gift popup does not lie over the spin button when it is tapped.
        game.UI.DailyRewardPopup?.OnClose();
        game.Tap(Menu + "BtnLuckySpin");
        Assert.Equal(game.UI.LuckySpin is not null, game.UI.LuckySpin?.IsOpen ?? false);

        Assert.True(game.UI.MainMenu!.IsOpen);
    }

    [Fact]
    public void TheRoomButtonChangesScreenBehindTheFadeOnlyWhenThereIsARoom()
    {
        using var game = AtMenu();
        SceneObject fade = game.Find("FadeScreen");

        game.Tap(Menu + "BtnRoom");
        // The fade starts with the tap when there is a room to go to; without one the menu must
        // stay as it is, with no fade.
        Assert.Equal(game.UI.RoomPopup is not null, fade.ActiveSelf);
        game.Host.RunSeconds(1.2);

        Assert.False(fade.ActiveSelf);
        if (game.UI.RoomPopup is { } room)
        {
            Assert.True(room.IsOpen);
        }
        else
        {
            Assert.True(game.UI.MainMenu!.IsOpen);
        }
    }

    [Fact]
    public void OpeningTheMenuOpensTheQuestsByItselfExactlyWhenSomethingCanBeClaimed()
    {
        using var game = new UiGame().Started();
        DailyQuestPopup quests = game.UI.DailyQuestPopup!;
        // Leaves the level the way the menu expects, with the HUD closed and no level loaded,
        // before the menu is opened by hand.
        game.UI.GamePlay!.OnClose();
        game.Controller.DestroyLevel();

        // A new day: having logged in is a quest done, so the quests come up over the menu, and the gifts after them.
        game.UI.MainMenu!.OnOpen();
        Assert.True(quests.IsOpen);
        Assert.True(game.UI.MainMenu.IsOpen);
        // Closing the quests is what brings up the daily gifts, so the order of these closes
        // matters.
        quests.OnClose();
        Assert.True(game.UI.DailyRewardPopup!.IsOpen);
        game.UI.DailyRewardPopup.OnClose();
        game.UI.MainMenu.OnClose();

        // The log-in claimed, nothing waits: the menu opens on its own.
        quests.DailyQuestController.quests.Single(q => q.Type == DailyQuestType.LoginToTheGame).OnClaimButtonClick();
        game.UI.MainMenu.OnOpen();
        Assert.False(quests.IsOpen);
        game.UI.MainMenu.OnClose();

        // Today's quests all done over and over: something is there to claim again.
        foreach (string counter in new[] { "QuestAmountWinLevel", "QuestAmountPassLevel", "QuestAmountUseHint" })
        {
            // 1000 is far more than is needed to finish the quests that read these counters. The
            // menu is closed before and opened after, since the check for something to claim is
            // made on opening.
            game.Game.Scope.Engine.Store.SetInt(counter, 1000);
        }
        game.UI.MainMenu.OnOpen();
        Assert.True(quests.IsOpen);
        Assert.True(game.UI.MainMenu.IsOpen);
    }
}
