using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>Props: a crate's knock, the cat's hiss, a vase breaking, a rope letting go.</summary>
internal static class PropRecipes
{
    /// <summary>A hollow box struck: a low mallet with a short woody click on top.</summary>
    public static AudioClip WoodKnock() => new ClipSynth(0.22f)
        .Mallet(0f, 210f, 0.9f, 0.07f)
        .Tone(0f, 0.08f, 420f, 300f, Timbre.Triangle.WithLowpass(1600f), 0.35f, Envelope.Pluck(0.03f), slide: 0.05f)
        .Noise(0f, 0.04f, NoiseFilter.Band(1800f, 900f, 1.8f), 0.5f, Envelope.Pluck(0.012f))
        .Build("woodKnock", 0.85f);

    /// <summary>Breath through teeth: bright noise that swells and trails off, with a little growl under it.</summary>
    public static AudioClip CatHiss() => new ClipSynth(0.7f)
        .Noise(0f, 0.68f, NoiseFilter.Band(5200f, 3600f, 1.1f), 1f, new Envelope(0.04f, 0.35f, 0.4f, 0.2f))
        .Noise(0f, 0.6f, NoiseFilter.High(7000f), 0.35f, new Envelope(0.03f, 0.3f, 0.3f, 0.2f))
        .Tone(0f, 0.5f, 160f, 130f, Timbre.Saw.WithLowpass(500f).WithVibrato(24f, 0.8f), 0.25f, new Envelope(0.05f, 0.3f, 0.4f, 0.15f))
        .Build("catHiss", 0.8f);

    /// <summary>A crack, then bright pieces tinkling down one after another.</summary>
    public static AudioClip GlassBreak() => new ClipSynth(0.75f)
        .Noise(0f, 0.06f, NoiseFilter.High(2500f), 1f, Envelope.Pluck(0.02f))
        .Noise(0f, 0.25f, NoiseFilter.Band(4200f, 2600f, 2f), 0.6f, Envelope.Pluck(0.08f))
        .Bell(0.02f, 2637f, 0.35f, 0.12f)
        .Bell(0.09f, 3520f, 0.3f, 0.1f)
        .Bell(0.16f, 3136f, 0.25f, 0.09f)
        .Bell(0.26f, 4186f, 0.2f, 0.08f)
        .Bell(0.38f, 2794f, 0.15f, 0.08f)
        .Build("glassBreak", 0.85f);

    /// <summary>Fibres straining: a slow wavering rasp that drops in pitch as the rope gives.</summary>
    public static AudioClip RopeCreak() => new ClipSynth(0.55f)
        .Tone(0f, 0.5f, 260f, 150f, Timbre.Saw.WithLowpass(900f).WithVibrato(32f, 1.5f), 0.7f, new Envelope(0.03f, 0.3f, 0.4f, 0.12f), slide: 0.45f)
        .Noise(0f, 0.45f, NoiseFilter.Band(700f, 400f, 2.5f), 0.4f, new Envelope(0.03f, 0.3f, 0.3f, 0.12f))
        .Build("ropeCreak", 0.75f);
}
