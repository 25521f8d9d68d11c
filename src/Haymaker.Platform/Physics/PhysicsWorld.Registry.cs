/*
 * Keeps the library's bodies, fixtures and joints in line with the components. Flush drains three
 * dirty lists in order: colliders first, since rebuilding one can add or mark a body, then bodies,
 * then joints, which need both their bodies. A collider's fixtures go on the body of a Rigidbody2D
 * on or above its object, or else on a body of its own. Destroying a body marks its colliders and
 * hinges, so the next Flush finds them a new place.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Transform = Haymaker.Platform.Scene.Transform;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Bodies, colliders and joints as components come and go. Changes are marked and applied together by
/// <see cref="Flush"/>: before the steps, before every query and before a rigid body is read or pushed, so the
/// order in which components wake and set their values does not matter.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Sorted by Depth; Add keeps the order and WriteToTransforms relies on it.
    /// </summary>
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<HingeJoint2D> _joints = [];
    private readonly List<PhysicsBody> _dirtyBodies = [];
    private readonly List<Collider2D> _dirtyColliders = [];
    private readonly List<HingeJoint2D> _dirtyJoints = [];
    private readonly List<Collider2D> _scratchColliders = [];
    private readonly List<Shape> _shapes = [];
    /// <summary>
    /// Raised before use, so the first collider gets 1 and an Id of 0 means not registered. Overlap
    /// results are sorted by it.
    /// </summary>
    private int _nextColliderId;
    /// <summary>
    /// Set by Add, so that Flush looks through the hinges for waiting ones only when a body has
    /// arrived.
    /// </summary>
    private bool _bodiesAdded;

    /// <summary>Applies every pending change of bodies, colliders and joints.</summary>
    public void Flush()
    {
        // The world is locked during its step and must not be changed then. The marks stay in the
        // lists for the next Flush after it.
        if (_world.IsLocked)
        {
            return;
        }
        // Goes round again when a later stage has marked something for an earlier one.
        while (_dirtyColliders.Count > 0 || _dirtyBodies.Count > 0 || _dirtyJoints.Count > 0)
        {
            for (int i = 0; i < _dirtyColliders.Count; i++)
            {
                // Cleared before Rebuild, so a mark made meanwhile is added to the list and not
                // lost. The loop reads Count afresh each time and reaches it in the same pass.
                _dirtyColliders[i].Dirty = false;
                Rebuild(_dirtyColliders[i]);
            }
            _dirtyColliders.Clear();
            for (int i = 0; i < _dirtyBodies.Count; i++)
            {
                PhysicsBody body = _dirtyBodies[i];
                body.Dirty = false;
                // A body can be destroyed while it waits in this list, for instance when a
                // collider moves from its own body to a rigid body's.
                if (!body.Removed)
                {
                    body.ApplySettings();
                    body.Refresh();
                }
            }
            _dirtyBodies.Clear();
            if (_bodiesAdded)
            {
                _bodiesAdded = false;
                for (int i = 0; i < _joints.Count; i++)
                {
                    if (_joints[i].Waiting)
                    {
                        MarkDirty(_joints[i]);
                    }
                }
            }
            for (int i = 0; i < _dirtyJoints.Count; i++)
            {
                _dirtyJoints[i].Dirty = false;
                Rebuild(_dirtyJoints[i]);
            }
            _dirtyJoints.Clear();
        }
    }

    internal void MarkDirty(PhysicsBody? body)
    {
        // Null is allowed because a disabled collider may have no body of its own to mark.
        if (body is { Dirty: false, Removed: false })
        {
            body.Dirty = true;
            _dirtyBodies.Add(body);
        }
    }

    internal void MarkDirty(Collider2D collider)
    {
        // CreateBody also finds inactive colliders, which may not be registered yet; Register
        // marks them once they have an Id.
        if (!collider.Dirty && collider.Id > 0)
        {
            collider.Dirty = true;
            _dirtyColliders.Add(collider);
        }
    }

    internal void MarkDirty(HingeJoint2D joint)
    {
        if (!joint.Dirty)
        {
            joint.Dirty = true;
            _dirtyJoints.Add(joint);
        }
    }

    internal PhysicsBody CreateBody(Rigidbody2D rigidbody)
    {
        PhysicsBody body = Add(new PhysicsBody(_world, rigidbody, null, DepthOf(rigidbody.Transform)));
        // Colliders below that belonged to an ancestor's body (or to none) now join this one.
        _scratchColliders.Clear();
        // The colliders are only marked, not rebuilt: the Rigidbody2D gets its Body after this
        // method returns, and a rebuild now would not find it.
        rigidbody.SceneObject.GetComponentsInChildren(_scratchColliders, includeInactive: true);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            MarkDirty(_scratchColliders[i]);
        }
        _scratchColliders.Clear();
        return body;
    }

    internal void DestroyBody(PhysicsBody body)
    {
        if (body.Removed)
        {
            return;
        }
        // Set first, so that MarkDirty turns this body away from here on.
        body.Removed = true;
        for (int i = 0; i < _joints.Count; i++)
        {
            HingeJoint2D joint = _joints[i];
            if (joint.Joint is { } j && (j.BodyA == body.Body || j.BodyB == body.Body))
            {
                // The joint leaves before its body does. The later Rebuild decides what becomes of
                // the hinge, which waits if the Rigidbody2D has no body by then.
                RemoveJoint(joint);
                MarkDirty(joint);
            }
        }
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            Collider2D collider = body.Colliders[i];
            // Clearing the list is enough, since removing the body below takes its fixtures out of
            // the world.
            collider.Fixtures.Clear();
            collider.Body = null;
            MarkDirty(collider);
        }
        body.Colliders.Clear();
        _world.Remove(body.Body);
        _bodies.Remove(body);
    }

    internal void Register(Collider2D collider)
    {
        collider.Id = ++_nextColliderId;
        _colliders.Add(collider);
        MarkDirty(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        // Must come before DestroyBody: with the collider off its own body, DestroyBody finds no
        // colliders there and does not mark the departing one again.
        RemoveFixtures(collider);
        if (collider.OwnBody is { } own)
        {
            collider.OwnBody = null;
            DestroyBody(own);
        }
        _colliders.Remove(collider);
    }

    private PhysicsBody Add(PhysicsBody body)
    {
        // Parents before children, in creation order within a depth: the order poses are written in.
        int index = _bodies.Count;
        // With depths 0, 1, 1, 2 a new body of depth 1 goes in at index 3, after its equals,
        // because only greater depths are passed over.
        while (index > 0 && _bodies[index - 1].Depth > body.Depth)
        {
            index--;
        }
        _bodies.Insert(index, body);
        body.ApplySettings();
        MarkDirty(body);
        _bodiesAdded = true;
        return body;
    }

    private void Rebuild(Collider2D collider)
    {
        RemoveFixtures(collider);
        if (!collider.IsAlive || collider.Id == 0)
        {
            return;
        }
        if (!collider.IsActiveAndEnabled)
        {
            // A disabled collider keeps its own body, now without fixtures, for when it is enabled
            // again.
            MarkDirty(collider.OwnBody);
            return;
        }
        PhysicsBody target;
        // The test is for a Body, not just the component. A collider that wakes before its
        // Rigidbody2D gets its own body for now, and CreateBody marks it to move over later.
        if (collider.SceneObject.GetComponentInParent<Rigidbody2D>()?.Body is { } held)
        {
            if (collider.OwnBody is { } own)
            {
                collider.OwnBody = null;
                DestroyBody(own);
            }
            target = held;
        }
        else
        {
            // Later rebuilds reuse the same body; only the first one adds it.
            target = collider.OwnBody ??= Add(new PhysicsBody(_world, null, collider, DepthOf(collider.Transform)));
        }
        BuildFixtures(collider, target);
        MarkDirty(target);
    }

    private void RemoveFixtures(Collider2D collider)
    {
        if (collider.Body is not { } body)
        {
            return;
        }
        for (int i = 0; i < collider.Fixtures.Count; i++)
        {
            body.Body.Remove(collider.Fixtures[i]);
        }
        collider.Fixtures.Clear();
        body.Colliders.Remove(collider);
        collider.Body = null;
        MarkDirty(body);
    }

    private void BuildFixtures(Collider2D collider, PhysicsBody body)
    {
        Transform frame = body.Transform;
        _shapes.Clear();
        // The pose passed is the body's, not the collider's, because the fixtures hang on the body
        // and the collider may sit on a child.
        collider.AddShapes(_shapes, frame.Position, frame.Rotation);
        int layer = collider.SceneObject.Layer;
        // Remembers the layer the fixtures were filtered for. SyncFromTransforms compares it with
        // the object's layer to notice a change, and queries test their masks against it.
        collider.BuiltLayer = layer;
        collider.IsProbe = Layers.IsProbe(layer);
        for (int i = 0; i < _shapes.Count; i++)
        {
            var fixture = new Fixture(_shapes[i]);
            body.Body.Add(fixture);
            // Triggers stay solid fixtures whose contacts are switched off before solving: the library's sensor
            // overlap test allocates on every step a body spends near one.
            fixture.Tag = collider;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            Filter(fixture, layer);
            collider.Fixtures.Add(fixture);
        }
        _shapes.Clear();
        body.Colliders.Add(collider);
        collider.Body = body;
    }

    /// <summary>
    /// A change of layer alters only the filters, so the shapes are kept.
    /// </summary>
    private void Refilter(Collider2D collider)
    {
        int layer = collider.SceneObject.Layer;
        collider.BuiltLayer = layer;
        bool probe = Layers.IsProbe(layer);
        for (int i = 0; i < collider.Fixtures.Count; i++)
        {
            Filter(collider.Fixtures[i], layer);
        }
        if (probe != collider.IsProbe)
        {
            collider.IsProbe = probe;
            MarkDirty(collider.Body);
            // The frame's own Flush has already run when SyncFromTransforms gets here, so the
            // marked body is brought up to date before the steps.
            Flush();
        }
    }

    private void Filter(Fixture fixture, int layer)
    {
        // One bit per layer, so layer 3 gives 8. The collision matrix uses the same bits and can
        // be cast directly.
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)Layers.CollidesWith(layer).Value;
    }

    /// <summary>
    /// Counts the parents: 0 for a root object, 2 for its grandchild.
    /// </summary>
    private static int DepthOf(Transform transform)
    {
        int depth = 0;
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }
        return depth;
    }
}
