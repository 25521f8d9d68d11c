namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Whether a window can be opened at all. The windowing library opens X11 windows only (on Wayland through XWayland),
/// and when it cannot reach a display or make an OpenGL window the native side crashes the process instead of
/// failing: so look first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Probes of a display that does not answer: a server busy or just starting gets a moment.</summary>
    private const int ProbeAttempts = 4;

    private static readonly TimeSpan ProbePause = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Why no window can be opened, or none when the display answers; then the probe's connection stays open until
    /// <see cref="X11Probe.Release"/>.
    /// </summary>
    public static string? MissingReason()
    {
        bool x11 = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        string? missing = MissingReason(Environment.GetEnvironmentVariable, x11);
        if (missing is not null || !x11)
        {
            return missing;
        }
        for (int attempt = 1; ; attempt++)
        {
            string? reason = X11Probe.Hold();
            if (reason is null || attempt == ProbeAttempts || X11Probe.Answered(reason))
            {
                return reason;
            }
            Thread.Sleep(ProbePause * attempt);
        }
    }

    /// <summary>The check on the environment alone, without asking the display.</summary>
    public static string? MissingReason(Func<string, string?> environment, bool needsDisplayVariable)
    {
        if (!needsDisplayVariable || !string.IsNullOrWhiteSpace(environment("DISPLAY")))
        {
            return null;
        }
        if (!string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
        {
            return "no X display: WAYLAND_DISPLAY is set but DISPLAY is not, and the window opens through X11 (XWayland), so no window can be opened";
        }
        return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened (run the headless host, or start under xvfb-run)";
    }
}
