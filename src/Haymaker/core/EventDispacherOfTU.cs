namespace Haymaker.Core;

/// <summary>Process-wide named notifications with two arguments; each pair of argument types has its own table.</summary>
public static class EventDispacher<T, TU>
{
    private static readonly ListenerTable<Callback<T, TU>> EventTable = new();

    public static void AddListener(string eventType, Callback<T, TU> handler) => EventTable.Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T, TU> handler) => EventTable.Remove(eventType, handler);

    public static void Dispatch(string eventType, T arg1, TU arg2)
    {
        Callback<T, TU>[] listeners = EventTable.Snapshot(eventType);
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i](arg1, arg2);
        }
    }
}
