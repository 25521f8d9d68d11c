namespace Haymaker.Platform.Video;

/// <summary>Where the system's ffmpeg is: looked up on PATH once a run, or the path a test sets.</summary>
public static class FfmpegLocator
{
    private static readonly Lock Gate = new();
    private static bool _looked;
    private static string? _found;
    private static string? _override;
    private static bool _overridden;

    /// <summary>
    /// A path used instead of the one on PATH; a path to nothing stands for a machine without ffmpeg. Setting null
    /// goes back to the lookup.
    /// </summary>
    public static string? Override
    {
        get => _override;
        set
        {
            lock (Gate)
            {
                _override = value;
                _overridden = value is not null;
            }
        }
    }

    /// <summary>The ffmpeg to run, or none when there is none.</summary>
    public static string? Find()
    {
        lock (Gate)
        {
            if (_overridden)
            {
                return File.Exists(_override) ? _override : null;
            }
            if (!_looked)
            {
                _looked = true;
                _found = Search(Environment.GetEnvironmentVariable("PATH"));
            }
            return _found;
        }
    }

    private static string? Search(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        string[] names = OperatingSystem.IsWindows() ? ["ffmpeg.exe"] : ["ffmpeg"];
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            foreach (string name in names)
            {
                string candidate = Path.Combine(folder, name);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}
