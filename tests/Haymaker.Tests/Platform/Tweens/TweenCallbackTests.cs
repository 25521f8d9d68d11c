/*
 * Checks when tween callbacks run and what they may do while the tweens are being stepped. Each
 * test starts tweens through the inherited Tweens, advances a number of frames with Run and then
 * compares values, counts or the log. Sixty frames make one second, so Run(6) covers a tween of
 * 0.1 seconds.
 */
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class TweenCallbackTests : TweenTestBase
{
    [Fact]
    public void StartRunsOnceThenAnUpdateEveryFrameThenCompleteOnceOnTheTarget()
    {
        var fader = new SceneObject("Fader").AddComponent<FadingComponent>();
        var calls = new List<string>();
        Tweens.Fade(fader, 0f, 0.5f)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add($"complete {fader.Alpha}"));

        // Runs well past the 30 frames that half a second takes, so a callback repeated after the
        // end would be counted.
        Run(90);

        Assert.Equal("start", calls[0]);
        // The completion reads an alpha of 0, so the final value is written before OnComplete
        // runs.
        Assert.Equal("complete 0", calls[^1]);
        Assert.Equal(30, calls.Count(c => c == "update"));
        // One start, 30 updates and one completion.
        Assert.Equal(32, calls.Count);
    }

    [Fact]
    public void ACompletionCanStartTheNextTweenOnTheSameTransform()
    {
        var fist = new SceneObject("Fist");
        var rest = new Vector2(0f, -4f);
        fist.Transform.Position = rest;
        bool back = false;
        Tweens.Move(fist.Transform, new Vector2(2f, 3f), 0.1f)
            .OnComplete(() => Tweens.Move(fist.Transform, rest, 0.1f).OnComplete(() => back = true));

        Run(6);
        Assert.Equal(new Vector2(2f, 3f), fist.Transform.Position);
        // The move back was started inside the completion of the first move, and ending the first
        // must not remove it.
        Assert.True(Tweens.IsTweening(fist.Transform));

        Run(6);
        Assert.True(back);
        Assert.Equal(rest, fist.Transform.Position);
        Assert.False(Tweens.IsTweening(fist.Transform));
    }

    [Fact]
    public void CallbacksMayKillOtherTweensAndEverythingDuringAStep()
    {
        float other = 0f;
        int otherCompletions = 0;
        int lateCompletions = 0;
        Tweens.DelayedCall(0.1f, () => Tweens.KillById("other"));
        Tweens.Value(0f, 1f, 1f, v => other = v).SetId("other").OnComplete(() => otherCompletions++);
        Tweens.DelayedCall(0.2f, () =>
        {
            // Kills the delayed call below that is due at the same time, but not the one started
            // on the next line.
            Tweens.KillAll();
            Tweens.DelayedCall(0.1f, () => lateCompletions++);
        });
        // Must be killed before it runs; the large step makes a wrong run plain, as the total
        // would no longer be 1.
        Tweens.DelayedCall(0.2f, () => lateCompletions += 100);

        Run(6);
        // Taken after the kill at 0.1 seconds, so any later change means that the killed tween is
        // still running.
        float held = other;
        Run(60);

        Assert.Equal(held, other);
        Assert.Equal(0, otherCompletions);
        Assert.Equal(1, lateCompletions);
    }

    [Fact]
    public void AKillThatCompletesKeepsTheTweenItsCompletionStarts()
    {
        var button = new SceneObject("Button");
        Tweens.Scale(button.Transform, 1.05f, 0.05f).OnComplete(() => Tweens.Scale(button.Transform, 1f, 0.05f));

        // Completing jumps to the end value of 1.05 and runs OnComplete, which starts a new tween
        // on the same transform while the kill is still under way. Just the original tween is
        // counted.
        Assert.Equal(1, Tweens.Kill(button.Transform, complete: true));

        Assert.Equal(new Vector2(1.05f), button.Transform.LocalScale);
        Assert.True(Tweens.IsTweening(button.Transform));
        Run(3);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndBreaksNoTween()
    {
        // With this off, exceptions thrown by callbacks go to the log instead of failing the test.
        Engine.RethrowFailures = false;
        var errors = new List<string>();
        using IDisposable sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        float failing = 0f;
        float healthy = 0f;
        bool failingCompleted = false;
        Tweens.Value(0f, 1f, 0.1f, v => failing = v).OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => failingCompleted = true);
        Tweens.Value(0f, 1f, 0.1f, v => healthy = v);
        Tweens.DelayedCall(0.05f, () => throw new InvalidOperationException("bang"));

        Run(6);

        Assert.Equal(1f, failing);
        Assert.Equal(1f, healthy);
        Assert.True(failingCompleted);
        // The update callback throws in each of the 6 frames, and the delayed call throws once.
        Assert.Equal(7, errors.Count);
        Assert.Contains(errors, e => e.Contains("bang"));
    }
}
