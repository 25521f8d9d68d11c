using System.Globalization;
using System.Text.RegularExpressions;

namespace Haymaker.App;

/// <summary>
/// A headless run's closing line, "level N: won|lost|undecided after F frames", as a value: printed by the game,
/// read back by whoever started it.
/// </summary>
public readonly partial record struct RunOutcome(int Level, RunResult Result, long Frames)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"level {Level}: {Word(Result)} after {Frames} frames");

    public static string Word(RunResult result) => result switch
    {
        RunResult.Won => "won",
        RunResult.Lost => "lost",
        _ => "undecided",
    };

    /// <summary>The closing line among a run's output lines, or none when it printed none.</summary>
    public static RunOutcome? Find(string output)
    {
        Match line = Line().Match(output);
        if (!line.Success)
        {
            return null;
        }
        RunResult result = line.Groups["result"].Value switch
        {
            "won" => RunResult.Won,
            "lost" => RunResult.Lost,
            _ => RunResult.Undecided,
        };
        return new RunOutcome(
            int.Parse(line.Groups["level"].Value, CultureInfo.InvariantCulture),
            result,
            long.Parse(line.Groups["frames"].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^level (?<level>\d+): (?<result>won|lost|undecided) after (?<frames>\d+) frames\r?$", RegexOptions.Multiline)]
    private static partial Regex Line();
}
