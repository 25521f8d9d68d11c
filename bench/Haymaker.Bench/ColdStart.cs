/*
 * Starts the game as a child process over and over and prints a Markdown table of how long the
 * first frame took. Report makes one temporary profile folder and asks Row for each way of
 * running; Row calls Start once per run and turns the times into medians and a range. Start takes
 * its time when the startup line arrives on the child's output, and hands back the whole output so
 * that Row can also find the game's own figure in it. The table is printed only after all runs
 * have ended, and the folder is deleted even if one throws.
 */
using System.Diagnostics;
using System.Globalization;
using Haymaker.Bench.Report;

namespace Haymaker.Bench;

/// <summary>
/// The game's Release build started again and again with <c>--startup-stats</c>: the time from starting the process
/// to its line saying the first frame is done, as the starting process sees it, and as the game counts it from its own
/// start. The profile folder is kept from a first run left out, as a returning player's is.
/// </summary>
public static class ColdStart
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(1);

    public static void Report(int runs)
    {
        // Read before the first start, so the load these runs cause themselves is not in the
        // figure.
        double? load = Machine.LoadAverage();
        string profile = Directory.CreateTempSubdirectory("haymaker-bench-start-").FullName;
        try
        {
            var table = new MarkdownTable("first frame", "command", "runs", "median ms (seen by the starter)", "min-max ms", "median ms (counted by the game)");
            Row(table, "stepped (headless)", ["--headless", "--frames", "2"], "stepped", runs, profile);
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            {
                Row(table, "drawn (window, software GL)", ["--frames", "3"], "drawn", runs, profile);
            }
            else
            {
                table.Add("drawn (window)", "-", "0", "no display", "-", "-");
            }
            Console.WriteLine($"The game's Release build (the one beside the bench), {runs} runs each after one left out; the same profile folder throughout, the files in the system's cache. {Machine.Note(load)}");
            Console.WriteLine();
            Console.Write(table);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static void Row(MarkdownTable table, string what, string[] args, string until, int runs, string profile)
    {
        var seen = new List<double>();
        var counted = new List<double>();
        // Counts from 0 to runs inclusive: with runs = 10 the game starts 11 times, and run 0 only
        // fills the profile folder and the caches. A run without a startup line is dropped and not
        // repeated, so the table shows seen.Count, which can be below runs.
        for (int run = 0; run <= runs; run++)
        {
            (double? starter, string output) = Start([.. args, "--profile", profile, "--startup-stats"]);
            if (run == 0 || starter is null)
            {
                continue;
            }
            seen.Add(starter.Value);
            if (ReportLines.FindStartup(output, until) is { } own)
            {
                counted.Add(own);
            }
        }
        string command = "`Haymaker " + string.Join(' ', args) + " --startup-stats`";
        // Min and Max throw on an empty list, so a row without a single timed run ends here.
        if (seen.Count == 0)
        {
            table.Add(what, command, "0", "failed", "-", "-");
            return;
        }
        table.Add(
            what, command, seen.Count.ToString(CultureInfo.InvariantCulture), MarkdownTable.Ms(LevelFrames.Median(seen)),
            $"{MarkdownTable.Ms(seen.Min())}-{MarkdownTable.Ms(seen.Max())}", counted.Count > 0 ? MarkdownTable.Ms(LevelFrames.Median(counted)) : "-");
    }

    /// <summary>One start: milliseconds from the process's start to its startup line (none without one), and all it printed.</summary>
    private static (double? Ms, string Output) Start(string[] args)
    {
        var start = new ProcessStartInfo(ChildRuns.Game, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var output = new System.Text.StringBuilder();
        double? seenAt = null;
        // Taken before Process.Start, so the cost of creating the process is part of the time.
        long started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{ChildRuns.Game} did not start");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            // The output handler runs on another thread than the one waiting below; the lock
            // covers both seenAt and the text.
            lock (output)
            {
                if (seenAt is null && e.Data.StartsWith("startup:", StringComparison.Ordinal))
                {
                    seenAt = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                }
                output.Append(e.Data).Append('\n');
            }
        };
        // Standard error is read and thrown away: left unread, a full pipe would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // A run killed at the limit still counts if its startup line came before that.
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
        }
        // The wait with a time limit can return before the last output lines are handled; this one
        // also waits for the redirected streams to end.
        process.WaitForExit();
        lock (output)
        {
            return (seenAt, output.ToString());
        }
    }
}
