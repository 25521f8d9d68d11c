namespace Haymaker.Platform.Audio.Synth;

/// <summary>One periodic wave. Square, pulse and saw are band-limited (polyBLEP) so high notes do not fizz.</summary>
internal struct Oscillator(Waveform wave)
{
    private const float PulseDuty = 0.25f;

    private float _phase;

    /// <summary>The next sample at <paramref name="hz"/>, in -1..1.</summary>
    public float Next(float hz)
    {
        float dt = Math.Clamp(hz / AudioClip.SampleRate, 0f, 0.5f);
        float p = _phase;
        float value = wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            Waveform.Square => Pulse(p, dt, 0.5f),
            // The quarter pulse sits off centre by half its height: shift it back so it carries no DC.
            Waveform.Pulse => Pulse(p, dt, PulseDuty) + (1f - (2f * PulseDuty)),
            _ => (2f * p) - 1f - Blep(p, dt),
        };
        p += dt;
        _phase = p >= 1f ? p - 1f : p;
        return value;
    }

    private static float Pulse(float p, float dt, float duty)
    {
        float value = p < duty ? 1f : -1f;
        float fall = p - duty;
        return value + Blep(p, dt) - Blep(fall < 0f ? fall + 1f : fall, dt);
    }

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
