/*
 * Holds ints, floats and strings as objects in one dictionary, so a key has one value, of the kind
 * last set.
 */
namespace Haymaker.Platform.Storage;

/// <summary>A store that keeps values for the run only: for tests, and for a run whose profile file cannot be used.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// No conversion between kinds: after SetFloat(key, 2f), GetInt(key, 5) gives 5, though HasKey
    /// is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out object? v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => _values[key] = value;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    /// <summary>
    /// A stored null would fail GetString's type test and read as the default while HasKey said
    /// true.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = value ?? string.Empty;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Setters change the dictionary at once, so nothing waits to be written.
    /// </summary>
    public void Commit()
    {
    }

    public void Dispose()
    {
    }
}
