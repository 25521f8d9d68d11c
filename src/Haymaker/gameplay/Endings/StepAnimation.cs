using Haymaker.Core;
using Haymaker.Platform.Skeletal;

namespace Haymaker.Gameplay;

/// <summary>
/// Plays an animation on a figure when its step opens (a walker stops for it); a single play may go on into a
/// looping one.
/// </summary>
public sealed class StepAnimation : StepAction
{
    public SkeletonAnimation? figure;

    public string animation = string.Empty;

    public bool loop = true;

    /// <summary>Looped once a single play of <see cref="animation"/> has ended; empty to hold its last pose.</summary>
    public string then = string.Empty;

    protected override void Run()
    {
        if (figure is null || !IsStanding(figure.SceneObject) || animation.Length == 0)
        {
            return;
        }
        StopWalk(figure.SceneObject);
        AnimationState state = figure.AnimationState;
        TrackEntry entry = state.SetAnimation(0, animation, loop);
        if (loop || then.Length == 0 || entry.Animation.Name != animation)
        {
            return;
        }
        SkeletonAnimation target = figure;
        string next = then;
        TaskUtil.Delay(entry.Animation.Duration, () =>
        {
            // Only if nothing else took the figure over meanwhile.
            if (target.IsAlive && state.Current == entry && IsStanding(target.SceneObject))
            {
                state.SetAnimation(0, next, true);
            }
        });
    }
}
