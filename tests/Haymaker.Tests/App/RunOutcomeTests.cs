/*
 * Holds the closing line's text and its parser together: an outcome is printed, compared with the
 * exact line, and found again in surrounding output.
 */
using Haymaker.App;

namespace Haymaker.Tests.App;

public sealed class RunOutcomeTests
{
    [Theory]
    [InlineData(3, RunResult.Won, 490, "level 3: won after 490 frames")]
    [InlineData(12, RunResult.Lost, 77, "level 12: lost after 77 frames")]
    [InlineData(100, RunResult.Undecided, 600, "level 100: undecided after 600 frames")]
    public void TheClosingLineIsPrintedAndReadBackAsTheSameOutcome(int level, RunResult result, long frames, string line)
    {
        var outcome = new RunOutcome(level, result, frames);

        Assert.Equal(line, outcome.ToString());
        Assert.Equal(outcome, RunOutcome.Find($"some log line\n{line}\n"));
        // A carriage return before the newline must not spoil the match.
        Assert.Equal(outcome, RunOutcome.Find(line + "\r\n"));
    }

    /// <summary>
    /// Each text breaks one thing: no output, no frame count, words ahead of "level", and an
    /// unknown result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("level 3: won")]
    [InlineData("the level 3: won after 490 frames")]
    [InlineData("level 3: drawn after 490 frames")]
    public void OutputWithoutAClosingLineHasNoOutcome(string output) =>
        Assert.Null(RunOutcome.Find(output));
}
