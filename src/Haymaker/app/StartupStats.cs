using System.Diagnostics;
using System.Globalization;
using Haymaker.Platform.Scene;

namespace Haymaker.App;

/// <summary>
/// For <c>--startup-stats</c>: how long after the process started its first frame was done, said once as the second
/// frame begins, when the first has been stepped (and, in the window, drawn and shown).
/// </summary>
public sealed class StartupStats : Component
{
    /// <summary>"stepped" headless, "drawn" in the window: what the first frame had done when it ended.</summary>
    public string Until { get; set; } = "stepped";

    protected override void Update()
    {
        if (Clock.FrameCount < 2)
        {
            return;
        }
        using Process self = Process.GetCurrentProcess();
        double ms = (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        Console.Out.WriteLine(Line(Until, ms));
        Console.Out.Flush();
        Enabled = false;
    }

    /// <summary><c>startup: first frame stepped after X ms</c>.</summary>
    public static string Line(string until, double ms) => string.Create(CultureInfo.InvariantCulture, $"startup: first frame {until} after {ms:0} ms");
}
