using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;

namespace Haymaker.App;

/// <summary>One run of the game: data folder, log, store, the main scene, and the host that drives it.</summary>
public static class GameApp
{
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
            using var session = new GameSession(ProfileStore.Open(folder));
            if (!session.Boot(options))
            {
                return 1;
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
            int? windowFrames = options.Frames ?? (options.Screenshot is null ? null : GameOptions.DefaultScreenshotFrames);
            return new WindowHost(session.Engine, new WindowOptions()).Run(windowFrames, options.Screenshot);
        }
        finally
        {
            Analytics.Close();
            Log.CloseFile();
        }
    }
}
