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

    public static ProcessStartInfo StartInfo(params string[] args)
    {
        ProcessStartInfo game = GameProcess.StartInfo(args);
        if (Environment.UserName != "root")
        {
            return game;
        }
        Skip.IfNot(File.Exists(SetPriv), "running as root, and no setpriv to drop to a user that file modes bind");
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
}
