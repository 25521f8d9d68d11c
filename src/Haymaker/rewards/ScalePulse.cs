using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Rewards;

/// <summary>
/// Grows a transform to a peak scale and brings it back to rest, timed on the game clock. Starting it again while
/// it runs grows from the scale it has reached, so pulses that come close together read as one held swell rather
/// than a stutter. A value kept in its owner, so pulsing allocates nothing.
/// </summary>
internal struct ScalePulse(float peak, float upSeconds, Ease upEase, float downSeconds, Ease downEase)
{
    private Transform? _target;
    private Vector2 _from;
    private double _startedAt;

    public readonly Transform? Target => _target;

    public readonly bool IsRunning => _target is not null;

    public void Start(Transform target, double now)
    {
        if (_target is not null && _target != target)
        {
            Stop();
        }
        _target = target;
        _from = target.LocalScale;
        _startedAt = now;
    }

    /// <summary>Writes the scale for <paramref name="now"/>; the last write puts the target back at rest.</summary>
    public void Step(double now)
    {
        if (_target is not { } target)
        {
            return;
        }
        float elapsed = (float)(now - _startedAt);
        Vector2 peakScale = new(peak);
        if (elapsed < upSeconds)
        {
            float e = Eases.Evaluate(upEase, elapsed / upSeconds);
            target.LocalScale = _from + ((peakScale - _from) * e);
            return;
        }
        if (elapsed < upSeconds + downSeconds)
        {
            float e = Eases.Evaluate(downEase, (elapsed - upSeconds) / downSeconds);
            target.LocalScale = peakScale + ((Vector2.One - peakScale) * e);
            return;
        }
        Stop();
    }

    /// <summary>Puts the target back at rest at once.</summary>
    public void Stop()
    {
        if (_target is { } target)
        {
            target.LocalScale = Vector2.One;
        }
        _target = null;
    }
}
