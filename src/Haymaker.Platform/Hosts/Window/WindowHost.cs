using System.Diagnostics;
using System.Numerics;
using Haymaker.Platform.Input;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Runs the engine in a desktop window: real time (clamped, paused while the window is in the background),
/// the mouse or first touch mapped into the reference view, and the scene drawn through the letterbox.
/// F11 toggles full screen and F3 the object-name overlay; Esc does not close the window. Space, Enter and the arrow
/// keys reach the game through <see cref="KeyboardInput"/>, and the mouse wheel through <see cref="PointerInput.WheelDelta"/>.
/// </summary>
public sealed unsafe partial class WindowHost
{
    /// <summary>Longest frame the game is told about, so a stall does not throw everything across the view.</summary>
    public const double MaxFrameSeconds = 0.1;

    // Indexed by Key: the window's code for each key the game listens to.
    private static readonly KeyboardKey[] GameKeys =
        [KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    private readonly Engine _engine;
    private readonly WindowOptions _options;
    private readonly DrawList _list = new();
    private readonly SceneRenderer _scene = new();
    private bool _pointerDown;
    private bool _hadFocus;
    private Vector2 _lastPointer = new(float.NaN);
    private int _appliedFrameRate;
    private FrameTimes? _frameTimes;

    public WindowHost(Engine engine, WindowOptions options)
    {
        _engine = engine;
        _options = options;
    }

    public SceneRenderer Scene => _scene;

    /// <summary>
    /// Opens the window and runs until it is closed (exit code 0), or for <paramref name="frames"/> frames, after which
    /// the window's picture is saved to <paramref name="screenshotPath"/> when one is given. Returns 1, with a message on
    /// the error stream, when there is no display, the window cannot be opened, or the picture is not saved.
    /// </summary>
    public int Run(int? frames = null, string? screenshotPath = null, Action<DrawList>? buildFrame = null)
    {
        if (frames is <= 0)
        {
            frames = 1;
        }
        if (OpenWindow() is { } reason)
        {
            Console.Error.WriteLine($"Haymaker: {reason}.");
            return 1;
        }
        _engine.Audio.UseOutput(Audio.RaylibAudioOutput.Open());
        var renderer = new RaylibRenderer();
        _frameTimes = _options.FrameStats ? new FrameTimes() : null;
        Camera fallbackCamera = SceneObject.CreateDetached("Default camera").AddComponent<Camera>();
        try
        {
            renderer.LoadFont(_options.FontPath);
            for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                long frameStart = Stopwatch.GetTimestamp();
                HandleKeys();
                WatchWindow(frame);
                Letterbox box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                FeedPointer(box);
                ApplyFrameRate();
                _engine.Frame(FrameSeconds(screenshotRun: screenshotPath is not null));
                _engine.Audio.Update(_engine.Clock.UnscaledTime);

                _list.Clear();
                _scene.Build(_engine, Camera.Main ?? fallbackCamera, _list);
                buildFrame?.Invoke(_list);

                Raylib.BeginDrawing();
                renderer.Draw(_list, box);
                bool last = frame == frames;
                int saved = last && screenshotPath is not null ? SaveScreenshot(screenshotPath) : 0;
                HoldScreenshotKey();
                Raylib.EndDrawing();
                EndFrameTiming(frameStart);
                if (last)
                {
                    return saved;
                }
            }
            if (frames is not null && screenshotPath is not null)
            {
                Console.Error.WriteLine($"Haymaker: the window was closed before frame {frames}, so no screenshot was saved.");
                return 1;
            }
            return 0;
        }
        finally
        {
            if (_frameTimes is not null)
            {
                Console.Out.WriteLine(_frameTimes.Summary());
            }
            renderer.Dispose();
            _engine.Audio.CloseOutput();
            KeepWindow();
            Raylib.CloseWindow();
        }
    }

    /// <summary>None once the window is open; otherwise why not.</summary>
    private string? OpenWindow()
    {
        // No high-DPI flag: with it, sizes change after a resize and the pointer drifts from the picture.
        (int width, int height, bool fullScreen) = StartSize();
        if (WindowStart.Open(width, height, _options.Title, ConfigFlags.ResizableWindow) is { } reason)
        {
            return reason;
        }
        Raylib.SetWindowMinSize(135, 240);
        // Esc will close the top popup, not the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        _hadFocus = Raylib.IsWindowFocused();
        AfterOpen(fullScreen);
        return null;
    }

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless full screen keeps the monitor's mode, so leaving it is instant and safe.
            Raylib.ToggleBorderlessWindowed();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            _scene.ShowNames = !_scene.ShowNames;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            _engine.Input.PressBack();
        }
        for (int i = 0; i < GameKeys.Length; i++)
        {
            if (Raylib.IsKeyPressed(GameKeys[i]))
            {
                _engine.Input.Keys.Press((Key)i);
            }
            if (Raylib.IsKeyReleased(GameKeys[i]))
            {
                _engine.Input.Keys.Release((Key)i);
            }
        }
    }

    private void FeedPointer(Letterbox box)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 window = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        Vector2 view = box.WindowToView(window);
        bool down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_pointerDown)
        {
            _engine.Input.Press(view);
        }
        else if (!down && _pointerDown)
        {
            _engine.Input.Release(view);
        }
        else if (view != _lastPointer)
        {
            // Only real moves: a still mouse leaves a scripted pointer (--punch) where the script put it.
            _engine.Input.MoveTo(view);
        }
        _lastPointer = view;
        _pointerDown = down;
        float wheel = Raylib.GetMouseWheelMoveV().Y;
        if (wheel != 0f)
        {
            _engine.Input.Scroll(wheel);
        }
    }

    private double FrameSeconds(bool screenshotRun)
    {
        bool focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        // A window that never had focus (a virtual display has no window manager to give it) keeps running.
        bool paused = !screenshotRun && (Raylib.IsWindowMinimized() || (_hadFocus && !focused));
        _engine.SetApplicationPaused(paused);
        if (paused)
        {
            return 0.0;
        }
        return _options.FixedStep ? GameClock.FixedStep : Math.Clamp(Raylib.GetFrameTime(), 0.0, MaxFrameSeconds);
    }

    private void ApplyFrameRate()
    {
        int rate = _engine.Clock.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            // raylib waits for the next tick inside EndDrawing, where the wait cannot be told apart from the present:
            // while frames are timed, the host waits itself, after the measurement.
            Raylib.SetTargetFPS(_frameTimes is null ? Math.Max(0, rate) : 0);
            _appliedFrameRate = rate;
        }
    }

    private void EndFrameTiming(long frameStart)
    {
        if (_frameTimes is null)
        {
            return;
        }
        TimeSpan spent = Stopwatch.GetElapsedTime(frameStart);
        _frameTimes.Add(spent.TotalMilliseconds);
        if (_appliedFrameRate > 0)
        {
            Raylib.WaitTime((1.0 / _appliedFrameRate) - spent.TotalSeconds);
        }
    }
}
