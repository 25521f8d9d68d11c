using Haymaker.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Haymaker.Platform.Scene.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// One body of the physics world and its bookkeeping against the scene: the body of a <see cref="Rigidbody2D"/>,
/// or the static body of a collider that has none. Keeps the poses last exchanged with the transform, so a move
/// made by game code is told apart from the body's own motion.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>Bodies further than this from the origin on either axis leave the simulation until moved back.</summary>
    public const float Reach = 30f;

    // Just inside the library's limits on one step's motion (2 m, a quarter turn).
    private static readonly float SweepReach = 0.9f * nkast.Aether.Physics2D.Settings.MaxTranslation;
    private static readonly float SweepTurn = 0.9f * nkast.Aether.Physics2D.Settings.MaxRotation;

    private Vector2 _seenPosition;
    private float _seenRotation;
    private AVector2 _bodyPosition;
    private float _bodyAngle;
    private AVector2 _savedVelocity;
    private float _savedAngularVelocity;

    public PhysicsBody(World world, Rigidbody2D? rigidbody, Collider2D? lone, int depth)
    {
        Rigidbody = rigidbody;
        Lone = lone;
        Depth = depth;
        Vector2 p = Transform.Position;
        float r = Transform.Rotation;
        Body = world.CreateBody(p.ToAether(), r * AetherMath.DegToRad, BodyType.Static);
        Body.Tag = this;
        Body.Enabled = false;
        _seenPosition = p;
        _seenRotation = r;
        _bodyPosition = Body.Position;
        _bodyAngle = Body.Rotation;
    }

    public Body Body { get; }

    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The collider this static body was made for, when no rigid body holds it.</summary>
    public Collider2D? Lone { get; }

    public int Depth { get; }

    /// <summary>Colliders whose fixtures live on this body, in the order they joined.</summary>
    public List<Collider2D> Colliders { get; } = [];

    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Lone!.SceneObject;

    public Transform Transform => SceneObject.Transform;

    public RigidbodyType2D Type => Rigidbody?.BodyType ?? RigidbodyType2D.Static;

    /// <summary>A kinematic body all of whose colliders are probes: simulated as an unpushable moving body so it touches static ones too.</summary>
    public bool IsProbe { get; private set; }

    public bool InWorld => Body.Enabled;

    public bool Dirty { get; set; }

    /// <summary>Taken out of the world for good (its owner was destroyed).</summary>
    public bool Removed { get; set; }

    /// <summary>Moving towards its target during the current step.</summary>
    public bool Sweeping { get; private set; }

    public bool HasTarget { get; private set; }

    public Vector2 TargetPosition { get; private set; }

    public float TargetRotation { get; private set; }

    private bool OwnerLive => Rigidbody?.IsActiveAndEnabled ?? Lone!.IsActiveAndEnabled;

    /// <summary>Applies the rigid body's settings to the library's body; after any change of type, colliders or mass.</summary>
    public void ApplySettings()
    {
        RigidbodyType2D type = Type;
        IsProbe = type == RigidbodyType2D.Kinematic && Colliders.Count > 0 && Colliders.TrueForAll(static c => c.IsProbe);
        BodyType wanted = type switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => IsProbe ? BodyType.Dynamic : BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Body.BodyType != wanted)
        {
            Body.BodyType = wanted;
        }
        Rigidbody2D? rb = Rigidbody;
        bool dynamic = type == RigidbodyType2D.Dynamic;
        Body.IgnoreGravity = !dynamic || rb!.GravityScale != 1f;
        Body.LinearDamping = dynamic ? rb!.LinearDamping : 0f;
        Body.AngularDamping = dynamic ? rb!.AngularDamping : 0f;
        Body.FixedRotation = rb?.FixedRotation ?? false;
        Body.IsBullet = rb?.IsBullet ?? false;
        // The time-of-impact pass allocates for every pair it looks at: only bullets take part.
        Body.IgnoreCCD = !Body.IsBullet;
        Body.SleepingAllowed = !IsProbe;
        ApplyMass();
    }

    /// <summary>Brings the body in or out of the world as its owner's state and its place call for.</summary>
    public void Refresh()
    {
        bool wanted = OwnerLive && InReach(Transform.Position);
        if (wanted == Body.Enabled)
        {
            return;
        }
        if (wanted)
        {
            Teleport(Transform.Position, Transform.Rotation);
        }
        Body.Enabled = wanted;
    }

    /// <summary>Before the steps: follows moves that game code made to the transform.</summary>
    public void SyncFromTransform()
    {
        Vector2 p = Transform.Position;
        float r = Transform.Rotation;
        if (p == _seenPosition && r == _seenRotation)
        {
            if (Body.Enabled && !InReach(_bodyPosition.ToNumerics()))
            {
                Body.Enabled = false;
            }
            return;
        }
        _seenPosition = p;
        _seenRotation = r;
        if (!Body.Enabled)
        {
            Refresh();
            return;
        }
        if (Type == RigidbodyType2D.Kinematic)
        {
            SetTarget(p, r);
            return;
        }
        Teleport(p, r);
        if (!InReach(p))
        {
            Body.Enabled = false;
        }
    }

    /// <summary>The body reaches this pose during the next step, moving (and touching) on the way.</summary>
    public void SetTarget(Vector2 position, float rotation)
    {
        HasTarget = true;
        TargetPosition = position;
        TargetRotation = rotation;
    }

    public void Teleport(Vector2 position, float rotation)
    {
        Body.SetTransform(position.ToAether(), rotation * AetherMath.DegToRad);
        if (Body.BodyType == BodyType.Dynamic)
        {
            Body.Awake = true;
        }
        _bodyPosition = Body.Position;
        _bodyAngle = Body.Rotation;
        _seenPosition = Transform.Position;
        _seenRotation = Transform.Rotation;
        HasTarget = false;
    }

    /// <summary>
    /// Before a step: the velocity that carries the body to its target within that step. A jump further than one
    /// step may carry a body (the library clamps each step's motion) is a teleport instead.
    /// </summary>
    public void BeginSweep(float step)
    {
        float angle = TargetRotation * AetherMath.DegToRad;
        (float sin, float cos) = MathF.SinCos(angle);
        AVector2 c = Body.LocalCenter;
        var targetCenter = new AVector2(
            TargetPosition.X + cos * c.X - sin * c.Y,
            TargetPosition.Y + sin * c.X + cos * c.Y);
        AVector2 move = targetCenter - Body.WorldCenter;
        float turn = angle - Body.Rotation;
        if (move.LengthSquared() >= SweepReach * SweepReach || MathF.Abs(turn) >= SweepTurn)
        {
            Teleport(TargetPosition, TargetRotation);
            // The transform may not be there yet (a move made through the body): write it after the step.
            _bodyAngle = float.NaN;
            return;
        }
        Sweeping = true;
        _savedVelocity = Body.LinearVelocity;
        _savedAngularVelocity = Body.AngularVelocity;
        Body.LinearVelocity = move * (1f / step);
        Body.AngularVelocity = turn / step;
    }

    public void EndSweep()
    {
        Body.LinearVelocity = _savedVelocity;
        Body.AngularVelocity = _savedAngularVelocity;
        HasTarget = false;
        Sweeping = false;
    }

    /// <summary>After the steps: the body's new pose goes to the transform (sleeping bodies write nothing).</summary>
    public void WriteToTransform()
    {
        AVector2 p = Body.Position;
        float a = Body.Rotation;
        if (p == _bodyPosition && a == _bodyAngle)
        {
            return;
        }
        _bodyPosition = p;
        _bodyAngle = a;
        Transform t = Transform;
        t.Position = p.ToNumerics();
        t.Rotation = a * AetherMath.RadToDeg;
        // Remember what the transform reads back, rounding included, so the next sync sees no move.
        _seenPosition = t.Position;
        _seenRotation = t.Rotation;
    }

    private void ApplyMass()
    {
        float mass = Rigidbody?.AuthoredMass ?? 0f;
        if (Body.BodyType != BodyType.Dynamic || mass <= 0f || IsProbe)
        {
            return;
        }
        Body.ResetMassData();
        float computed = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = mass;
        if (inertia > 0f && computed > 0f && !Body.FixedRotation)
        {
            Body.Inertia = inertia * (mass / computed);
        }
    }

    private static bool InReach(Vector2 p) => MathF.Abs(p.X) <= Reach && MathF.Abs(p.Y) <= Reach;
}
