using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>
/// Pulses the object's width: out to <see cref="scaleFactor"/> times and back, <see cref="duration"/> each way,
/// from half a second after start until the first frame a screen takes over. Nothing restarts it.
/// </summary>
public sealed class ShakeObject : Component
{
    private const float StartDelay = 0.5f;

    public float scaleFactor = 1.5f;

    /// <summary>Seconds each way.</summary>
    public float duration = 0.5f;

    public Vector2 originalScale;

    public Tween? shakeTween;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        // Tied to this component, so one destroyed before the delay ends starts nothing.
        Engine.Tweens.DelayedCall(StartDelay, StartShaking).SetTarget(this);
    }

    protected override void Update()
    {
        if (GameController.Instance.IsState(GameState.UI))
        {
            StopShaking();
        }
    }

    public void StartShaking()
    {
        if (shakeTween is { IsActive: true })
        {
            shakeTween.Kill();
        }
        shakeTween = Engine.Tweens.ScaleX(Transform, originalScale.X * scaleFactor, duration)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease.InOutSine);
    }

    /// <summary>Stops where the pulse is; the width is not put back.</summary>
    public void StopShaking()
    {
        if (shakeTween is { IsActive: true })
        {
            shakeTween.Kill();
        }
    }
}
