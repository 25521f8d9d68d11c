using System.Runtime.InteropServices;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// On Windows the game is a console program, so that what its options print reaches the terminal that started it.
/// Started from the desktop instead, the system makes a console for it alone; the game hides that one behind its
/// window. A console shared with a terminal stays as it is.
/// </summary>
internal static partial class ConsoleWindow
{
    private const int Hide = 0;

    public static void HideIfOwnConsole()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            // Two entries or more: a terminal (or a parent) shares this console.
            Span<uint> processes = stackalloc uint[2];
            if (GetConsoleProcessList(ref MemoryMarshal.GetReference(processes), (uint)processes.Length) != 1)
            {
                return;
            }
            IntPtr console = GetConsoleWindow();
            if (console != IntPtr.Zero)
            {
                ShowWindow(console, Hide);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only a console left showing.
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint GetConsoleProcessList(ref uint processList, uint processCount);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetConsoleWindow();

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ShowWindow(IntPtr window, int command);
}
