using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;

namespace Haymaker.Gameplay;

/// <summary>Switches the object's figure to a named animation when asked (a button or an event may call it).</summary>
public sealed class SetAnimationName : Component
{
    public SkeletonAnimation? skeleton;

    public string animationName = string.Empty;

    public void SetAnimationname()
    {
        skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton is null)
        {
            return;
        }
        skeleton.AnimationName = animationName;
        if (animationName.Length == 0)
        {
            skeleton.AnimationState.ClearTracks();
            return;
        }
        skeleton.AnimationState.SetAnimation(0, animationName, loop: true);
    }
}
