/*
 * Pins down what value a tween has at a given moment: easing, delay, loops, pausing, time scale
 * and the exact end value. Tests step the engine either with Run, in frames of 1/60 s, or with
 * Engine.Frame and a length of their own, then compare the value with one worked out from the
 * elapsed time. Values in mid-flight are compared with a tolerance, while end values must match
 * exactly.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class TweenTimingTests : TweenTestBase
{
    // Chosen so that from + (to - from) * 1 is not exactly `to` in single precision.
    private static readonly Vector2 From = new(1f, 0.7f);
    private static readonly Vector2 To = new(0.35f, 0.1f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    public void EndsExactlyOnItsTargetAtItsEndTimeAndStaysThere(Ease ease)
    {
        var mover = new SceneObject("Mover");
        mover.Transform.Position = From;
        Tween tween = Tweens.Move(mover.Transform, To, 0.5f).SetEase(ease);

        // The tween lasts 30 frames, so after 29 it must be active and off its goal, and the next
        // frame must end it.
        Run(29);
        Assert.True(tween.IsActive);
        Assert.NotEqual(To, mover.Transform.Position);

        Run(1);
        Assert.True(tween.IsComplete);
        Assert.Equal(To, mover.Transform.Position);

        Run(60);
        Assert.Equal(To, mover.Transform.Position);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ValueFollowsTheClockTimeWhateverTheFrameLengths()
    {
        float value = -1f;
        Tweens.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.InQuad);

        // The three uneven frames add up to 0.75 s of a one-second tween, so the eased value at
        // 0.75 is expected however the time was cut up.
        Engine.Frame(0.3);
        Engine.Frame(0.05);
        Engine.Frame(0.4);

        Assert.Equal(10f * Eases.Evaluate(Ease.InQuad, 0.75f), value, 4);
    }

    [Fact]
    public void TweensWithoutAnEaseUseTheDefault()
    {
        float value = -1f;
        Tweens.Value(0f, 1f, 1f, v => value = v);

        Run(15);

        Assert.Equal(Eases.Evaluate(Eases.Default, 0.25f), value, 4);
    }

    [Fact]
    public void TheStartValueIsTakenWhenTheDelayEnds()
    {
        var mover = new SceneObject("Mover");
        int starts = 0;
        Tween tween = Tweens.MoveX(mover.Transform, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);

        // The object is moved halfway through the 30-frame delay. After 29 frames the tween has
        // neither started nor overwritten that position.
        Run(15);
        mover.Transform.Position = new Vector2(4f, 2f);
        Run(14);
        Assert.Equal(0, starts);
        Assert.Equal(new Vector2(4f, 2f), mover.Transform.Position);

        // Frame 60 is 0.5 s into the move. Halfway from 4 to 10 is 7, whereas a start value of 0
        // would have given 5. Y keeps the 2 set during the delay.
        Run(31);
        Assert.Equal(1, starts);
        Assert.Equal(7f, mover.Transform.Position.X, 3);
        Assert.Equal(2f, mover.Transform.Position.Y);

        Run(30);
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector2(10f, 2f), mover.Transform.Position);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 2.5f, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2.5f, 7.5f, 2.5f, 10f)]
    [InlineData(LoopType.Incremental, 2.5f, 12.5f, 22.5f, 30f)]
    public void ThreeLoopsPassThroughTheRightValues(LoopType type, float first, float second, float third, float end)
    {
        float value = -1f;
        int completions = 0;
        Tweens.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);

        // The checks fall at 0.25, 1.25 and 2.25 s, a quarter into each pass. Yoyo runs its second
        // pass backwards, giving 7.5, and Incremental starts each pass 10 higher, giving 12.5 and
        // 22.5.
        Engine.Frame(0.25);
        Assert.Equal(first, value, 4);
        Engine.Frame(1.0);
        Assert.Equal(second, value, 4);
        Engine.Frame(1.0);
        Assert.Equal(third, value, 4);
        Assert.Equal(0, completions);
        // This frame reaches 3.5 s, past the end at 3 s. The value must stop on the end of the
        // third pass, with a single completion for all three loops.
        Engine.Frame(1.25);
        Assert.Equal(end, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AYoyoPassBackIsTheForwardPassInReverse()
    {
        float value = 0f;
        Tween tween = Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);

        Engine.Frame(0.2);
        float forward = value;
        // Now 1.8 s have passed, so the way back has 0.2 s left and must show the value seen at
        // 0.2 s. Easing the return afresh would differ, since OutBack is not symmetric.
        Engine.Frame(1.6);
        Assert.Equal(forward, value, 5);

        Engine.Frame(0.2);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndStayWhereTheyWere()
    {
        var shaker = new SceneObject("Shaker");
        int completions = 0;
        Tween tween = Tweens.ScaleX(shaker.Transform, 1.5f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completions++);

        // 600 frames are 10 s, or twenty passes of 0.5 s. The seven frames after that leave the
        // scale partway through a pass, where a plain kill must hold it.
        Run(600);
        Assert.True(tween.IsPlaying);
        Assert.InRange(shaker.Transform.LocalScale.X, 1f, 1.5f);
        Run(7);
        float held = shaker.Transform.LocalScale.X;

        tween.Kill();
        Run(30);

        Assert.False(tween.IsActive);
        Assert.Equal(held, shaker.Transform.LocalScale.X);
        Assert.Equal(1f, shaker.Transform.LocalScale.Y);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void ZeroDurationTweensEndOnTheirFirstStep()
    {
        var mover = new SceneObject("Mover");
        int completions = 0;
        Tweens.Move(mover.Transform, To, 0f).OnComplete(() => completions++);
        // With no duration even an endless loop has to end, or its passes would never use up the
        // frame's time. Both tweens therefore complete in the one frame.
        Tweens.Value(0f, 1f, 0f, _ => { }).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        Run(1);

        Assert.Equal(To, mover.Transform.Position);
        Assert.Equal(2, completions);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        float scaled = 0f;
        float unscaled = 0f;
        Engine.Clock.TimeScale = 0.5f;
        Tweens.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();

        // Half a second of real frames is a quarter second on the halved clock, so only the scaled
        // tween lags.
        Run(30);

        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void APausedTweenResumesWhereItStopped()
    {
        float value = 0f;
        Tween tween = Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);

        Run(15);
        tween.Pause();
        // The pause lasts longer than the 0.75 s left to run, so a tween that kept counting would
        // have finished here.
        Run(60);
        Assert.Equal(0.25f, value, 4);
        Assert.True(tween.IsActive);

        tween.Play();
        Run(15);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void AColourTweenBlendsEveryChannelAndEndsOnTheColour()
    {
        FadingComponent tint = new SceneObject("Tint").AddComponent<FadingComponent>();
        tint.Color = new Color(0, 255, 100, 255);
        var goal = new Color(255, 0, 200, 0);
        Tweens.ColorTo(tint, goal, 1f).SetEase(Ease.Linear);

        Run(30);
        // Halfway, red, green and alpha are all at 127.5 and round up to 128, whether rising or
        // falling. Blue goes from 100 to 150.
        Assert.Equal(new Color(128, 128, 150, 128), tint.Color);

        Run(30);
        Assert.Equal(goal, tint.Color);
    }
}
