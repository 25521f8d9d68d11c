using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;

namespace Haymaker.App;

/// <summary>One run of the game: data folder, log, store, the main scene, and the host that drives it.</summary>
public static class GameApp
{
    public const string MainScene = "Scenes/Main";

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static int Run(GameOptions options)
    {
        if (!options.Headless && DisplayCheck.MissingReason() is { } reason)
        {
            Console.Error.WriteLine($"Haymaker: {reason}.");
            return 1;
        }
        if (options.Headless)
        {
            Log.ConsoleMinimum = LogLevel.Warning;
        }
        string folder = DataFolder.Resolve(options.Profile);
        Log.OpenFile(folder);
        Analytics.Open(folder);
        try
        {
            // The engine owns the store: its Dispose commits and closes it.
            using var engine = new Engine(ContentRoot, ProfileStore.Open(folder));
            if (!Boot(engine, options, out ResultWatch? watch))
            {
                return 1;
            }
            if (options.Headless)
            {
                var host = new HeadlessHost(engine);
                int frames = options.Frames ?? GameOptions.DefaultHeadlessFrames;
                host.RunFrames(frames);
                Console.Out.WriteLine(watch.ClosingLine(host.Frame));
                return 0;
            }
            int? windowFrames = options.Frames ?? (options.Screenshot is null ? null : GameOptions.DefaultScreenshotFrames);
            return new WindowHost(engine, new WindowOptions()).Run(windowFrames, options.Screenshot);
        }
        finally
        {
            Analytics.Close();
            Log.CloseFile();
        }
    }

    /// <summary>Builds the main scene; its managers wake now and take their first frame in the host's first frame.</summary>
    public static bool Boot(Engine engine, GameOptions options, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ResultWatch? watch)
    {
        watch = null;
        if (engine.Resources.Instantiate(MainScene) is null)
        {
            Console.Error.WriteLine($"Haymaker: the main scene ({MainScene}) cannot be loaded; see the log.");
            return false;
        }
        if (options.Level is int level)
        {
            GameController.Instance.CurrentLevelID = level;
        }
        var tools = new SceneObject("Run");
        watch = tools.AddComponent<ResultWatch>();
        if (options.SoakStore)
        {
            tools.AddComponent<StoreSoak>();
        }
        return true;
    }
}
