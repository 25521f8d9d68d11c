/*
 * Checks TaskUtil's rounding and delayed calls and Utility's layer mask test. The delay tests run
 * a simulated host for a given number of seconds and read the frame counter, so they depend on
 * frames and not on real time. A delay given an owner ends with it, while one without an owner has
 * only its time to wait for.
 */
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Core;

public sealed class TaskUtilTests
{
    /// <summary>
    /// An empty component, there only to give a delay a scene object to be bound to.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.345f times 100 is 234.5 in single precision, which gives
    /// 234 and so 2.34. Negative digits round left of the point: with -1, 1234.5 becomes 123.45
    /// tens, then 123, then 1230.
    /// </summary>
    [Theory]
    [InlineData(2.345f, 2, 2.34f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(1.5f, 0, 2f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(0.5625f, 2, 0.56f)]
    [InlineData(0.4615385f, 2, 0.46f)]
    [InlineData(1234.5f, -1, 1230f)]
    public void RoundsHalvesToEvenInSinglePrecision(float value, int digits, float expected) =>
        Assert.Equal(expected, TaskUtil.Round(value, digits));

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ABoundDelayDiesWithItsOwner(string how)
    {
        using var scope = new EngineScope();
        var owner = new SceneObject("owner").AddComponent<Owner>();
        bool ran = false;
        TaskUtil.Delay(owner, () => ran = true, 1f);

        // Half of the one-second delay passes, so the owner goes while the call is still pending;
        // the further second then runs past the moment it was due.
        scope.Host.RunSeconds(0.5);
        if (how == "destroy")
        {
            Component.Destroy(owner.SceneObject);
        }
        else
        {
            owner.SceneObject.SetActive(false);
        }
        scope.Host.RunSeconds(1);

        Assert.False(ran);
    }

    [Fact]
    public void ABoundDelayRunsAfterItsTimeAndItsHandleStopsIt()
    {
        using var scope = new EngineScope();
        var owner = new SceneObject("owner").AddComponent<Owner>();
        long ranAt = -1;
        bool stoppedRan = false;
        TaskUtil.Delay(owner, () => ranAt = scope.Engine.Clock.FrameCount, 0.5f);
        TaskUtil.Delay(owner, () => stoppedRan = true, 0.5f).Stop();

        scope.Host.RunSeconds(1);

        // The host runs 60 frames a second, so 0.5 s falls on frame 30.
        Assert.Equal(30, ranAt);
        Assert.False(stoppedRan);
    }

    [Fact]
    public void AFreeDelayRunsEvenWhenItsCallerIsGone()
    {
        using var scope = new EngineScope();
        var caller = new SceneObject("caller").AddComponent<Owner>();
        long ranAt = -1;
        // The caller is not passed in, so destroying it below has nothing to cancel; one second is
        // frame 60.
        TaskUtil.Delay(1f, () => ranAt = scope.Engine.Clock.FrameCount);
        // A delay with no action comes due in the same run and must pass without disturbing the
        // other.
        TaskUtil.Delay(0.5f, null);

        Component.Destroy(caller.SceneObject);
        scope.Host.RunSeconds(2);

        Assert.Equal(60, ranAt);
    }

    /// <summary>
    /// As an int, -1 has every bit set, yet layer 31 is expected to be outside it: -1 &amp; (1
    /// &lt;&lt; 31) is int.MinValue, which is not above zero, whereas bit 30 gives a positive
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0b1000, 3, true)]
    [InlineData(0b1000, 2, false)]
    [InlineData(-1, 30, true)]
    [InlineData(-1, 31, false)]
    public void LayerMasksAreReadAsSignedIntegers(int mask, int layer, bool inMask) =>
        Assert.Equal(inMask, Utility.IsLayerInMask(mask, layer));
}
