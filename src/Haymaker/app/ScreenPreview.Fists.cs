namespace Haymaker.App;

/// <summary>The fist designs, laid out for a look.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> FistScreens() => [];
}
