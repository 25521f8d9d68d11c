using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;

namespace Haymaker.Tests.Platform.Skeletal;

/// <summary>Plays an animation on its object's figure as soon as it is enabled, before the figure itself has woken.</summary>
public sealed class PlaysOnEnable : Component
{
    public string Animation = string.Empty;

    protected internal override void OnEnable() =>
        GetComponent<SkeletonAnimation>()!.AnimationState.SetAnimation(0, Animation, loop: false);
}
