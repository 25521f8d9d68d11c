/*
 * Tests how ProfileStore.Open behaves when the profile is damaged, locked, unreachable, read-only
 * or beside a leftover write-ahead log. Whatever happens, it must return a usable store and leave
 * the player's data recoverable: damaged files are moved aside under a new name, and a memory
 * store steps in when the file cannot be used. The tests prepare the file with Spoil,
 * WithConnection or LeaveWriteAheadLog, open the store, and then compare files, values and logged
 * errors.
 */
using Haymaker.Platform.Storage;
using Haymaker.Tests.App;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Haymaker.Tests.Platform.Storage;

public sealed class ProfileStoreTests
{
    /// <summary>
    /// Ways to spoil a profile: plain text instead of a database, a sound database whose kv table
    /// has other columns, and the right table with some pages overwritten.
    /// </summary>
    public enum Damage
    {
        NotADatabase,
        OtherLayout,
        CorruptPage,
    }

    [Theory]
    [InlineData(Damage.NotADatabase)]
    [InlineData(Damage.OtherLayout)]
    [InlineData(Damage.CorruptPage)]
    public void ADamagedFileIsKeptAsideAndAFreshStoreStarts(Damage damage)
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        Spoil(folder, damage);
        // Taken before Open, which moves the file; the copy kept aside must match it byte for
        // byte.
        byte[] damaged = File.ReadAllBytes(folder.ProfilePath);

        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            var fresh = Assert.IsType<SqliteKeyValueStore>(store);
            Assert.False(fresh.HasKey("coins"));
            // There is no Commit here, so the value read back at the end also shows that Dispose
            // saves.
            fresh.SetInt("coins", 9);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log.Errors, e => e.Contains("damaged", StringComparison.Ordinal) && e.Contains(aside, StringComparison.Ordinal));
        using IKeyValueStore reopened = ProfileStore.Open(folder.Path);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    [Fact]
    public void ASecondDamageDoesNotOverwriteTheFirstFileKeptAside()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        Spoil(folder, Damage.NotADatabase);
        ProfileStore.Open(folder.Path).Dispose();
        Spoil(folder, Damage.NotADatabase);

        ProfileStore.Open(folder.Path).Dispose();

        // Both damaged profiles must still be there, so the names given to them may not collide.
        // Write-ahead logs are left out of the count because they can be set aside as well.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "profile.db.damaged-*").Count(f => !f.EndsWith("-wal", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFileHeldByARunningCopyFallsBackToMemoryAndIsLeftAlone()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        using IKeyValueStore first = ProfileStore.Open(folder.Path);
        first.SetInt("coins", 5);
        first.Commit();

        // The first store still holds the file, so this open waits for the lock in vain; the short
        // timeout keeps the test quick.
        using (IKeyValueStore second = ProfileStore.Open(folder.Path, busyTimeoutMs: 100))
        {
            Assert.IsType<MemoryKeyValueStore>(second);
            Assert.False(second.HasKey("coins"));
            second.SetInt("coins", 1);
        }

        Assert.Contains(log.Errors, e => e.Contains("in use", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // The failed second open must not have disturbed the first store, which has to be able to
        // save still.
        first.SetInt("hints", 2);
        first.Commit();
        ((SqliteKeyValueStore)first).WaitForSaves();
        Assert.False(((SqliteKeyValueStore)first).LastCommitFailed);
        // Closed before reopening, since a file still held would give a memory store again. The
        // using statement disposes it a second time, which Dispose has to tolerate.
        first.Dispose();
        using IKeyValueStore reopened = ProfileStore.Open(folder.Path);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(2, reopened.GetInt("hints"));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedFallsBackToMemory()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        // A path that runs through an ordinary file can never become a folder, on any platform and
        // for any user.
        string blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");

        using IKeyValueStore store = ProfileStore.Open(Path.Combine(blocker, "profile"));

        Assert.IsType<MemoryKeyValueStore>(store);
        Assert.Contains(log.Errors, e => e.Contains("cannot be created", StringComparison.Ordinal));
    }

    [Fact]
    public void ATableWithoutItsKeyIsKeptAsideAndItsValuesGoOnInAFreshFile()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        WithConnection(folder, c =>
        {
            SqliteKeyValueStoreTests.Execute(c, "CREATE TABLE kv (key TEXT NOT NULL, kind INTEGER NOT NULL, value NOT NULL)");
            // Without a primary key the table can hold CoinKey twice. The later row wins, so 75 is
            // carried over and not 10.
            SqliteKeyValueStoreTests.Execute(c, "INSERT INTO kv VALUES ('CoinKey', 1, 10), ('LastLevelKey', 1, 2), ('CoinKey', 1, 75), ('name', 3, 'ada')");
        });
        byte[] original = File.ReadAllBytes(folder.ProfilePath);

        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            var carried = Assert.IsType<SqliteKeyValueStore>(store);
            Assert.Equal(75, carried.GetInt("CoinKey"));
            Assert.Equal(2, carried.GetInt("LastLevelKey"));
            carried.SetInt("CoinKey", 125);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.damaged-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Single(log.Errors, e => e.Contains("carried into a fresh file", StringComparison.Ordinal));
        using IKeyValueStore reopened = ProfileStore.Open(folder.Path);
        var saved = Assert.IsType<SqliteKeyValueStore>(reopened);
        Assert.Equal(125, saved.GetInt("CoinKey"));
        Assert.Equal("ada", saved.GetString("name"));
        saved.SetInt("HintKey", 1);
        // Saving once more proves that the fresh file has a table that accepts writes.
        // WaitForSaves comes before the check so that LastCommitFailed reflects this commit.
        saved.Commit();
        saved.WaitForSaves();
        Assert.False(saved.LastCommitFailed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteAheadLogIsReplayedOnlyIntoTheProfileItWasWrittenFor(bool ownLog)
    {
        using var log = new LogCapture();
        using var other = new TempFolder();
        using var folder = new TempFolder();
        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            store.SetInt("LastLevelKey", 7);
            store.SetInt("CoinKey", 300);
        }
        // The profile holds level 7. Its own leftover log raises that to 8, while the log from the
        // other profile says 1, which must never show up.
        string leftLog = LeaveWriteAheadLog(ownLog ? folder : other, lastLevel: ownLog ? 8 : 1);
        // Read before Open, which either replays the log or moves it aside.
        byte[] theLog = File.ReadAllBytes(leftLog);
        if (!ownLog)
        {
            File.Copy(leftLog, folder.ProfilePath + "-wal");
        }

        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            var opened = Assert.IsType<SqliteKeyValueStore>(store);
            Assert.Equal(ownLog ? 8 : 7, opened.GetInt("LastLevelKey"));
            Assert.Equal(300, opened.GetInt("CoinKey"));
            opened.SetInt("CoinKey", 350);
        }

        string[] aside = Directory.GetFiles(folder.Path, "profile.db.damaged-*");
        if (ownLog)
        {
            Assert.Empty(aside);
            // Replaying its own log is ordinary recovery after a killed run, so it is not
            // reported.
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Equal(theLog, File.ReadAllBytes(Assert.Single(aside, f => f.EndsWith("-wal", StringComparison.Ordinal))));
            Assert.Single(aside);
            Assert.Single(log.Errors, e => e.Contains("belongs to another profile", StringComparison.Ordinal));
        }
        using IKeyValueStore reopened = ProfileStore.Open(folder.Path);
        Assert.Equal(350, reopened.GetInt("CoinKey"));
        Assert.Equal(ownLog ? 8 : 7, reopened.GetInt("LastLevelKey"));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AProfileThatCanOnlyBeReadIsPlayedFromAndLeftAsItIs()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix file modes");
        using var folder = new TempFolder();
        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            store.SetInt("FirstOpenKey", 0);
            store.SetInt("LastLevelKey", 2);
            store.SetInt("LevelStatusKey0", 3);
            store.SetInt("LevelStatusKey1", 2);
        }
        byte[] saved = File.ReadAllBytes(folder.ProfilePath);
        string[] files = Directory.GetFiles(folder.Path);
        var readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(folder.ProfilePath, readOnly);
        // Without write permission on the folder SQLite cannot create its side files there either;
        // the execute bits stay because they are needed to reach files inside.
        File.SetUnixFileMode(folder.Path, readOnly | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        try
        {
            // Run as an unprivileged user, because root ignores file modes and could write after
            // all.
            var (exitCode, output, error) = GameProcess.Run(Unprivileged.StartInfo("--headless", "--frames", "450", "--profile", folder.Path));

            Assert.True(exitCode == 0, error);
            Assert.Equal("level 2: undecided after 450 frames", output.Trim());
            Assert.Single(error.Split('\n'), l => l.Contains("will not be saved", StringComparison.Ordinal) && l.Contains("can only be read", StringComparison.Ordinal));
            Assert.Equal(saved, File.ReadAllBytes(folder.ProfilePath));
            Assert.Equal(files, Directory.GetFiles(folder.Path));
        }
        finally
        {
            // Deleting a file needs write permission on its folder, not on the file, so restoring
            // the folder is enough for TempFolder to clean up.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A profile whose last run ended without folding its write-ahead log into the file, as a killed run does.</summary>
    private static string LeaveWriteAheadLog(TempFolder folder, int lastLevel)
    {
        var store = Assert.IsType<SqliteKeyValueStore>(ProfileStore.Open(folder.Path));
        // SQLite normally folds the log into the database and deletes it when the last connection
        // closes. This switch prevents that, and has to be set before Dispose.
        raw.sqlite3_db_config(store.Connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        store.SetInt("LastLevelKey", lastLevel);
        store.Dispose();
        Assert.True(File.Exists(folder.ProfilePath + "-wal"));
        return folder.ProfilePath + "-wal";
    }

    private static void Spoil(TempFolder folder, Damage damage)
    {
        switch (damage)
        {
            case Damage.NotADatabase:
                File.WriteAllText(folder.ProfilePath, "these are the player's notes, not a database, and long enough to have a header");
                break;
            case Damage.OtherLayout:
                WithConnection(folder, c => SqliteKeyValueStoreTests.Execute(c, "CREATE TABLE kv (name TEXT, amount REAL)"));
                break;
            case Damage.CorruptPage:
                WithConnection(folder, c =>
                {
                    SqliteKeyValueStoreTests.Execute(c, "CREATE TABLE kv (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
                    // 2000 rows of 100 characters make the file over 200,000 bytes long, so its
                    // middle lies far from the header and the file still looks like a database
                    // when opened.
                    SqliteKeyValueStoreTests.Execute(c, "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) "
                        + "INSERT INTO kv SELECT 'key' || i, 3, printf('%.100c', 'v') FROM n");
                });
                // Scribble over the middle of the file: b-tree pages that the integrity check walks.
                using (var file = new FileStream(folder.ProfilePath, FileMode.Open, FileAccess.Write))
                {
                    file.Position = file.Length / 2;
                    file.Write(Enumerable.Repeat((byte)0x5A, 8192).ToArray());
                }
                break;
        }
    }

    private static void WithConnection(TempFolder folder, Action<SqliteConnection> action)
    {
        // A pooled connection would keep the file open after Dispose and get in the way of the
        // tests that read, overwrite or reopen it.
        using var connection = new SqliteConnection($"Data Source={folder.ProfilePath};Pooling=False");
        connection.Open();
        action(connection);
    }
}
