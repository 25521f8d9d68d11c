using System.Numerics;

namespace Haymaker.Platform.Skeletal;

/// <summary>A named animation: bone timelines, the face it pulls, the slots it shows or hides, and its events.</summary>
public sealed class SkeletonAnimationClip
{
    private readonly BoneTimeline[] _timelines;
    private readonly SkeletonEvent[] _events;
    private readonly int[] _shown;
    private readonly int[] _hidden;

    public SkeletonAnimationClip(
        string name,
        float duration,
        FaceExpression face,
        BoneTimeline[] timelines,
        SkeletonEvent[] events,
        int[]? shownSlots = null,
        int[]? hiddenSlots = null)
    {
        Name = name;
        Duration = duration;
        Face = face;
        _timelines = timelines;
        // Kept in time order so a frame fires them in the order they happen.
        _events = [.. events.OrderBy(e => e.Time)];
        _shown = shownSlots ?? [];
        _hidden = hiddenSlots ?? [];
    }

    /// <summary>Nothing to play: what a track holds before its first animation.</summary>
    public static SkeletonAnimationClip Empty { get; } = new(string.Empty, 0f, FaceExpression.None, [], []);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public FaceExpression Face { get; }

    public IReadOnlyList<SkeletonEvent> Events => _events;

    public IReadOnlyList<BoneTimeline> Timelines => _timelines;

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into this animation, from its setup pose.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        skeleton.SetToSetupPose();
        Bone[] bones = skeleton.BoneArray;
        for (int i = 0; i < _timelines.Length; i++)
        {
            BoneTimeline timeline = _timelines[i];
            Bone bone = bones[timeline.BoneIndex];
            Vector2 value = timeline.Sample(time);
            switch (timeline.Property)
            {
                case TimelineProperty.Rotate:
                    bone.Rotation += value.X;
                    break;
                case TimelineProperty.Translate:
                    bone.X += value.X;
                    bone.Y += value.Y;
                    break;
                default:
                    bone.ScaleX *= value.X;
                    bone.ScaleY *= value.Y;
                    break;
            }
        }
        for (int i = 0; i < _shown.Length; i++)
        {
            skeleton.SetSlotVisible(_shown[i], true);
        }
        for (int i = 0; i < _hidden.Length; i++)
        {
            skeleton.SetSlotVisible(_hidden[i], false);
        }
        skeleton.Face = Face;
    }
}
