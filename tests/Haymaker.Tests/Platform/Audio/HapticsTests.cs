/*
 * Captures the log around one medium haptic impact and expects exactly one info line, which stands
 * in for the vibration.
 */
using Haymaker.Platform.Haptics;
using Haymaker.Platform.Logging;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Audio;

public sealed class HapticsTests
{
    [Fact]
    public void AMediumImpactIsWrittenToTheLogOnTheDesktop()
    {
        using var log = new LogCapture();
        Haptics.Medium();
        Assert.Equal((LogLevel.Info, "haptics: medium impact"), Assert.Single(log.Lines));
    }
}
