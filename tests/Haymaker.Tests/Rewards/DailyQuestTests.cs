/*
 * Runs the daily quests through a headless game whose clock DailyQuestStage pins, by default to
 * 10:00 on 2026-03-05. A test typically seeds counters or moves the clock, drives the controller
 * or taps the popup, then compares the properties, the stored keys and what the rows and chests
 * show. Tests that seed progress call CheckReward first: by the time it returns, a fresh store has
 * had its first reset, which would otherwise wipe the seeded values. The clock override is static,
 * so each stage is disposed to clear it.
 */
using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

/// <summary>
/// Store keys, button names and object paths are spelled out as literals, so renaming one in the
/// game, or changing a quest's target, a chest's points or a payout, fails here instead of being
/// followed silently.
/// </summary>
public sealed class DailyQuestTests
{
    /// <summary>
    /// What the player does in the counting theory. It is public because a public test method
    /// cannot take a parameter of a less accessible type.
    /// </summary>
    public enum Play
    {
        Win,
        Skip,
        Hint,
    }

    /// <summary>
    /// Takes exactly this form, to the second, and throws on any other. The result carries no time
    /// zone, like the stage's own Morning.
    /// </summary>
    private static DateTime At(string local) => DateTime.ParseExact(local, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A win counts as a pass too, hence 1 and 1; a skip passes the level without winning it, and a
    /// hint moves only its own counter.
    /// </summary>
    [Theory]
    [InlineData(Play.Win, 1, 1, 0)]
    [InlineData(Play.Skip, 0, 1, 0)]
    [InlineData(Play.Hint, 0, 0, 1)]
    public void PlayCountsTowardTodaysQuests(Play play, int wins, int passes, int hints)
    {
        // The level has to stay in play: with atMenu left true the stage would destroy it and open
        // the main menu.
        using var stage = new DailyQuestStage(atMenu: false);
        UiGame game = stage.Game;
        SectionSettings.LastLevel = 2;
        game.Controller.LoadLevel(2, false);
        game.UI.GamePlay!.OnOpen();
        game.Host.Step();

        switch (play)
        {
            case Play.Win:
                game.Controller.DoWin();
                game.Host.RunSeconds(0.8);
                break;
            case Play.Skip:
                // One skip is put in stock so the tap does not depend on what a new profile starts
                // with; the hint case does the same.
                SectionSettings.Skip = 1;
                game.Tap("GamePlay/BtnSkip");
                break;
            case Play.Hint:
                SectionSettings.Hint = 1;
                game.Tap("GamePlay/BtnHint");
                Assert.True(game.Controller.CurrentLevel!.IsHintShown);
                break;
        }

        // The stored keys are read as well as the properties, so a count kept only in memory, or
        // saved under another key, fails.
        Assert.Equal((wins, passes, hints), (stage.Store.GetInt("QuestAmountWinLevel"), stage.Store.GetInt("QuestAmountPassLevel"), stage.Store.GetInt("QuestAmountUseHint")));
        Assert.Equal((wins, passes, hints), (stage.Quests.AmountWinLevel, stage.Quests.AmountPassLevel, stage.Quests.AmountUseHint));
    }

    [Fact]
    public void TheFirstLaunchStartsTheDayWithOnlyTheLogInToClaim()
    {
        using var stage = new DailyQuestStage();

        stage.Open();

        // The stamp is one second past midnight of the pinned day, not the 10:00 at which the game
        // started.
        Assert.Equal("2026-03-05T00:00:01.0000000", stage.Store.GetString("LastQuestTime"));
        Assert.Equal(1, stage.Resets);
        // Logging in meets quest 1 at once (1/1), so it alone offers a claim; the other four are
        // short of their targets and offer Go.
        Assert.Equal(["Claim", "Go", "Go", "Go", "Go"], Enumerable.Range(1, 5).Select(stage.Shown));
        Assert.Equal("1/1", stage.Game.Find(DailyQuestStage.Page + "Quest1/Count").GetComponent<Text>()!.Value);
        Assert.Equal("0/10", stage.Game.Find(DailyQuestStage.Page + "Quest5/Count").GetComponent<Text>()!.Value);
        // A chest shows "on" while its points are not reached, "unlock" when it can be opened, and
        // "off" once it or a higher one has been opened.
        Assert.All(stage.Quests.trophies, t => Assert.Equal("on", t.Shown));
        Assert.Equal(0f, stage.Quests.TrophyFillImage!.FillAmount);
        Assert.True(stage.Mark.ActiveSelf);
    }

    [Fact]
    public void AClaimPaysItsPointsOnceInTheStoresBoolFormAndShowsTheTick()
    {
        using var stage = new DailyQuestStage();
        stage.Open();

        stage.TapClaim(1);
        // Calls the handler directly, since the tick has replaced the button by now: the handler
        // itself must refuse a second claim. Ten points and a single sound below show that it
        // does.
        stage.Row(1).OnClaimButtonClick();

        Assert.Equal(1, stage.Store.GetInt("DailyQuestID1"));
        Assert.Equal(10, stage.Store.GetInt("QuestTrophyPointEarned"));
        Assert.Equal("Tick", stage.Shown(1));
        // Ten points out of a hundred.
        Assert.Equal(0.1f, stage.Quests.TrophyFillImage!.FillAmount, 5);
        Assert.Equal(1, stage.Game.Played.Count("dailyCollect"));
        Assert.False(stage.Mark.ActiveSelf);
    }

    /// <summary>
    /// Past a hundred the bar stays full while the number keeps counting: 130 points fill it to 1
    /// but still read "130".
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(40, 0.4f)]
    [InlineData(70, 0.7f)]
    [InlineData(100, 1f)]
    [InlineData(130, 1f)]
    public void TheBarShowsTodaysPointsOutOfAHundred(int points, float fill)
    {
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        stage.Quests.TrophyPointEarned = points;

        stage.Open();

        Assert.Equal(fill, stage.Quests.TrophyFillImage!.FillAmount, 5);
        Assert.Equal(points.ToString(CultureInfo.InvariantCulture), stage.Game.Find(DailyQuestStage.Page + "Stars/Points").GetComponent<Text>()!.Value);
    }

