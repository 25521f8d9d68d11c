namespace Haymaker.Platform.Services;

/// <summary>The device's local date and time; tests pin it with <see cref="Override"/>.</summary>
public static class DeviceTime
{
    /// <summary>A fixed time to report instead of the clock; null follows the device.</summary>
    public static DateTime? Override { get; set; }

    /// <summary>Always local time, so stored times carry the local offset.</summary>
    public static DateTime Now => Override is { } pinned ? AsLocal(pinned) : DateTime.Now;

    private static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Local),
        _ => time,
    };
}
