/*
 * Checks the SQLite-backed profile store against real files. A typical test writes through one
 * store, disposes it, and opens a second one on the same folder to read what reached the disk.
 * Commit hands a frame's changes over for saving on another thread, so WaitForSaves has to come
 * before a check of what an open store has saved. Other tests work on the store's own connection,
 * with hooks that count transactions and with a page limit or trigger that makes saves fail.
 */
using Haymaker.Platform.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Tests.Platform.Storage;

public sealed class SqliteKeyValueStoreTests
{
    /// <summary>
    /// Values that a lossy path would alter: 0.1f and 1/3 are inexact in binary, Epsilon is the
    /// smallest subnormal, and negative zero and NaN carry bits that ordinary comparison ignores.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN, 1f / 3f,
    };

    /// <summary>
    /// IsType wants the exact type, so a fall-back to the in-memory store fails here and not later
    /// as a puzzling missing value.
    /// </summary>
    private static SqliteKeyValueStore OpenStore(TempFolder folder)
        => Assert.IsType<SqliteKeyValueStore>(ProfileStore.Open(folder.Path));

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBitAfterReopening(float value)
    {
        using var folder = new TempFolder();
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            store.SetFloat("f", value);
            store.Commit();
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);

        // Bits are compared because -0f equals 0f as a float, which would hide a lost sign. The
        // default 42f is not among the test values, so a missing key fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Fact]
    public void CommittedValuesDeletesAndTypesSurviveReopening()
    {
        using var folder = new TempFolder();
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            store.SetInt("i", int.MinValue);
            // The second character is a surrogate pair, two UTF-16 units that must stay together
            // through the database's text encoding.
            store.SetString("s", "caf\u00e9 | \ud83d\ude00");
            store.SetString("empty", "");
            store.SetInt("gone", 3);
            store.Commit();
            // The key was saved by the commit before, so this delete has to remove a stored row
            // and not just cancel a pending write.
            store.DeleteKey("gone");
            // Both writes fall in the same commit; the later one must decide the type as well as
            // the value.
            store.SetInt("retyped", 1);
            store.SetString("retyped", "now a string");
            store.Commit();
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);

        Assert.Equal(int.MinValue, reopened.GetInt("i"));
        Assert.Equal("caf\u00e9 | \ud83d\ude00", reopened.GetString("s"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("now a string", reopened.GetString("retyped"));
        // Reading a key as another type gives the caller's default; nothing is converted and
        // nothing throws.
        Assert.Equal(-1, reopened.GetInt("retyped", -1));
        Assert.Equal(-1f, reopened.GetFloat("i", -1f));
        Assert.Equal("d", reopened.GetString("i", "d"));
    }

    [Fact]
    public void DeleteAllIsCommittedAndLaterValuesKept()
    {
        using var folder = new TempFolder();
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            store.SetInt("old", 1);
            store.Commit();
            store.DeleteAll();
            // Set after DeleteAll but within the same commit, so a save that applied the wipe last
            // would lose it.
            store.SetInt("new", 2);
            store.Commit();
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);

        Assert.False(reopened.HasKey("old"));
        Assert.Equal(2, reopened.GetInt("new"));
    }

    [Fact]
    public void EachCommitIsOneTransactionAndAnUnchangedFrameWritesNothing()
    {
        using var folder = new TempFolder();
        using SqliteKeyValueStore store = OpenStore(folder);
        int commits = 0;
        // SQLite calls this hook once for each write transaction about to commit, on the thread
        // that commits; returning 0 lets it proceed. The count is therefore read only after
        // WaitForSaves.
        raw.sqlite3_commit_hook(store.Connection.Handle, _ => { commits++; return 0; }, null);

        for (int i = 0; i < 20; i++)
        {
            store.SetInt("k" + i, i);
        }
        store.SetString("s", "x");
        store.DeleteKey("k3");
        store.Commit();
        store.WaitForSaves();
        int afterFirst = commits;
        store.Commit();
        store.WaitForSaves();
        // Both values equal what is stored already (the loop gave k1 the value 1), so this commit
        // must not start a write transaction.
        store.SetInt("k1", 1);
        store.SetString("s", "x");
        store.Commit();
        store.WaitForSaves();

        Assert.Equal(1, afterFirst);
        Assert.Equal(1, commits);
        Assert.False(store.HasUncommittedChanges);
        raw.sqlite3_commit_hook(store.Connection.Handle, null, null);
    }

    [Fact]
    public void AFullDiskIsLoggedOnceKeepsTheValuesAndRetriesUntilItHasRoom()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        using (SqliteKeyValueStore store = OpenStore(folder))
        {
            // The file may not grow: a value that needs new pages finds the disk full.
            long pages = (long)Scalar(store.Connection, "PRAGMA page_count")!;
            Execute(store.Connection, $"PRAGMA max_page_count = {pages}");
            store.SetInt("coins", 250);
            // With the limit at the current page count, 20,000 characters cannot fit, and the
            // small coins value has to wait along with them.
            store.SetString("notes", new string('n', 20_000));

            for (int frame = 0; frame < 5; frame++)
            {
                store.Commit();
                store.WaitForSaves();
            }

            Assert.True(store.LastCommitFailed);
            Assert.True(store.HasUncommittedChanges);
            // Five frames failed, yet the retry message may appear only once.
            Assert.Single(log.Errors, e => e.Contains("retrying", StringComparison.Ordinal));
            Execute(store.Connection, "PRAGMA max_page_count = 1000000");
            // Nothing is set again here: the commit must carry the values kept from the failed
            // saves.
            store.Commit();
            store.WaitForSaves();
            Assert.False(store.LastCommitFailed);
            Assert.False(store.HasUncommittedChanges);
        }

        using SqliteKeyValueStore reopened = OpenStore(folder);
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Equal(20_000, reopened.GetString("notes").Length);
    }

    [Fact]
    public void ASaveThatCanNeverSucceedIsSaidOnceStopsTryingAndCountsAsLost()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        int attempts = 0;
        SqliteKeyValueStore store = OpenStore(folder);
        store.SetInt("coins", 250);
        store.Commit();
        store.WaitForSaves();
        // The trigger aborts each insert into kv, an error that, unlike a full disk, does not pass
        // with time. The 250 saved above stays as the last good value.
        Execute(store.Connection, "CREATE TRIGGER refuse BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'not this row'); END");
        raw.sqlite3_rollback_hook(store.Connection.Handle, _ => attempts++, null);
        store.SetInt("coins", 300);

        for (int frame = 0; frame < 5; frame++)
        {
            store.Commit();
            store.WaitForSaves();
        }
        // The count is copied and the hook removed before Dispose, so a rollback during closing
        // cannot add to it.
        int attemptsOfFiveFrames = attempts;
        raw.sqlite3_rollback_hook(store.Connection.Handle, null, null);
        // Disposed by hand because the lost-changes flag and its log line are checked after
        // closing.
        store.Dispose();

        Assert.NotNull(store.SavingImpossible);
        Assert.True(store.LostChanges);
        Assert.Single(log.Errors, e => e.Contains("cannot succeed", StringComparison.Ordinal) && e.Contains("not this row", StringComparison.Ordinal));
        // One change, since only coins = 300 is unsaved.
        Assert.Contains(log.Errors, e => e.Contains("1 change(s) of this run were not saved", StringComparison.Ordinal));
        // One try, rolled back, then nothing more.
        Assert.Equal(1, attemptsOfFiveFrames);
        using SqliteKeyValueStore reopened = OpenStore(folder);
        Assert.Equal(250, reopened.GetInt("coins"));
    }

    [Fact]
    public void EveryConnectionRunsWalWithFullSync()
    {
        using var folder = new TempFolder();
        using SqliteKeyValueStore store = OpenStore(folder);

        Assert.Equal("wal", Scalar(store.Connection, "PRAGMA journal_mode"));
        // 2 is FULL, which in WAL mode syncs the log at each commit. Unlike the journal mode, this
        // setting is not stored in the file, so each connection must set it.
        Assert.Equal(2L, Scalar(store.Connection, "PRAGMA synchronous"));
        Assert.Equal((long)ProfileStore.DefaultBusyTimeoutMs, Scalar(store.Connection, "PRAGMA busy_timeout"));
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite integers come back as boxed long, so callers compare with 2L rather than 2; a query
    /// without rows gives null.
    /// </summary>
    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
