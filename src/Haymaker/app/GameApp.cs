using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Time;

namespace Haymaker.App;

/// <summary>One run of the game: data folder, log, store, the main scene, and the host that drives it.</summary>
public static class GameApp
{
    public static int Run(GameOptions options)
    {
        if (!options.Headless && !options.Bot && DisplayCheck.MissingReason() is { } reason)
        {
            Console.Error.WriteLine($"Haymaker: {reason}.");
            return 1;
        }
        if (options.Headless || options.Bot)
        {
            Log.ConsoleMinimum = LogLevel.Warning;
        }
        WebPages.OpensInSystem = !options.Headless;
        // A screen opened for a look sets up what it shows (passed levels, owned fists, coins); without a profile
        // named, it gets a fresh one of its own, so the player's saved game is never touched and shots repeat.
        // So does the bot, whose ledger would otherwise go into the player's own profile.
        string? lookFolder = (options.Screen is not null || options.Bot) && options.Profile is null
            ? Directory.CreateTempSubdirectory("haymaker-screen-").FullName
            : null;
        string folder = lookFolder ?? DataFolder.Resolve(options.Profile);
        DataFolder.Current = folder;
        Log.OpenFile(folder);
        ServiceJournals.OpenAll(folder);
        GameSession.MemoryStatsAtEnd = options.MemoryStats;
        try
        {
            if (options.Bot)
            {
                return Bot.BotRun.Run(options, folder, Console.Out).Passed ? 0 : 1;
            }
            IKeyValueStore store = ProfileStore.Open(folder);
            int exitCode;
            // The session's engine owns the store: its Dispose commits and closes it.
            using (var session = new GameSession(store))
            {
                if (options.Date is { } date)
                {
                    // Unscaled frame time: fixed steps headless, real time in the window.
                    GameClock clock = session.Engine.Clock;
                    DeviceTime.Follow(date, () => clock.UnscaledTime);
                }
                exitCode = Play(session, options, folder);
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
            DeviceTime.StopFollowing();
            DataFolder.Current = null;
            ServiceJournals.CloseAll();
            Log.CloseFile();
            if (lookFolder is not null)
            {
                TryDelete(lookFolder);
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Haymaker: could not remove the look profile {folder}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"Haymaker: could not remove the look profile {folder}: {e.Message}");
        }
    }

    /// <summary>Boots the session and runs it headless or in a window that keeps its size in <paramref name="folder"/>.</summary>
    private static int Play(GameSession session, GameOptions options, string folder)
    {
        if (!session.Boot(options))
        {
            return 1;
        }
        if (options.StartupStats)
        {
            new Platform.Scene.SceneObject("Startup stats").AddComponent<StartupStats>().Until = options.Headless ? "stepped" : "drawn";
        }
        if (options.Headless)
        {
            if (options.Punches is not null)
            {
                session.PlayScript(options.Frames);
            }
            else
            {
                session.RunFrames(options.Frames ?? GameOptions.DefaultHeadlessFrames);
            }
            if (session.LoadFailureLine is { } failure)
            {
                Console.Out.WriteLine(failure);
                return 1;
            }
            Console.Out.WriteLine(session.Watch!.Outcome(session.Host.Frame));
            return 0;
        }
        // A scripted run (--rewarded, --punch) keeps the simulated viewer in the window too, so it plays as headless.
        if (options.Rewarded is null && options.Punches is null)
        {
            session.ShowAdvertsOnScreen();
        }
        int? windowFrames = options.Frames ?? (options.Screenshot is null ? null : GameOptions.DefaultScreenshotFrames);
        var window = new WindowOptions
        {
            FrameStats = options.FrameStats,
            FixedStep = options.Punches is not null || options.Screen is not null,
            // Pictures and timings are taken at the usual size, whatever the player left the window at.
            RememberFile = options.Screenshot is null && !options.FrameStats ? Path.Combine(folder, WindowMemory.FileName) : null,
            Icon = Ui.Theme.WindowIcon,
        };
        return new WindowHost(session.Engine, window).Run(windowFrames, options.Screenshot);
    }
}
