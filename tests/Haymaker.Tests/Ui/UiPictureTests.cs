/*
 * Draws the game at two window sizes and compares the colours at chosen points with those of the
 * theme. Each test first calls WindowProcess.RanInChild with its own arguments and returns when
 * that gives true; otherwise it sets up a screen, takes the picture with Shoot and samples it.
 * Points are given in units of the 1080 by 1920 reference view and turned into window pixels by
 * the Letterbox, so the same expectations serve both sizes.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Ui;

/// <summary>The screens as the window draws them, at half and at full reference size.</summary>
public sealed class UiPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheHudShowsItsButtonsInTheirColours(int width, int height)
    {
        // The sizes are handed on so that the child runs this same case and not the whole theory.
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();

        using PngPicture picture = Shoot(game, width, height);

        // Both sizes have the shape of the reference view, so the mapping is a plain scale: at 540
        // by 960 the view point (540, 1380) becomes pixel (270, 690).
        Letterbox box = Letterbox.Fit(width, height);
        AssertFace(picture, box, game, "GamePlay/BtnHint", Theme.PrimaryFace);
        AssertFace(picture, box, game, "GamePlay/BtnSkip", Theme.SecondaryFace);
        AssertFace(picture, box, game, "GamePlay/BtnReplay", Theme.SecondaryFace);
        AssertFace(picture, box, game, "GamePlay/BtnLevels", Theme.SecondaryFace);
        AssertFace(picture, box, game, "GamePlay/BtnShop", Theme.PrimaryFace);
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheWinPopupShowsItsPanelAndButtonsOverTheDimmedLevel(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        WinPopupTests.WinLevel(game, 2, lastLevel: 2);
        // Gives the popup time to finish opening, so that the samples meet buttons at rest.
        game.Host.RunSeconds(1.5);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        AssertFace(picture, box, game, "WinPopup/Panel/Next", Theme.PrimaryFace);
        AssertFace(picture, box, game, "WinPopup/Panel/GetIt", Theme.SecondaryFace);
        AssertFace(picture, box, game, "WinPopup/Panel/Levels", Theme.SecondaryFace);
        // Won without punching at all: every star lit, at its centre.
        foreach (string star in new[] { "Left", "Middle", "Right" })
        {
            AssertColor(picture, box.ViewToWindow(game.CenterOf("WinPopup/Panel/Stars/" + star)), Theme.Coin);
        }
        UiRect panel = game.Find("WinPopup/Panel").GetComponent<RectTransform>()!.Rect;
        // 40 units in from the left and bottom edges, a spot where the panel's own colour shows.
        AssertColor(picture, box.ViewToWindow(new Vector2(panel.X + 40f, panel.Bottom - 40f)), Theme.Panel);
        Color dimmed = picture.At((int)box.ViewToWindow(new Vector2(540f, 1850f)).X, (int)box.ViewToWindow(new Vector2(540f, 1850f)).Y);
        // The level under the dimming has no single colour to compare with, so only brightness is
        // bounded: the channels must add up to less than 420, an average below 140.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < 3 * 140, $"not dimmed: {dimmed}");
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheStarsNotEarnedAreGrey(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        game.Controller.LoadLevel(2, false);
        // Set before DoWin, so the win is rated on 20 punches; that leaves only the left star lit.
        game.Controller.CurrentLevel!.Punches = 20;
        game.UI.GamePlay!.OnOpen();
        game.Controller.DoWin();
        game.Host.RunSeconds(2.5);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        AssertColor(picture, box.ViewToWindow(game.CenterOf("WinPopup/Panel/Stars/Left")), Theme.Coin);
        AssertColor(picture, box.ViewToWindow(game.CenterOf("WinPopup/Panel/Stars/Middle")), Theme.StarOff);
        AssertColor(picture, box.ViewToWindow(game.CenterOf("WinPopup/Panel/Stars/Right")), Theme.StarOff);
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AFinishedVideoCoversTheGameWithItsCardAndAWhiteCloseButton(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        Haymaker.Ui.Ads.AdvertCard card = Haymaker.Ui.Ads.AdvertCards.TumbleTower;
        game.UI.RewardedAdvert!.Show(card, 6f, _ => { });
        // Half a second past the 6 s the video is shown for, so it has finished and its close
        // button is up.
        game.Host.RunSeconds(6.5);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        UiRect close = game.Find("RewardedAdvert/Close").GetComponent<RectTransform>()!.Rect;
        // Sampled 22 units in from the left edge, at half height, and not at the centre, to meet
        // the button's face.
        AssertColor(picture, box.ViewToWindow(new Vector2(close.X + 22f, close.Center.Y)), Theme.Panel);
        UiRect panel = game.Find("RewardedAdvert/Card").GetComponent<RectTransform>()!.Rect;
        AssertColor(picture, box.ViewToWindow(new Vector2(panel.Right - 40f, panel.Bottom - 40f)), Theme.Panel);
        // The sky of the advert where the level's HUD would be: nothing of the game shows through.
        AssertColor(picture, box.ViewToWindow(new Vector2(540f, 40f)), card.SkyTop);
        AssertColor(picture, box.ViewToWindow(new Vector2(1000f, 1350f)), Theme.Grass);
    }
}
