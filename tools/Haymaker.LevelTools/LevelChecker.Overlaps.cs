using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;

namespace Haymaker.App.Tools;

public sealed partial class LevelChecker
{
    /// <summary>Resting bodies sink a few millimetres into what holds them; deeper than this is a placement fault.</summary>
    public const float OverlapTolerance = 0.02f;

    /// <summary>
    /// Solid pieces of different bodies that sink into each other where physics would push them apart: one of them
    /// dynamic, their layers colliding, not pinned together by a joint and not two parts of one ragdoll.
    /// </summary>
    private void CheckOverlaps(string when)
    {
        if (_root is null)
        {
            return;
        }
        Engine.Physics.Flush();
        var colliders = new List<Collider2D>();
        _root.GetComponentsInChildren(colliders);
        colliders.RemoveAll(c => !c.IsActiveAndEnabled || c.IsTrigger || c.BodyKind is null || !ShapeDepth.HasPieces(c));
        var joints = new List<HingeJoint2D>();
        _root.GetComponentsInChildren(joints);
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
            {
                Collider2D a = colliders[i];
                Collider2D b = colliders[j];
                if (a.SharesBodyWith(b) || !Engine.Physics.Layers.Collides(a.Layer, b.Layer) || !Pushed(a, b)
                    || Pinned(a, b, joints) || OneRagdoll(a, b))
                {
                    continue;
                }
                float depth = ShapeDepth.Of(a, b);
                if (a.BodyKind != RigidbodyType2D.Dynamic)
                {
                    // Name the piece that would be thrown out first.
                    (a, b) = (b, a);
                }
                if (depth > OverlapTolerance)
                {
                    Add(Describe(a.SceneObject), string.Create(CultureInfo.InvariantCulture, $"sinks {depth:0.00} m into {Describe(b.SceneObject)} {when}"), (a, b), "overlap");
                }
            }
        }
    }

    private static Platform.Engine Engine => Platform.Engine.Current ?? throw new InvalidOperationException("No engine is running.");

    private static bool Pushed(Collider2D a, Collider2D b) =>
        a.BodyKind == RigidbodyType2D.Dynamic || b.BodyKind == RigidbodyType2D.Dynamic;

    private static bool Pinned(Collider2D a, Collider2D b, List<HingeJoint2D> joints)
    {
        Rigidbody2D? ra = a.AttachedRigidbody;
        Rigidbody2D? rb = b.AttachedRigidbody;
        foreach (HingeJoint2D joint in joints)
        {
            Rigidbody2D? own = joint.SceneObject.GetComponent<Rigidbody2D>();
            if (own is not null && joint.ConnectedBody is { } other && ((own == ra && other == rb) || (own == rb && other == ra)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool OneRagdoll(Collider2D a, Collider2D b) =>
        a.SceneObject.GetComponentInParent<StickmanRagdoll>() is { } ragdoll && ragdoll == b.SceneObject.GetComponentInParent<StickmanRagdoll>();
}
