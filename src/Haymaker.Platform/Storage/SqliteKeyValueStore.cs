using Haymaker.Platform.Logging;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Platform.Storage;

/// <summary>
/// The durable store: every value is held in memory (reads never touch the file) and the changes of a frame
/// are written in one transaction by <see cref="Commit"/>. With WAL and synchronous=FULL a value is on disk once
/// Commit has returned, so a killed process or a power cut loses nothing committed.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _cache = new();
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly HashSet<int> _reportedFailures = [];
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private bool _clearAll;
    private bool _disposed;

    public string Path { get; }

    internal SqliteConnection Connection => _connection;

    /// <summary>Changes made since the last successful commit (a failed commit keeps them for the next try).</summary>
    public bool HasUncommittedChanges => _clearAll || _dirty.Count > 0;

    /// <summary>True after a commit that failed, until one succeeds.</summary>
    public bool LastCommitFailed { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _cache.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f) => _cache.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public string GetString(string key, string defaultValue = "") => _cache.GetString(key, defaultValue);

    public void SetString(string key, string value) => Set(key, StoredValue.OfString(value));

    public bool HasKey(string key) => _cache.HasKey(key);

    public void DeleteKey(string key)
    {
        if (_cache.Remove(key))
        {
            _dirty.Add(key);
        }
    }

    public void DeleteAll()
    {
        _cache.DeleteAll();
        _dirty.Clear();
        _clearAll = true;
    }

    public void Commit()
    {
        if (_disposed || !HasUncommittedChanges)
        {
            return;
        }
        try
        {
            WriteChanges();
        }
        catch (SqliteException e)
        {
            RollBack();
            LastCommitFailed = true;
            // The changes stay dirty and go out with the next frame's commit.
            if (_reportedFailures.Add(e.SqliteErrorCode))
            {
                Log.Error($"profile store: saving to {Path} failed ({e.Message}); retrying every frame");
            }
            return;
        }
        _dirty.Clear();
        _clearAll = false;
        if (LastCommitFailed)
        {
            LastCommitFailed = false;
            _reportedFailures.Clear();
            Log.Info($"profile store: saving to {Path} works again");
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Commit();
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _connection.Dispose();
    }

    private void Set(string key, StoredValue value)
    {
        if (_cache.Set(key, value))
        {
            _dirty.Add(key);
        }
    }

    private void WriteChanges()
    {
        _begin.ExecuteNonQuery();
        if (_clearAll)
        {
            _deleteAll.ExecuteNonQuery();
        }
        foreach (string key in _dirty)
        {
            if (_cache.Values.TryGetValue(key, out StoredValue value))
            {
                _upsertKey.Value = key;
                _upsertKind.Value = (int)value.Kind;
                _upsertValue.Value = value.Kind == StoredKind.String ? value.Text : value.Number;
                _upsert.ExecuteNonQuery();
            }
            else
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
        }
        _commit.ExecuteNonQuery();
    }

    private void RollBack()
    {
        try
        {
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                _rollback.ExecuteNonQuery();
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"profile store: rolling back a failed save to {Path} failed too ({e.Message})");
        }
    }
}
