/*
 * Spoils a saved profile's database in several ways and checks what the game does on opening it.
 * Spoil writes the damage and returns the damaged bytes, which are later compared with the copy
 * the game set aside. The theory plays in process and reads the profile again once the game has
 * closed its store. The other test runs the whole program on a garbage file and checks what the
 * player sees on the console. Damage must be done before the game opens the profile, and the saved
 * file must exist by then.
 */
namespace Haymaker.Tests.Faults;

/// <summary>The profile file itself damaged on disk: the game says so, keeps the damaged file aside and plays on.</summary>
public sealed class DamagedDatabaseTests
{
    public enum Damage
    {
        Empty,
        CutInTheHeader,
        CutInAPage,
        Garbage,
        WithoutOurTable,
        TableOfAnotherShape,
        GarbageLog,
    }

    /// <summary>How each damage is met: the level the game goes to, and whether a file is kept aside.</summary>
    public static TheoryData<Damage, int, bool> Damages => new()
    {
        // An empty file is a database with nothing in it yet: there is nothing to keep.
        { Damage.Empty, 1, false },
        { Damage.CutInTheHeader, 1, true },
        { Damage.CutInAPage, 1, true },
        { Damage.Garbage, 1, true },
        // Another program's tables are left as they are, ours made beside them.
        { Damage.WithoutOurTable, 1, false },
        { Damage.TableOfAnotherShape, 1, true },
        // A log that is no log is kept aside; the file's own values are the player's.
        { Damage.GarbageLog, 2, true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameSaysWhatItFoundKeepsTheDamageAsideAndSavesAFreshGame(Damage damage, int level, bool keptAside)
    {
        using var profile = new SavedProfile();
        // Kept in memory because the game is about to move or replace the file on disk.
        byte[] damaged = Spoil(profile, damage);

        using (var game = new DamagedGame(profile.Folder))
        {
            game.PlayThrough();
            Assert.Equal(level, game.Level);
            // An empty file is expected to hold nothing worth reporting, so no message is demanded
            // for it; every other damage must be logged with the profile's path.
            if (damage != Damage.Empty)
            {
                Assert.True(game.Problems.Any(p => p.Contains(profile.FilePath, StringComparison.Ordinal)), string.Join("\n", game.Problems));
            }
        }

        string[] aside = Directory.GetFiles(profile.Folder, "profile.db.damaged-*");
        if (keptAside)
        {
            // A garbage log must leave one file ending in "-wal". For other damage exactly one
            // file without that ending is wanted, so a log set aside next to the database does not
            // fail the test.
            string kept = Assert.Single(aside, f => f.EndsWith(damage == Damage.GarbageLog ? "-wal" : "", StringComparison.Ordinal)
                && (damage == Damage.GarbageLog || !f.EndsWith("-wal", StringComparison.Ordinal)));
            Assert.Equal(damaged, File.ReadAllBytes(kept));
        }
        else
        {
            Assert.Empty(aside);
        }
        // The level played was won, so the next one is saved: 1 gives 2 for a fresh game, and 2
        // gives 3 where the old values survived.
        Assert.Equal(level + 1, profile.Read(store => store.GetInt("LastLevelKey")));
        if (damage == Damage.GarbageLog)
        {
            profile.AssertUntouchedExcept();
        }
        if (damage == Damage.WithoutOurTable)
        {
            // Both rows put in by Spoil must still be there, which shows that the foreign table
            // was not dropped or emptied.
            profile.Raw(c => Assert.Equal(2L, Scalar(c, "SELECT count(*) FROM notes")));
        }
    }

    [Fact]
    public void AGarbageProfileCostsThePlayerOneLineOnStderrAndTheRunWinsAsUsual()
    {
        using var profile = new SavedProfile();
        byte[] damaged = Spoil(profile, Damage.Garbage);
        // Solutions are keyed by level number, and a garbage profile starts again at level 1.
        string solution = Haymaker.App.Tools.SolutionFile.Read(Path.Combine(Support.EngineScope.ContentRoot, "Levels", "solutions.txt"))[1];

        var (exitCode, output, error) = App.GameProcess.Run(App.GameProcess.StartInfo("--headless", "--punch", solution, "--profile", profile.Folder));

        Assert.True(exitCode == 0, output + error);
        Assert.StartsWith("level 1: won after ", output.Trim(), StringComparison.Ordinal);
        // Single holds the game to one stderr line about the profile, however many steps of
        // opening it fail.
        string line = Assert.Single(error.Split('\n'), l => l.Contains("profile.db", StringComparison.Ordinal));
        Assert.Contains("is damaged", line, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(profile.Folder, "profile.db.damaged-*"))));
        Assert.Equal(2, profile.Read(store => store.GetInt("LastLevelKey")));
    }

    /// <summary>
    /// Returns the bytes expected in the file set aside: the profile after damage, or the log alone
    /// for GarbageLog, where the profile itself is left intact.
    /// </summary>
    private static byte[] Spoil(SavedProfile profile, Damage damage)
    {
        byte[] saved = File.ReadAllBytes(profile.FilePath);
        switch (damage)
        {
            case Damage.Empty:
                File.WriteAllBytes(profile.FilePath, []);
                break;
            case Damage.CutInTheHeader:
                // SQLite's header is 100 bytes long, so 50 bytes end halfway through it.
                File.WriteAllBytes(profile.FilePath, saved[..50]);
                break;
            case Damage.CutInAPage:
                // With pages of 4096 bytes, a longer file has at least 8192. The cut at 4796 then
                // leaves the first page whole, header included, and 700 bytes of the second.
                Assert.True(saved.Length > 4096, "the saved profile should span pages");
                File.WriteAllBytes(profile.FilePath, saved[..(4096 + 700)]);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(profile.FilePath, Noise(8192, seed: 7));
                break;
            case Damage.WithoutOurTable:
                // Deleted first so that the statements below build a new database with none of the
                // saved tables in it.
                File.Delete(profile.FilePath);
                profile.Raw(c =>
                {
                    SavedProfile.Sql(c, "CREATE TABLE notes (body TEXT)");
                    SavedProfile.Sql(c, "INSERT INTO notes VALUES ('one'), ('two')");
                });
                break;
            case Damage.TableOfAnotherShape:
                File.Delete(profile.FilePath);
                profile.Raw(c =>
                {
                    SavedProfile.Sql(c, "CREATE TABLE kv (name TEXT, amount REAL)");
                    SavedProfile.Sql(c, "INSERT INTO kv VALUES ('CoinKey', 1.5)");
                });
                break;
            case Damage.GarbageLog:
                File.WriteAllBytes(profile.FilePath + "-wal", Noise(4096 + 32, seed: 11));
                return File.ReadAllBytes(profile.FilePath + "-wal");
        }
        return File.ReadAllBytes(profile.FilePath);
    }

    /// <summary>
    /// A fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Suits queries with one integer result: SQLite integers arrive as long, so the unboxing cast
    /// throws on any other type.
    /// </summary>
    private static long Scalar(Microsoft.Data.Sqlite.SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
