using System.Diagnostics;

namespace Haymaker.Tests.App;

/// <summary>
/// The game started as a user that file modes bind. Root ignores them, so a root test host starts the game
/// as "nobody" through setpriv; anyone else starts it as themselves.
/// </summary>
public static class Unprivileged
{
    private const string SetPriv = "/usr/bin/setpriv";
    private const string Nobody = "65534";

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        ProcessStartInfo game = GameProcess.StartInfo(args);
        if (Environment.UserName != "root")
        {
            return game;
        }
        Skip.IfNot(File.Exists(SetPriv), "running as root, and no setpriv to drop to a user that file modes bind");
        Skip.IfNot(OthersCanRun(GameProcess.GameDll), $"running as root, and {GameProcess.GameDll} is in a folder other users cannot enter");
        var info = new ProcessStartInfo(SetPriv)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "--reuid", Nobody, "--regid", Nobody, "--clear-groups", "--", game.FileName })
        {
            info.ArgumentList.Add(arg);
        }
        foreach (string arg in game.ArgumentList)
        {
            info.ArgumentList.Add(arg);
        }
        // Nobody's home does not exist; the runtime and the game need one for their caches and data.
        info.Environment["HOME"] = Path.GetTempPath();
        info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        return info;
    }

    /// <summary>Every folder above the file can be entered by other users, and the file read.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool OthersCanRun(string file)
    {
        if ((File.GetUnixFileMode(file) & UnixFileMode.OtherRead) == 0)
        {
            return false;
        }
        for (DirectoryInfo? folder = new FileInfo(file).Directory; folder is not null; folder = folder.Parent)
        {
            if ((folder.UnixFileMode & UnixFileMode.OtherExecute) == 0)
            {
                return false;
            }
        }
        return true;
    }
}
