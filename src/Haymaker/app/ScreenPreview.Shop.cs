using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of the fist shop that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>What "shop-owned" gives the player before the shop opens; the last one is worn.</summary>
    private static readonly HandType[] PreviewOwned = [HandType.Hand3, HandType.Hand6, HandType.Hand4];

    /// <summary>The fist "shop-level" puts on before the level is looked at.</summary>
    private const HandType PreviewLevelFist = HandType.Hand5;

    private static IEnumerable<Entry> ShopScreens() =>
    [
        new("shop", _ => UIController.Instance.ShopPopup?.OnOpen()),
        new("shop-owned", _ => OpenShopOwned(UIController.Instance)),
        new("shop-level", _ => UIController.Instance.ShopPopup?.ChangeHand(PreviewLevelFist)),
    ];

    /// <summary>A few fists won, one of them worn, and coins for exactly one more.</summary>
    private static void OpenShopOwned(UIController ui)
    {
        if (ui.ShopPopup is not { } shop)
        {
            return;
        }
        foreach (HandType hand in PreviewOwned)
        {
            shop.ChangeHand(hand);
        }
        ui.OnCoinChanged(ShopItem.Price + 40 - SectionSettings.Coin, true);
        shop.OnOpen();
    }
}
