using Haymaker.Platform.Logging;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS kv (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)";

    private SqliteKeyValueStore(string path, SqliteConnection connection, MemoryKeyValueStore values, StoreStatements statements)
    {
        Path = path;
        _connection = connection;
        _cache = values;
        _statements = statements;
        _writer = new StoreWriter(statements, "profile store writer");
    }

    /// <summary>
    /// Opens (or creates) the file and loads every value. Throws <see cref="DamagedStoreException"/> when the file
    /// cannot be trusted, and <see cref="SqliteException"/> when it cannot be used now (locked, read-only, unreachable).
    /// </summary>
    internal static SqliteKeyValueStore Open(string path, int busyTimeoutMs)
    {
        // Read before SQLite opens the file: closing another handle of it would drop SQLite's locks.
        string log = path + "-wal";
        bool hasLog = File.Exists(log);
        int markInFile = hasLog ? FileMark.Read(path) : 0;
        if (hasLog && !FileMark.IsLogOrNone(log))
        {
            // SQLite would take it for an empty log and write over it.
            throw new DamagedStoreException("the log beside it is no write-ahead log");
        }
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate, busyTimeoutMs));
        bool configured = false;
        try
        {
            connection.Open();
            // Until the store stands, closing must not fold a write-ahead log into the file: the log may be what is wrong.
            FoldLogOnClose(connection, false);
            Lock(connection, busyTimeoutMs);
            configured = true;
            if (markInFile != 0 && FileMark.Current(connection) != markInFile)
            {
                throw new DamagedStoreException("the log belongs to another profile");
            }
            // Checked before the switch to a write-ahead log, which would rewrite the header of a damaged file.
            CheckIntegrity(connection);
            CheckLayout(connection);
            CheckSavesFit(connection, path);
            UseWriteAheadLog(connection);
            SayForeignTables(connection, path);
            Execute(connection, Schema);
            MemoryKeyValueStore values = ReadValues(connection, path);
            var statements = new StoreStatements(connection.Handle!, FileMark.Ensure(connection));
            FoldLogOnClose(connection, true);
            return new SqliteKeyValueStore(path, connection, values, statements);
        }
        catch (SqliteException e) when (IsDamage(e, configured))
        {
            connection.Dispose();
            throw new DamagedStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string ConnectionString(string source, SqliteOpenMode mode, int busyTimeoutMs) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // Pooling would keep the file open (and locked) after Dispose.
        Pooling = false,
        // The library retries a busy file on its own, 30 s by default, on top of SQLite's busy timeout:
        // a second copy of the game would hang that long at start-up before falling back to memory.
        DefaultTimeout = Math.Max(1, (busyTimeoutMs + 999) / 1000),
    }.ToString();

    /// <summary>
    /// A table of our columns whose key is not unique would refuse every save; found before anything is written,
    /// its values are read and handed on.
    /// </summary>
    private static void CheckSavesFit(SqliteConnection connection, string path)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv'") == "0")
        {
            return;
        }
        try
        {
            new StoreStatements(connection.Handle!, 0).Dispose();
        }
        catch (SqliteException e)
        {
            throw new DamagedStoreException($"table kv cannot take saves ({e.Message})", e) { Readable = ReadValues(connection, path) };
        }
    }

    /// <summary>A database of other tables and none of ours gets ours beside them; theirs are left as they are.</summary>
    private static void SayForeignTables(SqliteConnection connection, string path)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv'") != "0")
        {
            return;
        }
        string others = Scalar(connection, "SELECT group_concat(name, ', ') FROM sqlite_schema WHERE type = 'table'");
        if (others.Length > 0)
        {
            Log.Warning($"profile store: {path} holds no saved game, only the tables {others}; they are left as they are and the game starts on defaults beside them");
        }
    }

    private static void FoldLogOnClose(SqliteConnection connection, bool fold)
        => raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, fold ? 0 : 1, out _);

    private static void Lock(SqliteConnection connection, int busyTimeoutMs)
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new SqliteException("it opened read-only: the file or its folder cannot be written by this user", raw.SQLITE_READONLY);
        }
        Execute(connection, $"PRAGMA busy_timeout = {busyTimeoutMs}");
        // Exclusive locking keeps a second running copy of the game out of the file instead of letting
        // two caches overwrite each other's values; the lock goes with the process, even a killed one.
        Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
    }

    private static void UseWriteAheadLog(SqliteConnection connection)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new SqliteException($"{connection.DataSource} cannot use a write-ahead log (mode {mode})", raw.SQLITE_CANTOPEN);
        }
        Execute(connection, "PRAGMA synchronous = FULL");
        // Take the lock now, so a busy file is found at start-up and not at the first save.
        Execute(connection, "BEGIN IMMEDIATE; COMMIT");
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        string result = Scalar(connection, "PRAGMA integrity_check");
        if (result != "ok")
        {
            throw new DamagedStoreException($"integrity check: {result}");
        }
    }

    /// <summary>A table named like ours but of another shape belongs to something else.</summary>
    private static void CheckLayout(SqliteConnection connection)
    {
        using SqliteCommand info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('kv') ORDER BY cid";
        using SqliteDataReader reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }
        if (columns.Count > 0 && !columns.SequenceEqual(["key", "kind", "value"]))
        {
            throw new DamagedStoreException($"table kv has the columns ({string.Join(", ", columns)}), not (key, kind, value)");
        }
    }

    /// <summary>
    /// A file that is not a database or is corrupt is damaged; once it has opened, a plain error
    /// (no such column, a table of another shape) means a layout this game does not know.
    /// </summary>
    private static bool IsDamage(SqliteException e, bool configured) => (e.SqliteErrorCode & 0xFF) switch
    {
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => true,
        raw.SQLITE_ERROR or raw.SQLITE_SCHEMA or raw.SQLITE_FORMAT => configured,
        _ => false,
    };

    /// <summary>Every value of the file; rows of a table with repeated keys are read in order, so the last one stands.</summary>
    private static MemoryKeyValueStore ReadValues(SqliteConnection connection, string path)
    {
        var values = new MemoryKeyValueStore();
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM kv ORDER BY rowid";
        using SqliteDataReader reader = select.ExecuteReader();
        int skipped = 0;
        var named = new List<string>();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || !TryRead(reader, out StoredValue value))
            {
                skipped++;
                if (!reader.IsDBNull(0) && named.Count < 10)
                {
                    named.Add($"\"{Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)}\"");
                }
                continue;
            }
            values.Values[reader.GetString(0)] = value;
        }
        if (skipped > 0)
        {
            // Left in the file, never overwritten unless the game sets the key again.
            Log.Error($"profile store: {skipped} unreadable value(s) in {path} were skipped and read as absent"
                + (named.Count > 0 ? $": {string.Join(", ", named)}" : string.Empty));
        }
        return values;
    }

    private static bool TryRead(SqliteDataReader reader, out StoredValue value)
    {
        value = default;
        if (reader.IsDBNull(1) || reader.IsDBNull(2))
        {
            return false;
        }
        Type type = reader.GetFieldType(2);
        switch ((StoredKind)reader.GetInt64(1))
        {
            case StoredKind.Int when type == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.OfInt(reader.GetInt32(2));
                return true;
            case StoredKind.Float when type == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                value = new StoredValue(StoredKind.Float, reader.GetInt32(2), null);
                return true;
            case StoredKind.String when type == typeof(string):
                value = StoredValue.OfString(reader.GetString(2));
                return true;
            default:
                return false;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
