/*
 * Turns fist hits and blasts into pushes on the object's rigid body, with the force left to
 * RagdollPart and PropPush.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>A loose body the fist knocks about and explosions throw: crates, balls.</summary>
public sealed class Punchable : Component, IPunchable
{
    private Rigidbody2D? _rigidbody;

    /// <summary>
    /// Cached once found; without a body, each call searches again and pushes nothing.
    /// </summary>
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
        if (Body is { } body)
        {
            PropPush.Explosion(body, sourcePos);
        }
    }
}
