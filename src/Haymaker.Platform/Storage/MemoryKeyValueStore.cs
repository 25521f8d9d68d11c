namespace Haymaker.Platform.Storage;

/// <summary>
/// A store that keeps values for the run only: for tests, for a run whose profile file cannot be used,
/// and as the in-memory cache of the durable store. A value read with another type than it was set with gives the default.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    internal Dictionary<string, StoredValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Int ? v.Number : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Float ? v.AsFloat : defaultValue;

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public void SetString(string key, string value) => Set(key, StoredValue.OfString(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Commit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Sets every value of this store in <paramref name="target"/>.</summary>
    internal void CopyTo(SqliteKeyValueStore target)
    {
        foreach ((string key, StoredValue value) in _values)
        {
            target.Set(key, value);
        }
    }

    /// <summary>Removes a value; false when there was none.</summary>
    internal bool Remove(string key) => _values.Remove(key);

    /// <summary>Stores a value; false when the key already held exactly this value.</summary>
    internal bool Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out StoredValue old) && old == value)
        {
            return false;
        }
        _values[key] = value;
        return true;
    }
}
