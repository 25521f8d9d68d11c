using System.Diagnostics;

namespace Haymaker.App.Tools;

/// <summary>
/// The game, or these tools, started again as a child process: the engine is one per process, so work that needs many
/// fresh engines at once, or a completely fresh one, runs there.
/// </summary>
public static class GameChild
{
    /// <summary>The game's own program, as a player starts it; it is built beside these tools.</summary>
    public static string Game => Beside(typeof(GameApp));

    /// <summary>These tools' program: the solver's workers.</summary>
    public static string Tools => Beside(typeof(GameChild));

    // The folder the program started from, not an assembly's file, which a single-file build does not have.
    private static string Beside(Type type) => Path.Combine(AppContext.BaseDirectory, type.Assembly.GetName().Name + ".dll");

    /// <param name="program">The program's assembly; its native launcher beside it is used when this process runs from one.</param>
    public static ProcessStartInfo StartInfo(string program, IEnumerable<string> args)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        bool underHost = Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        string launcher = Path.ChangeExtension(program, OperatingSystem.IsWindows() ? ".exe" : null);
        bool launched = !underHost && File.Exists(launcher);
        var info = new ProcessStartInfo(launched ? launcher : underHost ? self : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!launched)
        {
            info.ArgumentList.Add(program);
        }
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return info;
    }

    /// <summary>Runs the child to its end, killed after <paramref name="timeout"/>; its exit code and both streams.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string program, IEnumerable<string> args, TimeSpan timeout)
    {
        using Process process = Process.Start(StartInfo(program, args)) ?? throw new InvalidOperationException("the game could not be started again");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync().ConfigureAwait(false);
            return (-1, await output.ConfigureAwait(false), $"killed after {timeout.TotalSeconds:0} s\n" + await error.ConfigureAwait(false));
        }
        return (process.ExitCode, await output.ConfigureAwait(false), await error.ConfigureAwait(false));
    }

    public static (int ExitCode, string Output, string Error) Run(string program, IEnumerable<string> args, TimeSpan timeout) =>
        RunAsync(program, args, timeout).GetAwaiter().GetResult();

    /// <summary>
    /// Plays the level with the punches in a fresh process through the real <c>--headless --punch</c> path, on a
    /// throwaway profile; true when that run says it was won.
    /// </summary>
    public static bool Wins(int level, string script)
    {
        string profile = Path.Combine(Path.GetTempPath(), "haymaker-verify-" + Guid.NewGuid().ToString("N"));
        try
        {
            string levelText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var (exitCode, output, _) = Run(Game, ["--headless", "--level", levelText, "--punch", script, "--profile", profile], TimeSpan.FromMinutes(2));
            return exitCode == 0 && RunOutcome.Find(output) is { Result: RunResult.Won } outcome && outcome.Level == level;
        }
        finally
        {
            if (Directory.Exists(profile))
            {
                Directory.Delete(profile, recursive: true);
            }
        }
    }
}
