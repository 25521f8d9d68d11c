namespace Haymaker.Platform.Logging;

/// <summary>
/// The game's log: plain lines at three levels, to the console and (once a data folder is known) to a file.
/// Sinks can be added, which is how tests read what was logged.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static LineFile? _file;

    /// <summary>Echo to the console; off in tests and benchmarks to keep their output clean.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Quieter consoles (headless runs keep stdout for their result line); the file still gets everything.</summary>
    public static LogLevel ConsoleMinimum { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            bool console = ToConsole && level >= ConsoleMinimum;
            if (!console && _file is not { IsWorking: true } && Sinks.Count == 0)
            {
                // Nobody reads it: a frequent line (a haptic pulse per punch) costs nothing.
                return;
            }
            string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Label(level)}] {message}";
            if (console)
            {
                Echo(level == LogLevel.Info ? Console.Out : Console.Error, line);
            }
            _file?.WriteLine(line);
            for (int i = 0; i < Sinks.Count; i++)
            {
                Sinks[i](level, message);
            }
        }
    }

    /// <summary>Starts writing to a file in the given folder; a file that cannot be opened or written costs one line on stderr.</summary>
    public static void OpenFile(string folder, string fileName = "haymaker.log")
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = LineFile.Open(folder, fileName, FileShare.ReadWrite);
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
        return new SinkRegistration(sink);
    }

    private static void Echo(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that cannot be written (a closed pipe, a full disk behind a redirect) is not the game's problem.
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    private sealed class SinkRegistration(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                Sinks.Remove(sink);
            }
        }
    }
}
