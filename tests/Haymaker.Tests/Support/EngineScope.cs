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
        Engine = Haymaker.App.GameApp.NewEngine(contentRoot ?? ContentRoot, store);
        Host = new HeadlessHost(Engine);
    }

    /// <summary>The game's real content folder, copied beside the test assembly.</summary>
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Engine.Dispose();
        _sink.Dispose();
        Engine.RethrowFailures = false;
    }
}
