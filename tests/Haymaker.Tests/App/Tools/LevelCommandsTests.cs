/*
 * Drives the level checking and solving tools from the outside. One test calls
 * CheckLevelsCommand.Run directly with a string writer and a made-up content folder; the others
 * start the tools as a separate process through GameProcess and judge its exit code and printed
 * text. The solving test goes one step further and starts the game itself with the script the
 * solver wrote. Fixtures and temporary folders belong to one test and are disposed when it ends.
 */
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App.Tools;

/// <summary>The level tools as commands: their lines, their summaries and their exit codes.</summary>
public sealed class LevelCommandsTests
{
    [Fact]
    public void CheckingPrintsEachProblemAndEndsWithOneWhenALevelHasAny()
    {
        using ContentFixture content = new ContentFixture()
            .With("Levels/Level_1", new LevelFixture().Stickman(0f, win: true).Hint(0f, 0f).Json())
            .With("Levels/Level_2", new LevelFixture().Stickman(0f, win: true).Json());
        var output = new StringWriter();

        int exitCode = CheckLevelsCommand.Run(new LevelRange(1, 2), output, content.Root);

        Assert.Equal(1, exitCode);
        string[] lines = output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n');
        // Level 1 has a hint and so adds no line. Level 2 differs from it in the missing hint
        // alone, which gives one problem line followed by the summary, two lines in all.
        Assert.Equal("level 2: Level_2: has no hint objects", lines[0]);
        Assert.StartsWith("checked 2 levels of 1-2 in ", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(": 1 problem in 1 level", lines[1], StringComparison.Ordinal);
        Assert.Equal(2, lines.Length);
    }

    [Fact]
    public void CheckingTheShippedLevelsEndsWithZero()
    {
        var (exitCode, output, error) = GameProcess.Run(GameProcess.ToolsStartInfo("--check-levels", "1-3"));

        Assert.True(exitCode == 0, output + error);
        Assert.Matches(@"^checked 3 levels of 1-3 in [\d.]+ s: no problems$", output.Trim());
    }

    [Fact]
    public void SolvingMergesTheAnswerIntoTheGivenFileAndKeepsTheOtherLines()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "solutions.txt");
        // Level 5 is not solved in this run, so its line must come through the merge untouched,
        // while the old answer for level 1 may be replaced.
        File.WriteAllText(file, "5: 1,1\n1: 2,2\n");

        var (exitCode, output, error) = GameProcess.Run(GameProcess.ToolsStartInfo("--solve", "1", "--write", "--solutions", file), 120_000);

        Assert.True(exitCode == 0, output + error);
        Assert.Matches(@"level 1: 1 punch in [\d.]+ s \(\d+ trials\): \d+,\d+", output);
        Assert.Contains("solved 1 of 1 level in ", output, StringComparison.Ordinal);
        SortedDictionary<int, string> solutions = SolutionFile.Read(file);
        Assert.Equal([1, 5], solutions.Keys);
        Assert.Equal("1,1", solutions[5]);
        // The answer is played by a new headless process with its own profile folder, so nothing
        // left from solving can help it win. If no outcome is found in the output, the tuple falls
        // back to default, whose level 0 cannot equal 1.
        var replay = GameProcess.Run(GameProcess.StartInfo("--headless", "--level", "1", "--punch", solutions[1], "--profile", Path.Combine(folder.Path, "profile")));
        Assert.Equal((1, RunResult.Won), RunOutcome.Find(replay.Output) is { } outcome ? (outcome.Level, outcome.Result) : default);
    }

    [Fact]
    public void WritingWithNoSolutionsFileInSightEndsWithOneAndSaysWhy()
    {
        using var folder = new TempFolder();
        var info = GameProcess.ToolsStartInfo("--solve", "1", "--write");
        // Starting in an empty temporary folder keeps the solutions file of the repository out of
        // reach of a search from the working directory.
        info.WorkingDirectory = folder.Path;

        var (exitCode, _, error) = GameProcess.Run(info);

        Assert.Equal(1, exitCode);
        Assert.Contains("give --solutions FILE", error, StringComparison.Ordinal);
    }
}
