/*
 * Synthesises the interface sounds, each method layering short tones, bells, mallets or filtered
 * noise on a new ClipSynth and returning the clip that Build names. The last number given to Build
 * stays between 0.45 and 0.65 here, which keeps these clips below the hits. Nothing is shared
 * between the methods. In the clips with several notes, later layers are timed to land on a step
 * of the opening figure, so the times in one chain depend on each other.
 */
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>Clicks, pops and dings of the menus and popups: short and bright, quieter than the game's hits.</summary>
internal static class UiRecipes
{
    /// <summary>
    /// The falling sine gives the click its body, and 8 ms of high noise sharpens its first
    /// instant.
    /// </summary>
    public static AudioClip MainButton() => new ClipSynth(0.07f)
        .Tone(0f, 0.06f, 1500f, 900f, Timbre.Sine, 1f, Envelope.Pluck(0.018f))
        .Noise(0f, 0.008f, NoiseFilter.High(4000f), 0.4f, Envelope.Pluck(0.003f))
        .Build("mainButton", 0.55f);

    /// <summary>
    /// Two steady beeps, the second a fifth up (900 × 1.5 = 1350 Hz). It starts 5 ms after the
    /// first ends, so they are heard as separate steps.
    /// </summary>
    public static AudioClip SettingButton() => new ClipSynth(0.13f)
        .Tone(0f, 0.05f, 900f, 900f, Timbre.Triangle, 1f, Envelope.Pluck(0.02f))
        .Tone(0.055f, 0.07f, 1350f, 1350f, Timbre.Triangle, 1f, Envelope.Pluck(0.025f))
        .Build("settingButton", 0.55f);

    /// <summary>The classic two-step coin: a short low note, then a ringing high one.</summary>
    public static AudioClip CoinCollect() => new ClipSynth(0.5f)
        .Tone(0f, 0.07f, Notes.Hz("B5"), Timbre.Pulse.WithLowpass(6000f), 0.5f, Envelope.Hold(0.002f, 0.01f))
        .Tone(0.07f, 0.42f, Notes.Hz("E6"), Timbre.Pulse.WithLowpass(6000f), 0.5f, new Envelope(0.002f, 0.12f, 0f, 0.05f))
        .Bell(0.07f, Notes.Hz("E6"), 0.6f, 0.15f)
        .Build("coinCollect", 0.6f);

    /// <summary>
    /// The fourth arpeggio note falls at 3 × 0.06 = 0.18 s, and the high bell and shimmer start
    /// with it. Notes last 0.3 s against a 0.06 s step, so they pile up into a chord.
    /// </summary>
    public static AudioClip DailyCollect() => new ClipSynth(0.9f)
        .Arpeggio(0f, 0.06f, 0.3f, Notes.Of("C6", "E6", "G6", "C7"), Timbre.Pulse.WithLowpass(5000f), 0.35f, Envelope.Pluck(0.08f))
        .Bell(0f, Notes.Hz("C6"), 0.5f, 0.2f)
        .Bell(0.18f, Notes.Hz("C7"), 0.6f, 0.25f)
        .Noise(0.18f, 0.5f, NoiseFilter.High(8000f), 0.12f, Envelope.Pluck(0.15f))
        .Build("dailyCollect", 0.65f);

    /// <summary>
    /// Four notes 0.055 s apart lead straight into the chord and bell at 4 × 0.055 = 0.22 s. The
    /// chord ends at 0.77 s, inside the 0.8 s clip.
    /// </summary>
    public static AudioClip BonusPopup() => new ClipSynth(0.8f)
        .Arpeggio(0f, 0.055f, 0.2f, Notes.Of("G5", "B5", "D6", "G6"), Timbre.Square.WithLowpass(4000f), 0.3f, Envelope.Pluck(0.06f))
        .Chord(0.22f, 0.55f, Notes.Of("G5", "B5", "D6"), Timbre.Triangle.WithVibrato(7f, 0.1f), 0.6f, new Envelope(0.01f, 0.2f, 0.3f, 0.2f))
        .Bell(0.22f, Notes.Hz("G6"), 0.4f, 0.2f)
        .Build("bonusPopup", 0.65f);

