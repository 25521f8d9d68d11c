using System.Globalization;

namespace Haymaker.Bench.Report;

/// <summary>
/// The performance report's sections, each printed as Markdown by <c>--report SECTION [--quick]</c> (bench/report runs
/// them in turn), and the child runs some of them start.
/// </summary>
public static class ReportSections
{
    /// <summary>True when <paramref name="args"/> named a section or a child run, which has then run.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 2 && args[0] == "--window-screen")
        {
            Platform.Logging.Log.ToConsole = false;
            exitCode = WindowScreens.Run(args[1]);
            return true;
        }
        if (args.Length == 2 && args[0] == "--chain")
        {
            string[] range = args[1].Split('-');
            exitCode = LevelChain.Run(int.Parse(range[0], CultureInfo.InvariantCulture), int.Parse(range[^1], CultureInfo.InvariantCulture));
            return true;
        }
        if (args.Length is < 2 or > 3 || args[0] != "--report" || (args.Length == 3 && args[2] != "--quick"))
        {
            return false;
        }
        bool quick = args.Length == 3;
        switch (args[1])
        {
            case "levels":
                LevelFrames.Report(1, quick ? 10 : Gameplay.LevelContent.Count);
                return true;
            case "screens":
                ScreenFrames.Report(quick ? [.. App.ScreenPreview.Names.Take(8)] : App.ScreenPreview.Names);
                return true;
            case "window":
                WindowScreens.Report(quick ? ["loading", "menu", "levels-scroll", "shop", "win-3", "spin-turning", "room1-full", "advert"] : App.ScreenPreview.Names);
                return true;
            case "loads":
                LoadTimes.Report(quick ? 10 : Gameplay.LevelContent.Count, quick ? 3 : 7);
                return true;
            case "startup":
                ColdStart.Report(quick ? 3 : 9);
                return true;
            default:
                Console.Error.WriteLine($"--report takes one of: levels, screens, window, loads, startup; not \"{args[1]}\".");
                exitCode = 2;
                return true;
        }
    }
}
