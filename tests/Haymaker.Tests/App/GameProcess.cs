using System.Diagnostics;

namespace Haymaker.Tests.App;

/// <summary>The built game run as a child process, the way a player or CI starts it.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Haymaker.dll");

    /// <summary>The level tools' program, built beside the game.</summary>
    public static string ToolsDll => Path.Combine(AppContext.BaseDirectory, "Haymaker.LevelTools.dll");

    public static ProcessStartInfo StartInfo(params string[] args) => StartInfoOf(GameDll, args);

    public static ProcessStartInfo ToolsStartInfo(params string[] args) => StartInfoOf(ToolsDll, args);

    /// <summary>The dotnet host that runs the tests, or the one on the path.</summary>
    public static string DotnetHost =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <summary>Starts <paramref name="program"/> with the dotnet host that runs the tests.</summary>
    public static ProcessStartInfo StartInfoOf(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return info;
    }

    /// <summary>Runs to the end (killed after the timeout) and returns the exit code and both streams.</summary>
    public static (int ExitCode, string Output, string Error) Run(ProcessStartInfo info, int timeoutMs = 60_000)
    {
        using Process process = Process.Start(info)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', [info.FileName, .. info.ArgumentList])} did not end within {timeoutMs} ms");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
