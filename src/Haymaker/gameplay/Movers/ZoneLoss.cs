using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// What the lose zones share: a standing, unpunched stickman that touches the zone loses the level. Figures are
/// triggers, so the touch may come as a collision or as a trigger.
/// </summary>
public abstract class ZoneLoss : Component, IContactListener2D
{
    private const float LoseDelay = 1f;

    public void OnCollisionEnter2D(Collision2D collision) => Catch(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Catch(other);

    /// <summary>What the zone does to the stickman it caught, before the lose.</summary>
    protected virtual void OnCaught(Stickman stickman)
    {
    }

    private void Catch(Collider2D other)
    {
        if (other.SceneObject.GetComponent<Stickman>() is not { IsPunch: false } stickman)
        {
            return;
        }
        OnCaught(stickman);
        LoseLevel();
    }

    /// <summary>The lose pose at once and the lose a second later, unless the level is already decided.</summary>
    private static void LoseLevel()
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
