using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A cannon loaded with a stickman: the fist's touch shoots him out, ragdoll first, at the target. Once: then its
/// collider goes off, since a body's overlap with a trigger costs the physics step garbage every step.
/// </summary>
public sealed class Canon : Component, IContactListener2D
{
    [Authored]
    private Stickman? _stickman;

    [Authored]
    private StickmanRagdoll? _stickmanRagdoll;

    /// <summary>Kept for templates; the shot's strength is the ragdoll's own.</summary>
    public float bulletSpeed;

    public Transform? targetPosition;

    [Authored]
    private bool _isFire;

    public bool IsFire => _isFire;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (FistTouch.IsFist(collision.Collider))
        {
            Fire();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (FistTouch.IsFist(other))
        {
            Fire();
        }
    }

    private void Fire()
    {
        if (_isFire)
        {
            return;
        }
        _stickman?.SceneObject.SetActive(false);
        if (_stickmanRagdoll is not null)
        {
            _stickmanRagdoll.SceneObject.SetActive(true);
            _stickmanRagdoll.ShootAtTarget(targetPosition?.Position ?? Transform.Position);
        }
        _isFire = true;
        if (GetComponent<Collider2D>() is { } shape)
        {
            shape.Enabled = false;
        }
    }
}
