using System.Numerics;
using Haymaker.App;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

/// <summary>Every level is played headless for real: its stored solution wins, and a punch at a spare loses.</summary>
public sealed class LevelContentTests
{
    public static TheoryData<int, string> Solutions()
    {
        var data = new TheoryData<int, string>();
        foreach (string line in File.ReadAllLines(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt")))
        {
            string[] parts = line.Split(':', 2, StringSplitOptions.TrimEntries);
            if (parts.Length == 2)
            {
                data.Add(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1]);
            }
        }
        return data;
    }

    private static string Play(int level, string punches)
    {
        List<Vector2> points = PunchScript.ParsePoints(punches, out string? error) ?? throw new ArgumentException(error);
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = level, Punches = points });
        GameApp.PlayScript(game.Host, game.Watch, null);
        return game.Watch.Result;
    }

    [Theory]
    [MemberData(nameof(Solutions))]
    public void TheStoredSolutionWins(int level, string punches) => Assert.Equal("won", Play(level, punches));

    [Theory]
    [InlineData(1, "214,1344")]
    [InlineData(2, "540,1344")]
    [InlineData(3, "828,1344")]
    [InlineData(4, "463,1344")]
    [InlineData(5, "578,1344")]
    [InlineData(6, "905,883")]
    [InlineData(7, "818,576")]
    [InlineData(8, "348,1114")]
    [InlineData(9, "655,1344")]
    [InlineData(10, "262,634")]
    public void PunchingTheOneToSpareLoses(int level, string punches) => Assert.Equal("lost", Play(level, punches));

    [Fact]
    public void EveryLevelOfTheFirstTenHasASolution() =>
        Assert.Equal(Enumerable.Range(1, 10), Solutions().Select(row => (int)row[0]).Order());
}
