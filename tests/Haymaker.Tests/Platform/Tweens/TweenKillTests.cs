/*
 * Exercises how tweens are ended from outside: by target, by id, by destroying an object they
 * depend on, or by completing them early. Each test starts tweens on the engine set up by the base
 * class, steps a few frames with Run, ends them, then steps on to see that nothing still moves or
 * calls back. Callbacks bump local counters and flags, so the assertions can tell a tween that was
 * stopped from one that ran to its end.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class TweenKillTests : TweenTestBase
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void KillingByTargetOrIdCompletesOnlyWhenAsked(bool byId, bool complete)
    {
        var popup = new SceneObject("Popup").AddComponent<FadingComponent>();
        var other = new SceneObject("Other");
        int completions = 0;
        bool otherDone = false;
        Tweens.Fade(popup, 0f, 1f).SetId("popup").OnComplete(() => completions++);
        Tweens.Move(other.Transform, new Vector2(1f, 1f), 1f).SetId("other").OnComplete(() => otherDone = true);

        // Ten frames are a sixth of a second, so the one-second fade is under way but short of 0
        // when it is killed.
        Run(10);
        float midway = popup.Alpha;
        int killed = byId ? Tweens.KillById("popup", complete) : Tweens.Kill(popup, complete);
        Run(60);

        Assert.Equal(1, killed);
        // A completing kill jumps the alpha to its goal of 0. A plain kill leaves it at the value
        // read just before, even after 60 more frames.
        Assert.Equal(complete ? 0f : midway, popup.Alpha);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(Tweens.IsTweening(popup));
        Assert.True(otherDone);
    }

    [Fact]
    public void ASetTargetReplacesTheTargetKillsLookFor()
    {
        var owner = new SceneObject("Owner");
        var moved = new SceneObject("Moved");
        Tween tween = Tweens.LocalMove(moved.Transform, Vector2.One, 1f).SetTarget(owner);

        // The tween still moves this transform, but SetTarget put the owner in its place for
        // lookups, so nothing matches here.
        Assert.Equal(0, Tweens.Kill(moved.Transform));
        Assert.True(Tweens.IsTweening(owner));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensOnDestroyedObjectsStopSilently()
    {
        var mover = new SceneObject("Mover");
        var fader = new SceneObject("Fader").AddComponent<FadingComponent>();
        var host = new SceneObject("Host").AddComponent<FadingComponent>();
        int calls = 0;
        Tween move = Tweens.Move(mover.Transform, Vector2.One, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        Tween fade = Tweens.Fade(fader, 0f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        Tween bound = Tweens.Value(0f, 1f, 1f, _ => calls++).SetTarget(host);

        Run(10);
        Component.Destroy(mover);
        Component.Destroy(fader.SceneObject);
        Component.Destroy(host);
        Run(1);
        // The count is taken one frame after the destruction, so only callbacks made from then on
        // can fail the test.
        int before = calls;
        Run(90);
        // Completing a tween that has already stopped must neither run its callbacks nor mark it
        // complete.
        move.Complete();
        fade.Kill(complete: true);

        Assert.Equal(before, calls);
        Assert.False(move.IsActive || fade.IsActive || bound.IsActive);
        Assert.False(move.IsComplete || fade.IsComplete || bound.IsComplete);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ADelayedCallRunsOnceAtItsTime()
    {
        int calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        // 29 frames fall just short of 0.5 s, and the thirtieth reaches it.
        Run(29);
        Assert.Equal(0, calls);
        Run(1);
        Assert.Equal(1, calls);
        Run(120);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ADelayedCallOutlivesItsCallerButNotAKillById()
    {
        var caller = new SceneObject("Caller").AddComponent<FadingComponent>();
        bool ran = false;
        bool cancelled = true;
        // The call has no tie to the caller beyond the closure, so it still runs and reads the
        // alpha after the object is destroyed.
        Tweens.DelayedCall(1f, () => ran = caller.Alpha > 0f);
        Tweens.DelayedCall(1f, () => cancelled = false).SetId("cancel me");
        Component.Destroy(caller.SceneObject);

        Run(10);
        Tweens.KillById("cancel me");
        Run(60);

        Assert.True(ran);
        Assert.True(cancelled);
    }

    [Fact]
    public void CompletingAnEndlessLoopStopsAtTheEndOfTheCurrentPass()
    {
        float value = 0f;
        int completions = 0;
        Tween tween = Tweens.Value(0f, 1f, 1f, v => value = v).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        Engine.Frame(1.5);
        // At 1.5 s the yoyo is halfway through its second pass, heading back from 1, so the end of
        // that pass is 0.
        tween.Kill(complete: true);

        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }
}
