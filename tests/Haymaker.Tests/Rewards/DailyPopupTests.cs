using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Rewards;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class DailyPopupTests
{
    private static readonly DateTime March5 = new(2026, 3, 5, 10, 30, 0);

    /// <summary>A quest page of the quest popup's as its screen holds one: a rectangle with the quest controller on it.</summary>
    private static SceneObject AddQuestPage(DailyStage stage, out SceneObject sibling)
    {
        DailyQuestPopup quests = stage.Ui.UI.DailyQuestPopup!;
        var page = new SceneObject("QuestPage");
        RectTransform rect = page.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 700f);
        rect.SizeDelta = new Vector2(960f, 1150f);
        page.Transform.SetParent(quests.Transform, false);
        sibling = new SceneObject("AfterPage");
        sibling.Transform.SetParent(quests.Transform, false);
        quests.DailyQuestController = page.AddComponent<DailyQuestController>();
        return page;
    }

    [Fact]
    public void OpeningBorrowsTheCalendarAndQuestPagesIntoItsTabsAndClosingGivesThemBackAsTheyWere()
    {
        using var stage = new DailyStage(March5);
        SceneObject quest = AddQuestPage(stage, out SceneObject after);
        SceneObject calendar = stage.Controller.SceneObject;
        Transform calendarHome = calendar.Transform.Parent!;
        int calendarIndex = calendar.Transform.GetSiblingIndex();
        UiRect calendarRect = calendar.GetComponent<RectTransform>()!.Rect;

        stage.Tabs.OnOpen();

        Assert.Same(stage.Controller, stage.Tabs.DailyRewardController);
        Assert.Same(quest.GetComponent<DailyQuestController>(), stage.Tabs.DailyQuestController);
        Assert.Equal("RewardSlot", calendar.Transform.Parent!.SceneObject.Name);
        Assert.Equal("QuestSlot", quest.Transform.Parent!.SceneObject.Name);
        Assert.True(calendar.ActiveInHierarchy);
        Assert.False(quest.ActiveInHierarchy);
        Assert.Equal(DailyPopup.RewardTab, stage.Tabs.SelectedTab);
        Assert.Equal(new Vector2(960f, 1150f), calendar.GetComponent<RectTransform>()!.LocalSize);

        stage.Tabs.OnClose();

        Assert.Same(calendarHome, calendar.Transform.Parent);
        Assert.Equal(calendarIndex, calendar.Transform.GetSiblingIndex());
        Assert.Equal(calendarRect, calendar.GetComponent<RectTransform>()!.Rect);
        Assert.Same(stage.Ui.UI.DailyQuestPopup!.Transform, quest.Transform.Parent);
        Assert.Equal(0, quest.Transform.GetSiblingIndex());
        Assert.Equal(1, after.Transform.GetSiblingIndex());
        Assert.Equal(new Vector2(0f, 700f), quest.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void TheTabsShowOnePageAtATimeAndTheShownOneStaysOnWhenPressedAgain()
    {
        using var stage = new DailyStage(March5);
        SceneObject quest = AddQuestPage(stage, out _);
        SceneObject calendar = stage.Controller.SceneObject;
        stage.Tabs.OnOpen();
        stage.Ui.Host.RunFrames(40);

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
        AddQuestPage(stage, out _);
        int coins = stage.Balances().Coins;
        stage.Tabs.OnOpen();
        stage.Tabs.Select(tab);

        stage.Tabs.OnClose();

        Assert.Equal(claimed ? coins + 100 : coins, stage.Balances().Coins);
        Assert.Equal(claimed ? 1 : 0, stage.Claim().Day);
        Assert.Equal(claimed ? "2026-03-05T00:00:01.0000000" : "", stage.Claim().Time);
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
        typeof(DailyRewardPopup).GetField("_btnNotification", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(stage.Popup, mark);

        stage.Popup.CheckReward();
        Assert.True(mark.ActiveSelf);
        stage.Popup.OnOpen();
        stage.Ui.Host.RunFrames(40);
        stage.TapClaim(1);
        Assert.False(mark.ActiveSelf);

        stage.Now = March5.AddDays(1);
        stage.Popup.CheckReward();
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void TheOpenCalendarWithTodaysCellPulsingAllocatesNothingAFrame()
    {
        using var stage = new DailyStage(March5);
        stage.Ui.UI.GamePlay!.OnClose();
        stage.Ui.Controller.DestroyLevel();
        stage.Ui.UI.MainMenu!.OnOpen();
        stage.Popup.OnOpen();
        DrawnFrames frames = stage.Ui.Drawn();
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        Assert.NotEqual(Vector2.One, stage.Day(1).Transform.LocalScale);
        allocated.AssertNone();
    }
}
