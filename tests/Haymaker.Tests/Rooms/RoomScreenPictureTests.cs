using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Ui;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Rooms;

/// <summary>The room screen as the window draws it: the room in front of the screen's backdrop, the bars over both.</summary>
public sealed class RoomScreenPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheRoomStandsBetweenTheTitleAndTheCatalogueInFrontOfTheBackdrop(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var game = new UiGame().Started();
        Haymaker.Profile.SectionSettings.LastLevel = 45;
        game.AtMenu();
        game.UI.RoomPopup!.OnOpen();
        game.Host.RunSeconds(0.6);
        Vector2 root = game.UI.RoomPopup.CurrentRoom!.Transform.Position;
        Vector2 View(float x, float y) => new(540f + ((root.X + x) * 192f), 960f - ((root.Y + y) * 192f));

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        AssertFace(picture, box, game, "RoomPopup/Ribbon", Theme.PrimaryFace);
        AssertFace(picture, box, game, "RoomPopup/Close", Theme.Danger);
        AssertFace(picture, box, game, "RoomPopup/Room1/Tabs/Tab_Wall", Theme.PrimaryFace);
        // Above the walls is what lies behind the room; on the walls and the floor, the room itself.
        Vector2 above = box.ViewToWindow(View(-2.4f, 3.4f));
        Color behind = picture.At((int)above.X, (int)above.Y);
        foreach (Vector2 inRoom in new[] { View(1.6f, 2.2f), View(-1.6f, 2.2f), View(1.2f, -0.4f) })
        {
            Vector2 at = box.ViewToWindow(inRoom);
            Color seen = picture.At((int)at.X, (int)at.Y);
            Assert.False(PngPicture.Near(seen, behind, 24), $"what lies behind the room shows at {inRoom}: {seen.ToHex()}");
        }
    }
}
