/*
 * Drives the tabbed daily popup (stage.Tabs) and the stand-alone calendar popup (stage.Popup)
 * through direct calls, taps at scene paths and host frames. Both show the same calendar object:
 * the tabs hold it in a slot of their own while open and put it back on closing, so the path to a
 * day's cell depends on which popup has it. Each test builds its own stage on 5 March with no gift
 * claimed, which leaves day 1 waiting. A waiting log-in quest decides which tab opens first, so
 * tests that care about that tab claim the quest or expect the quest page.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Rewards;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class DailyPopupTests
{
    /// <summary>
    /// The time of day matters to the claim test: a claim made at 10:30 is stored as one second
    /// past midnight of the same date.
    /// </summary>
    private static readonly DateTime March5 = new(2026, 3, 5, 10, 30, 0);

    /// <summary>A quest page of the quest popup's as its screen holds one: a rectangle with the quest controller on it.</summary>
    /// <summary>The quest popup's page, the one the tabs borrow.</summary>
    private static SceneObject QuestPage(DailyStage stage) => stage.Ui.UI.DailyQuestPopup!.DailyQuestController.SceneObject;

    /// <summary>Claims today's log-in quest, so nothing waits on the quest tab.</summary>
    private static void ClaimTheLogIn(DailyStage stage)
    {
        DailyQuestController quests = stage.Ui.UI.DailyQuestPopup!.DailyQuestController;
        quests.CheckReward();
        // Single throws unless the list holds exactly one log-in quest, so a missing or doubled
        // quest fails here and not in a later assertion.
        quests.quests.Single(q => q.Type == DailyQuestType.LoginToTheGame).OnClaimButtonClick();
    }

    [Fact]
    public void OpeningBorrowsTheCalendarAndQuestPagesIntoItsTabsAndClosingGivesThemBackAsTheyWere()
    {
        using var stage = new DailyStage(March5);
        SceneObject quest = QuestPage(stage);
        Transform questHome = quest.Transform.Parent!;
        int questIndex = quest.Transform.GetSiblingIndex();
        UiRect questRect = quest.GetComponent<RectTransform>()!.Rect;
        SceneObject calendar = stage.Controller.SceneObject;
        Transform calendarHome = calendar.Transform.Parent!;
        int calendarIndex = calendar.Transform.GetSiblingIndex();
        UiRect calendarRect = calendar.GetComponent<RectTransform>()!.Rect;
        // Must come before OnOpen: with the log-in quest still waiting the tabs would open on the
        // quests, and the RewardTab check below would fail.
        ClaimTheLogIn(stage);

        stage.Tabs.OnOpen();

        Assert.Same(stage.Controller, stage.Tabs.DailyRewardController);
        Assert.Same(quest.GetComponent<DailyQuestController>(), stage.Tabs.DailyQuestController);
        Assert.Equal("RewardSlot", calendar.Transform.Parent!.SceneObject.Name);
        Assert.Equal("QuestSlot", quest.Transform.Parent!.SceneObject.Name);
        Assert.True(calendar.ActiveInHierarchy);
        Assert.False(quest.ActiveInHierarchy);
        Assert.Equal(DailyPopup.RewardTab, stage.Tabs.SelectedTab);
        // The page takes this size only while borrowed; the rectangle compared after OnClose shows
        // that its own layout came back too.
        Assert.Equal(new Vector2(960f, 1150f), calendar.GetComponent<RectTransform>()!.LocalSize);

        stage.Tabs.OnClose();

        Assert.Same(calendarHome, calendar.Transform.Parent);
        Assert.Equal(calendarIndex, calendar.Transform.GetSiblingIndex());
        Assert.Equal(calendarRect, calendar.GetComponent<RectTransform>()!.Rect);
        Assert.Same(questHome, quest.Transform.Parent);
        Assert.Equal(questIndex, quest.Transform.GetSiblingIndex());
        Assert.Equal(questRect, quest.GetComponent<RectTransform>()!.Rect);
    }

    [Fact]
    public void TheTabsShowOnePageAtATimeAndTheShownOneStaysOnWhenPressedAgain()
    {
        using var stage = new DailyStage(March5);
        SceneObject quest = QuestPage(stage);
        SceneObject calendar = stage.Controller.SceneObject;
        stage.Tabs.OnOpen();
        stage.Ui.Host.RunFrames(40);

        // The opening tab is not asserted here, so the first tap has to bring the quest page up,
        // or keep it up, whichever tab was showing.
        stage.Ui.Tap("DailyPopup/Panel/Tabs/Tab1");
        Assert.Equal(DailyPopup.QuestTab, stage.Tabs.SelectedTab);
        Assert.True(quest.ActiveInHierarchy);
        Assert.False(calendar.ActiveInHierarchy);

        stage.Ui.Tap("DailyPopup/Panel/Tabs/Tab1");
        Assert.Equal(DailyPopup.QuestTab, stage.Tabs.SelectedTab);
        Assert.True(quest.ActiveInHierarchy);

        stage.Ui.Tap("DailyPopup/Panel/Tabs/Tab0");
        Assert.Equal(DailyPopup.RewardTab, stage.Tabs.SelectedTab);
        Assert.True(calendar.ActiveInHierarchy);
        Assert.False(quest.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(DailyPopup.RewardTab, true)]
    [InlineData(DailyPopup.QuestTab, false)]
    public void ClosingOnTheRewardTabTakesTheWaitingGiftAndOnTheQuestTabLeavesIt(int tab, bool claimed)
    {
        using var stage = new DailyStage(March5);
        int coins = stage.Balances().Coins;
        stage.Tabs.OnOpen();
        // Selecting the tab outright makes the case independent of the one OnOpen chose.
        stage.Tabs.Select(tab);

        stage.Tabs.OnClose();

        // Day 1 is worth 100 coins: closing on the reward tab adds them and stores day 1, while
        // closing on the quest tab leaves the balance, day 0 and the empty time untouched.
        Assert.Equal(claimed ? coins + 100 : coins, stage.Balances().Coins);
        Assert.Equal(claimed ? 1 : 0, stage.Claim().Day);
        Assert.Equal(claimed ? "2026-03-05T00:00:01.0000000" : "", stage.Claim().Time);
        // Reopening the calendar on its own confirms the stored state from the player's side:
        // nothing left to claim, or day 1 still on offer.
        stage.Popup.OnOpen();
        Assert.Equal(claimed ? [] : [1], stage.Claimable());
    }

    [Fact]
    public void TheLevelListsDailyButtonOpensTheTabsAndItsMarkSaysAGiftWaits()
    {
        using var stage = new DailyStage(March5);
        stage.Ui.UI.SelectLevel!.OnOpen(false, false);
        stage.Ui.Host.RunFrames(30);
        SceneObject mark = stage.Ui.Find("ListLevel/Container/Header/BtnDaily/Mark");
        Assert.True(mark.ActiveSelf);

        stage.Ui.Tap("ListLevel/Container/Header/BtnDaily");
        Assert.True(stage.Tabs.IsOpen);
        stage.Ui.Host.RunFrames(40);
        // Today's log-in quest waits, so the tabs open on the quests; the gift still waits once it is claimed.
        Assert.Equal(DailyPopup.QuestTab, stage.Tabs.SelectedTab);
        // With the quest out of the way the gift is what keeps the mark lit, so the check two
        // frames later tests the gift alone.
        ClaimTheLogIn(stage);
        stage.Ui.Host.RunFrames(2);
        Assert.True(mark.ActiveSelf);
        stage.Ui.Tap("DailyPopup/Panel/Tabs/Tab0");
        // The calendar sits in the tabs' slot now, so the cell has to be tapped through the
        // borrowed path.
        stage.TapClaim(1, DailyStage.BorrowedCalendarPath);

        Assert.False(mark.ActiveSelf);
        Assert.Equal(1, stage.Claim().Day);
        stage.Ui.Tap("DailyPopup/Panel/Close");
        Assert.False(stage.Tabs.IsOpen);
        Assert.Equal("Panel", stage.Controller.SceneObject.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void TheMarkFollowsTheGiftThroughTheStandAlonePopup()
    {
        using var stage = new DailyStage(March5);
        var mark = new SceneObject("Mark");
        // The popup's private field is pointed at a bare object, so the mark can be watched
        // without the button that normally carries it. The field is found by name: renaming it
        // makes GetField return null and the test throw.
        typeof(DailyRewardPopup).GetField("_btnNotification", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(stage.Popup, mark);

        stage.Popup.CheckReward();
        Assert.True(mark.ActiveSelf);
        stage.Popup.OnOpen();
        stage.Ui.Host.RunFrames(40);
        stage.TapClaim(1);
        Assert.False(mark.ActiveSelf);

        // Moves the stage's clock to 6 March, when the next gift is due; CheckReward is then
        // called by hand to bring the mark up to date.
        stage.Now = March5.AddDays(1);
        stage.Popup.CheckReward();
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void TheOpenCalendarWithTodaysCellPulsingAllocatesNothingAFrame()
    {
        using var stage = new DailyStage(March5);
        // Closes the game screen and destroys the level, so the frames measured are those of the
        // menu with the calendar over it.
        stage.Ui.UI.GamePlay!.OnClose();
        stage.Ui.Controller.DestroyLevel();
        stage.Ui.UI.MainMenu!.OnOpen();
        stage.Popup.OnOpen();
        DrawnFrames frames = stage.Ui.Drawn();
        // These 300 frames run unmeasured, which keeps one-time allocations of opening and first
        // drawing out of the 600 that count.
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        // A scale other than one shows that today's cell really was pulsing; a calendar standing
        // still could pass the allocation check without testing the animation.
        Assert.NotEqual(Vector2.One, stage.Day(1).Transform.LocalScale);
        allocated.AssertNone();
    }
}
