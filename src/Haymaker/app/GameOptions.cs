using Haymaker.App.Tools;

namespace Haymaker.App;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public const int DefaultHeadlessFrames = 600;

    public const int DefaultScreenshotFrames = 480;

    public bool Headless { get; init; }

    /// <summary>Frames to run; none means until the window is closed (or the default for headless runs).</summary>
    public int? Frames { get; init; }

    public int? Level { get; init; }

    public string? Profile { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Print the window's frame times when it closes.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Points to punch at in turn, in reference-view pixels.</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Punches { get; init; }

    /// <summary>Crash-test load for the store: writes values every frame and acknowledges each commit.</summary>
    public bool SoakStore { get; init; }

    /// <summary>Levels to run the level checker over.</summary>
    public LevelRange? CheckLevels { get; init; }

    /// <summary>Levels to search winning punches for.</summary>
    public LevelRange? Solve { get; init; }

    /// <summary>Levels the solver works on at once; none means one less than the cores.</summary>
    public int? Jobs { get; init; }

    /// <summary>Merge what the solver found into the solutions file.</summary>
    public bool Write { get; init; }

    /// <summary>The solutions file to merge into; none means the source file found above the working folder.</summary>
    public string? Solutions { get; init; }

    /// <summary>This process is one of the solver's workers: it solves its one level and prints the outcome.</summary>
    public bool SolveChild { get; init; }

    /// <summary>Where to save the picture of every level at rest.</summary>
    public string? ContactSheet { get; init; }

    /// <summary>The levels the contact sheet shows; none means all.</summary>
    public LevelRange? Levels { get; init; }
}
