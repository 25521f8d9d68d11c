using Haymaker.Core;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// Something an ending step does when it opens, besides showing and hiding objects: a figure changes its animation,
/// walks off, a door swings. It sits on the step's own object; <see cref="delay"/> staggers it within the step.
/// </summary>
public abstract class StepAction : Component
{
    /// <summary>Seconds after the step opens.</summary>
    public float delay;

    /// <summary>Runs the action now or after its delay. Whatever it acts on may be gone or knocked out by then.</summary>
    public void Begin()
    {
        if (delay <= 0f)
        {
            Run();
            return;
        }
        // A free delay: the step closes (and its object goes inactive) while its actions play on.
        TaskUtil.Delay(delay, () =>
        {
            if (IsAlive)
            {
                Run();
            }
        });
    }

    protected abstract void Run();

    /// <summary>A walker who takes part in the ending stops walking for it.</summary>
    protected static void StopWalk(SceneObject figure)
    {
        if (figure.GetComponentInParent<MoveStickMan>() is { } walk)
        {
            walk.Enabled = false;
        }
    }

    /// <summary>A stickman's figure that has been knocked out (switched off, its ragdoll in its place) takes no part.</summary>
    protected static bool IsStanding(SceneObject? figure)
    {
        if (figure is not { IsAlive: true, ActiveInHierarchy: true })
        {
            return false;
        }
        return figure.GetComponent<Stickman>() is not { Ragdoll: { } ragdoll } || !ragdoll._isPunch;
    }
}
