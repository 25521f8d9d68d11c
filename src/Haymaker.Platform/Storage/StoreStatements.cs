using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Platform.Storage;

/// <summary>
/// The store's statements, compiled once when the file opens and bound in place on every save, so a save allocates
/// nothing. Compiling them at the start also proves the file's table can take our saves.
/// </summary>
internal sealed class StoreStatements : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private readonly sqlite3_stmt _markFile;

    /// <param name="fileId">The file's mark, written in every save so that each save's log carries it.</param>
    public StoreStatements(sqlite3 db, int fileId)
    {
        _db = db;
        var made = new List<sqlite3_stmt>();
        try
        {
            _begin = Prepare("BEGIN IMMEDIATE", made);
            _commit = Prepare("COMMIT", made);
            _rollback = Prepare("ROLLBACK", made);
            _upsert = Prepare("INSERT INTO kv (key, kind, value) VALUES (?1, ?2, ?3) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", made);
            _delete = Prepare("DELETE FROM kv WHERE key = ?1", made);
            _deleteAll = Prepare("DELETE FROM kv", made);
            _markFile = Prepare($"PRAGMA user_version = {fileId}", made);
        }
        catch
        {
            made.ForEach(s => s.Dispose());
            throw;
        }
    }

    /// <summary>Opens a save's transaction; the file's mark goes first, so every save rewrites the file's first page.</summary>
    public void Begin()
    {
        Run(_begin);
        Run(_markFile);
    }

    public void Commit() => Run(_commit);

    public void DeleteAll() => Run(_deleteAll);

    public void Upsert(string key, StoredValue value)
    {
        Check(raw.sqlite3_bind_text16(_upsert, 1, key.AsSpan()));
        Check(raw.sqlite3_bind_int(_upsert, 2, (int)value.Kind));
        // No declared column type: the value keeps what it is bound as, an integer or a text.
        Check(value.Kind == StoredKind.String
            ? raw.sqlite3_bind_text16(_upsert, 3, value.Text.AsSpan())
            : raw.sqlite3_bind_int(_upsert, 3, value.Number));
        Run(_upsert);
    }

    public void Delete(string key)
    {
        Check(raw.sqlite3_bind_text16(_delete, 1, key.AsSpan()));
        Run(_delete);
    }

    /// <summary>Ends a transaction left open by a failed save; nothing to do when none is open.</summary>
    public void RollBackIfOpen()
    {
        if (raw.sqlite3_get_autocommit(_db) == 0)
        {
            Run(_rollback);
        }
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _markFile.Dispose();
    }

    private sqlite3_stmt Prepare(string sql, List<sqlite3_stmt> made)
    {
        Check(raw.sqlite3_prepare_v3(_db, sql, raw.SQLITE_PREPARE_PERSISTENT, out sqlite3_stmt statement));
        made.Add(statement);
        return statement;
    }

    private void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        // Reset at once: a statement left running would hold the transaction (and its locks) open.
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }
}
