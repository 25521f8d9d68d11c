using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Templates;

namespace Haymaker.App.Tools;

/// <summary>Levels from <see cref="First"/> to <see cref="Last"/>, both included, as "A-B" or "N" reads them.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public static LevelRange All => new(1, LevelContent.Count);

    public IEnumerable<int> Levels => Enumerable.Range(First, Last - First + 1);

    /// <summary>"12-30" or "12"; none with the reason when the text is not a range of the levels.</summary>
    public static LevelRange? Parse(string text, out string? error)
    {
        error = null;
        string[] parts = text.Split('-', StringSplitOptions.TrimEntries);
        if (parts.Length is < 1 or > 2 || !TryLevel(parts[0], out int first) || !TryLevel(parts[^1], out int last))
        {
            error = $"\"{text}\" is not a level N or a range A-B";
            return null;
        }
        if (first is < 1 or > LevelContent.Count || last is < 1 or > LevelContent.Count)
        {
            error = $"{text}: levels run from 1 to {LevelContent.Count}";
            return null;
        }
        if (last < first)
        {
            error = $"{text}: the range ends before it starts";
            return null;
        }
        return new LevelRange(first, last);
    }

    /// <summary>The levels of the range whose template exists under <paramref name="contentRoot"/>.</summary>
    public IEnumerable<int> Existing(string contentRoot)
    {
        var content = new Resources(contentRoot);
        return Levels.Where(n => content.Exists(LevelContent.Template(n)));
    }

    public override string ToString() => First == Last
        ? First.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{First}-{Last}");

    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level);
}
