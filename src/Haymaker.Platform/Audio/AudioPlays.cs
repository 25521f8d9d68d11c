namespace Haymaker.Platform.Audio;

/// <summary>
/// What was played, kept whether or not a device is listening: a count per clip and the most recent starts.
/// Tests and the debug overlay read it.
/// </summary>
public sealed class AudioPlays
{
    public const int Capacity = 64;

    private readonly PlayRecord[] _recent = new PlayRecord[Capacity];
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private int _next;

    public int Total { get; private set; }

    public PlayRecord? Last => Total == 0 ? null : _recent[(_next + Capacity - 1) % Capacity];

    public int Count(string clip) => _counts.GetValueOrDefault(clip);

    /// <summary>The last starts, oldest first (at most <see cref="Capacity"/>).</summary>
    public List<PlayRecord> Recent()
    {
        int count = Math.Min(Total, Capacity);
        var list = new List<PlayRecord>(count);
        for (int i = count; i > 0; i--)
        {
            list.Add(_recent[(_next + Capacity - i) % Capacity]);
        }
        return list;
    }

    public void Clear()
    {
        _counts.Clear();
        _next = 0;
        Total = 0;
    }

    internal void Add(in PlayRecord record)
    {
        _recent[_next] = record;
        _next = (_next + 1) % Capacity;
        Total++;
        _counts[record.Clip] = _counts.GetValueOrDefault(record.Clip) + 1;
    }
}