    /// <summary>The day's stamp is 2026-03-05T00:00:01; a second check happens at the time given.</summary>
    [Theory]
    [InlineData("2026-03-05T23:59:59", false)]
    [InlineData("2026-03-06T00:00:00", false)]
    [InlineData("2026-03-06T00:00:01", true)]
    [InlineData("2026-03-12T09:30:00", true)]
    [InlineData("2026-03-04T12:00:00", false)]
    [InlineData("2026-03-04T00:00:01", true)]
    public void TheDayResetsOnceTheStampIsADayAwayEitherWay(string now, bool resets)
    {
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        // One value of each kind a reset must clear: a play counter, the points, a row's claim and
        // a chest's claim.
        stage.Quests.AmountWinLevel = 2;
        stage.Row(1).IsClaim = true;
        stage.Quests.TrophyPointEarned = 10;
        stage.Chest(40).IsClaim = true;

        // The distance to the stamp is measured in whole 24 hours, not calendar dates. Midnight on
        // the 6th is 23:59:59 after it and keeps the day; one second later resets. Backwards, noon
        // on the 4th is only 12:00:01 before it and keeps, while 00:00:01 on the 4th is a full day
        // and resets.
        stage.At(At(now));
        stage.Quests.CheckReward();

        Assert.Equal(resets ? 0 : 2, stage.Quests.AmountWinLevel);
        Assert.Equal(resets ? 0 : 10, stage.Quests.TrophyPointEarned);
        Assert.Equal(!resets, stage.Row(1).IsClaim);
        Assert.Equal(!resets, stage.Chest(40).IsClaim);
        // The first check already logged one reset, so a new day makes two.
        Assert.Equal(resets ? 2 : 1, stage.Resets);
        // The first ten characters are the date. The new stamp takes the current day, even after a
        // week's gap or a clock set back.
        string stamp = resets ? now[..10] + "T00:00:01.0000000" : "2026-03-05T00:00:01.0000000";
        Assert.Equal(stamp, stage.Store.GetString("LastQuestTime"));
    }

