namespace Haymaker.Platform;

/// <summary>
/// The engine's one random generator: a 32-bit xorshift, small and fast, so the same seed gives the same particles,
/// noise and picks on every machine.
/// </summary>
public struct XorShift32
{
    private uint _state;

    /// <summary>Starts from <paramref name="state"/> as it is; xorshift must never hold zero.</summary>
    public XorShift32(uint state) => _state = state == 0 ? 0x6D2B79F5u : state;

    /// <summary>Spreads small seeds (0, 1, 2...) across the state, so neighbouring seeds start far apart.</summary>
    public static XorShift32 FromSeed(int seed) => new(unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u);

    public uint Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A number in [0, 1).</summary>
    public float Value() => (Next() >> 8) * (1f / 16777216f);

    /// <summary>A number in [-1, 1): white noise.</summary>
    public float Signed() => (Value() * 2f) - 1f;

    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>An integer from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => count <= 0 ? 0 : (int)(Next() % (uint)count);
}
