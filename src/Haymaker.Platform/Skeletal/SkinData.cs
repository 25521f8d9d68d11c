using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>The colours a figure is drawn in. A halo colour puts a ring above every head.</summary>
public sealed class SkinData(string name, Color body, Color outline)
{
    public string Name { get; } = name;

    public Color Body { get; } = body;

    public Color Outline { get; } = outline;

    public Color Accent { get; init; }

    public Color? Halo { get; init; }
}
