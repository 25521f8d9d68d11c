/*
 * Calls `CommandLine.Parse` directly and checks its three outcomes. Good arguments return options
 * with exit code 0, bad ones return null with 2 and write to the error writer, and help returns
 * null with 0 and writes to the output writer. A null result alone therefore does not mean an
 * error; the exit code tells the two apart.
 */
using Haymaker.App;
using Haymaker.Platform.Ads;

namespace Haymaker.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// Besides plain nonsense, the cases cover values that are nearly right: 99999999999 overflows
    /// an int yet gets the same range message, NaN is a valid float but no point, 30 February has
    /// the right shape but is no date, and 5000 is a readable X beyond the 1080-pixel width. Others
    /// pair options that exclude each other, or leave out a value.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames takes a positive number of frames, not \"0\".")]
    [InlineData("--frames many", "--frames takes a positive number of frames, not \"many\".")]
    [InlineData("--frames 2.5", "--frames takes a positive number of frames, not \"2.5\".")]
    [InlineData("--level 0", "--level takes a number from 1 to 100, not \"0\".")]
    [InlineData("--level 101", "--level takes a number from 1 to 100, not \"101\".")]
    [InlineData("--level abc", "--level takes a number from 1 to 100, not \"abc\".")]
    [InlineData("--level 99999999999", "--level takes a number from 1 to 100, not \"99999999999\".")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--headless --frame-stats", "--frame-stats times the window")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--profile", "--profile")]
    [InlineData("--punch 5,5;abc", "--punch: \"abc\" is not a point X,Y")]
    [InlineData("--punch 1,2,3", "is not a point X,Y")]
    [InlineData("--punch 5000,5", "--punch: 5000,5 lies outside the 1080x1920 view")]
    [InlineData("--punch NaN,5", "is not a point X,Y")]
    [InlineData("--screen shopping", "shopping")]
    [InlineData("--rewarded skip", "--rewarded takes watch, close or fail, not \"skip\".")]
    [InlineData("--rewarded", "--rewarded")]
    [InlineData("--date 2026-02-30", "--date takes a local date as YYYY-MM-DD or YYYY-MM-DDTHH:MM, not \"2026-02-30\".")]
    [InlineData("--date 2026-03-05T25:00", "not \"2026-03-05T25:00\".")]
    [InlineData("--date 05/03/2026", "not \"05/03/2026\".")]
    [InlineData("--date 2026-03-05T10:30:15", "not \"2026-03-05T10:30:15\".")]
    [InlineData("--date tomorrow", "not \"tomorrow\".")]
    [InlineData("--date", "--date")]
    public void BadArgumentsPrintTheProblemAndTheUsageAndEndWithTwo(string args, string problem)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The line is split at single spaces, so a case cannot hold an argument that itself
        // contains a space.
        GameOptions? options = CommandLine.Parse(args.Split(' '), output, error, out int exitCode);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        // Matches a fragment, so cases may give the full message or only the part that matters,
        // such as the option's name.
        Assert.Contains(problem, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
        // This generic wording must not reach the player; the specific problem has to be printed
        // instead.
        Assert.DoesNotContain("Cannot parse argument", error.ToString(), StringComparison.Ordinal);
        // Errors go to the error writer only, which keeps standard output empty for scripts that
        // read it.
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("watch", RewardedScript.Watch)]
    [InlineData("close", RewardedScript.Close)]
    [InlineData("fail", RewardedScript.Fail)]
    public void RewardedSaysWhatEveryVideoOfTheRunDoes(string given, RewardedScript script)
    {
        GameOptions? options = CommandLine.Parse(["--headless", "--rewarded", given], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(script, options!.Rewarded);
    }

    [Fact]
    public void GoodArgumentsBecomeOptions()
    {
        GameOptions? options = CommandLine.Parse(
            ["--headless", "--frames", "600", "--level", "7", "--profile", "/tmp/p"], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        // Compares whole option objects by value, so an option that was not given but changed from
        // its default also fails the test.
        Assert.Equal(new GameOptions { Headless = true, Frames = 600, Level = 7, Profile = "/tmp/p" }, options);
        Assert.Equal(
            new GameOptions { Level = 48, FrameStats = true },
            CommandLine.Parse(["--level", "48", "--frame-stats"], TextWriter.Null, TextWriter.Null, out _));
    }

    [Fact]
    public void AScreenToLookAtIsOneOfThoseThePreviewKnows()
    {
        // The names come from the preview itself, so a screen added there is tested here without a
        // new case.
        foreach (string name in ScreenPreview.Names)
        {
            Assert.Equal(name, CommandLine.Parse(["--screen", name], TextWriter.Null, TextWriter.Null, out int exitCode)!.Screen);
            Assert.Equal(0, exitCode);
        }
    }

    [Fact]
    public void PunchPointsAreReadInViewPixels()
    {
        // The second point has a space after the semicolon and a fractional X, and both must be
        // accepted.
        GameOptions? options = CommandLine.Parse(["--headless", "--punch", "540,800; 300.5,600"], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal([new(540, 800), new(300.5f, 600)], options!.Punches!);
    }

    [Fact]
    public void HelpPrintsTheUsageAndEndsWithZero()
    {
        var output = new StringWriter();

        // Help goes to the output writer with exit code 0, unlike the usage text printed after a
        // mistake.
        Assert.Null(CommandLine.Parse(["--help"], output, TextWriter.Null, out int exitCode));

        Assert.Equal(0, exitCode);
        Assert.Contains("--screenshot <FILE>", output.ToString(), StringComparison.Ordinal);
        // This option must stay out of the help text; the test says nothing about whether it is
        // accepted.
        Assert.DoesNotContain("--soak-store", output.ToString(), StringComparison.Ordinal);
    }
}
