/*
 * Checks how an AnimationState plays named animations on a track: time, looping, replacement,
 * events and completion. It uses the small skeleton of ArmFixture, where "swing" lasts one second
 * and "once" half a second, so expected times can be worked out by hand. Tests set an animation
 * and advance the state, mostly through Step at 60 frames a second, then look at the TrackEntry or
 * at what the Complete and Event handlers collected.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class AnimationStateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance per test case, so each one starts with a state that has played
    /// nothing.
    /// </summary>
    private readonly AnimationState _state = new(ArmFixture.Data());

    [Theory]
    [InlineData(true, 0.25, 0.25f)]
    [InlineData(true, 1.25, 0.25f)]
    [InlineData(true, 3.0, 0f)]
    [InlineData(true, 7.5, 0.5f)]
    [InlineData(false, 0.25, 0.25f)]
    // Without looping the pose holds at the end.
    [InlineData(false, 1.25, 1f)]
    [InlineData(false, 7.5, 1f)]
    public void LoopingWrapsTheTimeAndPlayingOnceHoldsTheEnd(bool loop, double seconds, float expected)
    {
        TrackEntry entry = _state.SetAnimation(0, "swing", loop);

        _state.Update((float)seconds);

        // TrackTime is the running total and is not wrapped. AnimationTime is the place in the
        // animation: 7.5 s of a one-second loop is 0.5, and exactly 3 s is 0, not 1.
        Assert.Equal(seconds, entry.TrackTime, 5);
        Assert.Equal(expected, entry.AnimationTime, 4);
    }

    [Theory]
    [InlineData("swing", 1f)]
    [InlineData("once", 0.5f)]
    // Without a duration of its own, an animation lasts until its last key.
    [InlineData("implied", 0.75f)]
    [InlineData("long", 2f)]
    public void DurationsComeFromTheData(string name, float duration)
    {
        // "long" has its last key at 1 s but states a duration of 2, and the stated one wins.
        Assert.Equal(duration, _state.SetAnimation(0, name, loop: false).Animation.Duration);
        Assert.Equal(duration, _state.Data.FindAnimation(name)!.Duration);
    }

    [Fact]
    public void SetAnimationReplacesWhatPlaysAndStartsFromTheBeginning()
    {
        TrackEntry swing = _state.SetAnimation(0, "swing", loop: true);
        Step(20);

        TrackEntry once = _state.SetAnimation(0, "once", loop: false);
        Step(3);

        Assert.Same(once, _state.Current);
        Assert.Equal("once", _state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(3 * Frame, once.TrackTime, 5);
        // The replaced entry stops at 20 frames; the three later ones count only for the new
        // entry.
        Assert.Equal(20 * Frame, swing.TrackTime, 5);
    }

    [Fact]
    public void CompleteFiresOnceWhenAnAnimationThatDoesNotLoopEnds()
    {
        var completed = new List<(string Name, double At)>();
        _state.Complete += e => completed.Add((e.Animation.Name, e.TrackTime));
        TrackEntry entry = _state.SetAnimation(0, "once", loop: false);

        // 29 frames are 0.483 s, the last frame that is clearly short of the end at 0.5.
        Step(29);
        Assert.Empty(completed);
        Assert.False(entry.IsComplete);

        Step(90);

        (string name, double at) = Assert.Single(completed);
        Assert.Equal("once", name);
        // Frame 30 lands on 0.5 only up to rounding, so completion may be reported then or one
        // frame later.
        Assert.InRange(at, 0.5 - 1e-6, 0.5 + Frame);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void ALoopingAnimationNeverCompletes()
    {
        int completed = 0;
        _state.Complete += _ => completed++;
        _state.SetAnimation(0, "swing", loop: true);

        // Five full loops, so the end of the animation is passed several times.
        Step(300);

        Assert.Equal(0, completed);
    }

    [Fact]
    public void EventsFireAtTheirTimeOncePerLoop()
    {
        var fired = new List<double>();
        _state.Event += (e, name) =>
        {
            Assert.Equal("mid", name);
            // TrackTime runs on over the loops, so the three events should be seen near 0.5, 1.5
            // and 2.5.
            fired.Add(e.TrackTime);
        };
        _state.SetAnimation(0, "swing", loop: true);

        Step(180);

        Assert.Equal(3, fired.Count);
        for (int loop = 0; loop < 3; loop++)
        {
            // Reported in the frame that passes the time.
            Assert.InRange(fired[loop], loop + 0.5, loop + 0.5 + Frame + 1e-6);
        }
    }

    [Fact]
    public void EventsOfAnAnimationPlayedOnceFireOnceEachIncludingTheOneAtTheEnd()
    {
        var fired = new List<string>();
        _state.Event += (_, name) => fired.Add(name);
        _state.SetAnimation(0, "once", loop: false);

        // Two seconds, four times the animation's length. The event at time 0 must not be missed,
        // and neither may repeat while the end is held.
        Step(120);

        Assert.Equal(["start", "end"], fired);
    }

    [Fact]
    public void AnimationPlayedFromAnEventStopsTheOldOneReporting()
    {
        var fired = new List<string>();
        _state.Event += (_, name) =>
        {
            fired.Add(name);
            if (name == "start")
            {
                // Replaces the animation from inside its own event, while the state is still in
                // the middle of an update.
                _state.SetAnimation(0, "swing", loop: true);
            }
        };
        int completed = 0;
        _state.Complete += _ => completed++;
        _state.SetAnimation(0, "once", loop: false);

        // 40 frames are 0.667 s, past both the "end" of the old animation and the "mid" of the new
        // one. Seeing only "mid", and no completion, shows that the old one has gone silent.
        Step(40);

        Assert.Equal(["start", "mid"], fired);
        Assert.Equal(0, completed);
        Assert.Equal("swing", _state.Current.Animation.Name);
    }

    [Fact]
    public void AnUnknownNameKeepsWhatPlaysAndIsWarnedAboutOnce()
    {
        using var log = new LogCapture();
        TrackEntry swing = _state.SetAnimation(0, "swing", loop: true);
        Step(10);

        // An unknown name gives back the entry that is playing, so callers get a usable result and
        // not null.
        TrackEntry first = _state.SetAnimation(0, "wave", loop: false);
        TrackEntry second = _state.SetAnimation(0, "wave", loop: false);
        Step(10);

        Assert.Same(swing, first);
        Assert.Same(swing, second);
        Assert.Same(swing, _state.Current);
        // The time runs straight through both failed calls, so neither restarted the animation.
        Assert.Equal(20 * Frame, swing.TrackTime, 5);
        // Two failed calls make one warning, which names both the animation and the skeleton it
        // was looked for in.
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"wave\"", warning);
        Assert.Contains(ArmFixture.Path, warning);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Advances in single frames and not in one long update, so that events and completion are
    /// reported in the frame they fall in.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _state.Update(Frame);
        }
    }
}
