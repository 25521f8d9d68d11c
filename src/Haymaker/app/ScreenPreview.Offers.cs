using Haymaker.Gameplay;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The free-fist offers for a look: `offer` the popup over level 3 as it has just come in (its way out not grown yet),
/// `offer-later` the same once its wait is over, `offer-hud` the HUD with its offer button, `offer-win` the win popup
/// with its own. The fresh profile of a look owns no video fist, so there is always one to offer.
/// </summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> OffersScreens() =>
    [
        new("offer", _ => OpenOffer()),
        new("offer-later", _ => OpenOffer()?.ShowLoseItNow()),
        new("offer-hud", _ => OfferOnHud()),
        new("offer-win", _ => OfferOnWin()),
    ];

    /// <summary>Level 3 loaded again as a replay, so its own offer waits for none, and the offer opened at once.</summary>
    private static ShopUnlockPopup? OpenOffer()
    {
        GameController game = GameController.Instance;
        UIController ui = UIController.Instance;
        if (ui.ShopUnlockPopup is not { } popup)
        {
            return null;
        }
        if (!popup.IsOpen)
        {
            game.IsReplayLevel = true;
            game.LoadLevel(3, false);
            ui.GamePlay?.OnOpen();
            if (popup.CanOpen())
            {
                popup.OnOpen();
            }
        }
        return popup;
    }

    private static void OfferOnHud()
    {
        ShowHud();
        UIController.Instance.GamePlay?.OnOpen();
    }

    private static void OfferOnWin()
    {
        GameController game = GameController.Instance;
        if (game.CurrentLevelID == 1)
        {
            game.LoadLevel(2, false);
        }
        WinWithStars(3);
    }
}
