using System.Numerics;
using Haymaker.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Puts its object under physics: the colliders on it and below it (down to the next rigid body) form one body.
/// Dynamic bodies fall and get pushed, kinematic ones move only where they are told (moving the transform sweeps
/// them there in one step), static ones stay. Angles are degrees; forces follow <see cref="ForceMode2D"/>.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType;
    private float _gravityScale = 1f;
    private float _mass;
    private float _linearDamping;
    private float _angularDamping;
    private bool _fixedRotation;
    private bool _isBullet;
    private Vector2 _velocity;
    private float _angularVelocity;
    private PhysicsWorld? _physics;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set => Change(ref _bodyType, value);
    }

    public float GravityScale
    {
        get => _gravityScale;
        set => Change(ref _gravityScale, value);
    }

    /// <summary>Kilograms. Set 0 to take the mass from the colliders' density and area; reads the mass in use.</summary>
    public float Mass
    {
        get => _mass > 0f || _bodyType != RigidbodyType2D.Dynamic ? _mass : LiveBody?.Mass ?? 0f;
        set => Change(ref _mass, Math.Max(0f, value));
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set => Change(ref _linearDamping, value);
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set => Change(ref _angularDamping, value);
    }

    public bool FixedRotation
    {
        get => _fixedRotation;
        set => Change(ref _fixedRotation, value);
    }

    /// <summary>Continuous collision, so a fast body never passes through others (the fist, bullets).</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set => Change(ref _isBullet, value);
    }

    /// <summary>Metres per second, world space.</summary>
    public Vector2 Velocity
    {
        get => LiveBody is { } body ? body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (LiveBody is { } body)
            {
                body.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => LiveBody is { } body ? body.AngularVelocity * AetherMath.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (LiveBody is { } body)
            {
                body.AngularVelocity = value * AetherMath.DegToRad;
            }
        }
    }

    /// <summary>The body's world position; setting it moves body and transform at once.</summary>
    public Vector2 Position
    {
        get => LiveBody is { } body ? body.Position.ToNumerics() : Transform.Position;
        set
        {
            float rotation = Rotation;
            Transform.Position = value;
            Body?.Teleport(value, rotation);
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => LiveBody is { } body ? body.Rotation * AetherMath.RadToDeg : Transform.Rotation;
        set
        {
            Vector2 position = Position;
            Transform.Rotation = value;
            Body?.Teleport(position, value);
        }
    }

    public bool IsAwake => LiveBody?.Awake ?? false;

    internal PhysicsBody? Body { get; private set; }

    internal float AuthoredMass => _mass;

    /// <summary>The library's body once pending changes are applied; none before the component wakes.</summary>
    private Body? LiveBody
    {
        get
        {
            _physics?.Flush();
            return Body?.Body;
        }
    }

    public void WakeUp()
    {
        if (LiveBody is { } body && body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
        {
            body.Awake = true;
        }
    }

    public void Sleep()
    {
        if (LiveBody is { } body)
        {
            body.Awake = false;
        }
    }

    /// <summary>Pushes a dynamic body through its centre of mass; kinematic and static bodies ignore pushes.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || LiveBody is not { } body)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            body.ApplyForce(force.ToAether(), body.WorldCenter);
        }
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || LiveBody is not { } body)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyAngularImpulse(torque);
        }
        else
        {
            body.ApplyTorque(torque);
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, touching what lies on the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (LiveBody is null)
        {
            return;
        }
        if (_bodyType == RigidbodyType2D.Static)
        {
            Position = position;
            return;
        }
        float rotation = Body!.HasTarget ? Body.TargetRotation : Rotation;
        Body.SetTarget(position, rotation);
    }

    /// <summary>Turns the body to <paramref name="rotation"/> degrees during the next step.</summary>
    public void MoveRotation(float rotation)
    {
        if (LiveBody is null)
        {
            return;
        }
        if (_bodyType == RigidbodyType2D.Static)
        {
            Rotation = rotation;
            return;
        }
        Vector2 position = Body!.HasTarget ? Body.TargetPosition : Position;
        Body.SetTarget(position, rotation);
    }

    protected internal override void Awake()
    {
        _physics = Engine.Physics;
        Body = _physics.CreateBody(this);
        Body.Body.LinearVelocity = _velocity.ToAether();
        Body.Body.AngularVelocity = _angularVelocity * AetherMath.DegToRad;
    }

    protected internal override void OnEnable() => _physics?.MarkDirty(Body);

    protected internal override void OnDisable() => _physics?.MarkDirty(Body);

    protected internal override void OnDestroy()
    {
        if (Body is not null)
        {
            _physics?.DestroyBody(Body);
            Body = null;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (Body is not null)
        {
            _physics?.Flush();
            Body.ApplySettings();
        }
    }
}
