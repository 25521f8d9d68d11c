/*
 * Composes the winning and losing stings from note names, layering them on a ClipSynth whose Build
 * call returns the named clip. WinPopup and Lose are the long versions and LevelWin and LevelLose
 * the short ones. Start times are worked out by hand from the note spacing, so changing a spacing
 * means moving whatever follows it.
 */
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>The win and lose stings.</summary>
internal static class JingleRecipes
{
    /// <summary>About two seconds: a run up the major chord, a held chord with bells on top, and a bass under it.</summary>
    public static AudioClip WinPopup()
    {
        // The chord and bass start at 0.55 s and last 1.45 s, ending at 2.0 s, which leaves 0.1 s
        // to spare.
        var synth = new ClipSynth(2.1f);
        float[] run = Notes.Of("C5", "E5", "G5", "C6", "E6", "G6");
        for (int i = 0; i < run.Length; i++)
        {
            synth.Mallet(i * 0.085f, run[i], 0.7f, 0.18f);
        }
        // The arpeggio doubles the mallets note for note, so its 0.085 s step must match the
        // loop's. The sixth note falls at 0.425 s, clear of the chord at 0.55 s.
        synth.Arpeggio(0f, 0.085f, 0.08f, run, Timbre.Pulse.WithLowpass(4500f), 0.25f, Envelope.Pluck(0.05f))
            .Chord(0.55f, 1.45f, Notes.Of("C5", "E5", "G5", "C6"), Timbre.Square.WithLowpass(2200f).WithVibrato(6f, 0.12f), 0.55f, new Envelope(0.01f, 0.5f, 0.45f, 0.5f))
            .Tone(0.55f, 1.45f, Notes.Hz("C3"), Timbre.Triangle, 0.7f, new Envelope(0.005f, 0.5f, 0.4f, 0.5f))
            .Bell(0.55f, Notes.Hz("C7"), 0.5f, 0.35f)
            .Bell(0.8f, Notes.Hz("G6"), 0.35f, 0.3f)
            .Bell(1.05f, Notes.Hz("C7"), 0.35f, 0.35f)
            .Noise(0.55f, 1.2f, NoiseFilter.High(9000f), 0.08f, Envelope.Pluck(0.3f));
        return synth.Build("winPopup", 0.8f);
    }

    /// <summary>Four sagging notes, the last one wobbling down: the sad trombone, in short.</summary>
    public static AudioClip Lose()
    {
        var synth = new ClipSynth(1.7f);
        Timbre horn = Timbre.Saw.WithLowpass(1100f);
        float[] notes = Notes.Of("G4", "F#4", "F4");
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * 0.3f;
            // Each note enters 3% sharp and sags to pitch, ending 20 ms before the next.
            synth.Tone(at, 0.28f, notes[i] * 1.03f, notes[i], horn, 0.8f, new Envelope(0.02f, 0.3f, 0.7f, 0.05f), slide: 0.06f);
        }
        // The fourth note takes the next 0.3 s slot, at 0.9 s, and ends at 1.7 s, exactly the
        // clip's length.
        return synth.Tone(0.9f, 0.8f, Notes.Hz("E4") * 1.03f, Notes.Hz("E4") * 0.94f, horn.WithVibrato(5.5f, 0.35f), 0.8f, new Envelope(0.02f, 0.6f, 0.6f, 0.25f))
            .Build("lose", 0.7f);
    }

    /// <summary>
    /// Three notes 0.07 s apart put the chord and bell on the next step, 3 × 0.07 = 0.21 s.
    /// </summary>
    public static AudioClip LevelWin() => new ClipSynth(0.9f)
        .Arpeggio(0f, 0.07f, 0.12f, Notes.Of("G5", "C6", "E6"), Timbre.Pulse.WithLowpass(5000f), 0.4f, Envelope.Pluck(0.06f))
        .Chord(0.21f, 0.65f, Notes.Of("C6", "E6", "G6"), Timbre.Triangle, 0.6f, new Envelope(0.005f, 0.2f, 0.3f, 0.25f))
        .Bell(0.21f, Notes.Hz("C7"), 0.4f, 0.2f)
        .Build("levelWin", 0.7f);

    public static AudioClip LevelLose() => new ClipSynth(0.65f)
        .Tone(0f, 0.22f, Notes.Hz("E5"), Notes.Hz("D#5"), Timbre.Triangle, 0.8f, new Envelope(0.01f, 0.2f, 0.6f, 0.04f))
        .Tone(0.22f, 0.42f, Notes.Hz("C5"), Notes.Hz("A4"), Timbre.Triangle.WithVibrato(6f, 0.3f), 0.8f, new Envelope(0.01f, 0.3f, 0.4f, 0.15f), slide: 0.35f)
        .Build("levelLose", 0.65f);
}
