using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

/// <summary>One made-up game that our house adverts promote: its name, its line, its colours and its little scene.</summary>
public sealed record AdvertCard(string Name, string Tagline, AdvertArt Art, Color SkyTop, Color SkyBottom, Color Accent, Color AccentEdge)
{
    /// <summary>Shown under the name, as a store's rating would be; ours are made up too, so it stays a few stars, no count.</summary>
    public int Stars { get; init; } = 5;
}
