namespace Haymaker.Platform.Skeletal;

/// <summary>One play of an animation on a track, from the <see cref="AnimationState.SetAnimation"/> that started it.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimationClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public SkeletonAnimationClip Animation { get; }

    public bool Loop { get; }

    /// <summary>Seconds since this entry started; it keeps counting past the end. Set it to start part-way in.</summary>
    public double TrackTime { get; set; }

    /// <summary>Where in the animation the pose is: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            return Loop ? (float)(TrackTime % duration) : (float)Math.Min(TrackTime, duration);
        }
    }

    /// <summary>The animation has played to its end at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    internal bool CompleteReported { get; set; }
}
