using Haymaker.App;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;

namespace Haymaker.Tests.Support;

/// <summary>A fresh engine for one test, driven headless, with failures thrown and the log captured.</summary>
public sealed class EngineScope : IDisposable
{
    private readonly IDisposable _sink;

    public EngineScope(string? contentRoot = null, IKeyValueStore? store = null)
    {
        Log.ToConsole = false;
        Engine.RethrowFailures = true;
        _sink = Log.AddSink((level, message) => Logged.Add((level, message)));
        Game = new GameSession(store ?? new MemoryKeyValueStore(), contentRoot);
    }

    /// <summary>The game's real content folder, copied beside the test assembly.</summary>
    public static string ContentRoot => GameSession.ContentRoot;

    /// <summary>The game as every run starts it; a test boots its main scene only when it wants the game.</summary>
    public GameSession Game { get; }

    public Engine Engine => Game.Engine;

    public HeadlessHost Host => Game.Host;

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Game.Dispose();
        _sink.Dispose();
        Engine.RethrowFailures = false;
    }
}
