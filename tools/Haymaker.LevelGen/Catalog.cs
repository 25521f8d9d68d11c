/*
 * Builds the list of level descriptions on first use and writes from it the text that names the
 * levels meant to be won directly. Build hands one list to nine group methods in turn, then
 * refuses a number used twice and sorts by number, so the order of those calls does not decide the
 * play order.
 */
namespace Haymaker.LevelGen;

/// <summary>All the levels, in play order.</summary>
public static partial class Catalog
{
    /// <summary>
    /// Stays null if Build throws, so the next call to All builds again instead of returning a
    /// partial list.
    /// </summary>
    private static List<LevelBuilder>? _all;

    public static IReadOnlyList<LevelBuilder> All() => _all ??= Build();

    /// <summary>The levels meant to be won directly, as the checker reads them beside the templates.</summary>
    public static string DirectFileText()
    {
        var text = new System.Text.StringBuilder();
        text.Append("# Levels meant to be won by punching the targets directly, and why. Written by tools/Haymaker.LevelGen from\n");
        text.Append("# the level descriptions (DirectOnPurpose); the level checker does not report these.\n");
        foreach (LevelBuilder level in All())
        {
            if (level.DirectReason is { } why)
            {
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{level.Number}: {why}\n");
            }
        }
        return text.ToString();
    }

    private static List<LevelBuilder> Build()
    {
        var levels = new List<LevelBuilder>();
        First(levels);
        Pushers(levels);
        Blasts(levels);
        Shields(levels);
        Helpers(levels);
        Swings(levels);
        Cannons(levels);
        Movers(levels);
        Finale(levels);
        var numbers = new HashSet<int>();
        foreach (LevelBuilder level in levels)
        {
            if (!numbers.Add(level.Number))
            {
                throw new InvalidOperationException($"level {level.Number} is described twice");
            }
        }
        // List.Sort does not keep equal items in order, but the check above has ruled out equal
        // numbers.
        levels.Sort((a, b) => a.Number.CompareTo(b.Number));
        return levels;
    }
}
