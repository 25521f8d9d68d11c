using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>The traps' own noises: a cannon's pop, an egg's splat, ice breaking, a small dog's bark.</summary>
internal static class TrapRecipes
{
    /// <summary>A hollow cork-like pop with a puff of air after it: a toy cannon, not a war.</summary>
    public static AudioClip CannonPop() => new ClipSynth(0.4f)
        .Tone(0f, 0.16f, 210f, 70f, Timbre.Sine, 1f, Envelope.Pluck(0.07f), slide: 0.05f)
        .Tone(0f, 0.05f, 900f, 300f, Timbre.Triangle.WithLowpass(2500f), 0.35f, Envelope.Pluck(0.02f), slide: 0.03f)
        .Noise(0f, 0.06f, NoiseFilter.Band(1400f, 700f, 1.4f), 0.8f, Envelope.Pluck(0.025f))
        .Noise(0.03f, 0.3f, NoiseFilter.Low(1800f, 300f), 0.45f, new Envelope(0.01f, 0.2f, 0f, 0.05f))
        .Build("cannonPop", 0.85f);

    /// <summary>A wet little crunch: a short crack and a squelch that drops in pitch.</summary>
    public static AudioClip EggSplat() => new ClipSynth(0.25f)
        .Noise(0f, 0.02f, NoiseFilter.High(3500f), 0.7f, Envelope.Pluck(0.008f))
        .Noise(0.005f, 0.16f, NoiseFilter.Band(1200f, 350f, 2.5f), 0.9f, Envelope.Pluck(0.07f))
        .Tone(0.01f, 0.1f, 500f, 160f, Timbre.Sine, 0.35f, Envelope.Pluck(0.05f), slide: 0.08f)
        .Build("eggSplat", 0.6f);

    /// <summary>A sharp crack, then bright tinkles of falling shards.</summary>
    public static AudioClip IceCrack() => new ClipSynth(0.7f)
        .Noise(0f, 0.03f, NoiseFilter.High(2500f), 1f, Envelope.Pluck(0.012f))
        .Noise(0f, 0.12f, NoiseFilter.Band(2200f, 900f, 2f), 0.7f, Envelope.Pluck(0.05f))
        .Bell(0.06f, 2350f, 0.35f, 0.12f)
        .Bell(0.13f, 3100f, 0.28f, 0.1f)
        .Bell(0.21f, 2700f, 0.22f, 0.1f)
        .Bell(0.3f, 3500f, 0.16f, 0.08f)
        .Noise(0.05f, 0.45f, NoiseFilter.High(6000f), 0.18f, new Envelope(0.01f, 0.3f, 0f, 0.1f))
        .Build("iceCrack", 0.75f);

    /// <summary>Two quick yaps: a bright nasal tone that jumps up and falls, twice.</summary>
    public static AudioClip DogBark() => new ClipSynth(0.42f)
        .Tone(0f, 0.11f, 520f, 380f, Timbre.Saw.WithLowpass(2400f), 0.8f, new Envelope(0.004f, 0.06f, 0.3f, 0.03f), slide: 0.1f)
        .Noise(0f, 0.08f, NoiseFilter.Band(1300f, 900f, 1.8f), 0.35f, Envelope.Pluck(0.04f))
        .Tone(0.2f, 0.13f, 600f, 400f, Timbre.Saw.WithLowpass(2400f), 0.8f, new Envelope(0.004f, 0.07f, 0.3f, 0.04f), slide: 0.11f)
        .Noise(0.2f, 0.09f, NoiseFilter.Band(1400f, 900f, 1.8f), 0.35f, Envelope.Pluck(0.045f))
        .Build("dogBark", 0.7f);
}
