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

    /// <summary>A scripted headless game stops at this many frames if it never ends by itself.</summary>
    private const int MaxPlayFrames = 60 * 120;

    /// <summary>After the last punch, seconds to wait for a result that needs its one-second judging delay.</summary>
    private const float ResultGraceSeconds = 1.5f;

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>An engine that knows the game's components, so the game's templates can name them.</summary>
    public static Engine NewEngine(string contentRoot, IKeyValueStore? store)
    {
        var engine = new Engine(contentRoot, store);
        engine.Resources.RegisterComponents(typeof(GameApp).Assembly);
        return engine;
    }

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
            IKeyValueStore store = ProfileStore.Open(folder);
            int exitCode;
            // The engine owns the store: its Dispose commits and closes it.
            using (Engine engine = NewEngine(ContentRoot, store))
            {
                exitCode = Play(engine, options);
            }
            if (exitCode == 0 && store is SqliteKeyValueStore { LostChanges: true } lost)
            {
                Console.Error.WriteLine($"Haymaker: this run's progress could not be saved to {lost.Path}; see the log.");
                return 1;
            }
            return exitCode;
        }
        finally
        {
            Analytics.Close();
            Log.CloseFile();
        }
    }

    private static int Play(Engine engine, GameOptions options)
    {
        if (!Boot(engine, options, out ResultWatch? watch))
        {
            return 1;
        }
        if (options.Headless)
        {
            var host = new HeadlessHost(engine);
            if (options.Punches is not null)
            {
                PlayScript(host, watch, options.Frames);
            }
            else
            {
                host.RunFrames(options.Frames ?? GameOptions.DefaultHeadlessFrames);
            }
            Console.Out.WriteLine(watch.ClosingLine(host.Frame));
            return 0;
        }
        int? windowFrames = options.Frames ?? (options.Screenshot is null ? null : GameOptions.DefaultScreenshotFrames);
        return new WindowHost(engine, new WindowOptions()).Run(windowFrames, options.Screenshot);
    }

    /// <summary>
    /// Plays the punch script to its end and the level's result, or for <paramref name="frames"/> at most; a caller
    /// that has seen enough stops it earlier through <paramref name="enough"/>.
    /// </summary>
    public static void PlayScript(HeadlessHost host, ResultWatch watch, int? frames, Func<bool>? enough = null)
    {
        PunchScript script = watch.SceneObject.GetComponent<PunchScript>()
            ?? throw new InvalidOperationException("The run has no punch script.");
        host.RunUntil(() => (script.IsDone && (watch.IsDecided || script.SettledFor >= ResultGraceSeconds)) || enough?.Invoke() == true, frames ?? MaxPlayFrames);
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
        if (options.Punches is { } punches)
        {
            tools.AddComponent<PunchScript>().Play(punches);
        }
        if (options.SoakStore)
        {
            tools.AddComponent<StoreSoak>();
        }
        return true;
    }
}
