/*
 * Draws a furnished room 2 or 3 through the window host, saves the picture to a temporary folder
 * and compares a few pixels with the theme's colours. The camera that frames the room also turns
 * room coordinates into the pixels to sample, so the expected points follow the same projection as
 * the drawing.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Support;
using Haymaker.Ui;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Rooms;

/// <summary>The bathroom and the bedroom furnished, as the window shows them at half the reference size.</summary>
public sealed class BathAndBedroomPictureTests : IDisposable
{
    private readonly EngineScope _scope = new();
    /// <summary>
    /// Only a name until a picture is written, which is why Dispose checks that the folder exists.
    /// The Guid keeps two cases from sharing a picture.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"haymaker-rooms-{Guid.NewGuid():N}");

    public void Dispose()
    {
        _scope.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // Points of bare wall and floor, in the room's floor (a, b) and height: left of every piece and below the stars.
    [SkippableTheory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRoomShowsItsWallsAndFloorInItsOwnColours(int roomId)
    {
        if (WindowProcess.RanInChild(this, [roomId]))
        {
            return;
        }
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        SectionSettings.LastLevel = 60;
        // A claim time of now means that no coins are due when the room starts.
        SectionSettings.RoomCoinLastClaimed = DeviceTime.Now;
        Room room = _scope.Engine.Resources.Instantiate("Room/Room_" + roomId)!.GetComponent<Room>()!;
        room.ActiveOverride = RoomStage.Furnished(roomId);
        string shot = Path.Combine(_folder, "room.png");

        Assert.Equal(0, new WindowHost(_scope.Engine, new WindowOptions { Width = 540, Height = 960 }).Run(5, shot));

        using var picture = new PngPicture(shot);
        // Must be fitted to the same 540 by 960 as the window, or the points below land on the
        // wrong pixels.
        Letterbox box = Letterbox.Fit(540, 960);
        // Floor axes a and b run diagonally and h goes straight up. For (-1.35, 1.2, 0.4), x is
        // -2.55 and y is 0.075 + 0.4 = 0.475, which the camera and the letterbox then turn into a
        // window pixel.
        Vector2 Pixel(float a, float b, float h) => box.ViewToWindow(camera.WorldToScreenPoint(new Vector2(a - b, (-(a + b) * 0.5f) + h)));
        if (roomId == 2)
        {
            AssertColor(picture, Pixel(-1.35f, 1.2f, 0.4f), Theme.BathTileBlueLeft);
            AssertColor(picture, Pixel(1.3f, -1.35f, 0.4f), Theme.BathTileBlueRight);
        }
        else
        {
            AssertColor(picture, Pixel(-1.35f, 1.2f, 0.55f), Theme.BedNightLeft);
            AssertColor(picture, Pixel(1.3f, -1.35f, 0.5f), Theme.BedNightRight);
            AssertColor(picture, Pixel(1.1f, 1.2f, 0f), Theme.BedFloor);
        }
    }

    /// <summary>
    /// The casts drop the fraction, so the pixel holding the point is read, and a tolerance of 24
    /// absorbs small colour differences.
    /// </summary>
    private static void AssertColor(PngPicture picture, Vector2 at, Color expected)
    {
        (int x, int y) = ((int)at.X, (int)at.Y);
        Color actual = picture.At(x, y);
        Assert.True(PngPicture.Near(actual, expected, 24), $"pixel ({x}, {y}) is {actual.ToHex()}, expected {expected.ToHex()}");
    }
}
