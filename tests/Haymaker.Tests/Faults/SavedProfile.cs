using Haymaker.Platform.Storage;
using Haymaker.Tests.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Haymaker.Tests.Faults;

/// <summary>
/// A player's profile file partway through the game (level 2 to play, coins, owned fists, a claimed gift), with
/// values the run never writes beside it, so a test can tell that they come through whatever it damaged.
/// </summary>
public sealed class SavedProfile : IDisposable
{
    /// <summary>Values no step of <see cref="DamagedGame.PlayThrough"/> writes: each must read back exactly.</summary>
    public static readonly (string Key, object Value)[] Untouched =
    [
        ("SoundKey", 0),
        ("MusicKey", 0),
        ("LevelStarsKey49", 2),
        ("OpenRoomAtLevel5Key", 1),
        ("FirstOpenRoomKey", 1),
        ("HasRateKey", 1),
        ("first_play_date", "2026-01-02"),
        ("CurrentVehicleDataKey", "Vehicle2"),
        ("ListVehicleActivesKey", "AwYI|NormalVehicle2"),
        // Every piece a profile owns from the start, and the red brick wall bought.
        ("ListRoomUnlockKey", "AWUAAABoAAAAawAAAG4AAADJAAAAzAAAAM8AAADVAAAALQEAADABAAAzAQAAPAEAAGwAAADQAAAAOQEAAGYAAAA="),
        ("CurrentRoomDataKey", "AWUAAADJAAAA"),
        ("HintKey", 2),
        ("SkipKey", 1),
        ("CurrentHandDataKey", "Hand1"),
    ];

    /// <summary>Values the run moves on from, as a won level 2 and its popup do.</summary>
    public static readonly (string Key, object Value)[] InPlay =
    [
        ("FirstOpenKey", 0),
        ("LastLevelKey", 2),
        ("LevelStatusKey0", 3),
        ("LevelStatusKey1", 2),
        ("CoinKey", 120),
        ("ListHandActivesKey", "AwQFBQ==|NoneHand1Hand2"),
    ];

    private readonly TempFolder _folder = new();

    public SavedProfile()
    {
        Raw(connection =>
        {
            Sql(connection, "CREATE TABLE kv (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
            foreach ((string key, object value) in Untouched.Concat(InPlay))
            {
                Put(connection, key, value is int ? 1 : 3, value);
            }
        });
    }

    public string Folder => _folder.Path;

    public string FilePath => _folder.ProfilePath;

    /// <summary>Sets one row as a hand edit would, with any kind and value.</summary>
    public SavedProfile Edit(string key, int kind, object value)
    {
        Raw(connection => Put(connection, key, kind, value));
        return this;
    }

    /// <summary>The file's values as the game reads them, the store opened and closed again.</summary>
    public T Read<T>(Func<IKeyValueStore, T> read)
    {
        using var log = new LogCapture();
        using IKeyValueStore store = ProfileStore.Open(Folder);
        return read(store);
    }

    /// <summary>Every untouched value but <paramref name="except"/> reads back as it was saved.</summary>
    public void AssertUntouchedExcept(params string[] except) => Read(store =>
    {
        foreach ((string key, object value) in Untouched.Where(u => !except.Contains(u.Key)))
        {
            object stored = value is int ? store.GetInt(key, int.MinValue) : store.GetString(key, "(absent)");
            Assert.True(Equals(value, stored), $"{key} was {value}, now {stored}");
        }
        return 0;
    });

    public void Raw(Action<SqliteConnection> action)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        action(connection);
    }

    public void Dispose() => _folder.Dispose();

    public static void Sql(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Put(SqliteConnection connection, string key, int kind, object value)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO kv (key, kind, value) VALUES ($key, $kind, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }
}
