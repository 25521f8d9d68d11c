using Haymaker.Platform.Logging;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>The window's icon, its size and full-screen choice remembered from the last run, and no stray console.</summary>
public sealed unsafe partial class WindowHost
{
    /// <summary>Frames a new size holds before it is written: dragging the window's edge resizes it every frame.</summary>
    public const int SettleFrames = 30;

    private WindowMemory? _kept;
    private int _width;
    private int _height;
    private bool _fullScreen;
    private bool _changed;
    private int _changedFrame;
    private bool _keepFailed;

    /// <summary>The size to open at and whether to go full screen: as remembered, else as the options say.</summary>
    private (int Width, int Height, bool FullScreen) StartSize()
    {
        if (_options.RememberFile is not { } file || WindowMemory.Read(file) is not { } memory)
        {
            return (_options.Width, _options.Height, false);
        }
        _kept = memory;
        Log.Info($"window: {memory.Width}×{memory.Height}{(memory.FullScreen ? ", full screen" : string.Empty)}, as it was left");
        return (memory.Width, memory.Height, memory.FullScreen);
    }

    private void AfterOpen(bool fullScreen)
    {
        ConsoleWindow.HideIfOwnConsole();
        // macOS takes a program's icon from its application bundle only, and its window library says so as an error.
        if (_options.Icon is { } icon && !OperatingSystem.IsMacOS())
        {
            WindowIcon.Apply(icon);
        }
        if (_options.RememberFile is null)
        {
            return;
        }
        // A size remembered on a larger screen is cut to this one.
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight))
        {
            width = Math.Min(width, screenWidth);
            height = Math.Min(height, screenHeight);
            Raylib.SetWindowSize(width, height);
        }
        (_width, _height, _fullScreen) = (width, height, false);
        if (fullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            _fullScreen = true;
        }
    }

    /// <summary>Notes a new size or full-screen choice, and writes it once it has held for <see cref="SettleFrames"/>.</summary>
    private void WatchWindow(int frame)
    {
        if (_options.RememberFile is null || Raylib.IsWindowMinimized())
        {
            return;
        }
        bool fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Full screen covers the monitor; the size to keep is the window's, from before.
        int width = fullScreen ? _width : Raylib.GetScreenWidth();
        int height = fullScreen ? _height : Raylib.GetScreenHeight();
        if (width != _width || height != _height || fullScreen != _fullScreen)
        {
            (_width, _height, _fullScreen) = (width, height, fullScreen);
            _changed = true;
            _changedFrame = frame;
        }
        if (_changed && frame - _changedFrame >= SettleFrames)
        {
            KeepWindow();
        }
    }

    /// <summary>Writes the window's size and choice when they differ from the file's.</summary>
    private void KeepWindow()
    {
        _changed = false;
        if (_options.RememberFile is not { } file || _keepFailed || _width <= 0)
        {
            return;
        }
        var now = new WindowMemory(_width, _height, _fullScreen);
        if (now == _kept)
        {
            return;
        }
        if (now.TryWrite(file))
        {
            _kept = now;
        }
        else
        {
            // Said once in the log; the window works the same without it.
            _keepFailed = true;
        }
    }
}
