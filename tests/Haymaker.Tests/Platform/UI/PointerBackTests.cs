/*
 * Two back presses made before any frame are handed out one per frame, so four steps see true,
 * true, false, false.
 */
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class PointerBackTests
{
    [Fact]
    public void EachBackPressShowsForExactlyOneFrame()
    {
        using var scope = new EngineScope();
        var seen = new List<bool>();

        scope.Engine.Input.PressBack();
        scope.Engine.Input.PressBack();
        for (int i = 0; i < 4; i++)
        {
            scope.Host.Step();
            seen.Add(scope.Engine.Input.BackPressed);
        }

        Assert.Equal([true, true, false, false], seen);
    }
}
