namespace Haymaker.Core;

/// <summary>
/// Named listener lists. Each list is an array replaced on every change, so a dispatch walks the array
/// it found when it began: changes made by listeners take effect from the next dispatch, and dispatching allocates nothing.
/// </summary>
internal sealed class ListenerTable<TDelegate>
    where TDelegate : Delegate
{
    private readonly Dictionary<string, TDelegate[]> _table = new(StringComparer.Ordinal);

    public void Add(string eventType, TDelegate handler)
    {
        lock (this)
        {
            TDelegate[] list = _table.TryGetValue(eventType, out TDelegate[]? old) ? old : [];
            var grown = new TDelegate[list.Length + 1];
            list.CopyTo(grown, 0);
            grown[^1] = handler;
            _table[eventType] = grown;
        }
    }

    public void Remove(string eventType, TDelegate handler)
    {
        lock (this)
        {
            if (!_table.TryGetValue(eventType, out TDelegate[]? list))
            {
                return;
            }
            int index = Array.LastIndexOf(list, handler);
            if (index < 0)
            {
                return;
            }
            if (list.Length == 1)
            {
                _table.Remove(eventType);
                return;
            }
            var shrunk = new TDelegate[list.Length - 1];
            Array.Copy(list, 0, shrunk, 0, index);
            Array.Copy(list, index + 1, shrunk, index, list.Length - index - 1);
            _table[eventType] = shrunk;
        }
    }

    /// <summary>The listeners registered now, in order; empty when the name has no entry.</summary>
    public TDelegate[] Snapshot(string eventType) => _table.TryGetValue(eventType, out TDelegate[]? list) ? list : [];

    public bool HasEntry(string eventType) => _table.ContainsKey(eventType);

    public void Clear()
    {
        lock (this)
        {
            _table.Clear();
        }
    }
}
