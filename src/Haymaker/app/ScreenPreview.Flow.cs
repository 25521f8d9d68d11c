namespace Haymaker.App;

/// <summary>The screens of the links between screens, the win popup's states and the HUD that can be opened for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> FlowScreens() => [];
}
