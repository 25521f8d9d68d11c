using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// Ground a stickman must not step on (water): one that walks in loses the level. Only marking the level lost would
/// leave it undecided for good, since a lost level stops judging, so this plays the whole lose as the spikes do;
/// the stickman stays in sight, it walked in on its own feet.
/// </summary>
public sealed class OutsideZone : Component, IContactListener2D
{
    public void OnCollisionEnter2D(Collision2D collision) => Catch(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Catch(other);

    private static void Catch(Collider2D other)
    {
        if (ZoneLoss.Caught(other) is not null)
        {
            ZoneLoss.LoseLevel();
        }
    }
}
