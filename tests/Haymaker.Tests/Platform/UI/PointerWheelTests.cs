/*
 * Wheel turns reported between frames add up for the next frame alone: 1 and 0.5 read as 1.5, NaN
 * adds nothing, and the frame after reads 0.
 */
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class PointerWheelTests
{
    [Fact]
    public void TheTurnsReportedBeforeAFrameReachItTogetherAndOnlyIt()
    {
        using var scope = new EngineScope();
        scope.Host.Wheel(1f);
        scope.Host.Wheel(0.5f);
        scope.Host.Wheel(float.NaN);
        Assert.Equal(0f, scope.Engine.Input.WheelDelta);

        scope.Host.Step();
        Assert.Equal(1.5f, scope.Engine.Input.WheelDelta);

        scope.Host.Step();
        Assert.Equal(0f, scope.Engine.Input.WheelDelta);
    }
}
