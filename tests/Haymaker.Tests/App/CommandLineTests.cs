using Haymaker.App;
using Haymaker.App.Tools;

namespace Haymaker.Tests.App;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--frames 0", "--frames must be a positive")]
    [InlineData("--frames many", "many")]
    [InlineData("--level 0", "--level must be between 1 and 100")]
    [InlineData("--level 101", "--level must be between 1 and 100")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--profile", "--profile")]
    [InlineData("--punch 5,5;abc", "--punch: \"abc\" is not a point X,Y")]
    [InlineData("--punch 1,2,3", "is not a point X,Y")]
    [InlineData("--punch 5000,5", "--punch: 5000,5 lies outside the 1080x1920 view")]
    [InlineData("--punch NaN,5", "is not a point X,Y")]
    [InlineData("--check-levels 0-5", "--check-levels: 0-5: levels run from 1 to 100")]
    [InlineData("--solve 7-3", "--solve: 7-3: the range ends before it starts")]
    [InlineData("--solve one", "--solve: \"one\" is not a level N or a range A-B")]
    [InlineData("--solve 1 --jobs 0", "--jobs must be a positive number")]
    [InlineData("--write", "--write goes with --solve")]
    [InlineData("--check-levels --jobs 2", "--jobs goes with --solve")]
    [InlineData("--levels 1-3", "--levels goes with --contact-sheet")]
    [InlineData("--check-levels --solve 1", "--check-levels and --solve cannot run together")]
    [InlineData("--solve 2 --punch 5,5", "--punch plays the game; it does not go with --solve")]
    [InlineData("--contact-sheet a.png --headless", "--contact-sheet draws the levels and needs the window")]
    public void BadArgumentsPrintTheProblemAndTheUsageAndEndWithTwo(string args, string problem)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        GameOptions? options = CommandLine.Parse(args.Split(' '), output, error, out int exitCode);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        Assert.Contains(problem, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void GoodArgumentsBecomeOptions()
    {
        GameOptions? options = CommandLine.Parse(
            ["--headless", "--frames", "600", "--level", "7", "--profile", "/tmp/p"], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(new GameOptions { Headless = true, Frames = 600, Level = 7, Profile = "/tmp/p" }, options);
    }

    [Fact]
    public void PunchPointsAreReadInViewPixels()
    {
        GameOptions? options = CommandLine.Parse(["--headless", "--punch", "540,800; 300.5,600"], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal([new(540, 800), new(300.5f, 600)], options!.Punches!);
    }

    [Theory]
    [InlineData("--check-levels", 1, 100)]
    [InlineData("--check-levels 12-30", 12, 30)]
    [InlineData("--check-levels 7", 7, 7)]
    public void CheckLevelsTakesAnOptionalRange(string args, int first, int last)
    {
        GameOptions? options = CommandLine.Parse(args.Split(' '), TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(new LevelRange(first, last), options!.CheckLevels);
    }

    [Fact]
    public void SolveAndContactSheetTakeTheirOwnOptions()
    {
        GameOptions? solve = CommandLine.Parse(["--solve", "11-20", "--jobs", "3", "--write", "--solutions", "/tmp/s.txt"], TextWriter.Null, TextWriter.Null, out int solveExit);
        GameOptions? sheet = CommandLine.Parse(["--contact-sheet", "sheet.png", "--levels", "1-3"], TextWriter.Null, TextWriter.Null, out int sheetExit);

        Assert.Equal((0, 0), (solveExit, sheetExit));
        Assert.Equal(new GameOptions { Solve = new LevelRange(11, 20), Jobs = 3, Write = true, Solutions = "/tmp/s.txt" }, solve);
        Assert.Equal(new GameOptions { ContactSheet = "sheet.png", Levels = new LevelRange(1, 3) }, sheet);
    }

    [Fact]
    public void HelpPrintsTheUsageAndEndsWithZero()
    {
        var output = new StringWriter();

        Assert.Null(CommandLine.Parse(["--help"], output, TextWriter.Null, out int exitCode));

        Assert.Equal(0, exitCode);
        Assert.Contains("--screenshot <FILE>", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("--soak-store", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("--check-levels", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("--solve-child", output.ToString(), StringComparison.Ordinal);
    }
}
