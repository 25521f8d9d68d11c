namespace Haymaker.Platform.Audio.Synth;

/// <summary>
/// Loudness over a note: a linear rise over <see cref="Attack"/> seconds, an exponential fall towards
/// <see cref="Sustain"/> with time constant <see cref="Decay"/>, and a linear fade to silence over the last
/// <see cref="Release"/> seconds of the note, so every note ends on zero.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck and left to ring out: mallets, plucks, bells.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Held at full level: organ-like tones and slides.</summary>
    public static Envelope Hold(float attack = 0.005f, float release = 0.03f) => new(attack, 1f, 1f, release);

    /// <summary>A swell that rises and falls: whooshes and swishes.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 1f, 1f, release);
}
