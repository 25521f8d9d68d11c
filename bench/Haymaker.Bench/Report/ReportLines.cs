using System.Globalization;
using System.Text.RegularExpressions;

namespace Haymaker.Bench.Report;

/// <summary>The window's frame times as <c>--frame-stats</c> prints them when the window closes.</summary>
public readonly record struct WindowFrames(long Frames, double P50, double P99, double Worst);

/// <summary>The game's <c>--memory-stats</c> line.</summary>
public readonly record struct MemoryFigures(double ManagedMB, double WorkingSetMB, int Gen0, int Gen1, int Gen2);

/// <summary>The bot's closing line.</summary>
public readonly record struct BotFigures(int Levels, int Days, long Frames, long Checked, long Broken);

/// <summary>
/// Reads the figures the game and the bench's child runs print, each from the line that holds it among a run's
/// output; none when no line of that form is there, so a run that failed shows as a missing figure, not a zero.
/// </summary>
public static partial class ReportLines
{
    public static WindowFrames? FindWindowFrames(string output)
    {
        Match m = WindowLine().Match(output);
        return m.Success ? new WindowFrames(Long(m, "frames"), Double(m, "p50"), Double(m, "p99"), Double(m, "worst")) : null;
    }

    /// <summary>The last line: a run that starts its game again (the bot after a kill) prints one as each game ends.</summary>
    public static MemoryFigures? FindMemory(string output)
    {
        Match m = MemoryLine().Matches(output) is { Count: > 0 } all ? all[^1] : Match.Empty;
        return m.Success
            ? new MemoryFigures(Double(m, "managed"), Double(m, "ws"), (int)Long(m, "g0"), (int)Long(m, "g1"), (int)Long(m, "g2"))
            : null;
    }

    public static BotFigures? FindBot(string output)
    {
        Match m = BotLine().Match(output);
        return m.Success
            ? new BotFigures((int)Long(m, "levels"), (int)Long(m, "days"), Long(m, "frames"), Long(m, "checked"), Long(m, "broken"))
            : null;
    }

    /// <summary>The milliseconds a <c>--startup-stats</c> run gives for its first frame, by what it counts to.</summary>
    public static double? FindStartup(string output, string until)
    {
        foreach (Match m in StartupLine().Matches(output))
        {
            if (m.Groups["until"].Value == until)
            {
                return Double(m, "ms");
            }
        }
        return null;
    }

    private static long Long(Match m, string group) => long.Parse(m.Groups[group].Value, NumberStyles.None, CultureInfo.InvariantCulture);

    private static double Double(Match m, string group) => double.Parse(m.Groups[group].Value, NumberStyles.Float, CultureInfo.InvariantCulture);

    private const string Number = @"\d+(?:\.\d+)?";

    [GeneratedRegex(@"^window frames: (?<frames>\d+); p50 (?<p50>" + Number + @") ms; p99 (?<p99>" + Number + @") ms; worst (?<worst>" + Number + @") ms\r?$", RegexOptions.Multiline)]
    private static partial Regex WindowLine();

    [GeneratedRegex(@"^memory: managed (?<managed>" + Number + @") MB after full GC, working set (?<ws>" + Number + @") MB, gen0/1/2 collections (?<g0>\d+)/(?<g1>\d+)/(?<g2>\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex MemoryLine();

    [GeneratedRegex(@"^bot: (?<levels>\d+) levels won over (?<days>\d+) days in (?<frames>\d+) frames; invariants checked (?<checked>\d+), broken (?<broken>\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex BotLine();

    [GeneratedRegex(@"^startup: first frame (?<until>stepped|drawn) after (?<ms>" + Number + @") ms\r?$", RegexOptions.Multiline)]
    private static partial Regex StartupLine();
}
