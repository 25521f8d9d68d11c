namespace Haymaker.Core;

/// <summary>
/// The game's random numbers. Reseeded when a level loads, so a replay with the same punches plays out the same.
/// </summary>
public static class GameRandom
{
    private static ulong _state = Scramble(1);

    public static void Seed(int seed) => _state = Scramble((ulong)(uint)seed + 1);

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        return min + (int)(Next() % (ulong)(maxExclusive - min));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + ((max - min) * ((Next() >> 40) / (float)(1UL << 24)));

    private static ulong Next()
    {
        // xorshift64*
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    private static ulong Scramble(ulong value)
    {
        // splitmix64, so nearby seeds start far apart
        value += 0x9E3779B97F4A7C15UL;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return (value ^ (value >> 31)) | 1UL;
    }
}
