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

    private static IReadOnlyList<Vector2>?[] Table() => _byLevel ??= PunchScript.ReadStoredSolutions();
}