    /// <summary>The new day's first check resets and stamps at once, so play after it is not wiped by the next check.</summary>
    [Fact]
    public void AWinAfterTheNewDaysFirstCheckIsKeptByTheNextCheck()
    {
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        stage.Quests.AmountWinLevel = 3;

        stage.At(At("2026-03-06T00:05:00"));
        stage.Quests.CheckReward();
        stage.Quests.TriggerQuestAmount(DailyQuestType.WinTheGame);
        stage.Quests.CheckReward();
        stage.Open();

        Assert.Equal(1, stage.Quests.AmountWinLevel);
        // One reset for the first day and one for the new; a third would mean a later check had
        // wiped the win.
        Assert.Equal(2, stage.Resets);
        Assert.Equal("2026-03-06T00:00:01.0000000", stage.Store.GetString("LastQuestTime"));
        Assert.Equal("1/3", stage.Game.Find(DailyQuestStage.Page + "Quest2/Count").GetComponent<Text>()!.Value);
    }

    /// <summary>Played through midnight with no check in between: the win belongs to the new day, not to yesterday's wiped counts.</summary>
    [Fact]
    public void AWinJustAfterMidnightCountsIntoTheNewDay()
    {
        using var stage = new DailyQuestStage(now: At("2026-03-05T23:50:00"));
        stage.Quests.CheckReward();
        stage.Quests.AmountWinLevel = 2;
        stage.Quests.AmountPassLevel = 2;

        stage.At(At("2026-03-06T00:10:00"));
        // The trigger has to roll the day over before it counts. The first call clears the 2 and 2
        // and records the pass, the second adds the win. Were they only added, the counts would
        // reach 3 and 3 and the check below would wipe both.
        stage.Quests.TriggerQuestAmount(DailyQuestType.PassTheLevel);
        stage.Quests.TriggerQuestAmount(DailyQuestType.WinTheGame);
        stage.Quests.CheckReward();

        // The pass count stays at 1 after the win trigger, so each trigger moves only its own
        // counter; a real win has to raise both.
        Assert.Equal((1, 1), (stage.Quests.AmountWinLevel, stage.Quests.AmountPassLevel));
        Assert.Equal("2026-03-06T00:00:01.0000000", stage.Store.GetString("LastQuestTime"));
    }

    /// <summary>
    /// The last case names the pinned day itself, yet still resets because it is not in the stored
    /// format.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("05/03/2026 00:00:01")]
    public void AStampThatCannotBeReadStartsANewDay(string stored)
    {
        using var stage = new DailyQuestStage();
        stage.Store.SetString("LastQuestTime", stored);
        stage.Quests.AmountWinLevel = 3;

        stage.Quests.CheckReward();

        Assert.Equal(0, stage.Quests.AmountWinLevel);
        Assert.Equal("2026-03-05T00:00:01.0000000", stage.Store.GetString("LastQuestTime"));
    }

    [Fact]
    public void OpeningTheHigherOfTwoReadyChestsLeavesTheLowerShutButItsMarkOn()
    {
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        stage.Quests.TrophyPointEarned = 70;
        stage.Open();
        Assert.Equal(("unlock", "unlock", "on"), (stage.Chest(40).Shown, stage.Chest(70).Shown, stage.Chest(100).Shown));
        // 70 points reach the chests at 40 and 70 but not the one at 100.
        Assert.True(stage.Chest(40).IsOpenable && stage.Chest(70).IsOpenable && !stage.Chest(100).IsOpenable);

        stage.TapChest(70);
        stage.Popup.CheckReward();
        stage.TapChest(40);

        // Chest 70's payout alone; had the tap on chest 40 paid as well, the balance would be
        // higher.
        Assert.Equal(100, SectionSettings.Coin);
        // The highest chest opened is remembered by its points. Chest 40 lies below that mark, so
        // it can no longer be opened, although CanClaim still holds for it.
        Assert.Equal(70, stage.Quests.TrophyPointClaim);
        Assert.Equal(("off", "off"), (stage.Chest(40).Shown, stage.Chest(70).Shown));
        Assert.False(stage.Chest(40).IsOpenable);
        Assert.True(stage.Chest(40).CanClaim);
        Assert.True(stage.Quests.ShowHideNotification());
        Assert.True(stage.Mark.ActiveSelf);
    }

