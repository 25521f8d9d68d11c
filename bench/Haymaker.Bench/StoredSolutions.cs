using System.Globalization;
using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay;

namespace Haymaker.Bench;

/// <summary>Each level's winning punch script, as the game's content stores it.</summary>
public static class StoredSolutions
{
    private static IReadOnlyList<Vector2>?[]? _byLevel;

    /// <summary>Level <paramref name="level"/>'s points, or an error naming the file when it has none.</summary>
    public static IReadOnlyList<Vector2> For(int level) =>
        Table()[level - 1] ?? throw new InvalidOperationException($"{LevelSolutions.File} has no readable solution for level {level}");

    /// <summary>The script as --punch takes it.</summary>
    public static string Script(int level) =>
        string.Join(';', For(level).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##}")));

    private static IReadOnlyList<Vector2>?[] Table()
    {
        if (_byLevel is not null)
        {
            return _byLevel;
        }
        var table = new IReadOnlyList<Vector2>?[LevelContent.Count];
        foreach (string line in File.ReadLines(Path.Combine(GameSession.ContentRoot, LevelSolutions.File)))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0 && int.TryParse(line.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                && level >= 1 && level <= LevelContent.Count)
            {
                table[level - 1] = PunchScript.ParsePoints(line[(colon + 1)..].Trim(), out _);
            }
        }
        return _byLevel = table;
    }
}
