using System.Diagnostics;
using Haymaker.Tests.App;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Release;

/// <summary>
/// The game published for linux-x64 as a player gets it, once for the tests that share it: the engine layer and the
/// game copied out of the repository with the build settings above them, and published there, so the repository's own
/// build output is never touched and every run publishes from the same sources the same way.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    public const string RuntimeIdentifier = "linux-x64";

    /// <summary>A safeguard for a publish that hangs, far beyond what one takes.</summary>
    private const int TimeoutMs = 900_000;

    /// <summary>A safeguard for a run of the published game that hangs.</summary>
    public const int RunTimeoutMs = 120_000;

    private readonly TempFolder _folder = new();

    public PublishedGame()
    {
        string repository = RepositoryRoot();
        string sources = Path.Combine(_folder.Path, "sources");
        foreach (string project in new[] { "src/Haymaker", "src/Haymaker.Platform" })
        {
            CopySources(Path.Combine(repository, project), Path.Combine(sources, project));
        }
        // The build settings above the projects: the shared properties and analyzers, and any SDK or feed choice.
        foreach (string file in Directory.GetFiles(repository))
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith("Directory.", StringComparison.Ordinal) || name is ".editorconfig" or "global.json" or "NuGet.config" or "nuget.config")
            {
                File.Copy(file, Path.Combine(sources, name));
            }
        }
        Output = Path.Combine(_folder.Path, "published");
        ProcessStartInfo publish = Dotnet(
            "publish", Path.Combine(sources, "src", "Haymaker", "Haymaker.csproj"),
            "-c", "Release", "-r", RuntimeIdentifier, "-o", Output,
            // Nothing left running after the test: no build servers or reused build nodes.
            "--disable-build-servers", "-nodeReuse:false", "-m:2");
        var (exitCode, output, error) = GameProcess.Run(publish, TimeoutMs);
        PublishLog = output + error;
        if (exitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed with exit code {exitCode}:\n{PublishLog}");
        }
    }

    /// <summary>Everything publish produced, and nothing else.</summary>
    public string Output { get; }

    public string PublishLog { get; }

    public string Program => Path.Combine(Output, "Haymaker");

    /// <summary>
    /// A folder of its own holding only what publish produced, and the start of the game in it. The runtime unpacks
    /// the bundle into <paramref name="unpackTo"/>, and finds no installed .NET to lean on.
    /// </summary>
    public ProcessStartInfo StartCopy(string folder, string unpackTo, params string[] args)
    {
        foreach (string file in Directory.GetFiles(Output))
        {
            // The copy keeps the program's mode, so it stays executable.
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        var info = new ProcessStartInfo(Path.Combine(folder, "Haymaker"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = unpackTo;
        info.Environment["DOTNET_ROOT"] = Path.Combine(unpackTo, "no-dotnet-here");
        return info;
    }

    public void Dispose() => _folder.Dispose();

    private static ProcessStartInfo Dotnet(params string[] args)
    {
        var info = new ProcessStartInfo(GameProcess.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        // The test run's own build settings would steer the publish into the test run's build.
        foreach (string name in info.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            info.Environment.Remove(name);
        }
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        return info;
    }

    private static void CopySources(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (string folder in Directory.GetDirectories(from))
        {
            string name = Path.GetFileName(folder);
            if (name is not ("bin" or "obj"))
            {
                CopySources(folder, Path.Combine(to, name));
            }
        }
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Haymaker.sln")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no Haymaker.sln above {AppContext.BaseDirectory}");
    }
}
