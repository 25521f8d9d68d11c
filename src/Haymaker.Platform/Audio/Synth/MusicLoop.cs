namespace Haymaker.Platform.Audio.Synth;

/// <summary>
/// A step sequencer over a looping buffer. Each track is a line of steps separated by spaces: a note name
/// ("E5"), several joined by '+' for a chord ("C4+E4+G4"), 'x' for a drum hit, or '.' for a rest. A line
/// shorter than the loop repeats. Tails that run past the end ring on into the start, so the loop is seamless.
/// </summary>
public sealed class MusicLoop
{
    private readonly ClipSynth _synth;

    public MusicLoop(float bpm, int bars, int stepsPerBar = 8)
    {
        // A whole number of samples a step keeps every bar the same length; the tempo is off by a hair at most.
        StepSamples = (int)MathF.Round(AudioClip.SampleRate * 60f / bpm / (stepsPerBar / 4f));
        Steps = bars * stepsPerBar;
        _synth = ClipSynth.Loop(Steps * StepSamples);
    }

    public int StepSamples { get; }

    public int Steps { get; }

    /// <summary>Plays a line of steps; each note lasts <paramref name="length"/> steps.</summary>
    public MusicLoop Track(Instrument instrument, float gain, string line, int length = 1)
    {
        string[] steps = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0)
        {
            return this;
        }
        for (int step = 0; step < Steps; step++)
        {
            string token = steps[step % steps.Length];
            if (token == ".")
            {
                continue;
            }
            int at = step * StepSamples;
            if (token == "x")
            {
                Hit(instrument, at, gain);
                continue;
            }
            string[] chord = token.Split('+');
            float each = gain / MathF.Sqrt(chord.Length);
            foreach (string note in chord)
            {
                Play(instrument, at, length * StepSamples, Notes.Hz(note), each);
            }
        }
        return this;
    }

    public AudioClip Build(string name, float peak = 0.75f) => _synth.Build(name, peak);

    private void Play(Instrument instrument, int at, int length, float hz, float gain)
    {
        switch (instrument)
        {
            case Instrument.Marimba:
                _synth.MalletAt(at, hz, gain, 0.32f);
                break;
            case Instrument.Bell:
                _synth.BellAt(at, hz, gain, 0.45f);
                break;
            case Instrument.Chip:
                _synth.ToneAt(at, length * 9 / 10, hz, hz, Timbre.Pulse.WithLowpass(5000f), gain, new Envelope(0.002f, 0.09f, 0.35f, 0.015f));
                break;
            case Instrument.Bass:
                _synth.ToneAt(at, length * 19 / 20, hz, hz, Timbre.Triangle, gain, new Envelope(0.004f, 0.3f, 0.55f, 0.03f));
                break;
            case Instrument.Pad:
                _synth.ToneAt(at, length, hz, hz, Timbre.Triangle.WithLowpass(1200f).WithVibrato(5f, 0.06f), gain, new Envelope(0.06f, 1f, 1f, 0.12f));
                break;
            default:
                Hit(instrument, at, gain);
                break;
        }
    }

    private void Hit(Instrument drum, int at, float gain)
    {
        switch (drum)
        {
            case Instrument.Kick:
                _synth.ToneAt(at, ClipSynth.ToSamples(0.22f), 150f, 48f, Timbre.Sine, gain, Envelope.Pluck(0.1f), slide: 0.07f);
                _synth.NoiseAt(at, ClipSynth.ToSamples(0.012f), NoiseFilter.Low(3000f, 3000f), gain * 0.3f, Envelope.Pluck(0.004f));
                break;
            case Instrument.Snare:
                _synth.NoiseAt(at, ClipSynth.ToSamples(0.16f), NoiseFilter.Band(2200f, 1400f, 0.8f), gain, Envelope.Pluck(0.045f));
                _synth.ToneAt(at, ClipSynth.ToSamples(0.08f), 240f, 170f, Timbre.Triangle, gain * 0.5f, Envelope.Pluck(0.03f));
                break;
            case Instrument.Hat:
                _synth.NoiseAt(at, ClipSynth.ToSamples(0.045f), NoiseFilter.High(7500f), gain, Envelope.Pluck(0.012f));
                break;
            default:
                throw new ArgumentException($"{drum} is not a drum; give it notes, not 'x'", nameof(drum));
        }
    }
}
