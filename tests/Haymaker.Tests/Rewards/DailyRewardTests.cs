/*
 * Exercises the seven-day gift calendar by running a headless game whose clock is pinned, then
 * comparing cells, wallet, log and store. A typical test builds a DailyStage, writes an earlier
 * claim into the store if it needs one, opens the popup so the cells are worked out from store and
 * clock, and claims through the button or a direct call. The stored state is a day number plus a
 * time stamp set to 00:00:01 of the day of the claim. The stage overrides a static clock, so each
 * test holds it in a using, and disposing it clears the override.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Shop;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Rewards;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Mid-morning, so a test can move within the same day (13 hours later is 23:30) or shift by
    /// whole days without touching the midnight boundary.
    /// </summary>
    private static readonly DateTime March5 = new(2026, 3, 5, 10, 30, 0);

    [Fact]
    public void OnAFirstLaunchDayOneIsClaimableAndEveryLaterDayLocked()
    {
        using var stage = new DailyStage(March5);

        stage.Popup.OnOpen();

        Assert.Equal([1], stage.Claimable());
        Assert.True(stage.Cell(1, "Claim").ActiveSelf);
        Assert.False(stage.Cell(1, "Lock").ActiveSelf);
        for (int day = 2; day <= 7; day++)
        {
            Assert.True(stage.Cell(day, "Lock").ActiveSelf, $"day {day}");
            Assert.False(stage.Cell(day, "Claim").ActiveSelf, $"day {day}");
            Assert.False(stage.Cell(day, "Check").ActiveSelf, $"day {day}");
        }
        // The notification answers true while a gift waits; the claim test below sees it turn
        // false once day one is taken.
        Assert.True(stage.Controller.ShowHideNotification());
    }

    [Fact]
    public void AClaimPaysOnceStoresTheDaysFirstSecondAndASecondClaimThatDayChangesNothing()
    {
        using var stage = new DailyStage(March5);
        stage.Popup.OnOpen();
        (int coins, int hints, int skips) = stage.Balances();

        stage.TapClaim(1);

        Assert.Equal((coins + 100, hints, skips), stage.Balances());
        // The claim was made at 10:30, yet the stored time is one second past midnight: the stamp
        // keeps the date of the claim and drops its hour.
        Assert.Equal((1, "2026-03-05T00:00:01.0000000"), stage.Claim());
        Assert.Empty(stage.Claimable());
        Assert.True(stage.Cell(1, "Check").ActiveSelf);
        Assert.False(stage.Cell(1, "Claim").ActiveSelf);
        Assert.False(stage.Controller.ShowHideNotification());
        Assert.Equal(1, stage.Ui.Played.Count("dailyCollect"));

        // 23:30 on the same date. Reopening makes the popup work out its cells again, and that
        // must not reopen day one.
        stage.Now = March5.AddHours(13);
        stage.Popup.OnOpen();
        // The claim button is hidden by now, so the cell and the controller are called directly to
        // reach the refusal behind it. Each call adds one error to the log, hence the two counted
        // below, while wallet, store and sound count stay put.
        stage.Day(1).ClaimPrize();
        Assert.False(stage.Controller.ClaimPrize());

        Assert.Equal((coins + 100, hints, skips), stage.Balances());
        Assert.Equal((1, "2026-03-05T00:00:01.0000000"), stage.Claim());
        Assert.Equal(2, stage.Logged.Count(l => l == (LogLevel.Error, DailyRewardController.SameRewardTwiceError)));
        Assert.Equal(1, stage.Ui.Played.Count("dailyCollect"));
    }

    /// <summary>
    /// Each row gives the later clock, the days then claimable and the expected AvailableReward.
    /// The claim at 23:59 on 5 March is stamped 00:00:01 that day, so midnight on the 6th is
    /// 23:59:59 later and opens nothing, while one second more makes a full 24 hours and opens day
    /// 4. Six more days still offer day 4 alone, and a clock before the stamp leaves
    /// AvailableReward at 3, the day last claimed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-06T00:00:00", new int[0], 3)]
    [InlineData("2026-03-06T00:00:01", new[] { 4 }, 4)]
    [InlineData("2026-03-06T18:00:00", new[] { 4 }, 4)]
    [InlineData("2026-03-12T09:00:00", new[] { 4 }, 4)]
    [InlineData("2026-03-05T23:59:59", new int[0], 3)]
    [InlineData("2026-03-05T00:00:00", new int[0], 3)]
    [InlineData("2026-03-03T12:00:00", new int[0], 3)]
    [InlineData("2026-02-20T12:00:00", new int[0], 3)]
    public void AClaimAt2359OpensTheNextDayAtOneSecondPastMidnightAndAClockSetBackOpensNothing(string later, int[] claimable, int available)
    {
        using var stage = new DailyStage(new DateTime(2026, 3, 5, 23, 59, 0));
        // Day 2 claimed on the 4th leaves day 3 open on the 5th, so the tap below is a genuine
        // claim made one minute before midnight.
        stage.Stored(2, new DateTime(2026, 3, 4, 8, 0, 0));
        stage.Popup.OnOpen();
        stage.TapClaim(3);
        Assert.Equal((3, "2026-03-05T00:00:01.0000000"), stage.Claim());

        stage.Now = DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture);
        // The popup is still open here, so the check is run on its own after the clock moves,
        // without a second opening.
        stage.Popup.CheckReward();

        Assert.Equal(claimable, stage.Claimable());
        Assert.Equal(available, stage.Controller.AvailableReward);
        Assert.Equal(claimable.Length > 0, stage.Controller.ShowHideNotification());
        // The past days show as claimed whatever the clock says.
        Assert.True(stage.Cell(3, "Check").ActiveSelf);
    }

    [Fact]
    public void AWeekAwayOffersTheNextDayNeverASkippedOne()
    {
        using var stage = new DailyStage(March5.AddDays(7));
        // Seven days have passed since day 2, but the calendar moves by claims and not by elapsed
        // days: day 3 is offered and day 4 stays locked.
        stage.Stored(2, March5);

        stage.Popup.OnOpen();

        Assert.Equal([3], stage.Claimable());
        Assert.True(stage.Cell(1, "Check").ActiveSelf);
        Assert.True(stage.Cell(2, "Check").ActiveSelf);
        Assert.True(stage.Cell(4, "Lock").ActiveSelf);
    }

    [Fact]
    public void TheDayAfterTheLastDayTheCalendarStartsAgainAndTheStoreKeepsTheLastDayUntilDayOneIsClaimed()
    {
        using var stage = new DailyStage(March5);
        stage.Stored(7, March5.AddDays(-1));

        stage.Popup.OnOpen();

        Assert.Equal([1], stage.Claimable());
        for (int day = 2; day <= 7; day++)
        {
            Assert.True(stage.Cell(day, "Lock").ActiveSelf, $"day {day}");
        }
        // Opening shows the new round without writing it. The store changes from 7 to 1 when day
        // one is claimed.
        Assert.Equal(7, stage.Claim().Day);

        stage.TapClaim(1);

        Assert.Equal((1, "2026-03-05T00:00:01.0000000"), stage.Claim());
        Assert.Empty(stage.Claimable());
    }

    /// <summary>
    /// A plain word, a date in another layout and a month 13 in the right layout: each must fail to
    /// parse and be handled without an exception.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("05/03/2026 00:00:01")]
    [InlineData("2026-13-05T00:00:01.0000000")]
    public void AStoredTimeThatDoesNotParseIsTakenAsNeverClaimedWithOneWarningNamingTheKey(string stored)
    {
        using var stage = new DailyStage(March5);
        // A valid day number beside the bad time. It must be disregarded too, or day 5 would be
        // offered instead of day 1.
        stage.Store.SetInt(DailyRewardController.LAST_REWARD, 4);
        stage.Store.SetString(DailyRewardController.LAST_REWARD_TIME, stored);

        stage.Popup.OnOpen();
        // A second look at the same bad value. Assert.Single below then proves the warning is not
        // repeated on each check.
        stage.Popup.CheckReward();

        Assert.Equal([1], stage.Claimable());
        (LogLevel, string) warning = Assert.Single(stage.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("daily", StringComparison.Ordinal));
        Assert.Contains(DailyRewardController.LAST_REWARD_TIME, warning.Item2, StringComparison.Ordinal);

        // Claiming replaces the unreadable time with a well-formed stamp, so the store recovers by
        // itself.
        stage.TapClaim(1);
        Assert.Equal((1, "2026-03-05T00:00:01.0000000"), stage.Claim());
    }

    [Fact]
    public void ClosingTheStandAlonePopupLeavesTheGiftWaiting()
    {
        using var stage = new DailyStage(March5);
        int coins = stage.Balances().Coins;
        stage.Popup.OnOpen();

        stage.Popup.OnClose();
        stage.Popup.OnOpen();

        Assert.Equal([1], stage.Claimable());
        Assert.Equal(coins, stage.Balances().Coins);
        // A missing key, rather than a zero, shows that opening and closing wrote no claim at all.
        Assert.False(stage.Store.HasKey(DailyRewardController.LAST_REWARD));
    }

    [Fact]
    public void TheSkinCellGivesTheFistItShowsAndEquipsIt()
    {
        using var stage = new DailyStage(March5);
        // Day 6 claimed yesterday makes day 7, the skin cell, the one open today.
        stage.Stored(6, March5.AddDays(-1));
        ShopPopup shop = stage.Ui.UI.ShopPopup!;

        stage.Popup.OnOpen();
        // The cell picks its fist when the popup opens, before the claim. Holding on to that item
        // lets the test prove that the fist shown is the very one granted and worn.
        ShopItem picked = Assert.IsType<ShopItem>(stage.Day(7).SkinItem);
        Assert.True(picked.IsLock());
        Assert.True(stage.Cell(7, "Content/Skin").ActiveSelf);
        stage.TapClaim(7);

        Assert.Contains(picked.Data!.HandID, shop.ListHandActives);
        Assert.Same(picked, shop.CurrentHand);
        Assert.Equal(7, stage.Claim().Day);
    }

    [Fact]
    public void ASkinCellWithNoFistLeftToWinShowsNoneAndItsClaimGrantsNothing()
    {
        using var stage = new DailyStage(March5);
        ShopPopup shop = stage.Ui.UI.ShopPopup!;
        HandType worn = shop.CurrentHand!.Data!.HandID;
        // ChangeHand gives a fist as well as wearing it, so running through the whole enum leaves
        // none to win. The fist worn at the start is put back afterwards, so that a change made by
        // the claim would show.
        foreach (HandType hand in Enum.GetValues<HandType>())
        {
            shop.ChangeHand(hand);
        }
        shop.ChangeHand(worn);
        int owned = shop.ListHandActives.Count;
        stage.Stored(6, March5.AddDays(-1));

        stage.Popup.OnOpen();
        Assert.Null(stage.Day(7).SkinItem);
        Assert.False(stage.Cell(7, "Content/Skin").ActiveSelf);
        stage.TapClaim(7);

        // The claim still counts as day 7 with nothing to grant, so the calendar can move on.
        Assert.Equal(7, stage.Claim().Day);
        Assert.Equal(owned, shop.ListHandActives.Count);
        Assert.Equal(worn, shop.CurrentHand!.Data!.HandID);
    }

    /// <summary>
    /// Columns are the day, then the coins, hints and skips it adds. Day 7 has no row because it
    /// gives a fist, which the skin tests cover.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 150, 0, 0)]
    [InlineData(4, 0, 0, 1)]
    [InlineData(5, 200, 0, 0)]
    [InlineData(6, 0, 2, 0)]
    public void EachDayPaysItsOwnGift(int day, int coins, int hints, int skips)
    {
        using var stage = new DailyStage(March5);
        // Day 1 needs an empty store; a later day needs the one before it claimed yesterday. For
        // day 4 that is day 3 stamped 4 March.
        if (day > 1)
        {
            stage.Stored(day - 1, March5.AddDays(-1));
        }
        (int c, int h, int s) = stage.Balances();
        stage.Popup.OnOpen();

        stage.TapClaim(day);

        Assert.Equal((c + coins, h + hints, s + skips), stage.Balances());
    }

    [Fact]
    public void AClaimSurvivesAReopenedProfile()
    {
        using var folder = new TempFolder();
        // Each inner using ends one game before the next opens the same folder, so what the later
        // stages see has to come from the saved profile. They start at 15:30 the same day, then at
        // 10:30 the next day.
        using (var stage = new DailyStage(March5, ProfileStore.Open(folder.Path)))
        {
            stage.Popup.OnOpen();
            stage.TapClaim(1);
        }

        using (var stage = new DailyStage(March5.AddHours(5), ProfileStore.Open(folder.Path)))
        {
            stage.Popup.OnOpen();
            Assert.Empty(stage.Claimable());
            Assert.True(stage.Cell(1, "Check").ActiveSelf);
            Assert.Equal((1, "2026-03-05T00:00:01.0000000"), stage.Claim());
        }

        using (var stage = new DailyStage(March5.AddDays(1), ProfileStore.Open(folder.Path)))
        {
            stage.Popup.OnOpen();
            Assert.Equal([2], stage.Claimable());
        }
    }

    [Fact]
    public void TheTimeDifferenceCountsDownToTheNextGift()
    {
        using var stage = new DailyStage(March5);
        stage.Popup.OnOpen();
        stage.TapClaim(1);

        // From 10:30:00 to the next opening at 00:00:01 is 13 hours 30 minutes to midnight plus
        // the extra second.
        Assert.Equal(new TimeSpan(13, 30, 1), stage.Controller.GetTimeDifference());

        // Reset removes both keys, so neither a day without a time nor a time without a day is
        // left behind.
        stage.Controller.Reset();
        Assert.False(stage.Store.HasKey(DailyRewardController.LAST_REWARD));
        Assert.False(stage.Store.HasKey(DailyRewardController.LAST_REWARD_TIME));
    }
}
