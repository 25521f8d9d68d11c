using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>Emission and motion: particles already out move first, then the step's new ones are born at the emitter.</summary>
public sealed partial class ParticleSystem
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Advances the system by <paramref name="seconds"/>; the engine calls it every frame with the game's delta time.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || float.IsNaN(seconds))
        {
            return;
        }
        Move(seconds);
        if (_playing)
        {
            Emit(seconds);
        }
    }

    private void Move(float dt)
    {
        float keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        Vector2 pull = Gravity * dt;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle takes the dead one's slot; it is looked at again on the next pass of the loop.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            if (Wobble != 0f)
            {
                p.Position.X += MathF.Cos(p.Phase + p.Age * 5f) * Wobble * dt;
            }
            p.Rotation += p.Spin * dt;
        }
    }

    private void Emit(float dt)
    {
        float from = _time;
        float to = _time + dt;
        float cycle = Math.Max(Duration, 0.0001f);
        if (to < cycle)
        {
            Stream(dt);
            FireBursts(from, to);
            _time = to;
            return;
        }
        Stream(cycle - from);
        FireBursts(from, cycle);
        if (!Looping)
        {
            _time = cycle;
            _playing = false;
            return;
        }
        // A new cycle starts within this step: its own bursts at time 0 fire too.
        _time = Math.Min(to - cycle, cycle);
        Stream(_time);
        FireBursts(float.NegativeInfinity, _time);
    }

    private void Stream(float seconds)
    {
        if (EmissionRate <= 0f || seconds <= 0f)
        {
            return;
        }
        _emitDebt += EmissionRate * seconds;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Spawn(due);
    }

    /// <summary>Fires the bursts timed after <paramref name="after"/> and up to <paramref name="until"/>.</summary>
    private void FireBursts(float after, float until)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            ParticleBurst burst = Bursts[i];
            if (burst.Time > after && burst.Time <= until)
            {
                Spawn(burst.Count);
            }
        }
    }

    private void Spawn(int count)
    {
        int room = _particles.Length - _count;
        count = Math.Min(count, room);
        if (count <= 0)
        {
            return;
        }
        Vector2 half = EmitArea * 0.5f;
        float baseAngle = Angle + Transform.Rotation;
        for (int n = 0; n < count; n++)
        {
            Vector2 offset = new(_random.Range(-half.X, half.X), _random.Range(-half.Y, half.Y));
            float angle = (baseAngle + _random.Range(-0.5f, 0.5f) * Spread) * DegreesToRadians;
            (float sin, float cos) = MathF.SinCos(angle);
            float speed = _random.Range(Speed.X, Speed.Y);
            _particles[_count++] = new Particle
            {
                Position = Transform.TransformPoint(offset),
                Velocity = new Vector2(cos, sin) * speed,
                Lifetime = Math.Max(0.01f, _random.Range(Lifetime.X, Lifetime.Y)),
                Rotation = _random.Range(0f, 360f),
                Spin = _random.Range(-Spin, Spin),
                SizeScale = 1f - Math.Clamp(SizeVariation, 0f, 1f) * _random.Value(),
                Tint = Palette.Count > 0 ? Palette[_random.Below(Palette.Count)] : Color.White,
                Phase = _random.Range(0f, MathF.Tau),
            };
        }
    }
}
