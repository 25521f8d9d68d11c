/*
 * Follows a tap on a shop cell to its outcome: refused for want of coins, bought, worn because
 * already owned, or decided by a rewarded video. The owned list and the worn fist live both in
 * SectionSettings and in the open popup (ListHandActives, CurrentHand), so the tests read both
 * sides to see that they agree. Coins are set straight on SectionSettings before the tap, and
 * ShopStage.Tap runs the frames the cell needs before anything is asserted.
 */
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Shop;

namespace Haymaker.Tests.Shop;

public sealed class ShopPurchaseTests
{
    /// <summary>
    /// What a fresh profile owns, in stored order. Expected lists append to it, and since
    /// Assert.Equal compares sequences, a fist won later must come last.
    /// </summary>
    private static readonly HandType[] StartingFists = [HandType.None, HandType.Hand1, HandType.Hand2];

    [Fact]
    public void WithOneCoinTooFewACoinFistBuysNothingAndChangesNothing()
    {
        using var stage = new ShopStage().Opened();
        SectionSettings.Coin = ShopItem.Price - 1;
        // The raw stored values are kept as well as the parsed ones: if the worn-fist key was
        // absent, a stray write of None would read back the same through CurrentHandActive.
        string storedList = stage.Store.GetString(SectionSettings.ListHandActivesKey);
        bool hadEquipped = stage.Store.HasKey(SectionSettings.CurrentHandDataKey);

        stage.Tap(HandType.Hand3);

        Assert.Equal(ShopItem.Price - 1, SectionSettings.Coin);
        Assert.Equal(StartingFists, stage.Shop.ListHandActives);
        Assert.Equal(storedList, stage.Store.GetString(SectionSettings.ListHandActivesKey));
        Assert.Equal(hadEquipped, stage.Store.HasKey(SectionSettings.CurrentHandDataKey));
        Assert.Equal(HandType.None, SectionSettings.CurrentHandActive);
        Assert.Same(stage.Cell(HandType.None), stage.Shop.CurrentHand);
        Assert.True(stage.Shows(stage.Cell(HandType.Hand3), "Price"));
        // A refused tap still plays the selection sound.
        Assert.Equal(1, stage.Game.Played.Count("selectItem"));
    }

    [Fact]
    public void ExactlyThePriceLeavesNothingOwnsAndEquipsTheFistAndMovesTheTick()
    {
        using var stage = new ShopStage().Opened();
        // The boundary case: a balance equal to the price is enough, and the purchase takes it to
        // zero.
        SectionSettings.Coin = ShopItem.Price;

        stage.Tap(HandType.Hand3);

        Assert.Equal(0, SectionSettings.Coin);
        Assert.Equal([.. StartingFists, HandType.Hand3], SectionSettings.GetListHandActives);
        Assert.Equal(HandType.Hand3, SectionSettings.CurrentHandActive);
        Assert.Same(stage.Cell(HandType.Hand3), stage.Shop.CurrentHand);
        Assert.True(stage.Shows(stage.Cell(HandType.Hand3), "Equipped"));
        Assert.False(stage.Shows(stage.Cell(HandType.Hand3), "Price"));
        Assert.False(stage.Shows(stage.Cell(HandType.None), "Equipped"));
        Assert.Equal("0", stage.Game.Find("ShopPopup/Panel/Balance/Amount").GetComponent<Haymaker.Platform.UI.Text>()!.Value);
    }

    [Fact]
    public void BoughtFistsAreOwnedOnceInTheOrderTheyWereWonAndTheLastIsWorn()
    {
        using var stage = new ShopStage().Opened();
        // Coins for three purchases, but only the first two taps buy. The later two hit owned
        // fists and just change which is worn, so 3 - 2 = 1 price is left. Hand5 is bought before
        // Hand3 to tell order of winning from numeric order.
        SectionSettings.Coin = 3 * ShopItem.Price;

        stage.Tap(HandType.Hand5);
        stage.Tap(HandType.Hand3);
        stage.Tap(HandType.Hand5);
        stage.Tap(HandType.Hand3);

        Assert.Equal(ShopItem.Price, SectionSettings.Coin);
        Assert.Equal([.. StartingFists, HandType.Hand5, HandType.Hand3], SectionSettings.GetListHandActives);
        Assert.Equal(SectionSettings.GetListHandActives, stage.Shop.ListHandActives);
        Assert.Equal(HandType.Hand3, SectionSettings.CurrentHandActive);
    }