    /// <summary>The game stops mid-flight: what the store holds then (a snapshot of its files) is what the next run has.</summary>
    [Fact]
    public void AChestPaysOnceEvenWhenTheGameStopsWhileItsCoinsFly()
    {
        using var folder = new TempFolder();
        using var copy = new TempFolder();
        using (var first = new DailyQuestStage(ProfileStore.Open(folder.Path)))
        {
            first.Quests.CheckReward();
            first.Quests.TrophyPointEarned = 40;
            first.Open();

            first.TapChest(40);
            first.TapChest(40);

            // The coins are still in flight while the balance already holds them, so the payout
            // does not wait for the animation. The second tap added nothing.
            Assert.True(first.Game.UI.IsFlyingCoin);
            Assert.Equal(50, SectionSettings.Coin);
            // What the frames so far have saved, on the disk: a save still being written holds later frames' changes back.
            SqliteKeyValueStore store = Assert.IsType<SqliteKeyValueStore>(first.Store);
            // Each round lets a running save finish, then commits what has gathered since, until
            // nothing is left over. The wait after the loop covers the save started by the last
            // commit.
            do
            {
                store.WaitForSaves();
                store.Commit();
            }
            while (store.HasUncommittedChanges);
            store.WaitForSaves();
            // Copied while the first game is still running, so nothing written during its disposal
            // can reach the snapshot. Every file is taken because SQLite can keep recent commits
            // in a file beside the database.
            foreach (string file in Directory.GetFiles(folder.Path))
            {
                File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
            }
        }

        // Starts at the same pinned time, so no new day clears the chest's claim before it is
        // tried again.
        using var second = new DailyQuestStage(ProfileStore.Open(copy.Path));
        Assert.Equal(50, SectionSettings.Coin);
        second.Open();
        second.TapChest(40);
        second.Chest(40).OnTrophyClick();

        Assert.Equal(50, SectionSettings.Coin);
        Assert.True(second.Chest(40).IsClaim);
        Assert.Equal("off", second.Chest(40).Shown);
        Assert.False(second.Game.UI.IsFlyingCoin);
    }

    /// <summary>
    /// fromHome false stands for the automatic showing, whose closing opens the daily gifts; opened
    /// from home, the popup just closes.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyTheAutomaticShowingHandsOnToTheDailyGifts(bool fromHome, bool giftsOpen)
    {
        using var stage = new DailyQuestStage();
        // Fetched before the popup opens, so that a gifts popup is in place by the time closing
        // hands on to it.
        DailyRewardPopup gifts = GiftsOf(stage.Game);
        stage.Open(fromHome);

        stage.Game.Tap("DailyQuestPopup/Panel/Close");

        Assert.False(stage.Popup.IsOpen);
        Assert.Equal(giftsOpen, gifts.IsOpen);
    }

    [Fact]
    public void EscClosesThePopupAsItsCloseButtonDoes()
    {
        using var stage = new DailyQuestStage();
        DailyRewardPopup gifts = GiftsOf(stage.Game);
        stage.Open(fromHome: false);

        stage.Game.Game.Scope.Engine.Input.PressBack();
        stage.Game.Host.RunFrames(2);

        Assert.False(stage.Popup.IsOpen);
        Assert.True(gifts.IsOpen);
    }

