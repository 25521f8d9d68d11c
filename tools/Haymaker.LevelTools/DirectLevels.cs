namespace Haymaker.App.Tools;

/// <summary>
/// The levels whose descriptions say they are meant to fall to punching the targets directly, and why:
/// <c>content/Levels/direct.txt</c>, one <c>12: reason</c> a line, written by the level generator from the
/// descriptions. The checker does not report these levels as won directly.
/// </summary>
public static class DirectLevels
{
    public static readonly string FileName = "direct.txt";

    /// <summary>The file under a content folder.</summary>
    public static string PathUnder(string contentRoot) => Path.Combine(contentRoot, "Levels", FileName);

    /// <summary>The reasons by level; an absent file marks none.</summary>
    public static IReadOnlyDictionary<int, string> Read(string contentRoot) => SolutionFile.Read(PathUnder(contentRoot));
}
