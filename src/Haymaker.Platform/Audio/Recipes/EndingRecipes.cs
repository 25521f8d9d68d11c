using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>
/// Levels' own ending sounds, played over the win or lose jingle: voices and claps rather than tunes, and what notes
/// they have sit in the jingles' C major, so the two blend.
/// </summary>
internal static class EndingRecipes
{
    /// <summary>A little crowd's "yay!": three voices gliding up at once, then a patter of claps.</summary>
    public static AudioClip Cheer()
    {
        var synth = new ClipSynth(1.1f);
        Timbre voice = Timbre.Saw.WithLowpass(1800f).WithVibrato(7f, 0.25f);
        float[] from = Notes.Of("E4", "G4", "C5");
        float[] to = Notes.Of("G4", "C5", "E5");
        for (int i = 0; i < from.Length; i++)
        {
            float at = i * 0.025f;
            synth.Tone(at, 0.45f, from[i], to[i], voice, 0.45f, new Envelope(0.03f, 0.2f, 0.6f, 0.15f), slide: 0.12f);
        }
        synth.Noise(0f, 0.4f, NoiseFilter.Band(2400f, 2800f, 1.2f), 0.12f, new Envelope(0.03f, 0.2f, 0.5f, 0.15f));
        float[] claps = [0.42f, 0.55f, 0.61f, 0.72f, 0.8f, 0.86f, 0.95f];
        for (int i = 0; i < claps.Length; i++)
        {
            synth.Noise(claps[i], 0.05f, NoiseFilter.Band(1500f + (i % 3) * 350f, 1100f, 1.6f), 0.7f - i * 0.05f, Envelope.Pluck(0.02f));
        }
        return synth.Build("endingCheer", 0.75f);
    }

    /// <summary>Quick feet and a rising slide whistle: someone happily dashing off.</summary>
    public static AudioClip RunOff()
    {
        var synth = new ClipSynth(0.9f);
        for (int i = 0; i < 8; i++)
        {
            float at = i * 0.075f;
            synth.Noise(at, 0.04f, NoiseFilter.Band(900f + (i % 2) * 250f, 500f, 1.8f), 0.55f - i * 0.04f, Envelope.Pluck(0.018f));
        }
        return synth.Tone(0.05f, 0.6f, Notes.Hz("G4"), Notes.Hz("G6"), Timbre.Sine.WithVibrato(9f, 0.2f), 0.55f, new Envelope(0.02f, 0.3f, 0.7f, 0.12f), slide: 0.55f)
            .Build("endingRunOff", 0.7f);
    }

    /// <summary>A bright "hi!" of two notes, up a fifth, and a twinkle.</summary>
    public static AudioClip Wave() => new ClipSynth(0.7f)
        .Tone(0f, 0.12f, Notes.Hz("G5") * 0.97f, Notes.Hz("G5"), Timbre.Square.WithLowpass(2600f), 0.45f, new Envelope(0.01f, 0.08f, 0.5f, 0.04f), slide: 0.04f)
        .Tone(0.14f, 0.22f, Notes.Hz("D6") * 0.97f, Notes.Hz("D6"), Timbre.Square.WithLowpass(2600f).WithVibrato(6f, 0.2f), 0.45f, new Envelope(0.01f, 0.1f, 0.5f, 0.1f), slide: 0.05f)
        .Bell(0.3f, Notes.Hz("G7"), 0.25f, 0.2f)
        .Build("endingWave", 0.65f);

    /// <summary>An iron door: a short rusty creak, a clank as it swings wide, and a chime for the one let out.</summary>
    public static AudioClip Freed() => new ClipSynth(1.0f)
        .Tone(0f, 0.28f, 330f, 520f, Timbre.Saw.WithLowpass(1400f).WithVibrato(28f, 1.2f), 0.45f, new Envelope(0.02f, 0.2f, 0.5f, 0.06f), slide: 0.25f)
        .Noise(0f, 0.26f, NoiseFilter.Band(1100f, 1700f, 2.4f), 0.25f, new Envelope(0.02f, 0.2f, 0.4f, 0.05f))
        .Mallet(0.3f, 180f, 0.7f, 0.1f)
        .Noise(0.3f, 0.06f, NoiseFilter.Band(2600f, 1800f, 2f), 0.5f, Envelope.Pluck(0.03f))
        .Bell(0.4f, Notes.Hz("C7"), 0.35f, 0.3f)
        .Bell(0.52f, Notes.Hz("E7"), 0.3f, 0.3f)
        .Bell(0.64f, Notes.Hz("G7"), 0.3f, 0.35f)
        .Build("endingFreed", 0.75f);

    /// <summary>A gasp and quick scared steps fading away: the others flee after a loss.</summary>
    public static AudioClip Flee()
    {
        var synth = new ClipSynth(0.8f)
            .Tone(0f, 0.16f, Notes.Hz("A5"), Notes.Hz("E5"), Timbre.Saw.WithLowpass(2000f), 0.5f, new Envelope(0.005f, 0.1f, 0.4f, 0.04f), slide: 0.1f)
            .Noise(0f, 0.14f, NoiseFilter.Band(3000f, 2000f, 1.2f), 0.2f, Envelope.Pluck(0.08f));
        for (int i = 0; i < 8; i++)
        {
            float at = 0.18f + i * 0.065f;
            synth.Noise(at, 0.035f, NoiseFilter.Band(1000f + (i % 2) * 300f, 600f, 1.8f), 0.6f - i * 0.06f, Envelope.Pluck(0.016f));
        }
        return synth.Build("endingFlee", 0.7f);
    }
}
