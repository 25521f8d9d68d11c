namespace Haymaker.Platform.Audio.Synth;

/// <summary>The voices a music loop's tracks can play.</summary>
public enum Instrument
{
    Marimba,
    Bell,

    /// <summary>A short pulse-wave blip.</summary>
    Chip,

    /// <summary>A round triangle bass.</summary>
    Bass,

    /// <summary>A soft held triangle, for chords under the tune.</summary>
    Pad,

    Kick,
    Snare,
    Hat,
}
