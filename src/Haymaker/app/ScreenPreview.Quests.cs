namespace Haymaker.App;

public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> QuestsScreens() => [];
}
