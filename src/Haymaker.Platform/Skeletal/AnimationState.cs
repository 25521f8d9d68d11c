using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// What a figure plays. There is one track: every call plays on track 0 and replaces what played. Time only moves in
/// <see cref="Update"/>, so callbacks run on the main thread, inside the frame.
/// </summary>
public sealed class AnimationState
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private SkeletonData _data;

    public AnimationState(SkeletonData data)
    {
        _data = data;
        Current = Idle();
    }

    /// <summary>A non-looping animation reached its end (once per play).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The play passed one of its animation's event times (once per loop).</summary>
    public event Action<TrackEntry, string>? Event;

    public SkeletonData Data => _data;

    /// <summary>What plays now; an entry of the empty animation before anything was set.</summary>
    public TrackEntry Current { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public TrackEntry? GetCurrent(int track) => track == 0 && Current.Animation != SkeletonAnimationClip.Empty ? Current : null;

    /// <summary>
    /// Plays <paramref name="name"/> from its start. An unknown name is warned about once and changes nothing:
    /// the current entry is returned and goes on playing.
    /// </summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        if (_data.FindAnimation(name) is not { } clip)
        {
            if (_warned.Add(name))
            {
                Log.Warning($"skeleton \"{_data.Name}\" has no animation \"{name}\"; \"{Current.Animation.Name}\" goes on playing");
            }
            return Current;
        }
        Current = new TrackEntry(0, clip, loop);
        return Current;
    }

    /// <summary>Stops playing; the figure holds its setup pose.</summary>
    public void ClearTracks() => Current = Idle();

    /// <summary>Moves time on by <paramref name="delta"/> seconds and reports the events and the end it passed.</summary>
    public void Update(float delta)
    {
        TrackEntry entry = Current;
        double from = entry.TrackTime;
        double to = from + (Math.Max(0f, delta) * TimeScale);
        entry.TrackTime = to;
        if (entry.Animation.Events.Count > 0 && to > from)
        {
            FireEvents(entry, from, to);
        }
        if (Current == entry && !entry.Loop && !entry.CompleteReported && entry.Animation != SkeletonAnimationClip.Empty
            && to >= entry.Animation.Duration)
        {
            entry.CompleteReported = true;
            Complete?.Invoke(entry);
        }
    }

    /// <summary>Poses <paramref name="skeleton"/> where the current play is.</summary>
    public void Apply(Skeleton skeleton)
    {
        Current.Animation.Apply(skeleton, Current.AnimationTime);
        skeleton.FaceTime = (float)Current.TrackTime;
    }

    internal void Reset(SkeletonData data)
    {
        if (data != _data)
        {
            _warned.Clear();
        }
        _data = data;
        Current = Idle();
    }

    private static TrackEntry Idle() => new(0, SkeletonAnimationClip.Empty, false);

    private void FireEvents(TrackEntry entry, double from, double to)
    {
        IReadOnlyList<SkeletonEvent> events = entry.Animation.Events;
        double duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= 0)
        {
            // Once, when the play passes the time; an event at the very end fires as the end is reached.
            for (int i = 0; i < events.Count; i++)
            {
                double at = events[i].Time;
                bool passed = at < duration
                    ? at >= from && at < to
                    : to >= duration && (from < duration || from == 0);
                if (passed)
                {
                    if (!Fire(entry, events[i].Name))
                    {
                        return;
                    }
                }
            }
            return;
        }
        // Every pass of the loop in [from, to): an event at time t happens at t, t + d, t + 2d...
        long firstLoop = (long)Math.Floor(from / duration);
        long lastLoop = (long)Math.Floor(to / duration);
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            double start = loop * duration;
            for (int i = 0; i < events.Count; i++)
            {
                double at = start + events[i].Time;
                if (at >= from && at < to && !Fire(entry, events[i].Name))
                {
                    return;
                }
            }
        }
    }

    /// <summary>False when the callback replaced the play, so the old one reports nothing more.</summary>
    private bool Fire(TrackEntry entry, string name)
    {
        Event?.Invoke(entry, name);
        return Current == entry;
    }
}
