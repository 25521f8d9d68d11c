using System.Diagnostics;
using System.Globalization;
using Haymaker.Bench.Report;

namespace Haymaker.Bench;

/// <summary>
/// Memory after one level against memory after many: the game's own <c>--memory-stats</c> line after level 1, then
/// chains of levels played in one game (<see cref="LevelChain"/>), each in a process of its own, and the player bot's
/// full run when the game has one; then the bot's time.
/// </summary>
public static class MemoryReport
{
    /// <summary>
    /// The managed heap of a game after level 1 is about 8 MB: the scene, the templates in use, the fonts' metrics.
    /// After 100 levels it may hold more of what is kept on purpose (effect pools grown to the busiest level, a saved
    /// value or two a level, the rooms' catalogue), not another game's worth: half of it is the bound.
    /// </summary>
    public const double GrowthBoundMB = 4.0;

    private static readonly TimeSpan BotLimit = TimeSpan.FromMinutes(15);

    public static void Report(int[] chainEnds)
    {
        double? load = Machine.LoadAverage();
        var table = new MarkdownTable("run", "command", "levels", "managed MB after full GC", "working set MB", "gen0/1/2 collections");
        MemoryFigures? first = null, longest = null;
        string profile = Directory.CreateTempSubdirectory("haymaker-bench-memory-").FullName;
        try
        {
            string solution = StoredSolutions.Script(1);
            (string output, _) = ChildRuns.RunGame(["--headless", "--level", "1", "--punch", solution, "--memory-stats", "--profile", profile], TimeSpan.FromMinutes(2));
            Row(table, "the game, level 1", $"`Haymaker --headless --level 1 --punch {solution} --memory-stats`", "1", ReportLines.FindMemory(output));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
        foreach (int last in chainEnds)
        {
            (string output, _) = ChildRuns.Bench(["--chain", string.Create(CultureInfo.InvariantCulture, $"1-{last}")]);
            MemoryFigures? figures = ReportLines.FindMemory(output);
            first ??= figures;
            longest = figures ?? longest;
            string levels = output.Split('\n').FirstOrDefault(l => l.StartsWith("chain:", StringComparison.Ordinal))?["chain: ".Length..] ?? "failed";
            Row(table, $"chain of levels 1-{last}", $"`Haymaker.Bench --chain 1-{last}`", levels, figures);
        }
        BotRun? bot = Bot();
        if (bot is { } b)
        {
            Row(table, "the bot, a fresh profile", "`Haymaker --headless --bot --memory-stats`", $"{b.Figures!.Value.Levels} won over {b.Figures.Value.Days} days", ReportLines.FindMemory(b.Output));
        }
        else
        {
            table.Add("the bot", "`Haymaker --headless --bot --memory-stats`", "-", "not available in this build", "-", "-");
        }
        Console.WriteLine($"Each run in a process of its own, its line printed as it ends with the game still up. {Machine.Note(load)}");
        Console.WriteLine();
        Console.Write(table);
        Console.WriteLine();
        Console.WriteLine(Verdict(first, longest, bot is { } run ? ReportLines.FindMemory(run.Output) : null));
        Console.WriteLine();
        Console.WriteLine("## 7. Bot time");
        Console.WriteLine();
        if (bot is { } timed)
        {
            var time = new MarkdownTable("command", "wall time s", "closing line");
            string closing = timed.Output.Split('\n').First(l => l.StartsWith("bot:", StringComparison.Ordinal)).Trim();
            time.Add("`Haymaker --headless --bot --memory-stats`", MarkdownTable.Number(timed.Seconds, "0.0"), $"{closing} (exit {timed.ExitCode})");
            Console.Write(time);
        }
        else
        {
            Console.WriteLine("This build of the game has no player bot yet (`--bot` does not print its closing line).");
        }
    }

    private sealed record BotRun(double Seconds, string Output, int ExitCode, BotFigures? Figures);

    /// <summary>The bot's full run from a fresh profile, timed; none when the game has no bot to run.</summary>
    private static BotRun? Bot()
    {
        string profile = Directory.CreateTempSubdirectory("haymaker-bench-bot-").FullName;
        try
        {
            long start = Stopwatch.GetTimestamp();
            (string output, int exit) = ChildRuns.RunGame(["--headless", "--bot", "--memory-stats", "--profile", profile], BotLimit);
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            BotFigures? figures = ReportLines.FindBot(output);
            // A game whose --bot is not acted on yet plays its default frames and prints no bot line.
            return figures is null ? null : new BotRun(seconds, output, exit, figures);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static string Verdict(MemoryFigures? first, MemoryFigures? longest, MemoryFigures? bot)
    {
        if (first is not { } a || longest is not { } b)
        {
            return "No growth figure: a chain did not print its memory line.";
        }
        double growth = b.ManagedMB - a.ManagedMB;
        string line = string.Create(CultureInfo.InvariantCulture, $"Managed heap growth from the first level to the longest chain: {growth:0.0} MB; bound {GrowthBoundMB:0.0} MB (half a fresh game's heap): {(growth <= GrowthBoundMB ? "within" : "OVER")}.");
        if (bot is { } c)
        {
            double botGrowth = c.ManagedMB - a.ManagedMB;
            line += string.Create(CultureInfo.InvariantCulture, $" The bot's full run against the first level: {botGrowth:0.0} MB, {(botGrowth <= GrowthBoundMB ? "within" : "OVER")} the bound.");
        }
        return line;
    }

    private static void Row(MarkdownTable table, string run, string command, string levels, MemoryFigures? m)
    {
        if (m is { } f)
        {
            table.Add(run, command, levels, MarkdownTable.Number(f.ManagedMB, "0.0"), MarkdownTable.Number(f.WorkingSetMB, "0.0"), $"{f.Gen0}/{f.Gen1}/{f.Gen2}");
        }
        else
        {
            table.Add(run, command, levels, "failed", "-", "-");
        }
    }
}
