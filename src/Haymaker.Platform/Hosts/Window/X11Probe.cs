using System.Runtime.InteropServices;
using System.Text;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Opens a connection to the X server, the way the windowing library will, to see that it answers and can make an
/// OpenGL window. An X server resets when its last client leaves and refuses connections for that moment, so a probe
/// that closed its connection just before the window library opens its own would make the very failure it looks for:
/// <see cref="Hold"/> keeps the connection until <see cref="Release"/>, once the window is open.
/// </summary>
public static unsafe class X11Probe
{
    private const string LibraryName = "libX11.so.6";

    private const string NoGlx = "has no GLX extension";

    private static IntPtr _held;

    private static IntPtr _close;

    /// <summary>
    /// Why the display <paramref name="displayName"/> cannot be reached or has no GLX, or none when it answers with
    /// GLX. Without a name, the one the native side sees in DISPLAY.
    /// </summary>
    public static string? Unreachable(string? displayName = null) => Probe(displayName, hold: false);

    /// <summary>As <see cref="Unreachable"/>, but a display that answers stays connected until <see cref="Release"/>.</summary>
    public static string? Hold(string? displayName = null) => Probe(displayName, hold: true);

    /// <summary>Closes the connection <see cref="Hold"/> kept, if any.</summary>
    public static void Release()
    {
        if (_held != IntPtr.Zero)
        {
            _ = ((delegate* unmanaged<IntPtr, int>)_close)(_held);
            _held = IntPtr.Zero;
        }
    }

    private static string? Probe(string? displayName, bool hold)
    {
        string shown = displayName ?? Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        // Kept loaded: the windowing library loads the same one moments later.
        if (!NativeLibrary.TryLoad(LibraryName, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close)
            || !NativeLibrary.TryGetExport(library, "XQueryExtension", out IntPtr query))
        {
            return $"no X11 client library ({LibraryName}), so no window can be opened";
        }
        byte[]? name = displayName is null ? null : Encoding.UTF8.GetBytes(displayName + "\0");
        IntPtr display;
        fixed (byte* p = name)
        {
            display = ((delegate* unmanaged<byte*, IntPtr>)open)(p);
        }
        if (display == IntPtr.Zero)
        {
            return $"no display: the X display '{shown}' does not answer, so no window can be opened";
        }
        int glx;
        int opcode, firstEvent, firstError;
        fixed (byte* extension = "GLX\0"u8)
        {
            glx = ((delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)query)(display, extension, &opcode, &firstEvent, &firstError);
        }
        _close = close;
        // The connection held before is let go only now that a newer one keeps the server from resetting.
        Release();
        if (hold && glx != 0)
        {
            _held = display;
        }
        else
        {
            _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
        }
        // Without GLX the windowing library fails to make the window and then crashes on the missing one.
        return glx == 0 ? $"no OpenGL: the X display '{shown}' {NoGlx}, so no window can be opened" : null;
    }

    /// <summary>Whether <paramref name="reason"/> came from a display that answered: asking again will not change it.</summary>
    public static bool Answered(string reason) => reason.Contains(NoGlx, StringComparison.Ordinal);
}
