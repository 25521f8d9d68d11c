/*
 * Checks the explanations given when no window can be opened. The first test feeds made-up
 * environment values to the rule that looks for a display; the other two probe X11 itself, once
 * with a display that should not answer and once with the current one.
 */
using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// Blank values count as unset, so the second row expects the same reason as the first. The
    /// last row needs no display and so gets no reason.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "  ", true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(null, "wayland-0", true, "DISPLAY is not")]
    [InlineData(":0", null, true, null)]
    [InlineData(":99", "wayland-0", true, null)]
    [InlineData(null, null, false, null)]
    public void ReasonComesFromTheEnvironment(string? display, string? wayland, bool needsDisplay, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The lookup is passed in as a function, so the process's real environment is neither read
        // nor changed.
        string? reason = DisplayCheck.MissingReason(name => environment.GetValueOrDefault(name), needsDisplay);

        if (expected is null)
        {
            Assert.Null(reason);
        }
        else
        {
            Assert.NotNull(reason);
            Assert.Contains(expected, reason);
            Assert.Contains("no window can be opened", reason);
        }
    }

    // A display variable that names no running server: the windowing library would crash the process on it.
    [SkippableFact]
    public void DisplayThatDoesNotAnswerIsReported()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X11 is only probed on Linux");

        string? reason = X11Probe.Unreachable(":64999");

        Assert.NotNull(reason);
        Assert.Contains("':64999' does not answer", reason);
    }

    [SkippableFact]
    public void DisplayThatAnswersIsNotReported()
    {
        WindowDisplay.Require();

        Assert.Null(X11Probe.Unreachable());
    }
}
