namespace Haymaker.Platform.Hosts.Window;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1, and a few typographic marks.</summary>
public static class FontCodepoints
{
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713,
    ];

    public static int[] All { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }
        for (int c = 0xA0; c <= 0xFF; c++)
        {
            codepoints.Add(c);
        }
        codepoints.AddRange(Extras);
        return [.. codepoints];
    }
}
