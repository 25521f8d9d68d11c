using System.Runtime.InteropServices;
using System.Text;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>Opens and closes a connection to the X server, the way the windowing library will, to see that it answers.</summary>
public static unsafe class X11Probe
{
    private const string LibraryName = "libX11.so.6";

    /// <summary>
    /// Why the display <paramref name="displayName"/> cannot be reached, or none when it answers. Without a name, the
    /// one the native side sees in DISPLAY.
    /// </summary>
    public static string? Unreachable(string? displayName = null)
    {
        string shown = displayName ?? Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        // Kept loaded: the windowing library loads the same one moments later.
        if (!NativeLibrary.TryLoad(LibraryName, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close))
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
        _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
        return null;
    }
}
