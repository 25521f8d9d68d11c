namespace Haymaker.Platform.Hosts.Window;

/// <summary>Whether a window can be opened at all: without a display, the windowing library fails and the native side crashes.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or none when a display is there.</summary>
    public static string? MissingReason() =>
        MissingReason(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static string? MissingReason(Func<string, string?> environment, bool needsDisplayVariable)
    {
        if (!needsDisplayVariable)
        {
            return null;
        }
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened (run the headless host, or start under xvfb-run)";
    }
}
