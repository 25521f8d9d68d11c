using System.Numerics;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The screens of coin flights and the wallet that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>The reward the coin preview shows flying.</summary>
    public const int PreviewCoins = 250;

    private static IEnumerable<Entry> CoinScreens() =>
    [
        new("coins", _ => FlyPreviewCoins(), _ => { if (UIController.Instance.FlyViewManager is { IsCollecting: false }) { FlyPreviewCoins(); } }),
    ];

    /// <summary>
    /// A 250-coin reward flying from the middle of the view to the wallet, sent again whenever the last one has
    /// landed so any frame shows coins in the air. Only the flight: a look at a screen never pays into the profile.
    /// </summary>
    private static void FlyPreviewCoins()
    {
        UIController ui = UIController.Instance;
        if (ui.FlyViewManager is not { } fly || ui.CoinContainer is not { } wallet)
        {
            return;
        }
        wallet.Show();
        fly.PointAt(wallet, Platform.Rendering.Camera.Main);
        fly.CollectInCenter(Math.Min(PreviewCoins, FlyViewManager.MaxRewardCoins), null);
    }
}
