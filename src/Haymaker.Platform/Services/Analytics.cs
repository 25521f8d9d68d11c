using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Services;

/// <summary>
/// Analytics events and user properties. The desktop back-end is the file "analytics.jsonl" in the data folder: one
/// line an event ({"time", "event", "params"}) or property ({"time", "user_property", "value"}).
/// With collection turned off, or no folder opened, events are counted and dropped.
/// </summary>
public static class Analytics
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Recent = [];
    private static volatile bool _collectionEnabled = true;

    public const string FileName = "analytics.jsonl";

    private static ServiceJournal Journal => ServiceJournals.Analytics;

    public static int Dropped => Journal.Dropped;

    /// <summary>Whether events are recorded at all; a player's opt-out turns it off.</summary>
    public static bool CollectionEnabled
    {
        get => _collectionEnabled;
        set => _collectionEnabled = value;
    }

    public static void Open(string folder) => Journal.Open(folder);

    public static void Close() => Journal.Close();

    /// <summary>
    /// Parameter values are strings or numbers. Names are 1 to 40 letters, digits and underscores, starting with a
    /// letter, as analytics services take them; another name is refused with a warning. Safe from any thread.
    /// </summary>
    public static void Send(string eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (!_collectionEnabled)
        {
            return;
        }
        if (!IsName(eventName) || parameters?.Keys.All(IsName) == false)
        {
            Log.Warning($"analytics: \"{eventName}\" or one of its parameters' names is not a valid name; the event is not sent");
            return;
        }
        lock (Gate)
        {
            Recent.Add(eventName);
            if (Recent.Count > 64)
            {
                Recent.RemoveAt(0);
            }
        }
        var record = new Dictionary<string, object?>(2) { ["event"] = eventName };
        if (parameters is not null)
        {
            record["params"] = parameters;
        }
        Journal.Write(record);
    }

    public static void SetUserProperty(string name, string? value)
    {
        if (_collectionEnabled)
        {
            Journal.Write(new Dictionary<string, object?> { ["user_property"] = name, ["value"] = value });
        }
    }

    public static bool IsName(string? name) =>
        name is { Length: > 0 and <= 40 } && char.IsAsciiLetter(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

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
