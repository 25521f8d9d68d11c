namespace Haymaker.App;

/// <summary>The screens of the main menu and the loading screen that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> MenuScreens() => [];
}
