using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Short bright effects: bursts and streams of small shapes, born at the emitter's position and then flying free in
/// the world under gravity and drag, growing or shrinking and changing colour over their lives. Particles live in
/// one array sized by <see cref="MaxParticles"/>; once it is full, new ones are skipped. Angles are degrees,
/// counter-clockwise from +x, so 90 is straight up; the emitter's rotation turns them.
/// </summary>
public sealed partial class ParticleSystem : Component, IDrawable
{
    public const int ParticleLimit = 4096;

    /// <summary>Seconds in one cycle: emission stops after it unless the system loops.</summary>
    public float Duration = 1f;

    public bool Looping;

    /// <summary>Plays each time the object becomes active, pooled effects included.</summary>
    public bool PlayOnAwake;

    public int MaxParticles = 64;

    public List<ParticleBurst> Bursts = [];

    /// <summary>Particles a second, emitted steadily through the cycle.</summary>
    public float EmissionRate;

    /// <summary>Seconds, picked between X and Y for each particle.</summary>
    public Vector2 Lifetime = new(0.5f, 1f);

    /// <summary>Metres a second, picked between X and Y.</summary>
    public Vector2 Speed = new(1f, 3f);

    /// <summary>Direction of flight in degrees.</summary>
    public float Angle = 90f;

    /// <summary>Width of the cone particles fly out in, degrees; 360 sends them every way.</summary>
    public float Spread = 360f;

    /// <summary>A box around the emitter, in its local metres, that particles are born anywhere in.</summary>
    public Vector2 EmitArea;

    /// <summary>World acceleration, m/s².</summary>
    public Vector2 Gravity;

    /// <summary>How fast flight slows, per second: speed falls by e after 1/Drag seconds.</summary>
    public float Drag;

    /// <summary>Sideways sway in m/s, as paper makes when it falls.</summary>
    public float Wobble;

    /// <summary>Sizes (full width) in metres at birth and at death.</summary>
    public float StartSize = 0.2f;

    public float EndSize = 0.2f;

    /// <summary>Changes size fast at first and slowly after, as shock waves and puffs do; off, evenly over life.</summary>
    public bool SizeEaseOut;

    /// <summary>Up to this fraction smaller, at random, so a burst is not all one size.</summary>
    public float SizeVariation;

    public Color StartColor = Color.White;

    public Color EndColor = Color.White;

    /// <summary>Fraction of life spent at <see cref="StartColor"/> before turning towards <see cref="EndColor"/>.</summary>
    public float ColorHold;

    /// <summary>When not empty, each particle picks one of these at birth and multiplies it by the colour over life.</summary>
    public List<Color> Palette = [];

    /// <summary>Largest spin in degrees a second; each particle turns at a rate between minus and plus this.</summary>
    public float Spin;

    public ParticleShape Shape = ParticleShape.Circle;

    /// <summary>Points of a star particle: 5 for a star, 10 or more for a comic impact burst.</summary>
    public int StarTips = 5;

    /// <summary>Outline width in metres for the filled shapes; 0 for none. It fades with the particle.</summary>
    public float Outline;

    public Color OutlineColor = new(0x1E, 0x24, 0x30);

    public int Seed = 1;

    public int SortingOrder;

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _playing;
    private bool _seeded;
    private int _seededWith;
    private XorShift32 _random;

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>True while emitting, from <see cref="Play"/> to the end of a cycle that does not loop, or to <see cref="Stop"/>.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while emitting or while any particle is still alive (what an effect waits for before it is put away).</summary>
    public bool IsRunning => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public Particle GetParticle(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _particles[index];
    }

    /// <summary>Starts over: clears what is alive, rewinds the cycle and fires the bursts due at its start.</summary>
    public void Play()
    {
        EnsureBuffer();
        if (!_seeded || _seededWith != Seed)
        {
            _random = XorShift32.FromSeed(Seed);
            _seeded = true;
            _seededWith = Seed;
        }
        _count = 0;
        _time = 0f;
        _emitDebt = 0f;
        _playing = true;
        FireBursts(float.NegativeInfinity, 0f);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void Awake() => EnsureBuffer();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        _count = 0;
    }

    protected internal override void Update() => Simulate(Clock.DeltaTime);

    private void EnsureBuffer()
    {
        int size = Math.Clamp(MaxParticles, 0, ParticleLimit);
        if (_particles.Length != size)
        {
            _particles = new Particle[size];
            _count = Math.Min(_count, size);
        }
    }
}
