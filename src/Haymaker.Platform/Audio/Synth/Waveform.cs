namespace Haymaker.Platform.Audio.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Square,

    /// <summary>A quarter-duty pulse: the thin, nasal chip sound.</summary>
    Pulse,
    Saw,
}
