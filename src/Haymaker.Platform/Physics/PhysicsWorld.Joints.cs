/*
 * Turns HingeJoint2D components into the library's revolute joints. Registering or changing a
 * hinge only marks it; Flush later calls Rebuild, which drops the old joint and makes a new one
 * from the current poses if both bodies exist. A hinge whose bodies are not there yet is flagged
 * Waiting, and Flush tries it again after a body is added. Hinges without a connected body share
 * one static anchor body, made on first use.
 */
using Haymaker.Platform.Logging;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Haymaker.Platform.Scene.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>Hinge joints: made from their component's values when both bodies are in the world, remade on any change.</summary>
public sealed partial class PhysicsWorld
{
    private Body? _anchor;

    internal void Register(HingeJoint2D joint)
    {
        _joints.Add(joint);
        MarkDirty(joint);
    }

    internal void Unregister(HingeJoint2D joint)
    {
        RemoveJoint(joint);
        joint.Waiting = false;
        _joints.Remove(joint);
    }

    private void Rebuild(HingeJoint2D hinge)
    {
        // The old joint goes before any test, so a hinge that is disabled or fails a check below
        // ends up holding nothing.
        RemoveJoint(hinge);
        hinge.Waiting = false;
        if (!hinge.IsAlive || !hinge.IsActiveAndEnabled)
        {
            return;
        }
        Rigidbody2D? own = hinge.SceneObject.GetComponent<Rigidbody2D>();
        Rigidbody2D? connected = hinge.ConnectedBody;
        if (own is null)
        {
            Log.Warning($"physics: the hinge on '{hinge.SceneObject.Name}' has no Rigidbody2D on its object and holds nothing");
            return;
        }
        // Waiting stays false here, so a new body does not bring this hinge back; it has to be
        // marked again.
        if (connected is { IsAlive: false } || connected == own)
        {
            return;
        }
        // A Rigidbody2D has no Body until it wakes, so this is a delay and not an error, and
        // nothing is logged.
        if (own.Body is null || (connected is not null && connected.Body is null))
        {
            hinge.Waiting = true;
            return;
        }
        Transform ownTransform = own.Transform;
        Vector2 anchor = ownTransform.TransformPoint(hinge.Anchor);
        Vector2 connectedAnchor;
        if (hinge.AutoConfigureConnectedAnchor)
        {
            // Both anchors are the same world point, so the new joint starts without a gap to
            // close.
            connectedAnchor = anchor;
            hinge.ConfiguredAnchor(connected is null ? anchor : connected.Transform.InverseTransformPoint(anchor));
        }
        else
        {
            connectedAnchor = connected is null ? hinge.ConnectedAnchor : connected.Transform.TransformPoint(hinge.ConnectedAnchor);
        }
        // Body A is the connected one, so the joint's angle is this body's rotation relative to it.
        Vector2 basePosition = connected?.Transform.Position ?? Vector2.Zero;
        float baseRotation = connected?.Transform.Rotation ?? 0f;
        Body bodyA = connected?.Body!.Body ?? Anchor;
        // The last argument says the anchors are in each body's own frame, hence ToFrame.
        // ReferenceAngle makes the present pose angle zero: with this body at 30 degrees and the
        // connected one at 10 it is 20 degrees, and the limits count from there.
        var joint = new RevoluteJoint(
            bodyA,
            own.Body.Body,
            AetherMath.ToFrame(connectedAnchor, basePosition, baseRotation).ToAether(),
            AetherMath.ToFrame(anchor, ownTransform.Position, ownTransform.Rotation).ToAether(),
            false)
        {
            ReferenceAngle = (ownTransform.Rotation - baseRotation) * AetherMath.DegToRad,
            CollideConnected = hinge.EnableCollision,
        };
        if (hinge.UseLimits)
        {
            // The two angles may come in either order: 45 and -45 give a range from -45 to 45.
            float lower = MathF.Min(hinge.LowerAngle, hinge.UpperAngle) * AetherMath.DegToRad;
            float upper = MathF.Max(hinge.LowerAngle, hinge.UpperAngle) * AetherMath.DegToRad;
            joint.SetLimits(lower, upper);
            joint.LimitEnabled = true;
        }
        _world.Add(joint);
        hinge.Joint = joint;
    }

    /// <summary>Takes the joint out and wakes what it held: a body asleep on a rope must fall when the rope goes.</summary>
    private void RemoveJoint(HingeJoint2D hinge)
    {
        if (hinge.Joint is not { } joint)
        {
            return;
        }
        _world.Remove(joint);
        hinge.Joint = null;
        Wake(joint.BodyA);
        Wake(joint.BodyB);
    }

    private static void Wake(Body body)
    {
        // A body that has already left the world is skipped, as are static ones such as the shared
        // anchor.
        if (body.BodyType != BodyType.Static && body.World is not null)
        {
            body.Awake = true;
        }
    }

    /// <summary>The fixed point of the world that hinges without a connected body hang from.</summary>
    private Body Anchor => _anchor ??= _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
}
