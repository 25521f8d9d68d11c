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
    private static StreamWriter? _writer;
    private static readonly List<string> Recent = [];

    public static int Dropped { get; private set; }

    public static void Open(string folder)
    {
        lock (Gate)
        {
            Close();
            try
            {
                Directory.CreateDirectory(folder);
                _writer = new StreamWriter(new FileStream(Path.Combine(folder, "analytics.jsonl"), FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Analytics cannot write to {folder}: {e.Message}");
            }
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
            if (_writer is null)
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
