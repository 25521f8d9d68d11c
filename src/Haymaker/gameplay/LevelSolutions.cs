using System.Globalization;
using Haymaker.App;
using Haymaker.Platform;
using Haymaker.Platform.Logging;

namespace Haymaker.Gameplay;

/// <summary>
/// How many punches each level's stored solution takes, read from "Levels/solutions.txt" in the content folder
/// (a line a level, <c>12: 540,800;300,600</c>). A missing or damaged file or line leaves its levels without a
/// count, said in one log line when the file is read.
/// </summary>
public static class LevelSolutions
{
    public const string File = "Levels/solutions.txt";

    private static string? _root;
    private static int[] _punches = [];

    /// <summary>The punches of level <paramref name="level"/>'s solution; none when it has no readable line.</summary>
    public static int? Punches(int level)
    {
        int[] table = Table();
        return level >= 1 && level <= table.Length && table[level - 1] > 0 ? table[level - 1] : null;
    }

    /// <summary>Punch counts by level (index 0 is level 1, 0 for none) from the file's lines, and what was wrong with them.</summary>
    public static int[] Parse(IEnumerable<string> lines, List<string> problems)
    {
        var counts = new int[LevelContent.Count];
        int number = 0;
        foreach (string line in lines)
        {
            number++;
            if (line.Trim().Length == 0)
            {
                continue;
            }
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || !int.TryParse(line.AsSpan(0, colon).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                || level < 1 || level > LevelContent.Count)
            {
                problems.Add(Line(number, "no level number"));
                continue;
            }
            // Read as --punch reads it: a script it would refuse to play judges nothing.
            int punches = PunchScript.ParsePoints(line[(colon + 1)..].Trim(), out _)?.Count ?? 0;
            if (punches == 0)
            {
                problems.Add(Line(number, $"level {level} has no readable punches"));
                counts[level - 1] = -1;
            }
            else if (counts[level - 1] != 0)
            {
                // Two answers for one level: neither is trusted.
                problems.Add(Line(number, $"level {level} is listed twice"));
                counts[level - 1] = -1;
            }
            else
            {
                counts[level - 1] = punches;
            }
        }
        for (int i = 0; i < counts.Length; i++)
        {
            counts[i] = Math.Max(counts[i], 0);
        }
        return counts;
    }

    /// <summary>Read once per content folder, on the first win that asks.</summary>
    private static int[] Table()
    {
        string root = Engine.Current?.Resources.ContentRoot ?? string.Empty;
        if (_root == root)
        {
            return _punches;
        }
        string path = Path.Combine(root, File);
        var problems = new List<string>();
        try
        {
            _punches = Parse(System.IO.File.ReadLines(path), problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _punches = new int[LevelContent.Count];
            problems.Clear();
            problems.Add($"cannot be read ({e.Message})");
        }
        _root = root;
        string missing = Unjudged(_punches);
        if (problems.Count > 0 || missing.Length > 0)
        {
            if (missing.Length > 0)
            {
                problems.Add("no solution for level " + missing);
            }
            Log.Warning($"stars: {File}: {string.Join("; ", problems)}; a level without one lights three stars");
        }
        return _punches;
    }

    /// <summary>The levels without a count, as runs: "5, 9-100".</summary>
    private static string Unjudged(int[] counts)
    {
        var runs = new List<string>();
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0)
            {
                continue;
            }
            int first = i;
            while (i + 1 < counts.Length && counts[i + 1] == 0)
            {
                i++;
            }
            runs.Add(first == i
                ? (first + 1).ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"{first + 1}-{i + 1}"));
        }
        return string.Join(", ", runs);
    }

    private static string Line(int number, string problem) => string.Create(CultureInfo.InvariantCulture, $"line {number}: {problem}");
}
