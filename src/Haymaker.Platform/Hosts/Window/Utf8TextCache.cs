using System.Text;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Zero-terminated UTF-8 copies of the texts drawn, one per distinct string, so the native text calls get a pointer
/// instead of a string marshalled on every call. Texts not drawn for a while are dropped, so counters that change
/// every frame do not pile up.
/// </summary>
public sealed class Utf8TextCache
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly int _keepFrames;
    private long _frame;

    public Utf8TextCache(int keepFrames = 120)
    {
        _keepFrames = Math.Max(1, keepFrames);
    }

    public int Count => _entries.Count;

    /// <summary>The bytes of <paramref name="text"/> followed by a zero.</summary>
    public byte[] Get(string text)
    {
        if (_entries.TryGetValue(text, out Entry entry))
        {
            if (entry.LastUsed != _frame)
            {
                _entries[text] = entry with { LastUsed = _frame };
            }
            return entry.Bytes;
        }
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _entries[text] = new Entry(bytes, _frame);
        return bytes;
    }

    /// <summary>Ends a frame; now and then drops texts unused for longer than the keep time.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % _keepFrames != 0)
        {
            return;
        }
        foreach (KeyValuePair<string, Entry> pair in _entries)
        {
            if (_frame - pair.Value.LastUsed > _keepFrames)
            {
                _entries.Remove(pair.Key);
            }
        }
    }

    private readonly record struct Entry(byte[] Bytes, long LastUsed);
}
