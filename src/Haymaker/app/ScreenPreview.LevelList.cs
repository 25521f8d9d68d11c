namespace Haymaker.App;

/// <summary>The screens of the level list that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> LevelListScreens() => [];
}
