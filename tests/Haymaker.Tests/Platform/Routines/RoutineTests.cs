/*
 * Checks when routines started on a component advance, wait, nest and stop. Each test opens its
 * own engine scope, starts a routine on an empty host component, and moves time on by running
 * frames through the scope's host. At 60 frames to the second, waits translate directly into frame
 * counts.
 */
using System.Collections;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// An empty component, needed because routines are started on a component and belong to its
    /// object.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// The action runs when the routine resumes after the wait, not when the routine is started.
    /// </summary>
    private static IEnumerator WaitThen(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    [Fact]
    public void AOneSecondWaitEndsOnTheSixtiethFrame()
    {
        using var scope = new EngineScope();
        var host = new SceneObject("h").AddComponent<Host>();
        long firedAt = -1;
        host.StartRoutine(WaitThen(1f, () => firedAt = scope.Engine.Clock.FrameCount));

        // Running 30 frames beyond the expected one lets a late finish show its actual frame
        // number; −1 would mean it never fired.
        scope.Host.RunFrames(90);

        Assert.Equal(60, firedAt);
    }

    [Fact]
    public void ARoutineMaySwitchOffItsOwnObjectAndEndsQuietly()
    {
        using var scope = new EngineScope();
        var owner = new SceneObject("owner");
        var host = owner.AddComponent<Host>();
        Routine routine = host.StartRoutine(WaitThen(0.5f, () => owner.SetActive(false)));

        // The wait ends around frame 30, so the object is switched off from within the routine's
        // own step, and the engine must cope with that.
        scope.Host.RunFrames(40);
        owner.SetActive(true);
        scope.Host.RunFrames(5);

        Assert.False(routine.IsRunning);
        Assert.True(owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RoutinesStopWithTheirObject(bool destroy)
    {
        using var scope = new EngineScope();
        var owner = new SceneObject("owner");
        var host = owner.AddComponent<Host>();
        bool fired = false;
        Routine routine = host.StartRoutine(WaitThen(1f, () => fired = true));

        // Half the wait has passed when the object goes. The 60 frames after that, and 60 more
        // once it is switched on again, would both be enough for a surviving routine to fire.
        scope.Host.RunFrames(30);
        if (destroy)
        {
            Component.Destroy(owner);
        }
        else
        {
            owner.SetActive(false);
        }
        scope.Host.RunFrames(60);
        owner.SetActive(true);
        scope.Host.RunFrames(60);

        Assert.False(fired);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void NestedRoutinesAndWaitsRunInOrder()
    {
        using var scope = new EngineScope();
        var host = new SceneObject("h").AddComponent<Host>();
        var steps = new List<string>();
        // Both routines yield this same object, one after the other, so its second use must count
        // a full half second again.
        var wait = new WaitForSeconds(0.5f);

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return wait;
            steps.Add("inner done");
        }

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            yield return wait;
            steps.Add("outer done");
        }

        host.StartRoutine(Outer());
        // Starting runs the routine at once up to its first real wait, going straight into the
        // nested one.
        Assert.Equal(["outer", "inner"], steps);
        scope.Host.RunFrames(30);
        Assert.Equal(["outer", "inner", "inner done"], steps);
        scope.Host.RunFrames(30);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], steps);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        using var scope = new EngineScope();
        var owner = new SceneObject("owner");
        var host = owner.AddComponent<Host>();
        owner.SetActive(false);

        // Even a wait of zero must not run: the action throws if reached. The caller still gets a
        // routine object back, one that is not running, and the refusal is logged.
        Routine routine = host.StartRoutine(WaitThen(0f, () => throw new InvalidOperationException("ran")));

        Assert.False(routine.IsRunning);
        Assert.Contains(scope.Logged, l => l.Message.Contains("inactive", StringComparison.Ordinal));
    }
}
