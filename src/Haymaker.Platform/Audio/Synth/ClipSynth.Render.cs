/*
 * Mixes one recorded tone or noise burst at a time into the clip's shared buffer. Render runs the
 * recorded parts, which call RenderTone or RenderNoise; a plain steady sine is handed on to
 * SteadySineAt. Each loop shapes its samples with its own EnvelopeCursor and passes them to Add,
 * which sums instead of overwriting, so parts can overlap. Add also settles what happens past the
 * buffer's end: a loop wraps, a one-shot tells the caller to stop.
 */
namespace Haymaker.Platform.Audio.Synth;

/// <summary>The sample loops, run when a clip's samples are first needed.</summary>
public sealed partial class ClipSynth
{
    private void RenderTone(float[] buffer, int start, int length, float fromHz, float toHz, Timbre timbre, float gain, Envelope envelope, float slide)
    {
        // Record equality compares all of the timbre, so a sine with vibrato or a low-pass takes
        // the general loop below.
        if (timbre == Timbre.Sine && fromHz == toHz)
        {
            SteadySineAt(buffer, start, length, fromHz, gain, envelope);
            return;
        }
        int slideSamples = slide > 0f ? Math.Max(1, ToSamples(slide)) : length;
        // Applied once per slide sample, so a kick from 150 to 48 Hz is multiplied by 0.32 in all.
        // ToneAt records only positive frequencies and lengths, which this division and root need.
        float ratio = MathF.Pow(toHz / fromHz, 1f / slideSamples);
        float vibratoStep = timbre.VibratoHz / AudioClip.SampleRate * MathF.Tau;
        // Semitones become a fraction of the pitch: a depth of 0.06 gives about 0.0035.
        float vibratoDepth = MathF.Pow(2f, timbre.VibratoDepth / 12f) - 1f;
        // One-pole low-pass coefficient; 1 lets the raw wave through unchanged.
        float smoothing = timbre.LowpassHz > 0f ? 1f - MathF.Exp(-MathF.Tau * timbre.LowpassHz / AudioClip.SampleRate) : 1f;
        var oscillator = new Oscillator(timbre.Wave);
        var envelopeCursor = new EnvelopeCursor(envelope, length);
        float hz = fromHz;
        float smoothed = 0f;
        for (int i = 0; i < length; i++)
        {
            // The vibrato bends a copy, so it never builds up in the sliding hz.
            float bent = vibratoStep > 0f ? hz * (1f + (vibratoDepth * MathF.Sin(vibratoStep * i))) : hz;
            float raw = oscillator.Next(bent);
            smoothed += smoothing * (raw - smoothed);
            if (!Add(buffer, start + i, smoothed * gain * envelopeCursor.Next()))
            {
                return;
            }
            if (i < slideSamples)
            {
                hz *= ratio;
            }
        }
    }

    private void RenderNoise(float[] buffer, int start, int length, NoiseFilter filter, float gain, Envelope envelope, uint seed)
    {
        var noise = new XorShift32(seed);
        var envelopeCursor = new EnvelopeCursor(envelope, length);
        var svf = default(StateVariableFilter);
        bool sweeping = filter.FromHz != filter.ToHz;
        float ratio = sweeping ? MathF.Pow(filter.ToHz / Math.Max(1f, filter.FromHz), 1f / length) : 1f;
        float hz = filter.FromHz;
        // A steady filter is tuned only here; without it the coefficients would stay zero.
        svf.Tune(hz, filter.Resonance);
        for (int i = 0; i < length; i++)
        {
            // Retuning costs a tangent: every 16 samples is smooth enough for a sweep.
            if (sweeping && (i & 15) == 0)
            {
                svf.Tune(hz, filter.Resonance);
            }
            float value = svf.Process(noise.Signed(), filter.Kind);
            if (!Add(buffer, start + i, value * gain * envelopeCursor.Next()))
            {
                return;
            }
            // Advances on every sample, so each retune picks up 16 samples' worth of sweep.
            hz *= ratio;
        }
    }

    /// <summary>A plain sine by rotating a phasor: most of the music is mallets and bells, and a sine call per sample dominated its cost.</summary>
    private void SteadySineAt(float[] buffer, int start, int length, float hz, float gain, Envelope envelope)
    {
        // Doubles keep rounding error small, since each phasor value is computed from the last.
        double step = Math.Tau * hz / AudioClip.SampleRate;
        double cosStep = Math.Cos(step);
        double sinStep = Math.Sin(step);
        double c = 1.0;
        double s = 0.0;
        var envelopeCursor = new EnvelopeCursor(envelope, length);
        for (int i = 0; i < length; i++)
        {
            if (!Add(buffer, start + i, (float)s * gain * envelopeCursor.Next()))
            {
                return;
            }
            (c, s) = ((c * cosStep) - (s * sinStep), (s * cosStep) + (c * sinStep));
        }
    }

    /// <summary>Mixes one sample in; false once a one-shot buffer has run out, so the caller can stop rendering.</summary>
    private bool Add(float[] buffer, int index, float value)
    {
        if (index >= buffer.Length)
        {
            if (!_loop)
            {
                return false;
            }
            index %= buffer.Length;
        }
        // Samples before the buffer's start are dropped but still return true, because later ones
        // may land inside.
        if (index >= 0)
        {
            buffer[index] += value;
        }
        return true;
    }
}
