using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// What a flying bullet does to what it meets: a standing stickman is knocked out with a blast from where it hit, so
/// a walker who crosses the line of fire goes down; the bullet flies on to its target. Everything else it passes
/// through: it is no physics body, since every touch of a moving pooled body would cost the physics step garbage.
/// A figure has no body either, so the meeting is a small overlap test each frame.
/// </summary>
public sealed class BulletHit : Component
{
    [Authored]
    private float _radius = 0.14f;

    private readonly List<Collider2D> _touching = new(4);
    private Bullet? _bullet;
    private LayerMask _standing;

    protected override void Awake()
    {
        _bullet = GetComponent<Bullet>();
        _standing = Engine.Physics.Layers.GetMask("Stickman");
    }

    /// <summary>After the bullet's move and the physics steps, so the check sees where both sides are now.</summary>
    protected override void LateUpdate()
    {
        if (_bullet is not { isMoving: true })
        {
            return;
        }
        Engine.Physics.OverlapCircle(Transform.Position, _radius, _standing, _touching);
        for (int i = 0; i < _touching.Count; i++)
        {
            if (_touching[i].SceneObject.GetComponent<Stickman>() is { IsPunch: false } stickman)
            {
                stickman.BoomExplotion(Transform.Position);
            }
        }
        _touching.Clear();
    }
}