    /// <summary>Go leaves for the level reached last; the player chose to play, so no daily gifts come up over it.</summary>
    [Fact]
    public void GoFadesIntoTheLevelReachedLastWithTheHud()
    {
        using var stage = new DailyQuestStage();
        DailyRewardPopup gifts = GiftsOf(stage.Game);
        SectionSettings.LastLevel = 4;
        // Opened as the automatic showing, where a plain close would bring up the gifts; their
        // staying shut shows that Go leaves by another way.
        stage.Open(fromHome: false);

        stage.Game.Tap(DailyQuestStage.Page + "Quest2/Go");
        stage.Game.Host.RunSeconds(0.6);

        Assert.False(stage.Popup.IsOpen);
        Assert.False(stage.Game.UI.MainMenu!.IsOpen);
        Assert.False(gifts.IsOpen);
        Assert.Equal("Level_4", stage.Game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(stage.Game.UI.GamePlay!.SceneObject.ActiveSelf);
        Assert.True(stage.Game.Controller.IsState(GameState.GamePlay));
    }

    /// <summary>The page keeps everything it needs under it, so it lays out the same under another parent of its size.</summary>
    [Fact]
    public void ThePageLaysOutTheSameUnderAnotherParentOfItsSize()
    {
        using var stage = new DailyQuestStage();
        stage.Open();
        SceneObject page = stage.Quests.SceneObject;
        // Looks the piece up afresh on each call along the popup's own path, so it works only
        // while the page sits in its slot.
        Func<string, UiRect> rectOf = path => stage.Game.Find(DailyQuestStage.Page + path).GetComponent<RectTransform>()!.Rect;
        UiRect pageBefore = page.GetComponent<RectTransform>()!.Rect;
        UiRect claimBefore = rectOf("Quest1/Claim");
        UiRect chestBefore = rectOf("Chest100");
        // Closed without handing on, so the gifts do not open during the rest of the test.
        stage.Popup.Close(handOn: false);

        var holder = new SceneObject("Holder", stage.Game.Find("MainMenu").Transform);
        RectTransform holderRect = holder.AddComponent<RectTransform>();
        holderRect.SizeDelta = new System.Numerics.Vector2(960, 1150);
        holderRect.AnchoredPosition = new System.Numerics.Vector2(0, 120);
        page.Transform.SetParent(holder.Transform, false);
        stage.Quests.CheckReward();
        stage.Game.Host.Step();

        UiRect pageAfter = page.GetComponent<RectTransform>()!.Rect;
        // Searched from the page itself, because the stage's path runs through the slot the page
        // has just left.
        UiRect claimAfter = page.Transform.Find("Quest1/Claim")!.SceneObject.GetComponent<RectTransform>()!.Rect;
        UiRect chestAfter = page.Transform.Find("Chest100")!.SceneObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal((960f, 1150f), (pageAfter.Width, pageAfter.Height));
        // Positions are compared relative to the page's corner, as the holder puts the whole page
        // elsewhere on the screen.
        Assert.Equal(claimBefore.X - pageBefore.X, claimAfter.X - pageAfter.X, 3);
        Assert.Equal(claimBefore.Y - pageBefore.Y, claimAfter.Y - pageAfter.Y, 3);
        Assert.Equal(chestBefore.Y - pageBefore.Y, chestAfter.Y - pageAfter.Y, 3);
        Assert.True(pageAfter.X >= 0 && pageAfter.X + pageAfter.Width <= 1080);
        Assert.Equal("Claim", page.Transform.Find("Quest1")!.SceneObject.GetComponent<DailyQuestItemView>()!.ShownButton!.Name);

        // Left behind by a borrower that has closed, the page comes home when the popup opens.
        stage.Open();
        Assert.Equal("PageSlot", page.Transform.Parent!.SceneObject.Name);
        Assert.Equal(claimBefore.Y, stage.Game.Find(DailyQuestStage.Page + "Quest1/Claim").GetComponent<RectTransform>()!.Rect.Y, 3);
    }

    /// <summary>The daily gifts' popup of the scene, or a plain one put in its place where the scene has none yet.</summary>
    private static DailyRewardPopup GiftsOf(UiGame game)
    {
        if (game.UI.DailyRewardPopup is { } gifts)
        {
            return gifts;
        }
        var stand = new SceneObject("DailyRewardPopup", game.Find("MainMenu").Transform.Parent);
        stand.SetActive(false);
        // Registered with the UI so that the popup handed on to is the same one the test watches.
        game.UI.DailyRewardPopup = stand.AddComponent<DailyRewardPopup>();
        return game.UI.DailyRewardPopup;
    }
}
