/*
 * Checks the frame-time summary: the percentile rule, the skipped opening frames, the bounded
 * buffer and the line for a run with nothing to report.
 */
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class FrameTimesTests
{
    /// <summary>
    /// With four values, p 0.5 gives rank 2 and p 0.99 gives 3.96, rounded up to rank 4. Zero takes
    /// the first value, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.99, 4)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.0, 1)]
    [InlineData(new double[] { }, 0.5, 0)]
    public void PercentileIsTheNearestRank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameTimes.Percentile(sorted, p));

    [Fact]
    public void TheLineLeavesOutTheFirstFramesAndNamesTheSlowest()
    {
        var times = new FrameTimes(skip: 2);
        foreach (double ms in new[] { 500.0, 400.0 })
        {
            times.Add(ms);
        }
        // 100 frames: 98 of 10 ms, one of 30 and one of 60.
        for (int i = 0; i < 98; i++)
        {
            times.Add(10.0);
        }
        times.Add(30.0);
        times.Add(60.0);

        // Of 100 frames the 99th in order is the 30 ms one, so the 60 ms frame shows only as the
        // worst.
        Assert.Equal("window frames: 100; p50 10.00 ms; p99 30.00 ms; worst 60.00 ms", times.Summary());
    }

    [Fact]
    public void PastItsSizeTheBufferKeepsTheLatestFramesButCountsThemAll()
    {
        var times = new FrameTimes(skip: 0, capacity: 4);
        foreach (double ms in new[] { 90.0, 1.0, 2.0, 3.0, 4.0, 5.0 })
        {
            times.Add(ms);
        }

        // The buffer holds 2, 3, 4 and 5, whose second value is the median. The count and the
        // worst cover all six frames, including the 90 that was pushed out.
        Assert.Equal("window frames: 6; p50 3.00 ms; p99 5.00 ms; worst 90.00 ms", times.Summary());
    }

    [Fact]
    public void ATooShortRunSaysSoInTheSameFormat()
    {
        var times = new FrameTimes();
        times.Add(3.0);

        Assert.Equal("window frames: 0; p50 0.00 ms; p99 0.00 ms; worst 0.00 ms", times.Summary());
    }
}
