/*
 * Checks a rendered picture against the live scene: coins are put in flight through CoinFlight,
 * one window frame is saved as a PNG, and pixels are sampled where the scene says the coins and
 * the wallet icon are. The window work runs in a child process, so the same method body serves as
 * launcher in the test run and as the test itself in the child.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Ui;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Rewards;

/// <summary>Coins in the air and the wallet as the window draws them.</summary>
public sealed class CoinPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void FlyingCoinsAreDrawnInTheCoinColourWhereTheyAreAboveTheWallet(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        SectionSettings.Coin = 4321;
        var flight = new CoinFlight(game);
        flight.Manager.Collect(25, new Vector3(540f, 1300f, 0f), null);
        flight.RunFrames(12);

        var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "coins.png");
        Assert.Equal(0, new WindowHost(game.Game.Scope.Engine, new WindowOptions { Width = width, Height = height }).Run(1, path));
        using var picture = new PngPicture(path);
        folder.Dispose();

        Letterbox box = Letterbox.Fit(width, height);
        // Without this check an empty flight would let the loop below pass having compared no
        // pixel.
        Assert.NotEmpty(flight.Manager.FlyingCoins);
        foreach (ObjFly coin in flight.Manager.FlyingCoins)
        {
            // On the face, clear of the inner ring and the mark in the middle.
            AssertColor(picture, box.ViewToWindow(coin.Position + new Vector2(14f, -2f)), Theme.Coin);
        }
        AssertColor(picture, box.ViewToWindow(flight.WalletIcon + new Vector2(14f, -2f)), Theme.Coin);
        Assert.Equal("4321", game.UI.CoinContainer!.CoinText!.Value);
    }
}
