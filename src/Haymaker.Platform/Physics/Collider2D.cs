using System.Numerics;
using Haymaker.Platform.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Haymaker.Platform.Physics;

/// <summary>
/// A shape for physics. It joins the <see cref="Rigidbody2D"/> on its own object or its nearest ancestor; without one
/// it is a static body of its own. The transform's scale is applied (mirroring included) when the shape is built,
/// and every change of a value below rebuilds it. Disabling the component or its object takes the shape out.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Touches are reported through the trigger calls and nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Kilograms per square metre; the body's mass comes from it unless the body sets its own.</summary>
    public float Density
    {
        get => _density;
        set => Change(ref _density, value);
    }

    public float Friction
    {
        get => _friction;
        set => Change(ref _friction, value);
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => Change(ref _bounciness, value);
    }

    /// <summary>The rigid body this collider belongs to; none for a collider that is its own static body.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            Physics?.Flush();
            return Body?.Rigidbody;
        }
    }

    /// <summary>The physics layer the shape was built on (its object's layer, followed every frame).</summary>
    public int Layer => BuiltLayer >= 0 ? BuiltLayer : SceneObject.Layer;

    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The body the fixtures live on.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>How the body this piece lives on moves, or none while it is not in a world.</summary>
    public RigidbodyType2D? BodyKind => Body?.Type;

    /// <summary>Whether both pieces live on one body, so physics never pushes them apart.</summary>
    public bool SharesBodyWith(Collider2D other) => Body is not null && Body == other.Body;

    /// <summary>The static body made for this collider while no rigid body holds it.</summary>
    internal PhysicsBody? OwnBody { get; set; }

    internal List<Fixture> Fixtures { get; } = new(3);

    internal int Id { get; set; }

    internal int BuiltLayer { get; set; } = -1;

    internal bool IsProbe { get; set; }

    internal bool Dirty { get; set; }

    /// <summary>Adds this collider's shapes, placed in the frame of a body at <paramref name="origin"/> turned by <paramref name="degrees"/>.</summary>
    internal abstract void AddShapes(List<Shape> shapes, Vector2 origin, float degrees);

    /// <summary>Rebuilds the shape now, for example after the transform's scale changed.</summary>
    public void Rebuild() => Physics?.MarkDirty(this);

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Physics?.MarkDirty(this);
    }

    /// <summary>A point of the object's local space, in the body's frame.</summary>
    private protected Vector2 ToBody(Vector2 local, Vector2 origin, float degrees) =>
        AetherMath.ToFrame(Transform.TransformPoint(local), origin, degrees);

    protected internal override void Awake()
    {
        Physics = Engine.Physics;
        Physics.Register(this);
    }

    protected internal override void OnEnable() => Physics?.MarkDirty(this);

    protected internal override void OnDisable() => Physics?.MarkDirty(this);

    protected internal override void OnDestroy() => Physics?.Unregister(this);
}
