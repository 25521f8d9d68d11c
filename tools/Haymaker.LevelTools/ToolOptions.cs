namespace Haymaker.App.Tools;

/// <summary>What the level tools' command line asked for: exactly one of the tools, with its own options.</summary>
public sealed record ToolOptions
{
    /// <summary>Levels to run the level checker over.</summary>
    public LevelRange? CheckLevels { get; init; }

    /// <summary>Levels to search winning punches for.</summary>
    public LevelRange? Solve { get; init; }

    /// <summary>Levels to play the direct punches on: each target's chest in turn.</summary>
    public LevelRange? Direct { get; init; }

    /// <summary>This process is one of the direct punches' workers: it plays its one level and prints the result.</summary>
    public bool DirectChild { get; init; }

    /// <summary>Levels the solver (or the direct punches) works on at once; none means one less than the cores.</summary>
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
