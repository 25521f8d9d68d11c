/*
 * Checks how key presses become per-frame state. PressKey on the host queues a tap that lasts one
 * frame, while Press on KeyboardInput holds the key until Release. Both take effect at the next
 * Step, after which WentDown tells whether the key went down in that frame and IsDown whether it
 * is held.
 */
using Haymaker.Platform.Input;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Input;

public sealed class KeyboardInputTests
{
    [Fact]
    public void AScriptedTapGoesDownForExactlyTheNextFrameAndTapsQueueUp()
    {
        using var scope = new EngineScope();
        var seen = new List<(bool Down, bool Held)>();

        scope.Host.PressKey(Key.Space);
        scope.Host.PressKey(Key.Space);
        for (int i = 0; i < 3; i++)
        {
            scope.Host.Step();
            KeyboardInput keys = scope.Engine.Input.Keys;
            seen.Add((keys.WentDown(Key.Space), keys.IsDown(Key.Space)));
        }

        // The second tap counts as a new press although the key was down in the frame before.
        Assert.Equal([(true, true), (true, true), (false, false)], seen);
        Assert.False(scope.Engine.Input.Keys.WentDown(Key.Enter));
    }

    [Fact]
    public void AHeldKeyStaysDownUntilReleasedButGoesDownOnce()
    {
        using var scope = new EngineScope();
        KeyboardInput keys = scope.Engine.Input.Keys;

        keys.Press(Key.Left);
        scope.Host.Step();
        bool first = keys.WentDown(Key.Left);
        scope.Host.RunFrames(3);
        (bool down, bool held) = (keys.WentDown(Key.Left), keys.IsDown(Key.Left));
        keys.Release(Key.Left);
        scope.Host.Step();

        Assert.True(first);
        Assert.Equal((false, true), (down, held));
        Assert.False(keys.IsDown(Key.Left));
    }
}
