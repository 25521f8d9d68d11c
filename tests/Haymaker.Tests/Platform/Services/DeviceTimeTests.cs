/*
 * Checks the date and time the game takes as the device's own, from the --date option through to
 * what a played level stores. DeviceTime can follow a game clock from a chosen start, be pinned by
 * Override, or fall back to the machine's clock. The tests cover it directly, then the parsing of
 * the option, then a run of the game in a process of its own. DeviceTime's state is static, so it
 * is put back after each test.
 */
using Haymaker.App;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Time;
using Haymaker.Services;
using Haymaker.Tests.App;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Services;

public sealed class DeviceTimeTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after a failed test too, so a followed or pinned time doesn't leak into
    /// other tests.
    /// </summary>
    public void Dispose()
    {
        DeviceTime.StopFollowing();
        DeviceTime.Override = null;
    }

    [Fact]
    public void AChosenStartRunsOnWithTheGameClockFrameForFrame()
    {
        using var scope = new EngineScope();
        GameClock clock = scope.Engine.Clock;
        var start = new DateTime(2026, 3, 5, 23, 59, 0);

        // Passes a function, not a value, so that later reads of Now see how far the clock has
        // run.
        DeviceTime.Follow(start, () => clock.UnscaledTime);
        // One minute of game time, just enough to carry 23:59 over midnight into the next day.
        scope.Host.RunFrames(GameClock.StepsPerSecond * 60);

        Assert.True(DeviceTime.IsFollowing);
        Assert.Equal(new DateTime(2026, 3, 6, 0, 0, 0), DeviceTime.Now);
        // Needs its own check because DateTime equality ignores the kind, and start was built
        // without one.
        Assert.Equal(DateTimeKind.Local, DeviceTime.Now.Kind);
        // A test's pinned time still wins.
        DeviceTime.Override = start;
        Assert.Equal(start, DeviceTime.Now);
        DeviceTime.Override = null;

        DeviceTime.StopFollowing();
        Assert.False(DeviceTime.IsFollowing);
        // Back on the machine's clock; the margin allows for the time that passes between the
        // readings.
        Assert.InRange(DeviceTime.Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }

    [Theory]
    [InlineData("2026-03-05", "2026-03-05T00:00:00")]
    [InlineData("2026-03-05T23:59", "2026-03-05T23:59:00")]
    [InlineData("2024-02-29T07:05", "2024-02-29T07:05:00")]
    public void DateTakesADayOrADayAndATimeToTheMinuteAsLocalTime(string given, string expected)
    {
        GameOptions? options = CommandLine.Parse(["--headless", "--date", given], TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.Equal(0, exitCode);
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), options!.Date);
        Assert.Equal(DateTimeKind.Local, options.Date!.Value.Kind);
    }

    /// <summary>The first day of play is stamped with the run's date, not the machine's.</summary>
    [Fact]
    public void AGameRunWithADatePlaysOnThatDay()
    {
        using var folder = new TempFolder();

        // The profile is a fresh folder, so the first play date found below can only have been
        // written by this run.
        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo("--headless", "--level", "1", "--punch", "720,1380", "--date", "2026-03-05T23:58", "--profile", folder.Path));

        Assert.True(exitCode == 0, error);
        Assert.StartsWith("level 1: won", output.Trim(), StringComparison.Ordinal);
        using IKeyValueStore store = ProfileStore.Open(folder.Path);
        Assert.Equal("2026-03-05", store.GetString(ServicesManager.FirstPlayDateKey));
    }
}
