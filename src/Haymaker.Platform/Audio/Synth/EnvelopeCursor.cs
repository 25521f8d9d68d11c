namespace Haymaker.Platform.Audio.Synth;

/// <summary>Steps an <see cref="Envelope"/> one sample at a time; the decay is a running product, not an exp per sample.</summary>
internal struct EnvelopeCursor
{
    private readonly int _attack;
    private readonly int _releaseStart;
    private readonly int _release;
    private readonly int _length;
    private readonly float _sustain;
    private readonly float _decayFactor;
    private float _decay;
    private int _index;

    public EnvelopeCursor(Envelope envelope, int length)
    {
        _length = length;
        _attack = Math.Clamp(ClipSynth.ToSamples(envelope.Attack), 1, Math.Max(1, length));
        _release = Math.Clamp(ClipSynth.ToSamples(envelope.Release), 1, Math.Max(1, length));
        _releaseStart = length - _release;
        _sustain = Math.Clamp(envelope.Sustain, 0f, 1f);
        _decayFactor = envelope.Decay > 0f ? MathF.Exp(-1f / (envelope.Decay * AudioClip.SampleRate)) : 0f;
        _decay = 1f;
        _index = 0;
    }

    public float Next()
    {
        int i = _index++;
        float level;
        if (i < _attack)
        {
            level = i / (float)_attack;
        }
        else
        {
            level = _sustain + ((1f - _sustain) * _decay);
            _decay *= _decayFactor;
        }
        if (i >= _releaseStart)
        {
            // Reaches exactly zero on the note's last sample.
            level *= Math.Max(0, _length - 1 - i) / (float)_release;
        }
        return level;
    }
}
