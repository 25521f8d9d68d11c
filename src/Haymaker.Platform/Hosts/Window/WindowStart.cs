using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Opens raylib's window, or says why it cannot. raylib's InitWindow does not come back when the window library
/// fails: it goes on drawing into the missing window and crashes. So the display is probed first (it answers, given a
/// moment, and has GLX; its connection is held while the window library connects), and while the window is made <see cref="NativeLog"/> ends the process with one line on the
/// first failure the library reports.
/// </summary>
public static class WindowStart
{
    /// <summary>None once the window is open and ready to draw in; otherwise why it is not, as one phrase.</summary>
    public static string? Open(int width, int height, string title, ConfigFlags flags = 0)
    {
        if (DisplayCheck.MissingReason() is { } reason)
        {
            return reason;
        }
        NativeLog.BeginStart();
        try
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
        }
        finally
        {
            NativeLog.EndStart();
            X11Probe.Release();
        }
        // Drawing without a window would crash in the native code.
        return Raylib.IsWindowReady() ? null : $"the window could not be opened: {NativeLog.StartError ?? "the window library gave no reason"}";
    }
}
