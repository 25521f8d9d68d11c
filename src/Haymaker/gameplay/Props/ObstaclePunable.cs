using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A heavy prop the fist sets going (boulders, pillars, wrecking balls) that knocks down every standing stickman it
/// runs into. Explosions leave it where it is.
/// </summary>
public sealed class ObstaclePunable : Component, IPunchable, IContactListener2D
{
    private Rigidbody2D? _rigidbody;

    private Rigidbody2D? Body => _rigidbody ??= GetComponent<Rigidbody2D>();

    public void Punch()
    {
        if (Body is { } body)
        {
            RagdollPart.FistPush(body);
        }
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }

    public void OnCollisionEnter2D(Collision2D collision) => Knock(collision.SceneObject);

    // A standing figure's collider is a trigger, so running into one arrives here rather than as a collision.
    public void OnTriggerEnter2D(Collider2D other) => Knock(other.SceneObject);

    private static void Knock(SceneObject other)
    {
        if (other.GetComponent<Stickman>() is { } stickman)
        {
            if (stickman.IsPunch)
            {
                return;
            }
            stickman.Punch();
        }
        if (other.GetComponent<StickmanRagdoll>() is { _isPunch: false } ragdoll)
        {
            ragdoll.Punch();
        }
    }
}
