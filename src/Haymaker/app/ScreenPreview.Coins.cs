namespace Haymaker.App;

/// <summary>The screens of coin flights and the wallet that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> CoinScreens() => [];
}
