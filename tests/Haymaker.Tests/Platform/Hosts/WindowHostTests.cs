/*
 * Runs the window host for a few frames and checks its exit code, the clock, the log and the
 * pixels of the saved picture. BuildScene fills the engine scope with a camera, three shapes and a
 * title; DrawTexts, passed to Run as the frame hook, draws the title. Window turns world points
 * into picture pixels, so that the assertions know where to look. Tests that open a window run
 * their body in a child process through WindowProcess.RanInChild; the one without a display stays
 * in the test process.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class WindowHostTests : IDisposable
{
    private const int Frames = 5;

    private static readonly Color Red = new(0xE0, 0x30, 0x30);
    private static readonly Color Green = new(0x30, 0xB0, 0x40);
    private static readonly Color Blue = new(0x30, 0x50, 0xD0);
    private static readonly Color Ink = new(0x10, 0x10, 0x10);

    private readonly EngineScope _scope = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"haymaker-window-{Guid.NewGuid():N}");
    /// <summary>
    /// Set by BuildScene, which has to run before DrawTexts or Window is used.
    /// </summary>
    private Camera _camera = null!;

    public void Dispose()
    {
        _scope.Dispose();
        // An instance whose body ran in the child, or that skipped, has no folder: the name holds
        // a new GUID per instance, so the child makes and deletes its own.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // The view is 1080×1920 and the camera shows 10 m of it, 192 px a metre, centred on the origin.
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(700, 960)]
    [InlineData(480, 960)]
    public void RunForFramesSavesWhatTheWindowShows(int width, int height)
    {
        // The sizes travel to the child as text and are converted back by position, so this list
        // has to match the method's parameters in number and order.
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        BuildScene();
        // A folder that does not exist yet: the host makes it.
        string shot = Path.Combine(_folder, "nested", "shot.png");
        var host = new WindowHost(_scope.Engine, new WindowOptions { Width = width, Height = height });

        int code = host.Run(Frames, shot, DrawTexts);

        Assert.Equal(0, code);
        Assert.Equal(Frames, _scope.Engine.Clock.FrameCount);
        // Frames of a real window take unpredictable time, so only the bound is checked: five
        // frames, each counted as MaxFrameSeconds at most.
        Assert.InRange(_scope.Engine.Clock.UnscaledTime, 0.0, Frames * WindowHost.MaxFrameSeconds);
        using var picture = new PngPicture(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        // 540×960 is the view at exactly half size, with no bars. 700×960 leaves 80 px at the left
        // and right; 480×960 leaves about 53 px at the top and bottom.
        Letterbox box = Letterbox.Fit(width, height);
        // Made only to read the two background colours the picture is compared with.
        using var renderer = new RaylibRenderer();
        // Points 30 px inside two opposite corners of the view, clear of the shapes and the title.
        AssertColor(picture, box.ViewToWindow(new Vector2(30f, 30f)), renderer.ViewBackground);
        AssertColor(picture, box.ViewToWindow(new Vector2(1050f, 1890f)), renderer.ViewBackground);
        if (box.OffsetX > 0f)
        {
            AssertColor(picture, new Vector2(box.OffsetX * 0.5f, height * 0.5f), renderer.BarColor);
            AssertColor(picture, new Vector2(width - box.OffsetX * 0.5f, height * 0.5f), renderer.BarColor);
        }
        if (box.OffsetY > 0f)
        {
            AssertColor(picture, new Vector2(width * 0.5f, box.OffsetY * 0.5f), renderer.BarColor);
            AssertColor(picture, new Vector2(width * 0.5f, height - box.OffsetY * 0.5f), renderer.BarColor);
        }
        AssertColor(picture, Window(box, new Vector2(-2f, 2f)), Red);
        AssertColor(picture, Window(box, new Vector2(2f, 2f)), Green);
        AssertColor(picture, Window(box, new Vector2(0f, -2f)), Blue);
        AssertInkAroundTitle(picture, box);
        if (FontLocator.Find() is not null)
        {
            // The system's bold sans loaded: nothing to warn about.
            Assert.DoesNotContain(_scope.Logged, l => l.Level != LogLevel.Info && !IsAboutSoundDevice(l.Message));
        }
    }

    [Fact]
    public void WithoutADisplayReturnsOneAndSaysWhyBeforeOpeningAWindow()
    {
        BuildScene();
        string shot = Path.Combine(_folder, "shot.png");
        var errors = new StringWriter();
        TextWriter stderr = Console.Error;
        int code;
        using (new EnvironmentOverride(("DISPLAY", null), ("WAYLAND_DISPLAY", null)))
        {
            Console.SetError(errors);
            try
            {
                code = new WindowHost(_scope.Engine, new WindowOptions()).Run(Frames, shot, DrawTexts);
            }
            finally
            {
                // Console.Error belongs to the whole process: without the finally, a throwing Run
                // would leave later tests writing into this StringWriter.
                Console.SetError(stderr);
            }
        }

        Assert.Equal(1, code);
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY is set", errors.ToString());
        // No frame ran and no picture folder was made, so the host gave up before it touched
        // either.
        Assert.Equal(0, _scope.Engine.Clock.FrameCount);
        Assert.False(Directory.Exists(_folder));
    }

    [SkippableFact]
    public void FontThatCannotBeLoadedFallsBackToTheBuiltInOneWithOneWarning()
    {
        if (WindowProcess.RanInChild(this, []))
        {
            return;
        }
        BuildScene();
        string shot = Path.Combine(_folder, "shot.png");
        // Nothing has made the folder yet, so this path cannot exist.
        var options = new WindowOptions { FontPath = Path.Combine(_folder, "missing.ttf") };

        int code = new WindowHost(_scope.Engine, options).Run(Frames, shot, DrawTexts);

        Assert.Equal(0, code);
        // Single fails on none as well as on two, so the font is reported once, not once per
        // frame.
        string warning = Assert.Single(_scope.Logged, l => l.Level == LogLevel.Warning && !IsAboutSoundDevice(l.Message)).Message;
        Assert.Contains("missing.ttf", warning);
        Assert.Contains("built-in font", warning);
        using var picture = new PngPicture(shot);
        // The options give no size here, so the letterbox is worked out from the picture itself.
        AssertInkAroundTitle(picture, Letterbox.Fit(picture.Width, picture.Height));
    }

    /// <summary>
    /// The objects are spread out so that each shape's centre shows only its own colour. Moving one
    /// means checking the sampled corners and the title's box again.
    /// </summary>
    private void BuildScene()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = cameraObject.AddComponent<Camera>();
        Shape("Crate", ShapeKind.Box, new Vector2(-2f, 2f), new Vector2(1.5f, 1.5f), Red);
        Shape("Ball", ShapeKind.Circle, new Vector2(2f, 2f), new Vector2(1.5f, 1.5f), Green);
        Shape("Post", ShapeKind.Capsule, new Vector2(0f, -2f), new Vector2(1f, 2.5f), Blue);
        var title = new SceneObject("Title");
        title.Transform.Position = new Vector2(0f, 4f);
        title.AddComponent<Text>().Value = "Haymaker 1230";
    }

    private static void Shape(string name, ShapeKind kind, Vector2 position, Vector2 size, Color color)
    {
        var target = new SceneObject(name);
        target.Transform.Position = position;
        ShapeRenderer shape = target.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;
    }

    // UI texts have no drawing of their own yet: the frame hook draws them, centred on their object.
    private void DrawTexts(DrawList list)
    {
        foreach (Text text in _scope.Engine.FindObjectsOfType<Text>())
        {
            list.Text(text.Value, _camera.WorldToScreenPoint(text.Transform.Position), 96f, Ink, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The camera gives view pixels and the letterbox scales and shifts them: (-2, 2) is view pixel
    /// (156, 576), which is (78, 288) in a 540×960 window.
    /// </summary>
    private Vector2 Window(Letterbox box, Vector2 world) => box.ViewToWindow(_camera.WorldToScreenPoint(world));

    private static void AssertColor(PngPicture picture, Vector2 at, Color expected)
    {
        (int x, int y) = ((int)at.X, (int)at.Y);
        // The position is cut to a whole pixel, so it has to lie well inside an area of one
        // colour, not on an edge.
        Color actual = picture.At(x, y);
        Assert.True(PngPicture.Near(actual, expected, 6), $"pixel ({x}, {y}) is {actual.ToHex()}, expected {expected.ToHex()}");
    }

    // The title sits 4 m up: 192 px below the view's top edge, 96 px tall.
    private static void AssertInkAroundTitle(PngPicture picture, Letterbox box)
    {
        // A box of 800×124 view pixels around the title's centre at (540, 192).
        Vector2 from = box.ViewToWindow(new Vector2(140f, 130f));
        Vector2 to = box.ViewToWindow(new Vector2(940f, 254f));
        int area = (int)((to.X - from.X) * (to.Y - from.Y));
        int ink = picture.Count((int)from.X, (int)from.Y, (int)(to.X - from.X), (int)(to.Y - from.Y), Ink, tolerance: 60);
        // At half size the box has 400×62 = 24800 pixels, of which 1240 to 12400 must be ink: a
        // missing text gives too few, a solid block too many.
        Assert.InRange(ink, area / 20, area / 2);
    }

    /// <summary>Machines without a sound card (CI) run silent, which the host reports; it is not what these tests check.</summary>
    private static bool IsAboutSoundDevice(string message) => message.StartsWith("audio:", StringComparison.Ordinal);
}
