/*
 * Drives single widgets inside a started UiGame: a button, a tab toggle, the offline notice, a
 * rewarded-video request and the coin display. The tests act through the widget's own call or a
 * static such as Network.Override, let the host run frames or seconds, and then read the scene, a
 * click counter or the count of played sounds. The length of each wait matters, because it decides
 * which stage of an animation or delay the asserts see.
 */
using System.Numerics;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void ABaseButtonPopsThenRunsItsListenersOnceForTwoQuickPresses()
    {
        using var game = new UiGame().Started();
        int clicks = 0;
        BaseButton button = MakeButton(clicks: () => clicks++);
        var peak = 0f;

        button.OnPointerClick();
        for (int i = 0; i < 3; i++)
        {
            game.Host.Step();
            // The scale is back at one by the end, so the pop to 1.05 can be caught only by
            // sampling after each frame.
            peak = Math.Max(peak, button.Transform.LocalScale.X);
        }
        // This press lands three frames into the first one's pop. Two frames later no listener has
        // run yet, and the single click and sound at the end show that the second press was
        // swallowed, not queued.
        button.OnPointerClick();
        game.Host.RunFrames(2);
        Assert.Equal(0, clicks);
        game.Host.RunSeconds(0.3);

        Assert.Equal(1, clicks);
        Assert.Equal(1.05f, peak, 0.001f);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(1, game.Played.Count("mainButton"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheClickSoundFollowsTheButtonsSwitch(bool isSound, int sounds)
    {
        using var game = new UiGame().Started();
        int clicks = 0;
        BaseButton button = MakeButton(clicks: () => clicks++);
        button.isSound = isSound;

        button.OnPointerClick();
        game.Host.RunSeconds(0.2);

        // The listener runs once in both cases, so the switch silences the sound without disabling
        // the button.
        Assert.Equal((1, sounds), (clicks, game.Played.Count("mainButton")));
    }

    [Fact]
    public void TurningATabToggleOnShowsItsGroupHidesTheOtherAndClicksOnce()
    {
        using var game = new UiGame().Started();
        SceneObject tabs = game.Game.Scope.Engine.Resources.Instantiate(UiContent.TabsTemplate)!;
        UIToggle toggle = tabs.GetComponent<UIToggle>()!;

        toggle.IsOn(true);
        // Turning on a toggle that is already on must change nothing, hence the single sound
        // counted below.
        toggle.IsOn(true);

        Assert.True(tabs.Transform.Find("A1")!.SceneObject.ActiveSelf);
        Assert.True(tabs.Transform.Find("A2")!.SceneObject.ActiveSelf);
        Assert.False(tabs.Transform.Find("B")!.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Played.Count("mainButton"));
    }

    [Fact]
    public void TheOfflineNoticeFadesInEachTimeTheNetworkIsLost()
    {
        using var game = new UiGame().Started();
        NoInternetPopup popup = game.UI.NoInternetPopup!;
        CanvasGroup group = game.Find("NoInternetPopup").GetComponent<CanvasGroup>()!;
        try
        {
            Network.Override = false;
            Assert.True(game.Host.RunUntil(() => popup.IsOpen, 70));
            game.Host.RunSeconds(0.55);
            Assert.Equal(1f, group.Alpha);

            Network.Override = true;
            Assert.True(game.Host.RunUntil(() => !popup.IsOpen, 70));
            Assert.Equal((0f, false), (group.Alpha, popup.SceneObject.ActiveSelf));

            Network.Override = false;
            Assert.True(game.Host.RunUntil(() => popup.IsOpen, 70));
            game.Host.Step();
            // One step after reopening, the alpha must be just above zero. A value of 1 here would
            // mean the second notice skipped its fade and kept the alpha of the first.
            Assert.InRange(group.Alpha, 0.01f, 0.2f);
        }
        finally
        {
            // The override is static and outlives this game, so it is cleared even when an assert
            // fails, or later tests would run with a forced network state.
            Network.Override = null;
        }
    }

    [Fact]
    public void ARewardedVideoWithNoNetworkToShowItNeverPaysAndSaysSo()
    {
        using var game = new UiGame(rewarded: RewardedScript.Fail).Started();
        int rewards = 0;

        Bridge.Instance!.ShowRewardedAd(() => rewards++);
        game.Host.RunSeconds(0.5);
        Assert.True(game.UI.Toast!.IsShowing);
        Assert.Equal(Bridge.NoVideoMessage, game.UI.Toast.Message);
        game.Host.RunSeconds(2);

        Assert.Equal(0, rewards);
        Assert.False(game.UI.Toast.IsShowing);
        Assert.Contains(game.Game.Scope.Logged, l => l.Message == "Show Rewarded Ad");
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-5, "-5")]
    public void TheWalletShowsPlainDigits(int coins, string shown)
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = coins;

        game.UI.CoinContainer!.Show();

        // No frame runs between Show and this read, so Show itself has to bring the text up to
        // date with the balance.
        Assert.Equal(shown, game.UI.CoinContainer.CoinText!.Value);
        game.UI.CoinContainer.Hide();
        Assert.False(game.UI.CoinContainer.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The object gets no engine or parent here, so callers start a UiGame first and step its host
    /// to move the button's animation on.
    /// </summary>
    private static BaseButton MakeButton(Action clicks)
    {
        BaseButton button = new SceneObject("Button").AddComponent<BaseButton>();
        button.AddListener(clicks);
        return button;
    }
}
