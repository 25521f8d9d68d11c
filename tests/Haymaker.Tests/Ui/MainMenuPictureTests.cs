/*
 * Draws the menu and the loading screen into pictures and compares single pixels with the theme's
 * colours. Each test first offers itself to `WindowProcess`, then brings a game to the wanted
 * state, shoots it at the given window size and uses the `Letterbox` to turn view coordinates into
 * picture coordinates. The same checks therefore hold at both sizes.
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

/// <summary>The menu and the loading screen as the window draws them, at half and at full reference size.</summary>
public sealed class MainMenuPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheMenuShowsPlayItsRoundButtonsAndTheFoldedOutSwitches(int width, int height)
    {
        // True means that the test has run in a child process, so nothing is left to do here. The
        // array must repeat the theory's arguments in order, for the child to run the same case.
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started().AtMenu();
        // Folds out the sound and music switches; the two seconds after it let the movement end,
        // so that their faces are sampled at rest.
        game.UI.MainMenu!.ZoomOutSetting();
        game.Host.RunSeconds(2);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        AssertFace(picture, box, game, "MainMenu/BtnPlay", Theme.PrimaryFace);
        AssertFace(picture, box, game, "MainMenu/BtnShop", Theme.SecondaryFace);
        AssertFace(picture, box, game, "MainMenu/BtnCoinFree", Theme.PrimaryFace);
        AssertFace(picture, box, game, "MainMenu/BtnSetting", Theme.SecondaryFace);
        AssertFace(picture, box, game, "MainMenu/BtnSound", Theme.SecondaryFace);
        AssertFace(picture, box, game, "MainMenu/BtnMusic", Theme.SecondaryFace);
        UiRect wallet = game.UI.CoinContainer!.SceneObject.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(Theme.SafeSide, wallet.X);
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheLoadingScreenShowsItsTitleAndAHalfFullBar(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        // Not `Started`, because that would run past the loading screen this test wants to see.
        using var game = new UiGame();
        game.Host.RunSeconds(LoadingScreen.Seconds / 2);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        UiRect bar = game.Find("LoadingScreen/View/Bar").GetComponent<RectTransform>()!.Rect;
        // Samples 30 px inside each end of the bar: the left must already have the fill colour and
        // the right still the empty one. The points avoid the middle, since the fill follows a
        // curve and is not at half after half the time.
        AssertColor(picture, box.ViewToWindow(new Vector2(bar.X + 30f, bar.Center.Y)), Theme.Coin);
        AssertColor(picture, box.ViewToWindow(new Vector2(bar.Right - 30f, bar.Center.Y)), Theme.Outline);
        // The glove at rest, over the wordmark's left.
        UiRect title = game.Find("LoadingScreen/View/Title").GetComponent<RectTransform>()!.Rect;
        // 1.45 * 160 = 232 px left of the title's centre and 1.12 * 160 = 179.2 px above it.
        AssertColor(picture, box.ViewToWindow(new Vector2(title.Center.X - (1.45f * 160f), title.Center.Y - (1.12f * 160f))), Theme.Danger);
    }
}
