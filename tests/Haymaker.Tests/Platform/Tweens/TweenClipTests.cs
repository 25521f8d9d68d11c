/*
 * Checks TweenClip, the component that holds a tween's settings and plays it on enable or when
 * Tweens.Restart is called with its id. AddClip builds clips that share a duration of half a
 * second, which is 30 frames, and the OutBack ease. The tests restart clips in mid-flight, after
 * their end and after a change of settings, and compare the transform with its starting value. One
 * test restarts a plain tween by id, without a clip.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class TweenClipTests : TweenTestBase
{
    private static TweenClip AddClip(SceneObject target, string id, TweenClipKind kind, Vector2 to, bool playOnEnable = false)
    {
        // Fields are set before the object wakes, the way templates are built.
        TweenClip clip = target.AddComponent<TweenClip>();
        clip.Id = id;
        clip.Kind = kind;
        clip.To = to;
        clip.Duration = 0.5f;
        clip.Ease = Ease.OutBack;
        clip.PlayOnEnable = playOnEnable;
        return clip;
    }

    [Fact]
    public void RestartPlaysEveryEnabledClipWithTheIdFromItsStartValue()
    {
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var hidden = new SceneObject("Hidden");
        var other = new SceneObject("Other");
        AddClip(first, "Out", TweenClipKind.Scale, new Vector2(2f));
        AddClip(second, "Out", TweenClipKind.LocalMove, new Vector2(3f, 1f));
        AddClip(hidden, "Out", TweenClipKind.Scale, new Vector2(2f));
        AddClip(other, "In", TweenClipKind.Scale, new Vector2(0f));
        hidden.SetActive(false);

        // First and second are counted; the hidden object is inactive and the other clip has a
        // different id.
        Assert.Equal(2, Tweens.Restart("Out"));
        Run(15);
        Assert.NotEqual(Vector2.One, first.Transform.LocalScale);

        Tweens.Restart("Out");
        // Checked before a frame has run, so Restart itself must put the start values back.
        Assert.Equal(Vector2.One, first.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, second.Transform.LocalPosition);
        Run(30);

        Assert.Equal(new Vector2(2f), first.Transform.LocalScale);
        Assert.Equal(new Vector2(3f, 1f), second.Transform.LocalPosition);
        Assert.Equal(Vector2.One, hidden.Transform.LocalScale);
        Assert.Equal(Vector2.One, other.Transform.LocalScale);

        Tweens.Restart("Out");
        // The clip has finished at 2 by now, and restarting still returns to the first start value
        // instead of taking 2 as the new one.
        Assert.Equal(Vector2.One, first.Transform.LocalScale);
    }

    [Fact]
    public void AClipPlaysOnEnableAndStopsWhereItIsWhenDisabled()
    {
        var popup = new SceneObject("Popup");
        // Switched off before the clip is added, so PlayOnEnable and the other fields are set by
        // the time the object is first enabled.
        popup.SetActive(false);
        FadingComponent fader = popup.AddComponent<FadingComponent>();
        fader.Alpha = 0f;
        TweenClip clip = AddClip(popup, "Show", TweenClipKind.Fade, new Vector2(1f, 0f), playOnEnable: true);

        popup.SetActive(true);
        Run(10);
        popup.SetActive(false);
        float held = fader.Alpha;
        Run(30);

        // Proves that the fade was stopped partway; at either end the next check would pass even
        // without a stop.
        Assert.InRange(held, 0.01f, 0.99f);
        Assert.Equal(held, fader.Alpha);
        Assert.Null(clip.CurrentTween);

        popup.SetActive(true);
        // Enabling again begins from the original alpha of 0 rather than from the held value, and
        // applies it before the next frame.
        Assert.Equal(0f, fader.Alpha);
        Run(30);
        Assert.Equal(1f, fader.Alpha);
    }

    [Fact]
    public void APunchClipSwingsAndSettlesBackOnItsRestingPlace()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector2(0.5f, 7f);
        AddClip(camera, "Punch", TweenClipKind.PunchPosition, new Vector2(0.3f, 0.2f));

        Tweens.Restart("Punch");
        Run(5);
        Assert.NotEqual(new Vector2(0.5f, 7f), camera.Transform.LocalPosition);
        // Restarted in mid-swing, where taking the current position as the resting place would
        // leave the camera off its mark at the end.
        Tweens.Restart("Punch");
        Run(30);

        Assert.Equal(new Vector2(0.5f, 7f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void RestartByIdAlsoRewindsPlainTweens()
    {
        float value = 0f;
        Tween tween = Tweens.Value(0f, 1f, 1f, v => value = v).SetId("bar").SetEase(Ease.Linear);
        Run(30);

        Assert.Equal(1, Tweens.Restart("bar"));
        Assert.Equal(0f, value);
        Run(30);
        // After the rewind, 30 of 60 frames with a linear ease give 0.5; without it the tween
        // would have reached 1.
        Assert.Equal(0.5f, value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void AShakeReplayedAfterItEndedPlaysTheSameWayAgainWithoutANewTween()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector2(0.5f, 7f);
        TweenClip clip = AddClip(camera, "Shake", TweenClipKind.ShakePosition, new Vector2(0.3f, 0.2f));
        Tweens.Restart("Shake");
        Tween first = clip.CurrentTween!;
        Run(5);
        // Remembered five frames in, for comparison with the same moment of the replay.
        Vector2 early = camera.Transform.LocalPosition;
        Run(30);
        Assert.True(first.IsComplete);

        // Only the restart is measured. Reusing the finished tween is what keeps it free of
        // allocations.
        FrameAllocations restart = FrameAllocations.Measure(1, () => Tweens.Restart("Shake"));
        Run(5);

        restart.AssertNone();
        Assert.Same(first, clip.CurrentTween);
        // The replay reaches exactly the same position after five frames, so the shake must not
        // take a new random path each time.
        Assert.Equal(early, camera.Transform.LocalPosition);
        Run(30);
        Assert.Equal(new Vector2(0.5f, 7f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void AClipWhoseTargetValueChangedBuildsItsTweenAgain()
    {
        var box = new SceneObject("Box");
        TweenClip clip = AddClip(box, "Go", TweenClipKind.Move, new Vector2(1f, 0f));
        Tweens.Restart("Go");
        Tween first = clip.CurrentTween!;
        Run(40);

        // The existing tween was built for the old target, so reusing it would end at (1, 0)
        // again.
        clip.To = new Vector2(0f, 2f);
        Tweens.Restart("Go");
        Run(40);

        // This is the counterpart of the shake replay: unchanged settings keep the tween, while a
        // changed To replaces it.
        Assert.NotSame(first, clip.CurrentTween);
        Assert.Equal(new Vector2(0f, 2f), box.Transform.Position);
    }
}
