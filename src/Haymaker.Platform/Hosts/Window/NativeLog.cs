using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// raylib's trace log, printed the way raylib prints it, except while a window is being made: then the windowing
/// library's errors are kept for the one line that says why the window did not open. raylib carries on when the
/// window library cannot connect or cannot make the window, and crashes on the missing window inside InitWindow; so a
/// message that means the window was not made ends the process here, with that line, before raylib gets to it (a
/// callback cannot unwind raylib's frames).
/// </summary>
internal static unsafe class NativeLog
{
    private const string GlfwError = "GLFW: Error: ";
    private const string Description = " Description: ";

    // GLFW's codes for a window or context that could not be made: out of memory, API, version and format unavailable.
    private static readonly int[] WindowNotMade = [0x10005, 0x10006, 0x10007, 0x10009];

    private static readonly string[] RaylibGaveUp = ["GLFW: Failed", "PLATFORM: Failed", "SYSTEM: Failed"];

    private static bool _installed;
    private static bool _starting;

    /// <summary>The last error the windowing library reported while the window was being made.</summary>
    public static string? StartError { get; private set; }

    public static void Install()
    {
        if (_installed)
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        _installed = true;
    }

    /// <summary>Keeps the errors from now until <see cref="EndStart"/> instead of printing them.</summary>
    public static void BeginStart()
    {
        Install();
        StartError = null;
        _starting = true;
    }

    public static void EndStart() => _starting = false;

    /// <summary>
    /// Reads a message logged while the window is made: <paramref name="error"/> is the window library's error it
    /// carries, if any; true when it means the window was not made (raylib would crash next).
    /// </summary>
    public static bool MeansNoWindow(string message, out string? error)
    {
        error = null;
        if (!message.StartsWith(GlfwError, StringComparison.Ordinal))
        {
            // raylib's own word that the platform did not start, logged just before it goes on regardless.
            return RaylibGaveUp.Any(p => message.StartsWith(p, StringComparison.Ordinal));
        }
        int split = message.IndexOf(Description, StringComparison.Ordinal);
        string code = split < 0 ? string.Empty : message[GlfwError.Length..split];
        error = split < 0 ? message[GlfwError.Length..] : message[(split + Description.Length)..];
        bool known = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && Array.IndexOf(WindowNotMade, value) >= 0;
        return known || error.StartsWith("GLX: Failed to create context", StringComparison.Ordinal)
            || error.StartsWith("X11: Failed to create window", StringComparison.Ordinal);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string message = Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (!_starting)
            {
                Console.Out.WriteLine($"{Label((TraceLogLevel)level)}: {message}");
                return;
            }
            bool fatal = MeansNoWindow(message, out string? error);
            StartError = error ?? StartError;
            if (fatal)
            {
                Console.Error.WriteLine($"Haymaker: the window could not be opened: {StartError ?? message}.");
                Console.Error.Flush();
                Environment.Exit(1);
            }
        }
        catch (Exception e)
        {
            // Nothing may leave a native callback.
            Console.Error.WriteLine($"Haymaker: raylib log: {e.Message}");
        }
    }

    private static string Label(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
