using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>Turns an object about its origin when its step opens: a cage door on its hinge.</summary>
public sealed class StepRotate : StepAction
{
    public Transform? target;

    /// <summary>Degrees added to the object's rotation, counter-clockwise.</summary>
    public float degrees;

    public float duration = 0.3f;

    public Ease ease = Ease.OutBack;

    protected override void Run()
    {
        if (target is null || !IsStanding(target.SceneObject))
        {
            return;
        }
        Engine.Tweens.Rotate(target, target.LocalRotation + degrees, duration).SetEase(ease);
    }
}
