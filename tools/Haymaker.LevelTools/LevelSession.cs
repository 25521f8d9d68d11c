using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Time;

namespace Haymaker.App.Tools;

/// <summary>
/// One fresh game in this process, booted headless into a level exactly as <c>--headless --level N [--punch ...]</c>
/// boots it, on a new empty profile, with the errors it logs kept. The tools run many of these one after another.
/// </summary>
public sealed class LevelSession : IDisposable
{
    /// <summary>The loading screen takes seven seconds; a level that is not in play well after that never will be.</summary>
    private const int MaxFramesToLevel = GameClock.StepsPerSecond * 10;

    private readonly IDisposable _sink;
    private readonly bool _logToConsole;

    public LevelSession(int level, IReadOnlyList<Vector2>? punches = null, string? contentRoot = null)
    {
        LevelNumber = level;
        _logToConsole = Log.ToConsole;
        Log.ToConsole = false;
        _sink = Log.AddSink((severity, message) =>
        {
            if (severity == LogLevel.Error)
            {
                Errors.Add(message);
            }
        });
        Game = new GameSession(new MemoryKeyValueStore(), contentRoot);
        Booted = Game.Boot(new GameOptions { Headless = true, Level = level, Punches = punches });
    }

    public int LevelNumber { get; }

    public GameSession Game { get; }

    public Engine Engine => Game.Engine;

    public HeadlessHost Host => Game.Host;

    public bool Booted { get; }

    public ResultWatch? Watch => Game.Watch;

    public List<string> Errors { get; } = [];

    public Level? Level => GameController.Instance.CurrentLevel;

    public SceneObject? LevelObject => GameController.Instance.CurrentLevelPrefab;

    /// <summary>Runs until the level is on screen and takes aim, the moment a script presses first; false when it never is.</summary>
    public bool RunToPlay() => Booted && Host.RunUntil(InPlay, MaxFramesToLevel);

    /// <summary>The level is loaded and waits for a press: what a punch script waits for before pressing.</summary>
    public bool InPlay()
    {
        GameController game = GameController.Instance;
        return game.CurrentLevel is { IsAlive: true } level && game.IsState(GameState.GamePlay) && !level.IsMousePress;
    }

    public void Dispose()
    {
        Game.Dispose();
        _sink.Dispose();
        Log.ToConsole = _logToConsole;
    }
}
