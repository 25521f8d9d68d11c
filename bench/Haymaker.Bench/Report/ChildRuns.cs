using System.Diagnostics;

namespace Haymaker.Bench.Report;

/// <summary>The report's child processes: this bench again, or the game, each with its output kept and a time limit.</summary>
public static class ChildRuns
{
    private static readonly TimeSpan ChildLimit = TimeSpan.FromMinutes(2);

    /// <summary>The game's executable as built beside the bench, the same Release build the report times elsewhere.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Haymaker.exe" : "Haymaker");

    /// <summary>The game with <paramref name="args"/>; its output and stderr together, and its exit code.</summary>
    public static (string Output, int ExitCode) RunGame(string[] args, TimeSpan limit)
    {
        return Capture(new ProcessStartInfo(Game, args) { RedirectStandardOutput = true, RedirectStandardError = true }, limit);
    }

    /// <summary>Runs this bench again with <paramref name="args"/>; its output and stderr together, and its exit code.</summary>
    public static (string Output, int ExitCode) Bench(string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Haymaker.Bench"), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return Capture(start, ChildLimit);
    }

    /// <summary>A process's output and stderr, read as it runs; one that outlives <paramref name="limit"/> is killed (exit -1).</summary>
    public static (string Output, int ExitCode) Capture(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (output.Result + error.Result, -1);
        }
        return (output.Result + error.Result, process.ExitCode);
    }
}
