namespace Haymaker.Platform.Audio.Synth;

/// <summary>How a tone sounds: its wave, an optional softening low-pass, and an optional vibrato (depth in semitones).</summary>
public readonly record struct Timbre(Waveform Wave, float LowpassHz = 0f, float VibratoHz = 0f, float VibratoDepth = 0f)
{
    public static readonly Timbre Sine = new(Waveform.Sine);
    public static readonly Timbre Triangle = new(Waveform.Triangle);
    public static readonly Timbre Square = new(Waveform.Square);
    public static readonly Timbre Pulse = new(Waveform.Pulse);
    public static readonly Timbre Saw = new(Waveform.Saw);

    public Timbre WithVibrato(float hz, float semitones) => this with { VibratoHz = hz, VibratoDepth = semitones };

    public Timbre WithLowpass(float hz) => this with { LowpassHz = hz };
}
