using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Tests.Platform.Hosts;

/// <summary>
/// Window tests need a display. Without one they skip, unless HAYMAKER_REQUIRE_DISPLAY=1 says this machine is meant
/// to have one (CI runs under a virtual display), in which case a missing display is a failure, not a quiet skip.
/// </summary>
internal static class WindowDisplay
{
    public const string RequireVariable = "HAYMAKER_REQUIRE_DISPLAY";

    public static void Require()
    {
        if (DisplayCheck.MissingReason() is not { } reason)
        {
            return;
        }
        if (Environment.GetEnvironmentVariable(RequireVariable) == "1")
        {
            Assert.Fail($"{RequireVariable}=1 but there is {reason}");
        }
        Skip.If(true, $"Window test skipped: {reason}. Run under xvfb-run, or set {RequireVariable}=1 to make this a failure.");
    }
}
