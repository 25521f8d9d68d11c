/*
 * Checks how the UI controller keeps balances, pays coin rewards, runs its fades, starts a fresh
 * install and answers the back key. Balances go into the static SectionSettings at once, while the
 * wallet's text may follow later, so the tests read the two separately. Fades are checked by
 * stepping the host's clock to a moment just before or after a change is due. RecordingFlight
 * takes the place of the scene's coin flight, notes each request and then lets the real flight
 * run.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class UIControllerTests
{
    /// <summary>
    /// From 500 coins, spending 200 leaves 300, with nothing counted as earned and no sound. A gain
    /// of 50 counts as earned and plays one sound either way, but without updateText the wallet
    /// still reads 500 while the balance is 550.
    /// </summary>
    [Theory]
    [InlineData(-200, true, 300, 0, 0, "300")]
    [InlineData(50, false, 550, 50, 1, "500")]
    [InlineData(50, true, 550, 50, 1, "550")]
    public void CoinChangesStoreTheBalanceAndRefreshTheWalletOnlyWhenAsked(
        int value, bool updateText, int balance, int earned, int coinSounds, string walletText)
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = 500;
        game.UI.CoinContainer!.Show();

        game.UI.OnCoinChanged(value, updateText);

        Assert.Equal(balance, SectionSettings.Coin);
        Assert.Equal(earned, game.Controller.TotalCoinEarned);
        Assert.Equal(coinSounds, game.Played.Count("coinCollect"));
        Assert.Equal(walletText, game.UI.CoinContainer.CoinText!.Value);
    }

    /// <summary>
    /// Sums that would pass the end of int stop there instead of wrapping round: int.MaxValue - 20
    /// plus 50 would be 30 too far and gives int.MaxValue. Coins are held at the lower end in the
    /// same way, at int.MinValue and not at zero.
    /// </summary>
    [Theory]
    [InlineData("coin", int.MaxValue, 1, int.MaxValue)]
    [InlineData("coin", int.MaxValue - 20, 50, int.MaxValue)]
    [InlineData("coin", int.MinValue + 5, -200, int.MinValue)]
    [InlineData("hint", int.MaxValue, 1, int.MaxValue)]
    [InlineData("hint", 1, -1, 0)]
    [InlineData("skip", int.MaxValue, 3, int.MaxValue)]
    [InlineData("skip", 2, -1, 1)]
    public void BalancesStopAtTheEndsOfTheRange(string balance, int before, int change, int after)
    {
        using var game = new UiGame().Started();
        switch (balance)
        {
            case "coin":
                SectionSettings.Coin = before;
                game.UI.OnCoinChanged(change, true);
                break;
            case "hint":
                SectionSettings.Hint = before;
                game.UI.OnHintChanged(change);
                break;
            default:
                SectionSettings.Skip = before;
                game.UI.OnSkipChanged(change);
                break;
        }

        int read = balance switch
        {
            "coin" => SectionSettings.Coin,
            "hint" => SectionSettings.Hint,
            _ => SectionSettings.Skip,
        };
        Assert.Equal(after, read);
    }

    /// <summary>
    /// The flight is asked for the smaller of the reward and 25, while the balance always grows by
    /// the whole reward: 250 earned makes 290 from 40 with 25 coins asked for. A reward of 0 still
    /// asks once, for 0 coins.
    /// </summary>
    [Theory]
    [InlineData(250, 25)]
    [InlineData(50, 25)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void ACoinRewardStoresTheBalanceBeforeAnythingFliesAndAsksForAtMost25Coins(int earned, double asked)
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = 40;
        game.UI.CoinContainer!.Show();
        var fly = RecordingFlight.Install(game);

        game.UI.StartFlyViewCoin(new Vector3(540f, 900f, 0f), earned, null, null);

        (double n, Vector2 from, int balance, int inAir) = Assert.Single(fly.Calls);
        Assert.Equal(asked, n);
        Assert.Equal(new Vector2(540f, 900f), from);
        Assert.Equal(40 + earned, balance);
        Assert.Equal(0, inAir);
        // The text keeps the old amount although the balance is already stored; it shows the new
        // total once the coins have landed.
        Assert.Equal("40", game.UI.CoinContainer.CoinText!.Value);
        Assert.Same(game.UI.CoinContainer.CoinIcon, fly.TargetTrans);
        Assert.Same(game.UI.CoinContainer.CoinText, fly.StoreSth);
        Assert.Same(fly.Transform, fly.FlyObjParent);
        Assert.Same(Haymaker.Platform.Rendering.Camera.Main, fly.TargetCamera);
        Assert.True(game.UI.IsFlyingCoin);
        Assert.True(game.Host.RunUntil(() => !game.UI.IsFlyingCoin, 120));
        Assert.Equal((40 + earned).ToString(System.Globalization.CultureInfo.InvariantCulture), game.UI.CoinContainer.CoinText.Value);
    }

    [Fact]
    public void TheFadeRunsItsStepAtFullCoverAndIsGoneAfterBothHalves()
    {
        using var game = new UiGame().Started();
        Image fade = game.Find("FadeScreen").GetComponent<Image>()!;
        // Values the step cannot produce, so a step that never ran fails the checks below.
        float alphaAtStep = -1f;
        double timeAtStep = -1;
        double start = game.Game.Scope.Engine.Clock.Time;

        game.UI.StartFadeScreen(() => (alphaAtStep, timeAtStep) = (fade.Alpha, game.Game.Scope.Engine.Clock.Time - start));
        Assert.True(fade.SceneObject.ActiveSelf);
        // Each half takes 0.45 s, 0.9 s together. At 0.88 s the image must still be up, and 0.02 s
        // later it must be gone.
        game.Host.RunSeconds(0.88);
        Assert.True(fade.SceneObject.ActiveSelf);
        game.Host.RunSeconds(0.9 - 0.88);

        Assert.Equal(1f, alphaAtStep);
        Assert.Equal(0.45, timeAtStep, 0.02);
        Assert.False(fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFreshInstallLandsInLevelOneWithTheHudAndNeverTheMenu()
    {
        using var game = new UiGame();
        // Has to be read before Started, which clears the flag on the way into level 1.
        Assert.True(SectionSettings.FirstOpen);

        game.Started();

        Assert.False(SectionSettings.FirstOpen);
        Assert.Equal(1, game.Controller.CurrentLevelID);
        Assert.NotNull(game.Controller.CurrentLevel);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.True(game.Controller.IsState(GameState.GamePlay));
    }

    [Fact]
    public void ThePanelFadedInAgainWhileItClearsStartsFromClearAndStays()
    {
        using var game = new UiGame().Started();
        Image panel = game.Find("RatePopup/PanelPopup").GetComponent<Image>()!;
        game.UI.FadeInPanel();
        game.Host.RunSeconds(0.3);
        Assert.Equal(Theme.PanelDimAlpha, panel.Alpha, 0.01);

        game.UI.FadeOutPanel();
        // Stops partway through clearing, so the next fade in meets a panel that is neither full
        // nor clear.
        game.Host.RunSeconds(0.1);
        game.UI.FadeInPanel();
        game.Host.Step();
        float restarted = panel.Alpha;
        game.Host.RunSeconds(0.4);

        // One frame after the restart the alpha is near zero: the fade began again from clear and
        // did not go on from where the clearing had got to.
        Assert.InRange(restarted, 0f, 0.1f);
        Assert.Equal(Theme.PanelDimAlpha, panel.Alpha, 0.01);
        // The interrupted fade out must not switch the panel off when its own time would have
        // ended.
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackClosesTheRatingPromptAsItsCloseButtonWouldAndLeavesTheHudAlone()
    {
        using var game = new UiGame().Started();
        RatePopup rate = RateController.Instance.ratePopup!;
        rate.OnOpen();
        game.Host.RunSeconds(0.6);

        game.Game.Scope.Engine.Input.PressBack();
        game.Host.Step();
        game.Host.RunSeconds(0.3);

        Assert.False(rate.IsOpen);
        Assert.False(game.Find("RatePopup/PanelPopup").ActiveSelf);

        // With the prompt gone, a second press finds nothing to close and must leave the HUD open.
        game.Game.Scope.Engine.Input.PressBack();
        game.Host.Step();
        Assert.True(game.UI.GamePlay!.IsOpen);
    }
}

/// <summary>The coin flight with every collect it is asked for written down, as the reward flow saw the game then.</summary>
internal sealed class RecordingFlight : Haymaker.Rewards.FlyViewManager
{
    public List<(double N, Vector2 From, int Balance, int InAir)> Calls { get; } = [];

    /// <summary>Puts a recording flight in place of the scene's, flying the same coins.</summary>
    public static RecordingFlight Install(UiGame game)
    {
        Haymaker.Rewards.FlyViewManager shipped = game.UI.FlyViewManager!;
        var holder = new Haymaker.Platform.Scene.SceneObject("RecordingFlight");
        // Kept inactive while it is put together, so that it first becomes active with its parent,
        // rect and coin object in place.
        holder.SetActive(false);
        holder.Transform.SetParent(shipped.Transform.Parent, false);
        holder.AddComponent<RectTransform>();
        RecordingFlight fly = holder.AddComponent<RecordingFlight>();
        fly.coinFlyObj = shipped.coinFlyObj;
        holder.SetActive(true);
        game.UI.FlyViewManager = fly;
        return fly;
    }

    /// <summary>
    /// Notes the call before passing it on. After base.Collect the count of coins in the air could
    /// include the new ones, and the record would no longer show that the balance was stored first.
    /// </summary>
    public override void Collect(double n, Vector3 position, Haymaker.Core.Callback? callBack)
    {
        Calls.Add((n, new Vector2(position.X, position.Y), SectionSettings.Coin, FlyingCoins.Count));
        base.Collect(n, position, callBack);
    }
}
