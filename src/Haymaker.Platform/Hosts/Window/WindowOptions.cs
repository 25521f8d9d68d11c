namespace Haymaker.Platform.Hosts.Window;

public sealed record WindowOptions
{
    /// <summary>Half the reference view: a portrait window that fits most desktop screens.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Haymaker";

    /// <summary>Explicit font file; when none, the system's bold sans is looked up.</summary>
    public string? FontPath { get; init; }

    /// <summary>Times every frame and prints the figures when the window closes.</summary>
    public bool FrameStats { get; init; }

    /// <summary>
    /// Each frame is worth one fixed step of game time, as in a headless run, however long it took: a scripted run is
    /// a replay, and on a slow or busy machine it must play the same game, not one that fell behind the script.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>The file that keeps the window's size and full-screen choice between runs; none: always the size above.</summary>
    public string? RememberFile { get; init; }

    /// <summary>The colours of the window's icon; none: the system's default icon.</summary>
    public WindowIconPalette? Icon { get; init; }
}
