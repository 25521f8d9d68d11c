namespace Haymaker.Platform.Audio.Synth;

/// <summary>A state-variable filter in its trapezoidal form: stable at any cutoff, cheap to retune while it runs.</summary>
internal struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;

    public void Tune(float hz, float resonance)
    {
        float cutoff = Math.Clamp(hz, 10f, AudioClip.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * cutoff / AudioClip.SampleRate);
        _k = 1f / Math.Max(0.1f, resonance);
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x, FilterKind kind)
    {
        float v3 = x - _ic2;
        float v1 = (_a1 * _ic1) + (_a2 * v3);
        float v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            // Scaled so the band's peak has unit gain whatever the resonance.
            FilterKind.BandPass => _k * v1,
            _ => x - (_k * v1) - v2,
        };
    }
}