    /// <summary>A bubble popping open, then a little chime.</summary>
    public static AudioClip ShopPopup() => new ClipSynth(0.45f)
        .Tone(0f, 0.12f, 280f, 950f, Timbre.Sine, 1f, new Envelope(0.003f, 0.06f, 0.2f, 0.03f))
        .Mallet(0.1f, Notes.Hz("A5"), 0.45f, 0.12f)
        .Mallet(0.16f, Notes.Hz("E6"), 0.4f, 0.12f)
        .Build("shopPopup", 0.6f);

    /// <summary>
    /// A short C5 pickup ends at 0.14 s, exactly where the held G5 and the chord beneath it enter.
    /// Lengthening the pickup means moving both.
    /// </summary>
    public static AudioClip GetItPopup() => new ClipSynth(0.75f)
        .Tone(0f, 0.14f, Notes.Hz("C5"), Timbre.Saw.WithLowpass(2500f), 0.4f, new Envelope(0.01f, 0.1f, 0.6f, 0.03f))
        .Tone(0.14f, 0.55f, Notes.Hz("G5"), Timbre.Saw.WithLowpass(2500f).WithVibrato(6f, 0.15f), 0.4f, new Envelope(0.01f, 0.25f, 0.4f, 0.2f))
        .Chord(0.14f, 0.55f, Notes.Of("C5", "E5", "G5"), Timbre.Square.WithLowpass(1800f), 0.3f, new Envelope(0.01f, 0.25f, 0.3f, 0.2f))
        .Build("getItPopup", 0.65f);

    /// <summary>
    /// One upward chirp of about an octave, kept to 80 ms so that quick repeated selections stay
    /// light.
    /// </summary>
    public static AudioClip SelectItem() => new ClipSynth(0.09f)
        .Tone(0f, 0.08f, 600f, 1250f, Timbre.Square.WithLowpass(4000f), 1f, new Envelope(0.002f, 0.04f, 0.3f, 0.02f))
        .Build("selectItem", 0.5f);

    /// <summary>
    /// Three rising bells 0.08 s apart. The last is the loudest and is given the longest decay, and
    /// the noise shimmer starts with it at 0.16 s to mark the arrival.
    /// </summary>
    public static AudioClip ItemCollect() => new ClipSynth(0.7f)
        .Bell(0f, Notes.Hz("E6"), 0.6f, 0.12f)
        .Bell(0.08f, Notes.Hz("G6"), 0.6f, 0.12f)
        .Bell(0.16f, Notes.Hz("C7"), 0.8f, 0.22f)
        .Noise(0.16f, 0.45f, NoiseFilter.High(9000f), 0.1f, Envelope.Pluck(0.12f))
        .Build("itemCollect", 0.65f);

    /// <summary>
    /// Two mallet notes a fifth apart, the second struck after 0.07 s while the first still rings.
    /// </summary>
    public static AudioClip SelectHomeItem() => new ClipSynth(0.45f)
        .Mallet(0f, Notes.Hz("G5"), 0.8f, 0.1f)
        .Mallet(0.07f, Notes.Hz("D6"), 0.8f, 0.12f)
        .Build("selectHomeItem", 0.55f);

    /// <summary>A page flicked over: a soft rising swish of high noise.</summary>
    public static AudioClip PageTurn() => new ClipSynth(0.24f)
        .Noise(0f, 0.22f, NoiseFilter.Band(2500f, 6500f, 0.8f), 1f, new Envelope(0.05f, 0.06f, 0.2f, 0.06f))
        .Noise(0.15f, 0.02f, NoiseFilter.High(5000f), 0.4f, Envelope.Pluck(0.006f))
        .Build("pageTurn", 0.45f);
}
