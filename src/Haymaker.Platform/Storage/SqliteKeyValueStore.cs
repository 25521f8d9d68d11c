using Haymaker.Platform.Logging;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Platform.Storage;

/// <summary>
/// The durable store: every value is held in memory (reads never touch the file) and <see cref="Commit"/> hands the
/// changes of a frame to the writer thread, which writes them in one transaction. With WAL and synchronous=FULL a
/// change is on disk once <see cref="SavedThrough"/> covers the commit it went out with, so a killed process or a
/// power cut loses nothing acknowledged that way.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _cache;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly HashSet<int> _reportedFailures = [];
    private readonly SqliteConnection _connection;
    private readonly StoreStatements _statements;
    private readonly StoreWriter _writer;
    private bool _clearAll;
    private long _commits;
    private bool _savePending;
    private bool _disposed;

    public string Path { get; }

    internal SqliteConnection Connection => _connection;

    internal StoreWriter Writer => _writer;

    /// <summary>Changes not yet handed to the writer (a failed save gives its changes back for the next try).</summary>
    public bool HasUncommittedChanges => _clearAll || _dirty.Count > 0;

    /// <summary>True after a save that failed, until one succeeds; a save's result is known once it has been written.</summary>
    public bool LastCommitFailed { get; private set; }

    /// <summary>What the last save failed on, while <see cref="LastCommitFailed"/> holds.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>How many times <see cref="Commit"/> has been called: the changes made before call N go out with ticket N.</summary>
    public long Commits => _commits;

    /// <summary>Every change made before the commit call of this number is on disk.</summary>
    public long SavedThrough => _writer.SavedThrough;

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

    /// <summary>
    /// Takes the last save's result and, when the writer is free, hands it every change so far. Changes made while
    /// a save is being written wait and go out with a later frame's commit.
    /// </summary>
    public void Commit()
    {
        if (_disposed)
        {
            return;
        }
        _commits++;
        if (_writer.IsBusy)
        {
            return;
        }
        TakeResult();
        if (SavingImpossible is not null || !HasUncommittedChanges)
        {
            return;
        }
        HandOver();
        _writer.Start(_commits);
    }

    /// <summary>Waits for the save being written and takes its result: for callers that must know before going on.</summary>
    public void WaitForSaves()
    {
        _writer.WaitIdle();
        TakeResult();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _writer.Dispose();
        TakeResult();
        if (SavingImpossible is null && HasUncommittedChanges)
        {
            // The last changes are written here and now: nothing is left to a thread about to stop.
            HandOver();
            _writer.WriteNow(++_commits);
            TakeResult();
        }
        if (HasUncommittedChanges)
        {
            LostChanges = true;
            Log.Error($"profile store: {(_clearAll ? "clearing the profile and " : "")}{_dirty.Count} change(s) of this run were not saved to {Path}");
        }
        _statements.Dispose();
        _connection.Dispose();
    }

    /// <summary>Moves every change into the writer's save, each key with its value as it stands now.</summary>
    private void HandOver()
    {
        List<StoreChange> changes = _writer.Changes;
        changes.Clear();
        foreach (string key in _dirty)
        {
            changes.Add(_cache.Values.TryGetValue(key, out StoredValue value)
                ? new StoreChange(key, value, Removed: false)
                : new StoreChange(key, default, Removed: true));
        }
        _writer.ClearAll = _clearAll;
        _dirty.Clear();
        _clearAll = false;
        _savePending = true;
    }

    /// <summary>A failed save gives its keys back, to go out again with their values as they stand at the next try.</summary>
    private void TakeResult()
    {
        if (!_savePending)
        {
            return;
        }
        _savePending = false;
        if (_writer.Failure is { } failure)
        {
            List<StoreChange> changes = _writer.Changes;
            for (int i = 0; i < changes.Count; i++)
            {
                _dirty.Add(changes[i].Key);
            }
            _clearAll |= _writer.ClearAll;
            changes.Clear();
            _writer.ClearAll = false;
            LastCommitFailed = true;
            LastFailure = failure.Message;
            Failed(failure);
        }
        else if (LastCommitFailed)
        {
            LastCommitFailed = false;
            LastFailure = null;
            _reportedFailures.Clear();
            Log.Info($"profile store: saving to {Path} works again");
        }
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
}
