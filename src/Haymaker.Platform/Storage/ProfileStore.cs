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
    /// The durable store of the folder. A damaged file is kept aside under a new name and a fresh one is started;
    /// a file that is locked by another copy of the game, or a folder that cannot be written, gives a store
    /// that lasts for this run only and leaves the file alone. Every such case is logged as an error.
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
        catch (DamagedStoreException damage)
        {
            return StartOver(path, busyTimeoutMs, damage.Message);
        }
        catch (SqliteException e)
        {
            return InMemory(Unusable(path, e));
        }
    }

    private static IKeyValueStore StartOver(string path, int busyTimeoutMs, string reason)
    {
        string aside;
        try
        {
            aside = SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory($"{path} is damaged ({reason}) and cannot be moved aside ({e.Message}); it is left as it is");
        }
        Log.Error($"profile store: {path} is damaged ({reason}); it is kept as {aside} and the game starts on defaults");
        try
        {
            return SqliteKeyValueStore.Open(path, busyTimeoutMs);
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException)
        {
            return InMemory($"a fresh {path} cannot be started ({e.Message})");
        }
    }

    /// <summary>Renames the file and its log files to a name not yet taken; nothing is ever deleted.</summary>
    private static string SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Companions.Any(c => Exists(aside + c)); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }
        // The log files move with the file: replayed into a fresh file they would bring the damage back.
        foreach (string companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, aside + companion, overwrite: false);
            }
        }
        return aside;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static string Unusable(string path, SqliteException e)
        => (e.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED
            ? $"{path} is in use by another running copy of the game ({e.Message})"
            : $"{path} cannot be opened for writing ({e.Message})";

    private static MemoryKeyValueStore InMemory(string problem)
    {
        Log.Error($"profile store: {problem}; progress of this run will not be saved");
        return new MemoryKeyValueStore();
    }
}
