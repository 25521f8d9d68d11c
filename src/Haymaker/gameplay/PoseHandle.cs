using Haymaker.Core;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Plays a level's scripted win or lose sequence, one step after another.</summary>
public sealed class PoseHandle : Component
{
    public List<Step> winSteps = [];

    public List<Step> loseSteps = [];

    public float delayTimeWin;

    public float delayTimeLose;

    public int index;

    public void WinPose()
    {
        index = 0;
        TaskUtil.Delay(delayTimeWin, () => OpenStep(winSteps, NextStepWin));
    }

    public void LosePose()
    {
        index = 0;
        TaskUtil.Delay(delayTimeLose, () => OpenStep(loseSteps, NextStepLose));
    }

    public void NextStepWin()
    {
        index++;
        OpenStep(winSteps, NextStepWin);
    }

    public void NextStepLose()
    {
        index++;
        OpenStep(loseSteps, NextStepLose);
    }

    private void OpenStep(List<Step> steps, Action next)
    {
        // The delay is free, so the level may be gone by now.
        if (!IsAlive || index >= steps.Count)
        {
            return;
        }
        if (steps[index] is { IsAlive: true } step)
        {
            step.Open(next);
        }
    }
}
