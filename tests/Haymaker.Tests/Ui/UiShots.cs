using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Ui;

/// <summary>Pictures of the running game as the window draws it, and checks of their colours.</summary>
internal static class UiShots
{
    /// <summary>Two frames in a window of the given size, saved and read back.</summary>
    public static PngPicture Shoot(UiGame game, int width, int height)
    {
        var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "shot.png");
        int code = new WindowHost(game.Game.Scope.Engine, new WindowOptions { Width = width, Height = height }).Run(2, path);
        Assert.Equal(0, code);
        var picture = new PngPicture(path);
        folder.Dispose();
        return picture;
    }

    /// <summary>The face colour just inside the left edge of a control, clear of its label and icon.</summary>
    public static void AssertFace(PngPicture picture, Letterbox box, UiGame game, string path, Color face) =>
        AssertFace(picture, box, game.Find(path).GetComponent<RectTransform>()!.Rect, face);

    public static void AssertFace(PngPicture picture, Letterbox box, UiRect rect, Color face, float down = 0.45f) =>
        AssertColor(picture, box.ViewToWindow(new Vector2(rect.X + 18f, rect.Y + (rect.Height * down))), face);

    public static void AssertColor(PngPicture picture, Vector2 at, Color expected)
    {
        Color actual = picture.At((int)at.X, (int)at.Y);
        Assert.True(PngPicture.Near(actual, expected, 24), $"at {at}: {actual.ToHex()}, expected {expected.ToHex()}");
    }
}
