/*
 * Keeps a fixed table of invented adverts and draws one from it using the caller's random source.
 */
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Ads;

/// <summary>The made-up games the desktop networks advertise.</summary>
internal static class AdCreatives
{
    /// <summary>
    /// Entries are picked by index, so adding, removing or reordering them changes which advert a
    /// given seed yields.
    /// </summary>
    private static readonly AdCreative[] All =
    [
        new("Turnip Tumble", "Roll the harvest home!", new Color(0x7B, 0xD8, 0x6B), new Color(0xFF, 0xB3, 0x3B)),
        new("Lantern Lagoon", "Light every island", new Color(0x3D, 0x7E, 0xF0), new Color(0xFF, 0xE0, 0x5A)),
        new("Puddle Pilots", "Hop, splash, fly", new Color(0x5C, 0xC8, 0xF2), new Color(0xFF, 0x6B, 0x8A)),
        new("Cobble Quest", "Build the road to the castle", new Color(0xB0, 0x7C, 0xE8), new Color(0xFF, 0xD2, 0x3F)),
        new("Marble Meadow", "Match the spring colours", new Color(0xFF, 0x8C, 0x5A), new Color(0xFF, 0xF4, 0xB0)),
        new("Jelly Ferry", "Wobble them across the river", new Color(0xFF, 0x6B, 0xB5), new Color(0x7B, 0xE8, 0xD0)),
    ];

    /// <summary>
    /// Taken by ref so the draw advances the caller's own generator and the next draw continues its
    /// sequence.
    /// </summary>
    public static AdCreative Pick(ref XorShift32 random) => All[random.Below(All.Length)];
}
