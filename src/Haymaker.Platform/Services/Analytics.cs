using System.Text.Json;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Services;

/// <summary>
/// Analytics events, written as JSON lines to "analytics.jsonl" in the data folder; that file is the desktop's analytics back-end.
/// With no folder opened, events are counted and dropped.
/// </summary>
public static class Analytics
{
    private static readonly Lock Gate = new();
    private static LineFile? _writer;
    private static readonly List<string> Recent = [];

    public const string FileName = "analytics.jsonl";

    public static int Dropped { get; private set; }

    public static void Open(string folder)
    {
        lock (Gate)
        {
            Close();
            _writer = LineFile.Open(folder, FileName, FileShare.Read);
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    public static void Send(string eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        lock (Gate)
        {
            Recent.Add(eventName);
            if (Recent.Count > 64)
            {
                Recent.RemoveAt(0);
            }
            if (_writer is not { IsWorking: true })
            {
                Dropped++;
                return;
            }
            var record = new Dictionary<string, object?>
            {
                ["time"] = DateTimeOffset.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                ["event"] = eventName,
            };
            if (parameters is not null)
            {
                record["params"] = parameters;
            }
            _writer.WriteLine(JsonSerializer.Serialize(record));
        }
    }

    /// <summary>The latest events sent, oldest first.</summary>
    public static IReadOnlyList<string> RecentEvents()
    {
        lock (Gate)
        {
            return Recent.ToArray();
        }
    }

    internal static void ClearRecent()
    {
        lock (Gate)
        {
            Recent.Clear();
        }
    }
}
