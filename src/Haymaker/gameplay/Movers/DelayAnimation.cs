using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// Starts the object's looping animation up to two thirds of a second in, at random, so copies of one figure standing
/// side by side do not move in step. The pick comes from the level's seeded numbers: a replay looks the same.
/// </summary>
public sealed class DelayAnimation : Component
{
    private const float MaxDelay = 20f;
    private const float FramesPerSecond = 30f;
    private const int Steps = 1 << 24;

    [Authored]
    private SkeletonAnimation? _animSkeleton;

    /// <summary>A figure to offset when the object has none of its own (one drawn on a screen).</summary>
    [Authored]
    private SkeletonAnimation? _animGraphic;

    private float _delay;

    /// <summary>The offset picked, in frames of a 30-frame second.</summary>
    public float Delay => _delay;

    protected override void Start()
    {
        _animSkeleton ??= GetComponent<SkeletonAnimation>();
        _delay = GameRandom.Range(0, Steps) * (MaxDelay / Steps);
        SkeletonAnimation? figure = _animSkeleton ?? _animGraphic;
        if (figure?.AnimationState.GetCurrent(0) is { } entry)
        {
            entry.TrackTime = _delay / FramesPerSecond;
        }
    }
}
