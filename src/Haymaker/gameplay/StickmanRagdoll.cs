/*
 * Keeps the hit state of a knocked-out figure and turns each kind of hit into forces on its parts.
 * A punch or a shot drives the first part alone, while a blast reaches each listed part. All three
 * set _isPunch, which Stickman.IsPunch reads and which makes later punches do nothing.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>The physics stand-in of a stickman: its first part takes the punch and drags the rest along.</summary>
public sealed class StickmanRagdoll : Component
{
    [Authored]
    private List<RagdollPart> _parts = [];

    [Authored]
    private SkeletonAnimation? _head;

    public List<string> loseAnims = [];

    /// <summary>Hit once; never cleared within a level.</summary>
    public bool _isPunch;

    public IReadOnlyList<RagdollPart> Parts => _parts;

    protected override void OnEnable()
    {
        if (_head is null || loseAnims.Count == 0)
        {
            return;
        }
        int index = GameRandom.Range(0, loseAnims.Count);
        // Initialised before the animation is set, because a forced rebuild would discard a track
        // set earlier.
        _head.Initialize(true);
        _head.AnimationState.SetAnimation(0, loseAnims[index], true);
    }

    public bool IsPunch() => _isPunch;

    public void Punch()
    {
        // RagdollPart.Punch also calls this, so a fist touching several parts launches the ragdoll
        // just once.
        if (_isPunch)
        {
            return;
        }
        _isPunch = true;
        if (_parts.Count > 0 && _parts[0]?.Body is { } body)
        {
            // Earlier speed is dropped so that it neither adds to the push nor weakens it.
            body.Velocity = Vector2.Zero;
            body.AddForce(Push(Constant.RagdollForce));
        }
        Stickman.SpawnPunchEffect(Transform.Position);
    }

    public void BoomExplosion(Vector2 sourcePos)
    {
        _isPunch = true;
        foreach (RagdollPart part in _parts)
        {
            part?.BoomExplotion(sourcePos);
        }
    }

    public void ShootAtTarget(Vector2 targetPos)
    {
        _isPunch = true;
        if (_parts.Count > 0)
        {
            _parts[0]?.ShootAtTarget(targetPos);
        }
    }

    /// <summary>The fist's direction, normalised, times <paramref name="force"/>.</summary>
    internal static Vector2 Push(float force)
    {
        // Without a level or hand the push goes straight up. Direction (3, 4) with force 100 gives
        // (60, 80); a zero direction gives no push, as normalising it would yield NaN.
        Vector2 direction = GameController.Instance.CurrentLevel?.HandObj?.Direction ?? Vector2.UnitY;
        return direction.LengthSquared() > 0f ? Vector2.Normalize(direction) * force : Vector2.Zero;
    }
}
