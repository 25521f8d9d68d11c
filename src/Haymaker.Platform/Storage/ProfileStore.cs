using Haymaker.Platform.Logging;
using Microsoft.Data.Sqlite;

namespace Haymaker.Platform.Storage;

/// <summary>Opens the player's profile, "profile.db" in the data folder, so that the game always starts.</summary>
public static class ProfileStore
{
    public const string FileName = "profile.db";

    public const int DefaultBusyTimeoutMs = 2000;

    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    /// <summary>
    /// The durable store of the folder. A write-ahead log that damages a sound file is kept aside and the file's own
    /// values are used; a damaged file is kept aside under a new name and a fresh one is started (carrying its values
    /// when they could still be read); a file that can only be read gives its values for this run, whose changes stay
    /// in memory; a file locked by another copy of the game, or one that cannot be read at all, gives a store that
    /// lasts for this run only and leaves the file alone. Every such case is logged as an error.
    /// </summary>
    public static IKeyValueStore Open(string folder, int busyTimeoutMs = DefaultBusyTimeoutMs)
    {
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return InMemory($"the data folder {folder} cannot be created ({e.Message})");
        }
        try
        {
            return SqliteKeyValueStore.Open(path, busyTimeoutMs);
        }
        catch (DamagedStoreException damage) when (damage.Readable is null && File.Exists(path + "-wal"))
        {
            return WithoutLog(path, busyTimeoutMs, damage.Message);
        }
        catch (DamagedStoreException damage)
        {
            return StartOver(path, busyTimeoutMs, damage);
        }
        catch (SqliteException e) when (IsBusy(e))
        {
            return InMemory($"{path} is in use by another running copy of the game ({e.Message})");
        }
        catch (SqliteException e)
        {
            return ReadOnly(path, busyTimeoutMs, e);
        }
    }

    /// <summary>
    /// The file read through its write-ahead log is damaged: the log may belong to another file or be torn. When the
    /// file alone is sound, its committed values are what the player has; the log is kept aside, never replayed.
    /// </summary>
    private static IKeyValueStore WithoutLog(string path, int busyTimeoutMs, string reason)
    {
        string aside;
        try
        {
            aside = SetAside(path, ["-wal", "-shm"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory($"the write-ahead log beside {path} cannot be replayed into it ({reason}) nor moved aside ({e.Message}); both are left as they are");
        }
        try
        {
            SqliteKeyValueStore store = SqliteKeyValueStore.Open(path, busyTimeoutMs);
            Log.Error($"profile store: the write-ahead log beside {path} cannot be replayed into it ({reason}); "
                + $"the log is kept as {aside}-wal and the profile as last saved without it is used");
            return store;
        }
        catch (DamagedStoreException damage)
        {
            return StartOver(path, busyTimeoutMs, damage);
        }
        catch (SqliteException e)
        {
            return InMemory($"{path} cannot be opened once its write-ahead log was moved aside to {aside}-wal ({e.Message})");
        }
    }

    private static IKeyValueStore StartOver(string path, int busyTimeoutMs, DamagedStoreException damage)
    {
        string aside;
        try
        {
            aside = SetAside(path, Companions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory($"{path} is damaged ({damage.Message}) and cannot be moved aside ({e.Message}); it is left as it is", damage.Readable);
        }
        SqliteKeyValueStore fresh;
        try
        {
            fresh = SqliteKeyValueStore.Open(path, busyTimeoutMs);
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException)
        {
            return InMemory($"{path} is damaged ({damage.Message}) and kept as {aside}; a fresh file cannot be started ({e.Message})", damage.Readable);
        }
        if (damage.Readable is { } values)
        {
            values.CopyTo(fresh);
            fresh.Commit();
            Log.Error($"profile store: {path} cannot be used as it is ({damage.Message}); it is kept as {aside} and its "
                + $"{values.Values.Count} value(s) are carried into a fresh file");
        }
        else
        {
            Log.Error($"profile store: {path} is damaged ({damage.Message}); it is kept as {aside} and the game starts on defaults");
        }
        return fresh;
    }

    /// <summary>A file this run can read but not write: the player plays from it, and is told once that nothing is saved.</summary>
    private static IKeyValueStore ReadOnly(string path, int busyTimeoutMs, SqliteException writing)
    {
        if (!File.Exists(path))
        {
            return InMemory($"{path} cannot be created ({writing.Message})");
        }
        try
        {
            MemoryKeyValueStore values = SqliteKeyValueStore.ReadOnly(path, busyTimeoutMs);
            Log.Error($"profile store: {path} can only be read ({writing.Message}); the game plays from what it holds "
                + "and this run's changes will not be saved");
            return values;
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException)
        {
            return InMemory($"{path} cannot be opened for writing ({writing.Message}) nor read ({e.Message})");
        }
    }

    /// <summary>Renames the file and its log files to a name not yet taken; nothing is ever deleted.</summary>
    private static string SetAside(string path, string[] parts)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Companions.Any(c => Exists(aside + c)); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }
        // The log files move with the file: replayed into a fresh file they would bring the damage back.
        foreach (string companion in parts)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion, overwrite: false);
            }
        }
        return aside;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static bool IsBusy(SqliteException e)
        => (e.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    private static MemoryKeyValueStore InMemory(string problem, MemoryKeyValueStore? values = null)
    {
        Log.Error($"profile store: {problem}; progress of this run will not be saved");
        return values ?? new MemoryKeyValueStore();
    }
}
