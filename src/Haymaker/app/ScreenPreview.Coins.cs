using Haymaker.Core;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of coin flights and the wallet that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>The reward the coin preview shows flying.</summary>
    public const int PreviewCoins = 250;

    // What the preview's wallet shows: the balance plus each reward flown so far, for the look only.
    private int _shownCoins;
    private float _landedAt = -1f;

    private static IEnumerable<Entry> CoinScreens() =>
    [
        new("coins", preview => preview.FlyPreviewCoins(SectionSettings.Coin), preview => preview.FlyAgainOnceLanded()),
    ];

    /// <summary>
    /// A 250-coin reward flying from the middle of the view to the wallet, whose number steps up as the last coin
    /// lands. Only the flight and the wallet's look: a screen opened to be looked at never pays into the profile.
    /// </summary>
    private void FlyPreviewCoins(int shown)
    {
        UIController ui = UIController.Instance;
        if (ui.FlyViewManager is not { } fly || ui.CoinContainer is not { } wallet)
        {
            return;
        }
        // Coins fly where the wallet shows, over the popups and the menu, never over the HUD's buttons.
        ui.GamePlay?.OnClose();
        _shownCoins = shown;
        wallet.Show();
        wallet.UpdateCoinText(_shownCoins);
        fly.PointAt(wallet, Platform.Rendering.Camera.Main);
        fly.CollectInCenter(Math.Min(PreviewCoins, FlyViewManager.MaxRewardCoins), () => wallet.UpdateCoinText(Amount.Add(_shownCoins, PreviewCoins)));
    }

    /// <summary>Sends the next reward a second after the last landed, so most frames show coins in the air.</summary>
    private void FlyAgainOnceLanded()
    {
        if (UIController.Instance.FlyViewManager is not { IsCollecting: false } fly)
        {
            _landedAt = -1f;
            return;
        }
        if (_landedAt < 0f)
        {
            _landedAt = (float)Clock.Time;
        }
        else if (Clock.Time - _landedAt >= 1f)
        {
            _landedAt = -1f;
            FlyPreviewCoins(Amount.Add(_shownCoins, PreviewCoins));
        }
    }
}
