using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Services;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Services;

public sealed class BridgeTests
{
    [Theory]
    [InlineData(1, "LevelLoaded_01", "Load Level 01")]
    [InlineData(9, "LevelLoaded_09", "Load Level 09")]
    [InlineData(10, "LevelLoaded_10", "Load Level 10")]
    [InlineData(100, "LevelLoaded_100", "Load Level 100")]
    public void LevelLoadsAreSentWithTwoDigitLabels(int level, string sent, string logged)
    {
        Bridge.ResetForTests();
        using var scope = new EngineScope();

        Bridge.Instance!.SendEventLoadLevel(level);

        Assert.Equal(sent, Analytics.RecentEvents()[^1]);
        Assert.Contains((LogLevel.Info, logged), scope.Logged);
        Bridge.ResetForTests();
    }

    [Fact]
    public void AHintIsSentAndLogged()
    {
        Bridge.ResetForTests();
        using var scope = new EngineScope();

        Bridge.Instance!.SendEventShowHint(3);

        Assert.Equal("Hint_03", Analytics.RecentEvents()[^1]);
        Assert.Contains((LogLevel.Info, "Hint Level 03"), scope.Logged);
        Bridge.ResetForTests();
    }
}
