/*
 * Pins how ToolCommandLine.Parse turns arguments into ToolOptions, an exit code and printed text.
 * Good arguments give options and code 0; bad ones give null, code 2 and a message on the error
 * writer; help gives null with code 0 and prints to the output writer. A null result therefore
 * does not tell failure from help, and a caller needs the exit code for that.
 */
using Haymaker.App.Tools;

namespace Haymaker.Tests.App.Tools;

public sealed class ToolCommandLineTests
{
    /// <summary>
    /// The rows cover bad values, options without their tool, and tools that exclude each other. An
    /// option's message depends on what stands beside it: "--jobs 2" alone asks for a tool, while
    /// next to --check-levels it is told where it belongs.
    /// </summary>
    [Theory]
    [InlineData("--check-levels 0-5", "--check-levels: 0-5: levels run from 1 to 100")]
    [InlineData("--solve 7-3", "--solve: 7-3: the range ends before it starts")]
    [InlineData("--solve one", "--solve: \"one\" is not a level N or a range A-B")]
    [InlineData("--solve 1 --jobs 0", "--jobs takes a positive number of levels, not \"0\".")]
    [InlineData("--solve 1 --jobs many", "--jobs takes a positive number of levels, not \"many\".")]
    [InlineData("--write", "--write goes with --solve")]
    [InlineData("--check-levels --jobs 2", "--jobs goes with --solve")]
    [InlineData("--levels 1-3", "--levels goes with --contact-sheet")]
    [InlineData("--check-levels --solve 1", "--check-levels and --solve cannot run together")]
    [InlineData("--jobs 2", "Name a tool")]
    [InlineData("--direct-child", "--direct-child goes with --direct")]
    [InlineData("--direct 1-120", "--direct: 1-120: levels run from 1 to 100")]
    [InlineData("--direct 11 --write", "--write goes with --solve")]
    public void BadArgumentsPrintTheProblemAndTheUsageAndEndWithTwo(string args, string problem)
    {
        // Separate writers show where the text goes: problem and usage must both reach the error
        // writer, and the normal output must stay empty.
        var output = new StringWriter();
        var error = new StringWriter();

        ToolOptions? options = ToolCommandLine.Parse(args.Split(' '), output, error, out int exitCode);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        Assert.Contains(problem, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// Without a range the tool takes levels 1 to 100, and a single number such as 7 becomes a
    /// range with equal ends.
    /// </summary>
    [Theory]
    [InlineData("--check-levels", 1, 100)]
    [InlineData("--check-levels 12-30", 12, 30)]
    [InlineData("--check-levels 7", 7, 7)]
    public void CheckLevelsTakesAnOptionalRange(string args, int first, int last)
    {
        ToolOptions? options = ToolCommandLine.Parse(args.Split(' '), TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(new LevelRange(first, last), options!.CheckLevels);
    }

    [Fact]
    public void SolveAndContactSheetTakeTheirOwnOptions()
    {
        ToolOptions? solve = ToolCommandLine.Parse(["--solve", "11-20", "--jobs", "3", "--write", "--solutions", "/tmp/s.txt"], TextWriter.Null, TextWriter.Null, out int solveExit);
        ToolOptions? sheet = ToolCommandLine.Parse(["--contact-sheet", "sheet.png", "--levels", "1-3"], TextWriter.Null, TextWriter.Null, out int sheetExit);

        Assert.Equal((0, 0), (solveExit, sheetExit));
        // The options are compared by value as a whole, so this also proves that what was not
        // asked for keeps its default: the solve options carry no Levels, and the sheet options no
        // Jobs or Write.
        Assert.Equal(new ToolOptions { Solve = new LevelRange(11, 20), Jobs = 3, Write = true, Solutions = "/tmp/s.txt" }, solve);
        Assert.Equal(new ToolOptions { ContactSheet = "sheet.png", Levels = new LevelRange(1, 3) }, sheet);
    }

    [Fact]
    public void DirectTakesARangeAndTheJobs()
    {
        // Jobs is accepted here with --direct and no --solve, so a change to the check on --jobs
        // has to keep both tools in mind.
        ToolOptions? direct = ToolCommandLine.Parse(["--direct", "11-50", "--jobs", "4"], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(new ToolOptions { Direct = new LevelRange(11, 50), Jobs = 4 }, direct);
    }

    [Fact]
    public void HelpNamesTheToolsButNotTheWorkersOption()
    {
        var output = new StringWriter();

        Assert.Null(ToolCommandLine.Parse(["--help"], output, TextWriter.Null, out int exitCode));

        Assert.Equal(0, exitCode);
        Assert.Contains("--check-levels", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("--solve-child", output.ToString(), StringComparison.Ordinal);
        // "--direct-child" would satisfy this search too, as it contains "--direct". The next
        // check rules that out, so the two together show that the tool itself is named.
        Assert.Contains("--direct", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("--direct-child", output.ToString(), StringComparison.Ordinal);
    }
}
