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
    private readonly MemoryKeyValueStore _cache;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly HashSet<int> _reportedFailures = [];
    private readonly SqliteConnection _connection;
    private readonly StoreStatements _statements;
    private bool _clearAll;
    private bool _disposed;

    public string Path { get; }

    internal SqliteConnection Connection => _connection;

    /// <summary>Changes made since the last successful commit (a failed commit keeps them for the next try).</summary>
    public bool HasUncommittedChanges => _clearAll || _dirty.Count > 0;

    /// <summary>True after a commit that failed, until one succeeds.</summary>
    public bool LastCommitFailed { get; private set; }

    /// <summary>
    /// Set when a save failed in a way that no retry mends (the file's table refuses our rows, the file became
    /// read-only or damaged): from then on nothing is written, and this run's changes stay in memory.
    /// </summary>
    public string? SavingImpossible { get; private set; }

    /// <summary>After <see cref="Dispose"/>: changes of this run that never reached the file.</summary>
    public bool LostChanges { get; private set; }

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
        if (_disposed || SavingImpossible is not null || !HasUncommittedChanges)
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
            Failed(e);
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
        if (HasUncommittedChanges)
        {
            LostChanges = true;
            Log.Error($"profile store: {(_clearAll ? "clearing the profile and " : "")}{_dirty.Count} change(s) of this run were not saved to {Path}");
        }
        _statements.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// A full disk, a busy or failing device may recover: the changes stay dirty and go out with the next frame's
    /// commit. Anything else fails the same way every time, so it is said once and saving stops.
    /// </summary>
    private void Failed(SqliteException e)
    {
        bool mayRecover = (e.SqliteErrorCode & 0xFF) is raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_BUSY
            or raw.SQLITE_LOCKED or raw.SQLITE_NOMEM or raw.SQLITE_INTERRUPT or raw.SQLITE_CANTOPEN;
        if (!mayRecover)
        {
            SavingImpossible = e.Message;
            Log.Error($"profile store: saving to {Path} cannot succeed ({e.Message}); this run's changes will not be saved");
        }
        else if (_reportedFailures.Add(e.SqliteErrorCode))
        {
            Log.Error($"profile store: saving to {Path} failed ({e.Message}); retrying every frame");
        }
    }

    internal void Set(string key, StoredValue value)
    {
        if (_cache.Set(key, value))
        {
            _dirty.Add(key);
        }
    }

    private void WriteChanges()
    {
        _statements.Begin();
        if (_clearAll)
        {
            _statements.DeleteAll();
        }
        foreach (string key in _dirty)
        {
            if (_cache.Values.TryGetValue(key, out StoredValue value))
            {
                _statements.Upsert(key, value);
            }
            else
            {
                _statements.Delete(key);
            }
        }
        _statements.Commit();
    }

    private void RollBack()
    {
        try
        {
            _statements.RollBackIfOpen();
        }
        catch (SqliteException e)
        {
            Log.Error($"profile store: rolling back a failed save to {Path} failed too ({e.Message})");
        }
    }
}
