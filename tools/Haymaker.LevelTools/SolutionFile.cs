using System.Globalization;

namespace Haymaker.App.Tools;

/// <summary>
/// The levels' solutions file: one winning <c>--punch</c> script a line, <c>12: 540,800;300,600</c>, sorted by level.
/// The tests replay it; the solver merges into the copy in the source tree, not the one beside the build.
/// </summary>
public static class SolutionFile
{
    public static readonly string SourcePath = Path.Combine("src", "Haymaker", "content", "Levels", "solutions.txt");

    /// <summary>The file's scripts by level; lines that are not "N: script" are skipped.</summary>
    public static SortedDictionary<int, string> Read(string path)
    {
        var solutions = new SortedDictionary<int, string>();
        if (!File.Exists(path))
        {
            return solutions;
        }
        foreach (string line in File.ReadAllLines(path))
        {
            string[] parts = line.Split(':', 2, StringSplitOptions.TrimEntries);
            if (parts.Length == 2 && parts[1].Length > 0 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level))
            {
                solutions[level] = parts[1];
            }
        }
        return solutions;
    }

    /// <summary>Puts the new scripts in, keeps every other level's line, and writes the file sorted by level.</summary>
    public static void Merge(string path, IReadOnlyDictionary<int, string> solved)
    {
        SortedDictionary<int, string> all = Read(path);
        foreach ((int level, string script) in solved)
        {
            all[level] = script;
        }
        File.WriteAllLines(path, all.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}: {p.Value}")));
    }

    /// <summary>The source tree's solutions file in <paramref name="folder"/> or the nearest folder above it; none when there is none.</summary>
    public static string? FindSource(string folder)
    {
        for (DirectoryInfo? dir = new(Path.GetFullPath(folder)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, SourcePath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
