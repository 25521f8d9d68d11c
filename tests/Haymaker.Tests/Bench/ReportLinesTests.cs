/*
 * Checks that the bench's report reader recovers figures from the text the game prints. One test
 * feeds it lines built by the game's own formatters, so a change of wording on either side fails
 * here. The others use fixed text to pin the order of the figures, the choice among repeated lines
 * and the refusal of incomplete ones.
 */
using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Bench;

public sealed class ReportLinesTests
{
    [Fact]
    public void TheReportReadsTheLinesTheGamePrints()
    {
        // Skipping one frame drops the 99.0, leaving 8.25, 9.5 and 31.75: three frames with a
        // median of 9.5, and 31.75 as both p99 and worst.
        var times = new FrameTimes(skip: 1);
        foreach (double ms in new[] { 99.0, 8.25, 9.5, 31.75 })
        {
            times.Add(ms);
        }
        string output = string.Join('\n', "noise before", times.Summary(), MemoryStats.Line(), StartupStats.Line("drawn", 1234.4), "level 1: won after 490 frames");

        WindowFrames frames = ReportLines.FindWindowFrames(output)!.Value;
        MemoryFigures memory = ReportLines.FindMemory(output)!.Value;

        Assert.Equal(new WindowFrames(3, 9.5, 31.75, 31.75), frames);
        // Memory figures come from the live test process, so only their bounds and their order can
        // be checked.
        Assert.InRange(memory.ManagedMB, 0.1, 100_000);
        Assert.True(memory.WorkingSetMB >= memory.ManagedMB);
        // The 1234.4 ms given to the formatter comes back as a whole 1234. The stage name must
        // match too: only "drawn" was printed, so "stepped" gives null.
        Assert.Equal(1234, ReportLines.FindStartup(output, "drawn"));
        Assert.Null(ReportLines.FindStartup(output, "stepped"));
    }

    [Fact]
    public void TheBotsClosingLineGivesItsFigures()
    {
        // The day line also begins with "bot:" and has to be passed over.
        string output = "bot: day 3\nbot: 100 levels won over 7 days in 123456 frames; invariants checked 987654, broken 0\n";

        Assert.Equal(new BotFigures(100, 7, 123456, 987654, 0), ReportLines.FindBot(output));
    }

    [Fact]
    public void ARunThatEndsSeveralGamesGivesTheLastGamesMemory()
    {
        string output = "memory: managed 7.7 MB after full GC, working set 96.0 MB, gen0/1/2 collections 1/0/0\n"
            + "bot: killed at frame 500, starting again\n"
            + "memory: managed 9.5 MB after full GC, working set 120.5 MB, gen0/1/2 collections 6/2/1\n";

        Assert.Equal(new MemoryFigures(9.5, 120.5, 6, 2, 1), ReportLines.FindMemory(output));
    }

    /// <summary>A run that failed or printed something else gives no figure, never a zero that reads as a fast run.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("Haymaker: no display (DISPLAY is not set).")]
    [InlineData("window frames: 0; p50 ms; p99 ms; worst ms")]
    [InlineData("window frames: 12; p50 1.5 ms; p99 2.0 ms")]
    [InlineData("memory: managed -3.0 MB after full GC, working set 9.0 MB, gen0/1/2 collections 1/0/0")]
    [InlineData("memory: managed 3.0 MB after full GC, working set 9.0 MB")]
    [InlineData("bot: 100 levels won over 7 days in many frames; invariants checked 5, broken 0")]
    [InlineData("startup: first frame stepped after soon")]
    [InlineData("the log says: window frames: 12; p50 1.5 ms; p99 2.0 ms; worst 3.0 ms")]
    public void OutputWithoutAWholeLineGivesNoFigure(string output)
    {
        // Each text goes to all four readers, so none may accept another's broken line. The last
        // case holds a complete frames line, but behind other words, so a match has to begin at
        // the start of a line.
        Assert.Null(ReportLines.FindWindowFrames(output));
        Assert.Null(ReportLines.FindMemory(output));
        Assert.Null(ReportLines.FindBot(output));
        Assert.Null(ReportLines.FindStartup(output, "stepped"));
    }
}
