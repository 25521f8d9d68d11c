/*
 * Synthesises the fight and trap hit clips in code: each method starts a ClipSynth of a fixed
 * length in seconds, layers tones and noise bursts on it through chained calls, and ends with
 * Build, which names the clip and returns it. The methods share no state, so they can be called in
 * any order. PunchHit takes its name, pitch and slap frequency from the caller and so serves
 * several variants, while the others are fixed sounds.
 */
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>Punches, boings, the boom and the traps' zaps: short, punchy, a little silly.</summary>
internal static class HitRecipes
{
    /// <summary>A low thump under a bright slap; the variants shift the pitch so repeats do not sound canned.</summary>
    public static AudioClip PunchHit(string name, float pitch, float slapHz) => new ClipSynth(0.32f)
        .Tone(0f, 0.28f, 170f * pitch, 46f * pitch, Timbre.Sine, 1f, Envelope.Pluck(0.09f), slide: 0.09f)
        .Tone(0f, 0.09f, 340f * pitch, 130f * pitch, Timbre.Triangle.WithLowpass(1800f), 0.45f, Envelope.Pluck(0.035f), slide: 0.06f)
        .Noise(0f, 0.09f, NoiseFilter.Band(slapHz, slapHz * 0.45f, 0.9f), 0.9f, Envelope.Pluck(0.022f))
        .Noise(0.004f, 0.03f, NoiseFilter.High(4500f), 0.35f, Envelope.Pluck(0.008f))
        .Build(name, 0.95f);

    /// <summary>Air pushed past the ear: band noise that rises and falls again.</summary>
    public static AudioClip PunchMiss() => new ClipSynth(0.42f)
        .Noise(0f, 0.22f, NoiseFilter.Band(450f, 2400f, 1.2f), 1f, Envelope.Swell(0.17f, 0.05f))
        .Noise(0.16f, 0.26f, NoiseFilter.Band(2400f, 650f, 1.2f), 1f, new Envelope(0.04f, 0.08f, 0f, 0.05f))
        .Build("punchMiss", 0.7f);

    /// <summary>
    /// Two layers start an octave apart, 180 and 360 Hz, and slide up to 620 and 1240 Hz, so the
    /// ratio of 2 holds at both ends. Change the pitches in pairs to keep it.
    /// </summary>
    public static AudioClip Boing() => new ClipSynth(0.45f)
        .Tone(0f, 0.42f, 180f, 620f, Timbre.Triangle.WithVibrato(16f, 1.2f), 0.9f, new Envelope(0.004f, 0.25f, 0.2f, 0.08f), slide: 0.2f)
        .Tone(0f, 0.3f, 360f, 1240f, Timbre.Square.WithLowpass(2000f), 0.18f, Envelope.Pluck(0.1f), slide: 0.2f)
        .Build("punchSprunky1", 0.85f);

    /// <summary>
    /// The rise ends at 1250 Hz, where the fall begins, and the second tone starts at 0.09 s, 10 ms
    /// before the first ends. That overlap hides the join, so move both 1250s together.
    /// </summary>
    public static AudioClip Yelp() => new ClipSynth(0.36f)
        .Tone(0f, 0.1f, 700f, 1250f, Timbre.Saw.WithLowpass(2600f), 0.8f, Envelope.Hold(0.01f, 0.01f))
        .Tone(0.09f, 0.26f, 1250f, 560f, Timbre.Saw.WithLowpass(2200f).WithVibrato(9f, 0.6f), 0.8f, new Envelope(0.005f, 0.2f, 0.3f, 0.06f))
        .Build("punchSprunky2", 0.75f);

    /// <summary>
    /// Both layers carry the same vibrato, so they waver alike. The upper one stops at 0.2 s and
    /// colours only the start.
    /// </summary>
    public static AudioClip Wobble() => new ClipSynth(0.55f)
        .Tone(0f, 0.52f, 330f, 250f, Timbre.Sine.WithVibrato(11f, 2.5f), 1f, new Envelope(0.003f, 0.2f, 0f, 0.05f))
        .Tone(0f, 0.2f, 660f, 500f, Timbre.Triangle.WithVibrato(11f, 2.5f), 0.3f, Envelope.Pluck(0.07f))
        .Build("punchSprunky3", 0.85f);

    /// <summary>
    /// The 50 ms crack gives way to the band noise, which starts at 0.05 s. The sine thump ends at
    /// 0.6 s, leaving the low noise alone to carry the tail to 1.15 s.
    /// </summary>
    public static AudioClip ExplodeGas() => new ClipSynth(1.2f)
        .Tone(0f, 0.6f, 95f, 28f, Timbre.Sine, 1f, Envelope.Pluck(0.22f), slide: 0.35f)
        .Noise(0f, 1.15f, NoiseFilter.Low(2400f, 120f), 1.3f, new Envelope(0.004f, 0.28f, 0f, 0.2f))
        .Noise(0f, 0.05f, NoiseFilter.High(3000f), 0.6f, Envelope.Pluck(0.02f))
        .Noise(0.05f, 0.35f, NoiseFilter.Band(900f, 300f, 2f), 0.5f, Envelope.Pluck(0.1f))
        .Build("explodeGas", 0.95f);

    /// <summary>A toggle snapping over: two clicks a hair apart with a tick on top.</summary>
    public static AudioClip Switch() => new ClipSynth(0.1f)
        .Noise(0f, 0.012f, NoiseFilter.Band(3200f, 3200f, 2f), 1f, Envelope.Pluck(0.004f))
        .Tone(0f, 0.03f, 2100f, 1500f, Timbre.Square.WithLowpass(5000f), 0.25f, Envelope.Pluck(0.008f))
        .Noise(0.045f, 0.015f, NoiseFilter.Band(2000f, 2000f, 2f), 0.8f, Envelope.Pluck(0.005f))
        .Build("switch", 0.7f);

    /// <summary>
    /// The second layer starts at 3800 Hz, an octave over the first, and ends 80 ms sooner. The
    /// vibrato rate of 40 is fast enough to be heard as a buzz rather than a waver.
    /// </summary>
    public static AudioClip LaserZap() => new ClipSynth(0.3f)
        .Tone(0f, 0.28f, 1900f, 180f, Timbre.Square.WithLowpass(6000f).WithVibrato(40f, 0.8f), 0.7f, new Envelope(0.002f, 0.12f, 0.2f, 0.04f))
        .Tone(0f, 0.2f, 3800f, 400f, Timbre.Saw.WithLowpass(7000f), 0.2f, Envelope.Pluck(0.06f))
        .Build("laserZap", 0.7f);
}
