using Haymaker.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Haymaker.Tests.Platform.Storage;

public sealed class ProfileStoreTests
{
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
        byte[] damaged = File.ReadAllBytes(folder.ProfilePath);

        using (IKeyValueStore store = ProfileStore.Open(folder.Path))
        {
            var fresh = Assert.IsType<SqliteKeyValueStore>(store);
            Assert.False(fresh.HasKey("coins"));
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

        using (IKeyValueStore second = ProfileStore.Open(folder.Path, busyTimeoutMs: 100))
        {
            Assert.IsType<MemoryKeyValueStore>(second);
            Assert.False(second.HasKey("coins"));
            second.SetInt("coins", 1);
        }

        Assert.Contains(log.Errors, e => e.Contains("in use", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        first.SetInt("hints", 2);
        first.Commit();
        Assert.False(((SqliteKeyValueStore)first).LastCommitFailed);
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
        string blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");

        using IKeyValueStore store = ProfileStore.Open(Path.Combine(blocker, "profile"));

        Assert.IsType<MemoryKeyValueStore>(store);
        Assert.Contains(log.Errors, e => e.Contains("cannot be created", StringComparison.Ordinal));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AReadOnlyFileFallsBackToMemoryAndIsLeftAlone()
    {
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "needs file permissions that bind this user");
        using var log = new LogCapture();
        using var folder = new TempFolder();
        ProfileStore.Open(folder.Path).Dispose();
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using IKeyValueStore store = ProfileStore.Open(folder.Path);

            Assert.IsType<MemoryKeyValueStore>(store);
            Assert.NotEmpty(log.Errors);
        }
        finally
        {
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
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
        using var connection = new SqliteConnection($"Data Source={folder.ProfilePath};Pooling=False");
        connection.Open();
        action(connection);
    }
}
