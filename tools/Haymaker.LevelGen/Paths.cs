namespace Haymaker.LevelGen;

public static class Paths
{
    /// <summary>The game's level folder in the source tree, found from the working directory upwards.</summary>
    public static string FindLevelsFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Haymaker", "content", "Levels");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("src/Haymaker/content/Levels not found above the working directory");
    }
}
