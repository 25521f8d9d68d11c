using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Storage;

/// <summary>Where the player's data lives: the folder given on the command line, else the system's usual place.</summary>
public static class DataFolder
{
    public const string Name = "haymaker";

    /// <summary>
    /// The folder this run keeps its data in (the profile's, which <c>--profile</c> moves); none until the run sets
    /// it. Files the game makes for itself (cached downloads) go only here.
    /// </summary>
    public static string? Current { get; set; }

    /// <summary>Returns the folder (made absolute) and creates it; a folder that cannot be created is logged and still returned.</summary>
    public static string Resolve(string? profileDir = null)
    {
        string folder = Path.GetFullPath(string.IsNullOrWhiteSpace(profileDir) ? Default() : profileDir);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"data folder: {folder} cannot be created ({e.Message})");
        }
        return folder;
    }

    private static string Default()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Haymaker");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Haymaker");
        }
        // XDG asks to ignore a relative XDG_DATA_HOME.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, Name);
    }
}
