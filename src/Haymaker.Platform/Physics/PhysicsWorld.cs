using System.Diagnostics;
using Haymaker.Platform.Time;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// The engine's 2D physics: fixed steps of 1/60 s fed by the clock's scaled time, at most
/// <see cref="MaxStepsPerFrame"/> a frame. A frame's physics runs after Update: pending changes are applied, moved
/// transforms are followed, the steps run, bodies write their poses to their transforms, and the contact calls go out.
/// Nothing touches the library's world inside its step: its callbacks only record.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const float TimeStep = 1f / GameClock.StepsPerSecond;

    public const int MaxStepsPerFrame = 5;

    private const double StepSeconds = GameClock.FixedStep;

    // Frame times that are a rounding error short of a step still count as one.
    private const double StepTolerance = 1e-6;

    private readonly Engine _engine;
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private double _accumulator;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        Layers = PhysicsLayers.Load(engine.Resources.ContentRoot);
        _world = new World(new AVector2(0f, -9.81f));
        PrewarmContacts(_world);
        _contacts = new ContactTracker(_world);
    }

    /// <summary>This world's layer names and collision matrix, from its engine's content.</summary>
    public PhysicsLayers Layers { get; }

    /// <summary>Metres per second squared.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Steps run by the last frame (0 when its time did not fill a step).</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Wall-clock milliseconds the last frame's steps took, all of them together.</summary>
    public double StepMillisecondsLastFrame { get; private set; }

    public int BodyCount => _world.BodyList.Count;

    public int ContactCount => _world.ContactCount;

    internal World World => _world;

    /// <summary>The frame's physics; the engine calls it between Update and LateUpdate.</summary>
    internal void Frame()
    {
        _accumulator += _engine.Clock.DeltaTime;
        Flush();
        SyncFromTransforms();
        int steps = 0;
        long start = Stopwatch.GetTimestamp();
        while (_accumulator >= StepSeconds - StepTolerance && steps < MaxStepsPerFrame)
        {
            BeforeStep(first: steps == 0);
            _world.Step(TimeStep);
            AfterStep(first: steps == 0);
            _accumulator -= StepSeconds;
            steps++;
        }
        StepMillisecondsLastFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (_accumulator >= StepSeconds)
        {
            // Too far behind to catch up: drop the backlog rather than fall further behind.
            _accumulator = 0;
        }
        StepsLastFrame = steps;
        if (steps > 0)
        {
            WriteToTransforms();
        }
        _contacts.Deliver(stepped: steps > 0);
    }

    /// <summary>
    /// The library makes a contact object the first time it needs one and pools it afterwards, so a new peak of
    /// touching pairs mid-game allocates. One crowd of overlapping discs far away, touched once at start, fills the pool.
    /// </summary>
    private static void PrewarmContacts(World world)
    {
        var crowd = new Body[PrewarmBodies];
        for (int i = 0; i < crowd.Length; i++)
        {
            crowd[i] = world.CreateCircle(1f, 1f, new AVector2(PrewarmPlace + (i * 0.001f), PrewarmPlace), BodyType.Dynamic);
        }
        world.Step(TimeStep);
        foreach (Body body in crowd)
        {
            world.Remove(body);
        }
    }

    /// <summary>80 discs touch in 3160 pairs: well above a level's busiest moment (about 2000).</summary>
    private const int PrewarmBodies = 80;

    private const float PrewarmPlace = 5000f;

    public void Dispose()
    {
        _world.Clear();
    }

    private void SyncFromTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].SyncFromTransform();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider2D collider = _colliders[i];
            if (collider.Body is not null && collider.SceneObject.Layer != collider.BuiltLayer)
            {
                Refilter(collider);
            }
        }
    }

    private void BeforeStep(bool first)
    {
        AVector2 gravity = _world.Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (!body.InWorld)
            {
                continue;
            }
            if (first && body.HasTarget)
            {
                body.BeginSweep(TimeStep);
            }
            // The library only knows gravity on or off; other scales are a force through the centre of mass.
            if (body.Rigidbody is { BodyType: RigidbodyType2D.Dynamic, GravityScale: not 1f and not 0f } rb && body.Body.Awake)
            {
                body.Body.ApplyForce(gravity * (rb.GravityScale * body.Body.Mass), body.Body.WorldCenter);
            }
        }
    }

    private void AfterStep(bool first)
    {
        if (!first)
        {
            return;
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].Sweeping)
            {
                _bodies[i].EndSweep();
            }
        }
    }

    private void WriteToTransforms()
    {
        // Bodies are kept parents first, so a child's pose is written after its parent moved it.
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (body.InWorld && body.Type != RigidbodyType2D.Static)
            {
                body.WriteToTransform();
            }
        }
    }
}
