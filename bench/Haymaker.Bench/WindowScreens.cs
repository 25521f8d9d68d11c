using System.Globalization;
using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Storage;

namespace Haymaker.Bench;

/// <summary>
/// Every screen in the window under the display given (a virtual one for the report), timed by the window's own
/// <c>--frame-stats</c> counter. A `--screen` run of the game spends its first seven seconds on the loading screen,
/// which would be most of its figures; here each screen's game is stepped headless up to the frame the screen opens,
/// and the window opens on the screen itself, one child process a screen, one at a time.
/// </summary>
public static class WindowScreens
{
    /// <summary>After the window's own first frames (left out by its counter), five seconds of the screen.</summary>
    public const int Frames = FrameTimes.DefaultSkipped + 300;

    public static void Report(IReadOnlyList<string> names)
    {
        double? load = Machine.LoadAverage();
        var table = new MarkdownTable("screen", "load average", "p50 ms", "p99 ms", "worst ms", "frames timed");
        var p50s = new List<double>();
        var p99s = new List<(double P99, string Name)>();
        foreach (string name in names)
        {
            string loadNow = Machine.LoadCell();
            (string output, int exit) = ChildRuns.Bench(["--window-screen", name]);
            if (ReportLines.FindWindowFrames(output) is { } f)
            {
                p50s.Add(f.P50);
                p99s.Add((f.P99, name));
                table.Add("`" + name + "`", loadNow, MarkdownTable.Ms(f.P50), MarkdownTable.Ms(f.P99), MarkdownTable.Ms(f.Worst), f.Frames.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                table.Add("`" + name + "`", loadNow, "failed", string.Create(CultureInfo.InvariantCulture, $"exit {exit}"), FirstLine(output), "0");
            }
        }
        Console.WriteLine($"{names.Count} screens, each in a window of 540x960 (the default) under Xvfb with software GL (`LIBGL_ALWAYS_SOFTWARE=1`), one child process at a time: the screen's game is stepped headless to the frame it opens (`loading` from frame 0), then the window runs {Frames} frames, each one 1/60 s of game time as a `--screen` run; the counter leaves out the first {FrameTimes.DefaultSkipped}. {Machine.Note(load)}");
        Console.WriteLine();
        Console.Write(table);
        Console.WriteLine();
        if (p50s.Count > 0)
        {
            (double p99, string worst) = p99s.MaxBy(p => p.P99);
            Console.WriteLine($"Median of the screens' p50 {MarkdownTable.Ms(LevelFrames.Median(p50s))} ms; median p99 {MarkdownTable.Ms(LevelFrames.Median(p99s.Select(p => p.P99)))} ms; worst p99 {MarkdownTable.Ms(p99)} ms (`{worst}`); budget 16.7 ms.");
        }
    }

    /// <summary>The child: one screen in the window, printing the counter's line as it closes.</summary>
    public static int Run(string name)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Screen = name });
        session.ShowAdvertsOnScreen();
        session.Host.RunFrames(name == "loading" ? 0 : ScreenPreview.OpenFrame);
        var options = new WindowOptions { FrameStats = true, FixedStep = true };
        return new WindowHost(session.Engine, options).Run(Frames);
    }

    private static string FirstLine(string output)
    {
        string line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault(l => l.StartsWith("Haymaker:", StringComparison.Ordinal)) ?? string.Empty;
        return line.Length > 80 ? line[..80] : line;
    }
}
