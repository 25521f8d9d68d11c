using System.Diagnostics;
using System.Text.RegularExpressions;
using Haymaker.Tests.App;

namespace Haymaker.Tests.Bot;

/// <summary>The game's player bot run in a child process on a profile folder, and what it printed.</summary>
internal static partial class BotProcess
{
    public const int Seed = 7;

    /// <summary>A whole run (or one killed at <paramref name="killAt"/>); every line of its output.</summary>
    public static (int ExitCode, string[] Lines) Run(string folder, int levels, int days, int? killAt = null, int timeoutMs = 600_000)
    {
        var args = new List<string> { "--bot", "--profile", folder, "--days", days.ToString(), "--bot-levels", levels.ToString(), "--bot-seed", Seed.ToString() };
        if (killAt is int frame)
        {
            args.AddRange(["--kill-at-frame", frame.ToString()]);
        }
        ProcessStartInfo info = GameProcess.StartInfo([.. args]);
        (int code, string output, string error) = GameProcess.Run(info, timeoutMs);
        return (code, (output + "\n" + error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>The closing line's figures, or none when the run never printed it.</summary>
    public static (int Won, int Days, long Frames, long Checks, long Broken)? Final(string[] lines)
    {
        foreach (string line in lines)
        {
            Match m = FinalLine().Match(line);
            if (m.Success)
            {
                return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), long.Parse(m.Groups[3].Value), long.Parse(m.Groups[4].Value), long.Parse(m.Groups[5].Value));
            }
        }
        return null;
    }

    /// <summary>The last "ack" line's values: what the child was told is on disk.</summary>
    public static Dictionary<string, int>? LastAck(string[] lines)
    {
        string? last = lines.LastOrDefault(l => l.StartsWith("ack ", StringComparison.Ordinal));
        return last?[4..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));
    }

    [GeneratedRegex(@"^bot: (\d+) levels won over (\d+) days in (\d+) frames; invariants checked (\d+), broken (\d+)$")]
    private static partial Regex FinalLine();
}
