/*
 * Draws the open shop in a real window and compares single pixels with the theme's colours. The
 * stage equips a fist, opens the shop and is shot to a picture. Points are chosen in reference
 * units relative to each cell's rectangle, and the letterbox turns them into window pixels, so the
 * same offsets serve both sizes.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Shop;

/// <summary>The shop as the window draws it, at half and at full reference size.</summary>
public sealed class ShopPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheShopShowsTheWornFistRibbonedAndTheLockedOnesGreyedOverTheDimmedLevel(int width, int height)
    {
        // When the case has been run in a child process, this process has nothing left to draw and
        // returns.
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var stage = new ShopStage();
        stage.Shop.ChangeHand(HandType.Hand1);
        stage.Opened();

        using PngPicture picture = Shoot(stage.Game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        UiRect worn = Rect(stage, "Cell_Hand1");
        // At half size the offset of 24 by 60 units becomes 12 by 30 pixels, still on the cell's
        // background.
        AssertColor(picture, box.ViewToWindow(new Vector2(worn.X + 24f, worn.Y + 60f)), Theme.ShopCellEquipped);
        // Three units in from the left edge, halfway down, the sample falls on the worn cell's
        // coloured border instead of its background.
        AssertColor(picture, box.ViewToWindow(new Vector2(worn.X + 3f, worn.Center.Y)), Theme.Coin);
        UiRect ribbon = Rect(stage, "Cell_Hand1/Equipped");
        AssertColor(picture, box.ViewToWindow(new Vector2(ribbon.X + 14f, ribbon.Y + 16f)), Theme.Equipped);
        UiRect locked = Rect(stage, "Cell_Hand7");
        AssertColor(picture, box.ViewToWindow(new Vector2(locked.X + 24f, locked.Y + 60f)), Theme.ShopCellLocked);
        UiRect owned = Rect(stage, "Cell_None");
        AssertColor(picture, box.ViewToWindow(new Vector2(owned.X + 24f, owned.Y + 60f)), Theme.ShopCellOwned);
        // This point is near the bottom left corner, outside the shop's panel, where the level
        // shows through. At half size it is pixel 10, 950.
        Vector2 outside = box.ViewToWindow(new Vector2(20f, 1900f));
        Color dimmed = picture.At((int)outside.X, (int)outside.Y);
        // The three channels must add up to less than 420, an average below 140, so the check does
        // not depend on the exact colour of the level there.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < 3 * 140, $"not dimmed: {dimmed}");
    }

    private static UiRect Rect(ShopStage stage, string cell) =>
        stage.Game.Find(ShopStage.Grid + cell).GetComponent<RectTransform>()!.Rect;
}
