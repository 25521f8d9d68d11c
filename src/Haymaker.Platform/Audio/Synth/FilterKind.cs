/*
 * Selects which output StateVariableFilter.Process returns from its shared state.
 */
namespace Haymaker.Platform.Audio.Synth;

public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
