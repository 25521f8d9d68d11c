namespace Haymaker.Platform.Audio.Synth;

/// <summary>White noise from a seeded xorshift, so a recipe sounds the same on every run.</summary>
internal struct SynthNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x6D2B79F5u : seed;

    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return ((x >> 8) * (2f / (1 << 24))) - 1f;
    }
}
