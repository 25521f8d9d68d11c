/*
 * Picks the path of one bold sans-serif font for the renderer, or null when none is found. On
 * systems other than Windows and macOS, Find first runs fc-match and accepts its answer only if
 * the extension is loadable and the file exists. Otherwise it walks the platform's fixed
 * candidates in order. Nothing is cached, so each call repeats the search and may start the
 * process again.
 */
using System.Diagnostics;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>Finds the system's bold sans-serif font file: fontconfig first, then the usual font folders.</summary>
public static class FontLocator
{
    private static readonly string[] LinuxFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    ];

    private static readonly string[] MacFiles =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    /// <summary>
    /// Bare file names, unlike the other two lists: Candidates joins them to the system's Fonts
    /// folder.
    /// </summary>
    private static readonly string[] WindowsFiles = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf"];

    /// <summary>A font file the renderer can load, or none.</summary>
    public static string? Find()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && AskFontconfig() is { } matched && IsUsable(matched))
        {
            return matched;
        }
        return FirstExisting(Candidates(), File.Exists);
    }

    /// <summary>The first candidate that exists and has a format the renderer reads.</summary>
    public static string? FirstExisting(IEnumerable<string> candidates, Func<string, bool> exists)
    {
        foreach (string path in candidates)
        {
            // The extension is tested first, so exists is not asked about a format that would be
            // refused anyway. List order is order of preference.
            if (HasLoadableExtension(path) && exists(path))
            {
                return path;
            }
        }
        return null;
    }

    public static bool HasLoadableExtension(string path)
    {
        string extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static bool IsUsable(string path) => HasLoadableExtension(path) && File.Exists(path);

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            string folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return WindowsFiles.Select(name => Path.Combine(folder, name));
        }
        return OperatingSystem.IsMacOS() ? MacFiles : LinuxFiles;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:bold");
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            // Both pipes are read while the child runs: a child that fills an unread pipe would
            // block until the timeout.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // A hung font cache must not hold up the window.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            // Result waits for the end of the output. Blank output or a non-zero exit code counts
            // as no answer, which sends Find on to the fixed list.
            return process.ExitCode == 0 && output.Result.Trim() is { Length: > 0 } file ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed; that only means
            // the fixed list is used.
            return null;
        }
    }
}
