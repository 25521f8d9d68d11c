/*
 * Holds the level catalogue to the generated content beside the test binaries and to its own
 * teaching rules. The descriptions are loaded once and shared, and the tests only read them. The
 * file checks compare whole texts, so a changed description fails until the content is generated
 * again.
 */
using Haymaker.LevelGen;

namespace Haymaker.Tests.Tools;

/// <summary>The level descriptions and the templates the game loads must agree, and the catalogue must teach well.</summary>
public sealed class LevelCatalogTests
{
    private static readonly IReadOnlyList<LevelBuilder> Levels = Catalog.All();

    [Fact]
    public void Templates_are_what_the_descriptions_generate()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "Levels");
        // Stale numbers are gathered rather than asserted one by one, so a single failure lists
        // them all.
        var stale = new List<int>();
        var solutions = Solutions.Read(Path.Combine(folder, "solutions.txt"));
        foreach (LevelBuilder level in Levels)
        {
            string path = Path.Combine(folder, $"Level_{level.Number}.json");
            // The comparison is exact, so a difference in spacing alone makes a level stale.
            if (!File.Exists(path) || File.ReadAllText(path) != level.ToJson(solutions.GetValueOrDefault(level.Number)))
            {
                stale.Add(level.Number);
            }
        }
        Assert.True(stale.Count == 0, "regenerate with `dotnet run --project tools/Haymaker.LevelGen`: " + string.Join(", ", stale));
    }

    [Fact]
    public void TheDirectLevelsFileIsWhatTheDescriptionsSay()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "direct.txt");

        Assert.True(File.Exists(path) && File.ReadAllText(path) == Catalog.DirectFileText(), "regenerate with `dotnet run --project tools/Haymaker.LevelGen`");
    }

    [Fact]
    public void TheCheckerReadsTheReasonsTheDescriptionsGive()
    {
        using var content = new Haymaker.Tests.Support.ContentFixture();
        File.WriteAllText(Haymaker.App.Tools.DirectLevels.PathUnder(content.Root), "# a comment\n12: a breather between two chapters\n");

        Assert.Equal(new Dictionary<int, string> { [12] = "a breather between two chapters" }, Haymaker.App.Tools.DirectLevels.Read(content.Root));
    }

    [Fact]
    public void There_are_levels_1_to_100()
    {
        // Sequence equality also rules out gaps, repeats and a wrong order, and the first-seen
        // check below relies on that order.
        Assert.Equal(Enumerable.Range(1, 100), Levels.Select(l => l.Number));
    }

    [Fact]
    public void Every_kind_is_met_alone_first_and_then_again()
    {
        var firstSeen = new Dictionary<string, int>();
        var uses = new Dictionary<string, int>();
        foreach (LevelBuilder level in Levels)
        {
            // Worked out before this level's kinds are recorded: with A already seen, a level of A
            // and B has only B fresh and passes, while two unseen kinds fail.
            var fresh = level.Kinds.Where(k => !firstSeen.ContainsKey(k)).ToList();
            Assert.True(fresh.Count <= 1, $"level {level.Number} brings in {string.Join(" and ", fresh)} at once");
            foreach (string kind in level.Kinds)
            {
                firstSeen.TryAdd(kind, level.Number);
                uses[kind] = uses.GetValueOrDefault(kind) + 1;
            }
        }
        var rare = uses.Where(u => u.Value < 3).Select(u => $"{u.Key} ({u.Value})").ToList();
        Assert.True(rare.Count == 0, "kinds met in fewer than three levels: " + string.Join(", ", rare));
    }

    [Fact]
    public void At_least_a_third_of_the_levels_hold_one_to_spare()
    {
        // Multiplying avoids integer division rounding down: of 100 levels 34 must have a spare,
        // since 33 * 3 is 99.
        Assert.True(Levels.Count(l => l.HasSpare) * 3 >= Levels.Count);
    }
}
