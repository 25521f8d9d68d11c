/*
 * Runs the game window in a child process, has it save a picture, and checks the colour of chosen
 * pixels in that picture. Two stickmen from the shared Figure helper stand side by side, and each
 * sample point is given in metres. The camera turns it into view pixels and the letterbox turns
 * those into pixels of the 540 by 960 window.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Support;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class FigureWindowTests : IDisposable
{
    /// <summary>
    /// Centre height and radius of the head in metres above the figure's origin; the sample points
    /// on the head, outline and halo are derived from them.
    /// </summary>
    private const float HeadCentre = 1.08f;
    private const float HeadRadius = 0.22f;

    private static readonly Color Ink = Color.FromHex("#1E2430");

    private readonly EngineScope _scope = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"haymaker-figures-{Guid.NewGuid():N}");

    public void Dispose()
    {
        _scope.Dispose();
        // The folder may not exist, for instance when the test was skipped, and Directory.Delete
        // throws on a missing folder.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // Close up, 640 px a metre in the view: a white and a yellow stickman, outlined, the yellow one under a halo.
    [SkippableFact]
    public void TheWindowShowsTheFiguresInTheirSkins()
    {
        if (WindowProcess.RanInChild(this, []))
        {
            return;
        }
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1.5f;
        cameraObject.Transform.Position = new Vector2(0f, 0.7f);
        SkeletonAnimationTests.Figure(new Vector2(-0.4f, 0f), "idle", "Skeletons/Stickman", "Target");
        SkeletonAnimationTests.Figure(new Vector2(0.4f, 0f), "idle", "Skeletons/Stickman", "Spare");
        string shot = Path.Combine(_folder, "figures.png");

        Assert.Equal(0, new WindowHost(_scope.Engine, new WindowOptions { Width = 540, Height = 960 }).Run(5, shot));

        using var picture = new PngPicture(shot);
        using var renderer = new RaylibRenderer();
        Letterbox box = Letterbox.Fit(540, 960);
        Vector2 Pixel(float x, float y) => box.ViewToWindow(camera.WorldToScreenPoint(new Vector2(x, y)));
        // With the head at 1.08 and radius 0.22, the samples lie at 1.234 inside the head, 1.317
        // on its outline and about 1.436 in the halo ring, where the figure without a halo must
        // show background.
        foreach ((float x, Color body, bool halo) in new[] { (-0.4f, Color.White, false), (0.4f, Color.FromHex("#FFD23F"), true) })
        {
            AssertColor(picture, Pixel(x, HeadCentre + (0.7f * HeadRadius)), body);
            AssertColor(picture, Pixel(x, HeadCentre + HeadRadius + 0.017f), Ink);
            AssertColor(picture, Pixel(x, 0.56f), body);
            AssertColor(picture, Pixel(x, HeadCentre + (1.62f * HeadRadius)), halo ? Color.FromHex("#FFF4B0") : renderer.ViewBackground);
            AssertColor(picture, Pixel(x + 0.3f, 0.6f), renderer.ViewBackground);
        }
    }

    /// <summary>
    /// Truncates the position to a whole pixel and allows a difference of 24, so smoothed edges and
    /// rounding do not fail the test.
    /// </summary>
    private static void AssertColor(PngPicture picture, Vector2 at, Color expected)
    {
        (int x, int y) = ((int)at.X, (int)at.Y);
        Color actual = picture.At(x, y);
        Assert.True(PngPicture.Near(actual, expected, 24), $"pixel ({x}, {y}) is {actual.ToHex()}, expected {expected.ToHex()}");
    }
}
