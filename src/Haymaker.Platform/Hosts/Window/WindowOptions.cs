namespace Haymaker.Platform.Hosts.Window;

public sealed record WindowOptions
{
    /// <summary>Half the reference view: a portrait window that fits most desktop screens.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Haymaker";

    /// <summary>Explicit font file; when none, the system's bold sans is looked up.</summary>
    public string? FontPath { get; init; }
}
