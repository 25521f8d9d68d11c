namespace Haymaker.Core;

/// <summary>Process-wide named notifications without arguments.</summary>
public static class EventDispacher
{
    private static readonly ListenerTable<Callback> EventTable = new();

    public static void AddListener(string eventType, Callback handler) => EventTable.Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback handler) => EventTable.Remove(eventType, handler);

    /// <summary>Calls every listener in order of registration; a failing listener ends the dispatch and the failure reaches the caller.</summary>
    public static void Dispatch(string eventType)
    {
        Callback[] listeners = EventTable.Snapshot(eventType);
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }

    internal static bool HasEntry(string eventType) => EventTable.HasEntry(eventType);

    internal static void Clear() => EventTable.Clear();
}
