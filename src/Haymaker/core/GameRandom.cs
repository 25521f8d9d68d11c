using Haymaker.Platform;

namespace Haymaker.Core;

/// <summary>
/// The game's random numbers. Reseeded when a level loads, so a replay with the same punches plays out the same.
/// </summary>
public static class GameRandom
{
    private static XorShift32 _random = XorShift32.FromSeed(0);

    public static void Seed(int seed) => _random = XorShift32.FromSeed(seed);

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + _random.Below(maxExclusive - min);
}
