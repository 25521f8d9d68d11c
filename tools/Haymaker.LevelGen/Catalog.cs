namespace Haymaker.LevelGen;

/// <summary>All the levels, in play order.</summary>
public static partial class Catalog
{
    private static List<LevelBuilder>? _all;

    public static IReadOnlyList<LevelBuilder> All() => _all ??= Build();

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
        levels.Sort((a, b) => a.Number.CompareTo(b.Number));
        return levels;
    }
}
