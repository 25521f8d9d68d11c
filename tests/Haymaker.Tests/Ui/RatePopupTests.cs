/*
 * Covers when the rating prompt is offered after a win and how its stars, close button and rate
 * button behave once open. Offer tests set up progress and stored state, win a level and follow
 * the prompt's delay, while the others open the prompt directly. RateController.Instance is static
 * and belongs to the started game, so a UiGame has to be started before Prompt is read.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class RatePopupTests
{
    private const string Container = "RatePopup/Popup/Container/";

    // The level number has moved on when the check runs: winning level 5 asks at 6.
    [Theory]
    [InlineData(false, 0, 5, true)]
    [InlineData(true, 0, 5, false)]
    [InlineData(false, 6, 5, false)]
    [InlineData(false, 0, 6, false)]
    [InlineData(false, 6, 15, true)]
    [InlineData(false, 16, 35, true)]
    public void ThePromptIsOfferedOnceAtEachMilestoneUntilThePlayerRates(bool hasRate, int rateLevel, int won, bool offered)
    {
        // Winning 5 with nothing stored offers at 6 and stores 6. With 6 already stored the same
        // win offers nothing, and winning 6 leads to 7, which is no milestone. Wins of 15 and 35
        // offer at 16 and 36.
        using var game = new UiGame().Started();
        RateController.Instance.HasRate = hasRate;
        game.Game.Scope.Engine.Store.SetInt(RateController.RateLevelKey, rateLevel);
        // Level 3 is what is actually loaded. The number is then changed to the level under test,
        // so that DoWin counts as winning that one.
        game.Controller.LoadLevel(3, false);
        game.Controller.CurrentLevelID = won;
        SectionSettings.LastLevel = won;
        // Levels is indexed from zero, so level 5 is entry 4. Unlock makes this a first pass.
        game.Controller.Levels[won - 1].State = LevelState.Unlock;
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60));
        RatePopup prompt = RateController.Instance.ratePopup!;

        game.Host.RunSeconds(0.3);
        // The level is stored before the prompt shows: at 0.3 seconds it is already written while
        // the prompt is still closed, and half a second later the prompt is open.
        Assert.Equal(offered ? won + 1 : rateLevel, game.Game.Scope.Engine.Store.GetInt(RateController.RateLevelKey));
        Assert.False(prompt.IsOpen);
        game.Host.RunSeconds(0.5);

        Assert.Equal(offered, prompt.IsOpen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AStarLightsThoseUpToItAndOnlyFourOrFiveOfferTheRateButton(int star)
    {
        using var game = OpenPrompt();

        // No frames are added after the tap, because the checks at 0.2 and 0.5 seconds depend on
        // the time since the press.
        game.Tap(Container + "Stars/Star" + star, framesAfter: 0);
        game.Host.RunSeconds(0.2);
        Assert.Equal(star, LitStars(game));
        Assert.True(Prompt.IsOpen);
        game.Host.RunSeconds(0.3);

        // Up to three stars the prompt closes by itself and the rate button stays at scale zero.
        // Four or five keep it open and bring the button to full size.
        Assert.Equal(star <= 3, !Prompt.IsOpen);
        Assert.Equal(star <= 3 ? 0f : 1f, game.Find(Container + "Rate").Transform.LocalScale.X);
    }

    [Fact]
    public void TheCloseButtonAppearsASecondAfterOpening()
    {
        using var game = new UiGame().Started();
        Prompt.OnOpen();

        game.Host.RunSeconds(0.95);
        Assert.Equal(0f, game.Find(Container + "Close").Transform.LocalScale.X);
        game.Host.RunSeconds(0.35);

        // By 1.3 seconds the button has finished growing, and its final size is the constant and
        // not 1.
        Assert.Equal(new Vector2(RatePopup.CloseButtonScale), game.Find(Container + "Close").Transform.LocalScale);
        game.Tap(Container + "Close");
        Assert.False(Prompt.IsOpen);
        // Closing does not count as rating, so the player can be asked again.
        Assert.False(RateController.Instance.HasRate);
    }

    [Fact]
    public void RatingOpensTheStorePageRemembersItAndCloses()
    {
        using var game = OpenPrompt();
        game.Tap(Container + "Stars/Star5");
        game.Host.RunSeconds(0.3);
        var opened = new List<string>();
        // Captures the page that would be opened; the finally block clears this static hook even
        // if the tap throws.
        WebPages.Opener = opened.Add;
        try
        {
            game.Tap(Container + "Rate");
        }
        finally
        {
            WebPages.Opener = null;
        }

        Assert.Equal(["https://store.haymaker.example/apps/details?id=" + AppInfo.Identifier], opened);
        Assert.True(RateController.Instance.HasRate);
        Assert.False(Prompt.IsOpen);
        Assert.Contains("Rate", game.Game.Scope.Errors);
    }

    private static RatePopup Prompt => RateController.Instance.ratePopup!;

    private static UiGame OpenPrompt()
    {
        var game = new UiGame().Started();
        Prompt.OnOpen();
        // Longer than the close button takes to appear, so the prompt is at rest when a test
        // begins.
        game.Host.RunSeconds(1.5);
        return game;
    }

    /// <summary>
    /// Counts the icons that show the filled star, going through the children named Star1 to Star5.
    /// </summary>
    private static int LitStars(UiGame game)
    {
        int lit = 0;
        for (int i = 1; i <= 5; i++)
        {
            lit += game.Find(Container + "Stars/Star" + i).GetComponent<UiIcon>()!.Kind == UiIconKind.Star ? 1 : 0;
        }
        return lit;
    }
}
