using Haymaker.Platform.Ads;

namespace Haymaker.App;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public const int DefaultHeadlessFrames = 600;

    public const int DefaultScreenshotFrames = 480;

    public bool Headless { get; init; }

    /// <summary>Frames to run; none means until the window is closed (or the default for headless runs).</summary>
    public int? Frames { get; init; }

    public int? Level { get; init; }

    public string? Profile { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Print the window's frame times when it closes.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Points to punch at in turn, in reference-view pixels.</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Punches { get; init; }

    /// <summary>What happens to every rewarded video of the run; none leaves it to the player (headless: watched).</summary>
    public RewardedScript? Rewarded { get; init; }

    /// <summary>Crash-test load for the store: writes values every frame and acknowledges each commit.</summary>
    public bool SoakStore { get; init; }

    /// <summary>Print what the process holds as the game ends (<see cref="App.MemoryStats"/>).</summary>
    public bool MemoryStats { get; init; }

    /// <summary>Print when the first frame was done, counted from the process's start (<see cref="App.StartupStats"/>).</summary>
    public bool StartupStats { get; init; }

    /// <summary>A screen to open over the level once it has loaded, to look at it; one of <see cref="ScreenPreview.Names"/>.</summary>
    public string? Screen { get; init; }

    /// <summary>The local time the run starts at, running on with the game's clock; none follows the device.</summary>
    public DateTime? Date { get; init; }

    /// <summary>Play the whole game as a player bot, headless, checking the game's rules every frame.</summary>
    public bool Bot { get; init; }

    /// <summary>With <see cref="Bot"/>: the days of the game's clock to play across.</summary>
    public int? Days { get; init; }

    /// <summary>With <see cref="Bot"/>: how many levels the run sets out to win (all of them unless told).</summary>
    public int? BotLevels { get; init; }

    /// <summary>With <see cref="Bot"/>: the seed of every choice the bot makes.</summary>
    public int? BotSeed { get; init; }

    /// <summary>Crash-test: the process kills itself (SIGKILL) at this frame.</summary>
    public int? KillAtFrame { get; init; }
}
