/*
 * Maps the command line to one section of the performance report or to one child run, and tells
 * the caller whether it took the arguments. A section prints its heading and the command that
 * repeats it, then hands over to the class that measures and writes the tables. `--quick` only
 * shrinks the work, through fewer levels, screens, repeats or chains. The child-run switches are
 * tested first and print no heading, because a parent run reads their output.
 */
using System.Globalization;
using Haymaker.App;
using Haymaker.Gameplay;

namespace Haymaker.Bench.Report;

/// <summary>
/// The performance report's sections, each printed as Markdown with its heading by <c>--report SECTION [--quick]</c>
/// (bench/report runs them in turn), and the child runs some of them start.
/// </summary>
public static class ReportSections
{
    /// <summary>
    /// Only printed, so a reader can repeat a section; no process is started from this text.
    /// </summary>
    private const string Bench = "dotnet run -c Release --project bench/Haymaker.Bench --";

    /// <summary>True when <paramref name="args"/> named a section or a child run, which has then run.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 2 && args[0] == "--window-screen")
        {
            exitCode = WindowScreens.Run(args[1]);
            return true;
        }
        if (args.Length == 2 && args[0] == "--chain")
        {
            // MemoryReport passes text such as "1-25", giving 1 and 25; a lone "5" would be both
            // ends.
            string[] range = args[1].Split('-');
            exitCode = LevelChain.Run(int.Parse(range[0], CultureInfo.InvariantCulture), int.Parse(range[^1], CultureInfo.InvariantCulture));
            return true;
        }
        // False leaves the exit code at 0 and the refusal to the caller, which prints the usage
        // line.
        if (args.Length is < 2 or > 3 || args[0] != "--report" || (args.Length == 3 && args[2] != "--quick"))
        {
            return false;
        }
        // The check above lets a third argument through only when it is `--quick`, so the count
        // alone decides.
        bool quick = args.Length == 3;
        int levels = quick ? 10 : LevelContent.Count;
        string command = $"`{Bench} --report {args[1]}{(quick ? " --quick" : string.Empty)}`";
        switch (args[1])
        {
            case "levels":
                Heading("1. Frame cost headless, every level", command);
                LevelFrames.Report(1, levels);
                Console.WriteLine();
                Console.WriteLine($"At the busiest (`{Bench} --levels 1-{levels}`): every stickman knocked out and punched again every 1.5 s, a blast every cycle, 600 frames after 900.");
                Console.WriteLine();
                LevelBench.Report(1, levels);
                return true;
            case "screens":
                Heading("2. Frame cost headless, every screen", command);
                ScreenFrames.Report(quick ? [.. ScreenPreview.Names.Take(8)] : ScreenPreview.Names);
                return true;
            case "window":
                Heading("3. Window, every screen", command + " (under `xvfb-run -a -s \"-screen 0 1280x1024x24 -noreset\"`)");
                WindowScreens.Report(quick ? ["loading", "menu", "levels-scroll", "shop", "win-3", "spin-turning", "room1-full", "advert"] : ScreenPreview.Names);
                return true;
            case "loads":
                Heading("4. Load times", command);
                LoadTimes.Report(levels, quick ? 3 : 7);
                return true;
            case "startup":
                Heading("5. Cold start", command + " (under `xvfb-run` for the window)");
                ColdStart.Report(quick ? 3 : 9);
                return true;
            case "memory":
                Heading("6. Memory", command);
                // Each number ends a chain that starts at level 1. Keep them ascending with 1
                // first: MemoryReport takes the first chain that gave figures as its baseline and
                // the last as the longest.
                MemoryReport.Report(quick ? [1, 10] : [1, 25, 50, 75, 100]);
                return true;
            default:
                Console.Error.WriteLine($"--report takes one of: levels, screens, window, loads, startup, memory; not \"{args[1]}\".");
                // Still returns true, since the message is already printed; the code 2 carries the
                // failure.
                exitCode = 2;
                return true;
        }
    }

    private static void Heading(string title, string command)
    {
        Console.WriteLine("## " + title);
        Console.WriteLine();
        Console.WriteLine(command);
        Console.WriteLine();
    }
}
