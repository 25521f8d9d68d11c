using Haymaker.App.Tools;

namespace Haymaker.LevelGen;

public static class Paths
{
    /// <summary>The game's level folder in the source tree, found from the working directory upwards.</summary>
    public static string FindLevelsFolder() =>
        Path.GetDirectoryName(SolutionFile.FindSource(Directory.GetCurrentDirectory()))
        ?? throw new DirectoryNotFoundException("src/Haymaker/content/Levels not found above the working directory");
}
