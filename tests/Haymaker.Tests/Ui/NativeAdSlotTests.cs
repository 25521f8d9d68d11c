/*
 * Checks when a native advert slot shows a card and when it reports payment, first on a slot made
 * by the Slot helper and then on the slots of the win popup, loading screen and main menu. Fetch
 * picks a card, and payment follows in a later frame if the slot is visible, so tests run the host
 * before counting. Lone slots are counted through OnPaidEvent, while the screens are also checked
 * through the revenue lines in the scope's log.
 */
using Haymaker.Platform.Ads;
using Haymaker.Platform.Scene;
using Haymaker.Ui.Ads;

namespace Haymaker.Tests.Ui;

/// <summary>The house advert of a native slot: fetched, shown, and paid once for each advert seen.</summary>
public sealed class NativeAdSlotTests
{
    [Fact]
    public void AFetchedAdvertPaysOnceInTheFrameItIsFirstSeenWithTheSlotsValue()
    {
        using var game = new UiGame().Started();
        (NativeAdSlot slot, List<AdValue> paid) = Slot(game);

        slot.Fetch();
        // Fetching alone pays nothing; the payment arrives with the next frame.
        Assert.Empty(paid);
        game.Host.Step();
        Assert.Equal([new AdValue(2500, "EUR")], paid);

        game.Host.RunSeconds(2);
        Assert.Single(paid);
        Assert.True(slot.IsShowing);
        // The helper sets firstCard to 2, so the first fetch must show card 2.
        Assert.Equal(AdvertCards.At(2).Name, slot.Card!.Name);
    }

    [Fact]
    public void AHiddenAdvertIsNotPaidUntilItIsShownAgain()
    {
        using var game = new UiGame().Started();
        (NativeAdSlot slot, List<AdValue> paid) = Slot(game);

        // Hiding comes before the fetch, so the advert arrives while unseen and its payment is
        // held back until Unhide and one more frame.
        slot.Hide();
        slot.Fetch();
        game.Host.RunFrames(10);
        Assert.Empty(paid);
        Assert.False(slot.IsShowing);

        slot.Unhide();
        game.Host.Step();
        Assert.Single(paid);
    }

    [Fact]
    public void EachFetchBringsTheNextGameAndItsOwnImpression()
    {
        using var game = new UiGame().Started();
        (NativeAdSlot slot, List<AdValue> paid) = Slot(game);

        var names = new List<string>();
        // One fetch more than there are cards. With three cards the fourth fetch would show the
        // first again, giving four payments but three distinct names.
        for (int i = 0; i < AdvertCards.All.Count + 1; i++)
        {
            slot.Fetch();
            game.Host.Step();
            names.Add(slot.Card!.Name);
        }

        Assert.Equal(AdvertCards.All.Count + 1, paid.Count);
        Assert.Equal(AdvertCards.All.Count, names.Distinct().Count());
        Assert.Equal(names[0], names[^1]);
    }

    [Fact]
    public void TheWinPopupsSlotShowsAHouseAdvertEachTimeItOpens()
    {
        using var game = new UiGame().Started();
        NativeAdSlot slot = game.Find("WinPopup/NativeAdSlot").GetComponent<NativeAdSlot>()!;
        var paid = new List<AdValue>();
        slot.OnPaidEvent += paid.Add;
        Assert.False(slot.IsShowing);
        // Drops the lines logged during start-up, so that the check below sees only the popup's
        // own report.
        game.Game.Scope.Logged.Clear();

        WinPopupTests.WinLevel(game, 2, lastLevel: 2);

        Assert.True(slot.IsShowing);
        Assert.Equal([new AdValue(slot.valueMicros, "USD")], paid);
        Assert.True(slot.valueMicros > 0);
        // The division is done in float and then widened, and the expected text must carry the
        // same rounding. A value of 2500 would print as about 0.00249999994 and not 0.0025.
        string revenue = ((double)(slot.valueMicros / 1_000_000f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal([$"Track Immersive Ad Revenue: {revenue} - "], game.Game.Scope.Logged.Select(l => l.Message).Where(m => m.StartsWith("Track Immersive", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLoadingScreenShowsAHouseAdvertFromItsFirstFrameAndReportsItOnce()
    {
        using var game = new UiGame();
        game.Host.RunFrames(2);
        // Found before Started runs, while the loading screen is still there, and kept so that its
        // impressions can be read afterwards.
        NativeAdSlot slot = game.Game.Scope.Engine.FindObjectOfType<Haymaker.Ui.LoadingScreen>()!.nativeAd!;

        Assert.True(slot.IsShowing);
        game.Started();

        Assert.False(slot.IsShowing);
        Assert.Equal(1, slot.Impressions);
        // The log is not cleared here, so this is the only revenue line since the game was built.
        Assert.Single(game.Game.Scope.Logged, l => l.Message.StartsWith("Track Immersive Ad Revenue:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMainMenusSlotReportsItsAdvertOnceWhenTheMenuOpens()
    {
        using var game = new UiGame().Started();
        game.UI.GamePlay!.OnClose();
        // The level is closed and destroyed by hand, so the menu opens without a tap and the
        // cleared log holds only what follows.
        game.Controller.DestroyLevel();
        game.Game.Scope.Logged.Clear();

        game.UI.MainMenu!.OnOpen();
        game.Host.RunFrames(10);

        Assert.True(game.UI.MainMenu.nativeAd!.IsShowing);
        Assert.Single(game.Game.Scope.Logged, l => l.Message.StartsWith("Track Immersive Ad Revenue:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a slot outside the screens. The value, currency and first card are set before any
    /// fetch, and the listener is attached before it too, so no payment is missed. EUR differs from
    /// the win popup's USD, which shows that the slot's own fields are reported.
    /// </summary>
    private static (NativeAdSlot Slot, List<AdValue> Paid) Slot(UiGame game)
    {
        SceneObject made = game.Game.Scope.Engine.Resources.Instantiate("UI/NativeAdSlot")!;
        NativeAdSlot slot = made.GetComponent<NativeAdSlot>()!;
        slot.valueMicros = 2500;
        slot.currencyCode = "EUR";
        slot.firstCard = 2;
        var paid = new List<AdValue>();
        slot.OnPaidEvent += paid.Add;
        return (slot, paid);
    }
}
