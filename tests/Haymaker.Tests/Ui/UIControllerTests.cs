using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class UIControllerTests
{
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

    [Fact]
    public void ACoinRewardIsStoredAtOnceAndItsCallbackWaitsForTheFlagToDrop()
    {
        using var game = new UiGame().Started();
        game.UI.CoinContainer!.Show();
        int done = 0;

        game.UI.StartFlyViewCoin(new Vector3(540f, 900f, 0f), 250, () => done++, null);

        Assert.Equal(250, SectionSettings.Coin);
        Assert.Equal("250", game.UI.CoinContainer.CoinText!.Value);
        Assert.True(game.UI.IsFlyingCoin);
        game.Host.RunSeconds(0.45);
        Assert.True(game.UI.IsFlyingCoin);
        Assert.Equal(0, done);
        game.Host.RunSeconds(0.1);
        Assert.False(game.UI.IsFlyingCoin);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TheFadeRunsItsStepAtFullCoverAndIsGoneAfterBothHalves()
    {
        using var game = new UiGame().Started();
        Image fade = game.Find("FadeScreen").GetComponent<Image>()!;
        float alphaAtStep = -1f;
        double timeAtStep = -1;
        double start = game.Game.Scope.Engine.Clock.Time;

        game.UI.StartFadeScreen(() => (alphaAtStep, timeAtStep) = (fade.Alpha, game.Game.Scope.Engine.Clock.Time - start));
        Assert.True(fade.SceneObject.ActiveSelf);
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
        game.Host.RunSeconds(0.1);
        game.UI.FadeInPanel();
        game.Host.Step();
        float restarted = panel.Alpha;
        game.Host.RunSeconds(0.4);

        Assert.InRange(restarted, 0f, 0.1f);
        Assert.Equal(Theme.PanelDimAlpha, panel.Alpha, 0.01);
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

        game.Game.Scope.Engine.Input.PressBack();
        game.Host.Step();
        Assert.True(game.UI.GamePlay!.IsOpen);
    }
}
