using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>One body of a ragdoll; a punch on it knocks the whole ragdoll and pushes this part too.</summary>
public sealed class RagdollPart : Component, IPunchable
{
    private const float MinDistance = 0.00001f;

    private Rigidbody2D? _rigidbody;

    public Rigidbody2D? Body => _rigidbody ??= GetComponent<Rigidbody2D>();

    protected override void OnEnable() => _rigidbody = GetComponent<Rigidbody2D>();

    public void Punch()
    {
        SceneObject.GetComponentInParent<StickmanRagdoll>()?.Punch();
        if (Body is { } body)
        {
            FistPush(body);
        }
    }

    /// <summary>
    /// The standard push of the fist: the body becomes dynamic with gravity, loses its speed, takes the fist's
    /// direction times 1000 as a force and a spin of 10 against the direction it is pushed.
    /// </summary>
    public static void FistPush(Rigidbody2D body)
    {
        if (body.GravityScale == 0f)
        {
            body.GravityScale = 1f;
        }
        if (body.BodyType != RigidbodyType2D.Dynamic)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }
        body.Velocity = Vector2.Zero;
        Vector2 push = StickmanRagdoll.Push(Constant.ObstacleForce);
        body.AddForce(push);
        float angle = MathF.Atan2(push.Y, push.X) * (180f / MathF.PI);
        body.AddTorque(angle < 90f ? -Constant.RagdollTorque : Constant.RagdollTorque);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
        if (Body is { } body)
        {
            PropPush.Explosion(body, sourcePos);
        }
    }

    public void ShootAtTarget(Vector2 targetPos)
    {
        if (Body is not { } body)
        {
            return;
        }
        Vector2 d = targetPos - body.Position;
        if (d.Length() >= MinDistance)
        {
            body.AddForce(Vector2.Normalize(d) * Constant.BulletSpeed, ForceMode2D.Impulse);
        }
    }
}
