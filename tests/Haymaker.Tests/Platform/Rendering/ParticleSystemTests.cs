/*
 * Checks the particle system's emission, ageing, motion, colouring and drawing. Most tests
 * configure an emitter through one of the helpers, call Play, advance time with Simulate and then
 * read particles back by index. The helpers build on each other: Emitter sets a long fixed life,
 * and Single and Burst add their own bursts and motion to it. The seed test lets the engine's host
 * run the frames instead, so it also covers the update the engine itself drives.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// One step of simulated time in seconds, at 60 steps a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The two colours differ in red, blue and alpha but share green, so a blend must move three
    /// channels and leave the fourth at 100.
    /// </summary>
    private static readonly Color Warm = new(200, 100, 0, 255);
    private static readonly Color Cold = new(0, 100, 200, 0);

    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedDoesNot()
    {
        ParticleSystem first = Burst(seed: 7);
        ParticleSystem second = Burst(seed: 7);
        ParticleSystem other = Burst(seed: 8);

        // 30 frames are half a second, past the second burst at 0.2 s, so 12 + 8 = 20 particles
        // are out and none has reached its 10 s lifetime.
        _scope.Host.RunFrames(30);

        Assert.Equal(20, first.ParticleCount);
        Assert.Equal(Positions(first), Positions(second));
        Assert.NotEqual(Positions(first), Positions(other));
    }

    [Theory]
    [InlineData(0f, 0f, 200, 100, 0, 255, 1f)]
    [InlineData(0.25f, 0f, 150, 100, 50, 191, 0.75f)]
    [InlineData(0.5f, 0f, 100, 100, 100, 128, 0.5f)]
    [InlineData(0.75f, 0f, 50, 100, 150, 64, 0.25f)]
    // Held at the start colour for the first half of life, then across to the end colour in the second half.
    [InlineData(0.25f, 0.5f, 200, 100, 0, 255, 0.75f)]
    [InlineData(0.75f, 0.5f, 100, 100, 100, 128, 0.25f)]
    public void ColourAndSizeFollowTheShareOfLifeLived(float seconds, float hold, int r, int g, int b, int a, float size)
    {
        ParticleSystem system = Single(lifetime: 1f);
        // With a hold of 0.5, three quarters of a life is (0.75 − 0.5) / 0.5 = half-way between
        // the colours. Size ignores the hold and is already down to 0.25 there.
        system.ColorHold = hold;
        system.Play();

        // The lifetime is one second, so the seconds simulated equal the fraction of life lived.
        system.Simulate(seconds);

        Particle particle = system.GetParticle(0);
        Assert.Equal(seconds, particle.LifeFraction, 4);
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), system.ColorOf(particle));
        Assert.Equal(size, system.SizeOf(particle), 4);
    }

    [Fact]
    public void PaletteTintsMultiplyTheColourOverLife()
    {
        ParticleSystem system = Single(lifetime: 1f);
        system.StartColor = new Color(255, 255, 255, 255);
        system.EndColor = new Color(255, 255, 255, 0);
        // A single entry leaves no doubt which tint the particle gets. Half-way through life the
        // white has alpha 128, and multiplying by the tint's 255 keeps it there.
        system.Palette = [new Color(255, 0, 128, 255)];
        system.Play();

        system.Simulate(0.5f);

        Assert.Equal(new Color(255, 0, 128, 128), system.ColorOf(system.GetParticle(0)));
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        ParticleSystem system = Single(lifetime: 0.5f);
        // The emission cycle must be over before the particle dies, or the system would still
        // count as running at the end.
        system.Duration = 0.2f;
        system.Play();

        // The two steps stop either side of the 0.5 s lifetime, at 0.49 s and 0.51 s.
        system.Simulate(0.49f);
        int before = system.ParticleCount;
        system.Simulate(0.02f);

        Assert.Equal((1, 0), (before, system.ParticleCount));
        Assert.False(system.IsRunning);
    }

    // Bursts of 5 at the cycle's start and 3 half-way, in a one-second cycle; particles outlive the test.
    [Theory]
    [InlineData(false, 0f, 5)]
    [InlineData(false, 0.4f, 5)]
    [InlineData(false, 0.6f, 8)]
    [InlineData(false, 2.5f, 8)]
    [InlineData(true, 0.6f, 8)]
    [InlineData(true, 1.1f, 13)]
    [InlineData(true, 1.6f, 16)]
    public void BurstsFireOnceACycleAtTheirTime(bool looping, float seconds, int expected)
    {
        ParticleSystem system = Emitter();
        system.Looping = looping;
        // Looping for 1.6 s passes the times 0, 0.5, 1 and 1.5, giving 5 + 3 + 5 + 3 = 16. Without
        // looping the count stays at 5 + 3 = 8 however long it runs.
        system.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        system.Play();

        Run(system, seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void SteadyEmissionKeepsItsRateAndStopsWithTheCycle()
    {
        ParticleSystem system = Emitter();
        system.EmissionRate = 30f;
        system.Play();

        Run(system, 0.5f);
        int halfway = system.ParticleCount;
        Run(system, 1f);

        // 30 a second for half a second is 15; the range allows for rounding when fractions of a
        // particle add up over the steps.
        Assert.InRange(halfway, 14, 16);
        Assert.InRange(system.ParticleCount, 29, 30);
        // The cycle has ended, so the system no longer plays, but its particles live for 10 s and
        // keep it running.
        Assert.False(system.IsPlaying);
        Assert.True(system.IsRunning);
    }

    [Fact]
    public void TheArrayNeverHoldsMoreThanMaxParticles()
    {
        ParticleSystem system = Emitter();
        system.MaxParticles = 8;
        system.Looping = true;
        system.EmissionRate = 100f;
        system.Bursts = [new ParticleBurst(0f, 20)];
        system.Play();

        // Play itself fires the burst at time 0, so the cap has to hold before any Simulate call:
        // 20 are asked for and 8 are made.
        Assert.Equal(8, system.ParticleCount);
        // The run passes the start of a second cycle, so both the steady rate and the repeated
        // burst push against the full array. No particle dies in that time to make room.
        Run(system, 1.5f);
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void ParticlesStayWhereTheyWereBornWhenTheEmitterMoves()
    {
        ParticleSystem system = Single(lifetime: 5f);
        system.Transform.Position = new Vector2(1f, 2f);
        system.Bursts = [new ParticleBurst(0f, 1), new ParticleBurst(0.5f, 1)];
        system.Play();

        // The first particle was born inside Play at (1, 2). The second is born half a second
        // later, after this move. Speed is zero, so each position is still the birthplace.
        system.Transform.Position = new Vector2(-3f, 0f);
        Run(system, 0.6f);

        Assert.Equal(new Vector2(1f, 2f), system.GetParticle(0).Position);
        Assert.Equal(new Vector2(-3f, 0f), system.GetParticle(1).Position);
    }

    [Fact]
    public void GravityAndDragShapeTheFlight()
    {
        ParticleSystem system = Single(lifetime: 5f);
        system.Speed = new Vector2(4f, 4f);
        // No spread and an angle of 0 send the particle along +x, so its starting velocity is
        // exactly (4, 0).
        system.Spread = 0f;
        system.Angle = 0f;
        system.Gravity = new Vector2(0f, -10f);
        system.Play();

        Run(system, 1f);
        Vector2 free = system.GetParticle(0).Velocity;
        // Drag shrinks speed by a factor of about e^(−drag) each second, so ln 2 halves it: 4
        // becomes 2 after one second.
        system.Drag = MathF.Log(2f);
        // Play starts over with a fresh particle at (4, 0). Gravity can be cleared after it
        // because no time passes until Run.
        system.Play();
        system.Gravity = Vector2.Zero;
        Run(system, 1f);

        Assert.Equal(new Vector2(4f, -10f), free, new VectorNear(0.01f));
        Assert.Equal(new Vector2(2f, 0f), system.GetParticle(0).Velocity, new VectorNear(0.01f));
    }

    [Fact]
    public void StopEndsEmissionClearEmptiesAndPlayStartsOver()
    {
        ParticleSystem system = Emitter();
        system.Looping = true;
        system.EmissionRate = 60f;
        system.Bursts = [new ParticleBurst(0f, 4)];
        system.Play();
        Run(system, 0.25f);

        // The system loops, so emission would go on without this call. The particles already out
        // live for 10 s, which keeps the count steady afterwards.
        system.Stop();
        int stopped = system.ParticleCount;
        Run(system, 0.25f);
        Assert.Equal(stopped, system.ParticleCount);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsRunning);

        system.Play();
        // The 4 are the burst at time 0, fired by Play; nothing is left over from the earlier run.
        Assert.Equal((4, 0f, true), (system.ParticleCount, system.Time, system.IsPlaying));
    }

    [Fact]
    public void OnlyLiveParticlesAreDrawnAtTheirScreenPoints()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        ParticleSystem system = Single(lifetime: 0.5f);
        system.Transform.Position = new Vector2(1f, 1f);
        system.Bursts = [new ParticleBurst(0f, 3)];
        // Equal start and end sizes keep the size constant: a diameter of 0.5 m is a radius of
        // 0.25 × 192 = 48 px.
        system.StartSize = system.EndSize = 0.5f;
        var list = new DrawList();
        system.Play();

        system.Draw(list, camera);
        Assert.Equal(3, list.Count);
        Assert.All(list.Commands.ToArray(), c => Assert.Equal((DrawCommandKind.Circle, new Vector2(732f, 768f), 48f), (c.Kind, c.A, c.Radius)));

        system.Simulate(0.6f);
        // Draw appends to the list, so the three circles from before must go or they would be
        // counted again.
        list.Clear();
        system.Draw(list, camera);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void DisablingTheObjectPutsTheEffectAway()
    {
        ParticleSystem system = Emitter();
        system.Bursts = [new ParticleBurst(0f, 5)];
        system.Play();

        // The five particles would otherwise keep the system running for 10 s, so a false
        // IsRunning shows that they went too.
        system.SceneObject.SetActive(false);

        Assert.False(system.IsRunning);
    }

    private ParticleSystem Emitter()
    {
        ParticleSystem system = new SceneObject("Emitter").AddComponent<ParticleSystem>();
        system.MaxParticles = 64;
        // Both components are equal, so the lifetime is fixed. It exceeds the longest run here,
        // 2.5 s, which lets tests read ParticleCount as the number emitted so far.
        system.Lifetime = new Vector2(10f, 10f);
        return system;
    }

    /// <summary>
    /// A motionless particle that fades from Warm to Cold and shrinks from 1 to 0 over the given
    /// lifetime. Tests replace the parts they need before calling Play.
    /// </summary>
    private ParticleSystem Single(float lifetime)
    {
        ParticleSystem system = Emitter();
        system.Lifetime = new Vector2(lifetime, lifetime);
        system.Speed = Vector2.Zero;
        system.Bursts = [new ParticleBurst(0f, 1)];
        system.StartColor = Warm;
        system.EndColor = Cold;
        system.StartSize = 1f;
        system.EndSize = 0f;
        return system;
    }

    private ParticleSystem Burst(int seed)
    {
        ParticleSystem system = Emitter();
        // The seed and the other settings must be in place before Play, which already emits the
        // first 12 particles.
        system.Seed = seed;
        system.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.2f, 8)];
        system.Speed = new Vector2(1f, 4f);
        system.Gravity = new Vector2(0f, -9.8f);
        system.Drag = 1f;
        system.EmitArea = new Vector2(0.5f, 0.5f);
        system.Play();
        return system;
    }

    private static void Run(ParticleSystem system, float seconds)
    {
        // The quotient is rounded before the cast because float division can land just under a
        // whole number, and truncating would then lose a step. 0.25 s gives 15 steps.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            system.Simulate(Frame);
        }
    }

    private static Vector2[] Positions(ParticleSystem system) =>
        [.. Enumerable.Range(0, system.ParticleCount).Select(i => system.GetParticle(i).Position)];

    /// <summary>
    /// Compares by distance to absorb rounding over many steps. Vectors that count as equal may
    /// differ in their bits, so the hash is constant to keep equal values on equal hashes.
    /// </summary>
    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
