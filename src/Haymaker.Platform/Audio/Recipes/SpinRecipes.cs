using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>The prize wheel: the whirr of it being sent round, and the pointer's tick on each peg.</summary>
internal static class SpinRecipes
{
    /// <summary>A shove and a whoosh that rises as the wheel speeds up, with a bright sparkle on top.</summary>
    public static AudioClip Spin() => new ClipSynth(0.9f)
        .Noise(0f, 0.85f, NoiseFilter.Band(900f, 4200f, 0.7f), 0.8f, new Envelope(0.12f, 0.3f, 0.4f, 0.35f))
        .Tone(0f, 0.6f, 180f, 720f, Timbre.Saw.WithLowpass(1600f), 0.35f, new Envelope(0.02f, 0.3f, 0.3f, 0.25f))
        .Tone(0f, 0.05f, 140f, 90f, Timbre.Sine, 0.9f, Envelope.Pluck(0.03f))
        .Arpeggio(0.1f, 0.06f, 0.08f, Notes.Of("C6", "E6", "G6", "C7"), Timbre.Pulse.WithLowpass(5000f), 0.18f, Envelope.Pluck(0.05f))
        .Build("luckySpin", 0.55f);

    /// <summary>A short plastic click; played on every peg, so it is kept very short and soft.</summary>
    public static AudioClip Tick() => new ClipSynth(0.04f)
        .Noise(0f, 0.012f, NoiseFilter.High(3000f), 0.7f, Envelope.Pluck(0.004f))
        .Tone(0f, 0.03f, 2400f, 1500f, Timbre.Triangle, 0.6f, Envelope.Pluck(0.01f))
        .Build("luckySpinTick", 0.35f);
}
