namespace Haymaker.Gameplay;

/// <summary>
/// The levels in chapters of ten, each with a look of its own. The order reads as a day's journey: a morning in the
/// park, over the city roofs to the beach at noon, across the desert, a castle at sunset, the woods at night, snowy
/// peaks at dawn, a factory, up to a space station, and home to a party.
/// </summary>
public static class Chapters
{
    public const int LevelsPerChapter = 10;

    public const int Count = LevelContent.Count / LevelsPerChapter;

    private static readonly Chapter[] Table =
    [
        new(1, "Park", Backdrop.Park),
        new(2, "City Roofs", Backdrop.Rooftops),
        new(3, "Beach", Backdrop.Beach),
        new(4, "Desert", Backdrop.Desert),
        new(5, "Castle", Backdrop.Castle),
        new(6, "Night Woods", Backdrop.NightWoods),
        new(7, "Snowy Peaks", Backdrop.SnowPeaks),
        new(8, "Factory", Backdrop.Factory),
        new(9, "Space Station", Backdrop.SpaceStation),
        new(10, "Party", Backdrop.Party),
    ];

    public static ReadOnlySpan<Chapter> All => Table;

    /// <summary>The chapter of <paramref name="level"/>; numbers outside 1..100 are clamped, as loading a level clamps them.</summary>
    public static Chapter ForLevel(int level) =>
        Table[(Math.Clamp(level, 1, LevelContent.Count) - 1) / LevelsPerChapter];
}
