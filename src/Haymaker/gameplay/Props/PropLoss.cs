using Haymaker.Core;

namespace Haymaker.Gameplay;

/// <summary>How a prop that must not be touched loses the level: at once in the poses, a second later for real.</summary>
public static class PropLoss
{
    public const float DelaySeconds = 1f;

    /// <summary>Sets the level lost, poses its stickmen and has the game lose after <see cref="DelaySeconds"/>.</summary>
    public static void Lose(Level level)
    {
        level.IsLose = true;
        level.PoseLose();
        TaskUtil.Delay(level, GameController.Instance.DoLose, DelaySeconds);
    }
}
