/*
 * Adds a sink to the static Log when constructed and disposes it at the end, collecting messages
 * with their levels in between. Errors and Warnings filter Lines afresh on each enumeration, so
 * they include what was logged since.
 */
using Haymaker.Platform.Logging;

namespace Haymaker.Tests.Platform.Storage;

/// <summary>Collects what is logged while it lives, without echoing to the console.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable _sink;

    public LogCapture()
    {
        Log.ToConsole = false;
        _sink = Log.AddSink((level, message) => Lines.Add((level, message)));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Dispose() => _sink.Dispose();
}