    [Fact]
    public void AnOwnedFistIsWornWithoutTouchingTheWalletAndAnnouncedOnce()
    {
        using var stage = new ShopStage().Opened();
        SectionSettings.Coin = 500;
        int changes = 0;
        // Held in a variable so that the same delegate is added and removed.
        Callback count = () => changes++;
        EventDispacher.AddListener(EventName.On_Hand_Changed, count);
        try
        {
            stage.Tap(HandType.Hand1);
            stage.Tap(HandType.Hand1);
        }
        finally
        {
            // Taken off even when a tap throws, so the listener does not outlive this test.
            EventDispacher.RemoveListener(EventName.On_Hand_Changed, count);
        }

        Assert.Equal(500, SectionSettings.Coin);
        // The second tap lands on the fist already worn: it raises no event, though the sound
        // below is counted for both taps.
        Assert.Equal(1, changes);
        Assert.Equal(HandType.Hand1, SectionSettings.CurrentHandActive);
        Assert.Equal(StartingFists, SectionSettings.GetListHandActives);
        Assert.Equal(2, stage.Game.Played.Count("selectItem"));
    }

    [Fact]
    public void ChangeHandOfAnOwnedFistDoesNotOwnItTwice()
    {
        using var stage = new ShopStage();

        // Called directly, with no tap and the popup unopened. The first call adds Hand9 to the
        // owned list, the second adds nothing, and going back to Hand1 leaves Hand9 owned.
        stage.Shop.ChangeHand(HandType.Hand9);
        stage.Shop.ChangeHand(HandType.Hand9);
        stage.Shop.ChangeHand(HandType.Hand1);

        Assert.Equal([.. StartingFists, HandType.Hand9], stage.Shop.ListHandActives);
        Assert.Equal([.. StartingFists, HandType.Hand9], SectionSettings.GetListHandActives);
        Assert.Equal(HandType.Hand1, SectionSettings.CurrentHandActive);
    }

    [Theory]
    [InlineData(RewardedScript.Watch, true)]
    [InlineData(RewardedScript.Close, false)]
    [InlineData(RewardedScript.Fail, false)]
    public void AVideoFistIsWonOnlyByAWatchedVideoAndNeverCostsCoins(RewardedScript script, bool won)
    {
        using var stage = new ShopStage(rewarded: script).Opened();
        SectionSettings.Coin = 1000;

        stage.Tap(HandType.Hand4);
        WaitOutVideo(stage, script);

        Assert.Equal(1000, SectionSettings.Coin);
        Assert.Equal(won, stage.Shop.ListHandActives.Contains(HandType.Hand4));
        Assert.Equal(won, SectionSettings.GetListHandActives.Contains(HandType.Hand4));
        Assert.Equal(won ? HandType.Hand4 : HandType.None, SectionSettings.CurrentHandActive);
        Assert.Equal(!won, stage.Shows(stage.Cell(HandType.Hand4), "Video"));
        Assert.Equal(script == RewardedScript.Fail, stage.Game.UI.Toast!.IsShowing);
        // The message is read only while the toast shows; otherwise both sides are null.
        Assert.Equal(script == RewardedScript.Fail ? Bridge.NoVideoMessage : null, stage.Game.UI.Toast.IsShowing ? stage.Game.UI.Toast.Message : null);
    }

    /// <summary>Waits out a video from its start to its end, or for the no-video message when none can be shown.</summary>
    private static void WaitOutVideo(ShopStage stage, RewardedScript script)
    {
        var host = stage.Game.Host;
        if (script == RewardedScript.Fail)
        {
            Assert.True(host.RunUntil(() => stage.Game.UI.Toast!.IsShowing, 60 * 2));
            return;
        }
        var viewer = stage.Game.Game.Scope.Engine.Ads.Viewer;
        // The start must be seen first, or the wait for the end would succeed at once, before the
        // video appears. The limits are counted in frames.
        Assert.True(host.RunUntil(() => viewer.IsShowing, 10));
        Assert.True(host.RunUntil(() => !viewer.IsShowing, 60 * 31));
        host.RunSeconds(1);
    }
}
