namespace Haymaker.App;

/// <summary>How a run of a level came out.</summary>
public enum RunResult
{
    Undecided,
    Won,
    Lost,
}
