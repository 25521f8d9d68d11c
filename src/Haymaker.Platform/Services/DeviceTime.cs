namespace Haymaker.Platform.Services;

/// <summary>
/// The device's local date and time. Tests pin it with <see cref="Override"/>; a run started at a chosen moment
/// (<see cref="Follow"/>) has its own local clock that starts there and runs on with the game's clock, so a headless
/// run sees the same times every time.
/// </summary>
public static class DeviceTime
{
    private static DateTime _followStart;
    private static Func<double>? _followSeconds;

    /// <summary>A fixed time to report instead of the clock; null follows the device (or the run's own clock).</summary>
    public static DateTime? Override { get; set; }

    /// <summary>Always local time, so stored times carry the local offset.</summary>
    public static DateTime Now =>
        Override is { } pinned ? AsLocal(pinned)
        : _followSeconds is { } seconds ? _followStart.AddMilliseconds(WholeMilliseconds(seconds()))
        : DateTime.Now;

    /// <summary>True while the local time is the run's own clock rather than the device's.</summary>
    public static bool IsFollowing => _followSeconds is not null;

    /// <summary>
    /// Reports <paramref name="start"/> (taken as local time) plus <paramref name="elapsedSeconds"/>, read each time
    /// the time is asked for, until <see cref="StopFollowing"/>.
    /// </summary>
    public static void Follow(DateTime start, Func<double> elapsedSeconds)
    {
        _followStart = AsLocal(start);
        _followSeconds = elapsedSeconds;
    }

    public static void StopFollowing() => _followSeconds = null;

    /// <summary>Summed frame steps drift by a hair (a minute of 1/60 s steps is 59.99999999 s); whole milliseconds read true.</summary>
    private static double WholeMilliseconds(double seconds) => double.IsFinite(seconds) ? Math.Max(0d, Math.Round(seconds * 1000d)) : 0d;

    private static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Local),
        _ => time,
    };
}
