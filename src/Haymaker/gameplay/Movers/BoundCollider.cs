using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A deadly zone (spikes): a standing stickman that touches it is switched off and the level is lost.
/// Figures are triggers, so the touch may come as a collision or as a trigger.
/// </summary>
public sealed class BoundCollider : Component, IContactListener2D
{
    public void OnCollisionEnter2D(Collision2D collision) => Catch(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Catch(other);

    private static void Catch(Collider2D other)
    {
        if (ZoneLoss.Caught(other) is not { } stickman)
        {
            return;
        }
        stickman.SceneObject.SetActive(false);
        ZoneLoss.LoseLevel();
    }
}
