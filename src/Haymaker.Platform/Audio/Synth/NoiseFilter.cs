namespace Haymaker.Platform.Audio.Synth;

/// <summary>The filter a noise burst goes through; its cutoff slides from <see cref="FromHz"/> to <see cref="ToHz"/> over the burst.</summary>
public readonly record struct NoiseFilter(FilterKind Kind, float FromHz, float ToHz, float Resonance = 0.7f)
{
    public static NoiseFilter Low(float fromHz, float toHz) => new(FilterKind.LowPass, fromHz, toHz);

    public static NoiseFilter Band(float fromHz, float toHz, float resonance = 1.5f) => new(FilterKind.BandPass, fromHz, toHz, resonance);

    public static NoiseFilter High(float hz) => new(FilterKind.HighPass, hz, hz);
}
