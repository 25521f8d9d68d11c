/*
 * Delivers one argument to listeners matched by both name and T, so a handler added for int hears
 * nothing dispatched as float under the same name.
 */
namespace Haymaker.Core;

/// <summary>Process-wide named notifications with one argument; each argument type has its own table.</summary>
public static class EventDispacher<T>
{
    private static readonly ListenerTable<Callback<T>> EventTable = new();

    public static void AddListener(string eventType, Callback<T> handler) => EventTable.Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback<T> handler) => EventTable.Remove(eventType, handler);

    public static void Dispatch(string eventType, T arg)
    {
        // A listener removed during this loop is still called, since the loop walks the old array.
        Callback<T>[] listeners = EventTable.Snapshot(eventType);
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i](arg);
        }
    }
}
