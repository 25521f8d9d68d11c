namespace Haymaker.Platform.Audio.Synth;

/// <summary>
/// Mixes tones and noise bursts into one buffer and hands it over as a clip. The calls only write down the parts;
/// the samples are rendered the first time someone needs them, so a run that never plays a sound never pays for it.
/// A looping buffer wraps whatever runs past its end back to its start, so the loop plays on without a seam.
/// Times are in seconds from the clip's start.
/// </summary>
public sealed partial class ClipSynth
{
    private const float EndFadeSeconds = 0.004f;

    private readonly bool _loop;
    private List<Action<float[]>>? _parts = [];
    private uint _seed = 0x9E3779B9u;

    public ClipSynth(float seconds)
        : this(ToSamples(seconds), loop: false)
    {
    }

    private ClipSynth(int samples, bool loop)
    {
        Length = Math.Max(1, samples);
        _loop = loop;
    }

    /// <summary>A buffer of exactly <paramref name="samples"/> samples that wraps at its end.</summary>
    public static ClipSynth Loop(int samples) => new(samples, loop: true);

    public int Length { get; }

    private List<Action<float[]>> Parts => _parts ?? throw new InvalidOperationException("This synth has already built its clip.");

    public static int ToSamples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * AudioClip.SampleRate));

    public ClipSynth Tone(float start, float duration, float hz, Timbre timbre, float gain, Envelope envelope) =>
        Tone(start, duration, hz, hz, timbre, gain, envelope);

    /// <summary>A tone that slides from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="slide"/> seconds (0: the whole note), evenly in pitch.</summary>
    public ClipSynth Tone(float start, float duration, float fromHz, float toHz, Timbre timbre, float gain, Envelope envelope, float slide = 0f)
    {
        ToneAt(ToSamples(start), ToSamples(duration), fromHz, toHz, timbre, gain, envelope, slide);
        return this;
    }

    /// <summary>Every note of <paramref name="hz"/> at once, their sum kept near <paramref name="gain"/>.</summary>
    public ClipSynth Chord(float start, float duration, ReadOnlySpan<float> hz, Timbre timbre, float gain, Envelope envelope)
    {
        float each = gain / MathF.Sqrt(Math.Max(1, hz.Length));
        foreach (float note in hz)
        {
            Tone(start, duration, note, timbre, each, envelope);
        }
        return this;
    }

    /// <summary>The notes one after another, <paramref name="step"/> seconds apart, each lasting <paramref name="noteLength"/>.</summary>
    public ClipSynth Arpeggio(float start, float step, float noteLength, ReadOnlySpan<float> hz, Timbre timbre, float gain, Envelope envelope)
    {
        for (int i = 0; i < hz.Length; i++)
        {
            Tone(start + (i * step), noteLength, hz[i], timbre, gain, envelope);
        }
        return this;
    }

    public ClipSynth Noise(float start, float duration, NoiseFilter filter, float gain, Envelope envelope)
    {
        NoiseAt(ToSamples(start), ToSamples(duration), filter, gain, envelope);
        return this;
    }

    /// <summary>A wooden bar struck: the fundamental with the bar's bright fourth and tenth partials dying fast.</summary>
    public ClipSynth Mallet(float start, float hz, float gain, float decay = 0.35f)
    {
        MalletAt(ToSamples(start), hz, gain, decay);
        return this;
    }

    /// <summary>A small bell: inharmonic partials that ring out, the high ones first.</summary>
    public ClipSynth Bell(float start, float hz, float gain, float decay = 0.5f)
    {
        BellAt(ToSamples(start), hz, gain, decay);
        return this;
    }

    /// <summary>The clip; when rendered, the mix is scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip Build(string name, float peak = 0.9f)
    {
        List<Action<float[]>> parts = Parts;
        _parts = null;
        return new AudioClip(name, Length, () => Render(parts, Math.Clamp(peak, 0f, 1f)));
    }

    internal void ToneAt(int start, int length, float fromHz, float toHz, Timbre timbre, float gain, Envelope envelope, float slide = 0f)
    {
        if (length > 0 && fromHz > 0f && toHz > 0f)
        {
            Parts.Add(buffer => RenderTone(buffer, start, length, fromHz, toHz, timbre, gain, envelope, slide));
        }
    }

    internal void NoiseAt(int start, int length, NoiseFilter filter, float gain, Envelope envelope)
    {
        if (length > 0)
        {
            // The seed is taken now, in the order the recipe adds its parts, so every render is the same.
            uint seed = NextSeed();
            Parts.Add(buffer => RenderNoise(buffer, start, length, filter, gain, envelope, seed));
        }
    }

    internal void MalletAt(int start, float hz, float gain, float decay)
    {
        int length = ToSamples(decay * 5f);
        ToneAt(start, length, hz, hz, Timbre.Sine, gain, Envelope.Pluck(decay));
        ToneAt(start, length / 3, hz * 3.93f, hz * 3.93f, Timbre.Sine, gain * 0.3f, Envelope.Pluck(decay * 0.18f));
        ToneAt(start, length / 6, hz * 9.2f, hz * 9.2f, Timbre.Sine, gain * 0.1f, Envelope.Pluck(decay * 0.06f));
    }

    internal void BellAt(int start, float hz, float gain, float decay)
    {
        int length = ToSamples(decay * 5f);
        ToneAt(start, length, hz, hz, Timbre.Sine, gain, Envelope.Pluck(decay));
        ToneAt(start, length, hz * 2.76f, hz * 2.76f, Timbre.Sine, gain * 0.45f, Envelope.Pluck(decay * 0.55f));
        ToneAt(start, length / 2, hz * 5.4f, hz * 5.4f, Timbre.Sine, gain * 0.22f, Envelope.Pluck(decay * 0.3f));
        ToneAt(start, length / 3, hz * 8.93f, hz * 8.93f, Timbre.Sine, gain * 0.1f, Envelope.Pluck(decay * 0.15f));
    }

    private float[] Render(List<Action<float[]>> parts, float peak)
    {
        var buffer = new float[Length];
        foreach (Action<float[]> part in parts)
        {
            part(buffer);
        }
        float loudest = 0f;
        foreach (float sample in buffer)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }
        if (loudest > 0f)
        {
            float scale = peak / loudest;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }
        if (!_loop)
        {
            FadeOutEnd(buffer);
        }
        return buffer;
    }

    /// <summary>Tails cut off by the clip's end would click: the last few milliseconds fade to silence.</summary>
    private static void FadeOutEnd(float[] buffer)
    {
        int fade = Math.Min(buffer.Length, ToSamples(EndFadeSeconds));
        for (int i = 1; i <= fade; i++)
        {
            buffer[^i] *= (i - 1) / (float)fade;
        }
    }

    private uint NextSeed()
    {
        _seed = (_seed * 1664525u) + 1013904223u;
        return _seed;
    }
}
