using System.Numerics;
using Haymaker.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Pins the rigid body on this object to <see cref="ConnectedBody"/> (or to a fixed point of the world when none)
/// at one point, letting it turn. Angles are degrees of this body's rotation relative to the connected one, counted
/// from the pose the two had when the joint was made. Any change of a value below remakes the joint.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _enableCollision;
    private PhysicsWorld? _physics;

    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set => Change(ref _connectedBody, value);
    }

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set => Change(ref _anchor, value);
    }

    /// <summary>The pin in the connected object's local space (in world space without a connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set => Change(ref _connectedAnchor, value);
    }

    /// <summary>When set, the connected anchor is worked out from <see cref="Anchor"/> as the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set => Change(ref _autoConfigureConnectedAnchor, value);
    }

    public bool UseLimits
    {
        get => _useLimits;
        set => Change(ref _useLimits, value);
    }

    public float LowerAngle
    {
        get => _lowerAngle;
        set => Change(ref _lowerAngle, value);
    }

    public float UpperAngle
    {
        get => _upperAngle;
        set => Change(ref _upperAngle, value);
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set => Change(ref _enableCollision, value);
    }

    /// <summary>This body's rotation relative to the connected one, degrees from the made pose.</summary>
    public float JointAngle
    {
        get
        {
            _physics?.Flush();
            return Joint is null ? 0f : Joint.JointAngle * AetherMath.RadToDeg;
        }
    }

    internal RevoluteJoint? Joint { get; set; }

    internal bool Dirty { get; set; }

    /// <summary>A body it needs is not in the world yet; tried again when bodies appear.</summary>
    internal bool Waiting { get; set; }

    /// <summary>Sets the connected anchor that <see cref="AutoConfigureConnectedAnchor"/> worked out, without remaking the joint.</summary>
    internal void ConfiguredAnchor(Vector2 value) => _connectedAnchor = value;

    protected internal override void Awake()
    {
        _physics = Engine.Physics;
        _physics.Register(this);
    }

    protected internal override void OnEnable() => _physics?.MarkDirty(this);

    protected internal override void OnDisable() => _physics?.MarkDirty(this);

    protected internal override void OnDestroy() => _physics?.Unregister(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _physics?.MarkDirty(this);
    }
}
