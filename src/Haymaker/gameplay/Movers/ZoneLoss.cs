using Haymaker.Core;
using Haymaker.Platform.Physics;

namespace Haymaker.Gameplay;

/// <summary>What the lose zones share: who counts as caught, and the lose that follows.</summary>
internal static class ZoneLoss
{
    private const float LoseDelay = 1f;

    /// <summary>The standing, unpunched stickman on <paramref name="other"/>'s object, if there is one.</summary>
    public static Stickman? Caught(Collider2D other) =>
        other.SceneObject.GetComponent<Stickman>() is { IsPunch: false } stickman ? stickman : null;

    /// <summary>The lose pose at once and the lose a second later, unless the level is already decided.</summary>
    public static void LoseLevel()
    {
        GameController game = GameController.Instance;
        if (game.CurrentLevel is not { } level || level.IsWin || level.IsLose)
        {
            return;
        }
        level.IsLose = true;
        level.PoseLose();
        TaskUtil.Delay(level, game.DoLose, LoseDelay);
    }
}
