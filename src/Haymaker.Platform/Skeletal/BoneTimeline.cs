using System.Numerics;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.Skeletal;

/// <summary>Keyframes of one property of one bone, in time order.</summary>
public sealed class BoneTimeline
{
    private readonly Keyframe[] _keys;

    public BoneTimeline(int boneIndex, TimelineProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        }
        BoneIndex = boneIndex;
        Property = property;
        _keys = keys;
    }

    public int BoneIndex { get; }

    public TimelineProperty Property { get; }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector2 Sample(float time)
    {
        Keyframe[] keys = _keys;
        if (time <= keys[0].Time)
        {
            return new Vector2(keys[0].X, keys[0].Y);
        }
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return new Vector2(keys[last].X, keys[last].Y);
        }
        // Timelines hold a handful of keys: a walk is quicker than a search.
        int i = 0;
        while (keys[i + 1].Time <= time)
        {
            i++;
        }
        Keyframe from = keys[i];
        Keyframe to = keys[i + 1];
        float t = Progress(from.Ease, (time - from.Time) / (to.Time - from.Time));
        return new Vector2(from.X + ((to.X - from.X) * t), from.Y + ((to.Y - from.Y) * t));
    }

    private static float Progress(KeyEase ease, float t) => ease switch
    {
        KeyEase.Smooth => Eases.Evaluate(Ease.InOutSine, t),
        KeyEase.In => Eases.Evaluate(Ease.InQuad, t),
        KeyEase.Out => Eases.Evaluate(Ease.OutQuad, t),
        KeyEase.Back => Eases.Evaluate(Ease.OutBack, t),
        KeyEase.Step => 0f,
        _ => t,
    };
}
