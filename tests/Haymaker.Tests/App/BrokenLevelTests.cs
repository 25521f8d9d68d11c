/*
 * Damages one level file in a private copy of the game, then checks the exit code and the wording
 * of the headless run, the level checker and the solver. `Breaks` supplies the faults shared by
 * the first two, and `Break` applies them before the command starts. The headless run and the
 * solver are separate processes, while the checker is called directly with the copy's content
 * root.
 */
using Haymaker.App.Tools;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App;

/// <summary>A level that is missing, or cannot be read, or is no level, is a fault the player's run and the checker both name.</summary>
public sealed class BrokenLevelTests
{
    /// <summary>
    /// Each row holds a label for failure messages, the text to write in the level file (null
    /// deletes the file), and the reason the loader is expected to give.
    /// </summary>
    public static TheoryData<string, string?, string> Breaks => new()
    {
        { "missing", null, "Levels/Level_5.json: $: no such template" },
        { "not JSON", "garbage", "Levels/Level_5.json: line 1: not valid JSON" },
        { "no level", """{ "name": "Empty", "components": [] }""", "Levels/Level_5 has no Level component" },
    };

    private static void Break(GameCopy game, string? json)
    {
        if (json is null)
        {
            File.Delete(game.LevelFile(5));
        }
        else
        {
            File.WriteAllText(game.LevelFile(5), json);
        }
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void PlayingItHeadlessEndsWithOneAndSaysWhy(string fault, string? json, string reason)
    {
        using var game = new GameCopy();
        // A profile folder of its own keeps the run apart from saved progress elsewhere.
        using var profile = new TempFolder();
        Break(game, json);

        var (exitCode, output, error) = GameProcess.Run(game.StartInfo("--headless", "--level", "5", "--profile", profile.Path));

        Assert.True(exitCode == 1, $"{fault}: exit {exitCode}\n{output}{error}");
        // The failure must be the only line on standard output, so extra logging there breaks this
        // test.
        string line = Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith("level 5: failed to load: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void TheCheckerCountsItAsAProblemAndEndsWithOne(string fault, string? json, string reason)
    {
        using var game = new GameCopy();
        Break(game, json);
        var output = new StringWriter();

        // Levels 4 and 6 are intact neighbours: they count towards the three checked but must not
        // be reported.
        int exitCode = CheckLevelsCommand.Run(new LevelRange(4, 6), output, game.Content.Root);

        // Line endings are made uniform and the trailing one dropped, so the last element is the
        // summary and not an empty string.
        string[] lines = output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n');
        Assert.True(exitCode == 1, $"{fault}: exit {exitCode}\n{output}");
        Assert.All(lines[..^1], line => Assert.StartsWith("level 5: ", line, StringComparison.Ordinal));
        // For a missing file the checker uses its own wording, not the loader's "no such
        // template".
        Assert.Contains(lines, line => line.Contains(json is null ? "Levels/Level_5.json: no such level file" : reason, StringComparison.Ordinal));
        Assert.StartsWith("checked 3 levels of 4-6 in ", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void TheSolverCountsAMissingLevelAsUnsolved()
    {
        using var game = new GameCopy();
        File.Delete(game.LevelFile(2));

        var (exitCode, output, error) = GameProcess.Run(game.ToolsStartInfo("--solve", "1-2", "--jobs", "1"), 120_000);

        // One unsolved level is enough for exit code 1, even though level 1 is solved.
        Assert.True(exitCode == 1, output + error);
        Assert.Contains("level 2: no solution (no such level file, 0.0 s)", output, StringComparison.Ordinal);
        Assert.Contains("solved 1 of 2 levels in ", output, StringComparison.Ordinal);
    }
}
