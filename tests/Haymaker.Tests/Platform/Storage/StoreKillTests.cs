using System.Diagnostics;
using Haymaker.Platform.Storage;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Haymaker.Tests.Platform.Storage;

/// <summary>
/// The real game is killed outright at random moments while it saves every frame; each time the profile
/// must hold one whole frame, at or after the last one the game acknowledged as saved.
/// </summary>
public sealed class StoreKillTests(ITestOutputHelper output)
{
    private const int Rounds = 20;
    private const int Seed = 4711;
    private const int FewestAcks = 5;
    private const int MostAcks = 200;
    private const int LongestKillDelayUs = 1500;

    private static readonly TimeSpan RoundTimeout = TimeSpan.FromSeconds(15);

    [Fact]
    public void AKilledGameLeavesOneWholeFrameAtOrAfterTheLastAck()
    {
        using var folder = new TempFolder();
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        for (int round = 1; round <= Rounds; round++)
        {
            // The same folder every round: each run starts from the file the previous kill left.
            int target = random.Next(FewestAcks, MostAcks + 1);
            TimeSpan killDelay = TimeSpan.FromMicroseconds(random.Next(0, LongestKillDelayUs + 1));
            (int seen, int acked) = SoakRun.KillAfterAck(folder.Path, target, killDelay, RoundTimeout);

            int frame = CheckWholeFrame(folder, acked, $"round {round} of {Rounds} (seed {Seed}), killed after ack {seen}, last ack {acked}");

            output.WriteLine($"round {round}: killed {killDelay.TotalMicroseconds} us after ack {seen}, last ack {acked}, stored frame {frame}");
        }
        output.WriteLine($"{Rounds} rounds in {clock.Elapsed.TotalSeconds:F1} s");
    }

    [Fact]
    public void ASecondCopyStartedWhileTheGameRunsSoonFallsBackToMemoryAndLeavesTheFileAlone()
    {
        using var folder = new TempFolder();
        TimeSpan opening = TimeSpan.Zero;
        Type? secondStore = null;
        List<string> errors;
        int acked;

        using (var log = new LogCapture())
        {
            (_, acked) = SoakRun.KillAfterAck(folder.Path, 20, TimeSpan.Zero, RoundTimeout, () =>
            {
                var clock = Stopwatch.StartNew();
                using IKeyValueStore second = ProfileStore.Open(folder.Path);
                opening = clock.Elapsed;
                secondStore = second.GetType();
                second.SetInt(StoreSoak.FrameKey, -5);
            });
            errors = [.. log.Errors];
        }

        Assert.Equal(typeof(MemoryKeyValueStore), secondStore);
        Assert.Contains(errors, e => e.Contains("in use", StringComparison.Ordinal));
        // The busy timeout is 2 s; a start-up that waits far longer looks like a hung game.
        Assert.True(opening < TimeSpan.FromSeconds(6), $"the second copy took {opening.TotalSeconds:F1} s to start");
        CheckWholeFrame(folder, acked, $"after the second copy, last ack {acked}");
    }

    private static int CheckWholeFrame(TempFolder folder, int acked, string context)
    {
        using var log = new LogCapture();
        var problems = new List<string>();
        int frame;
        using (IKeyValueStore opened = ProfileStore.Open(folder.Path))
        {
            SqliteKeyValueStore store = Assert.IsType<SqliteKeyValueStore>(opened);
            frame = store.GetInt(StoreSoak.FrameKey, -1);
            if (frame < acked)
            {
                problems.Add($"the stored frame is {frame}, before the last ack");
            }
            problems.AddRange(Mismatches(store, frame));
        }
        problems.AddRange(log.Errors.Select(e => "logged: " + e));
        problems.AddRange(Directory.GetFiles(folder.Path, "profile.db.damaged-*").Select(f => "set aside as damaged: " + f));
        string integrity = IntegrityCheck(folder.ProfilePath);
        if (integrity != "ok")
        {
            problems.Add("integrity check: " + integrity);
        }
        Assert.True(problems.Count == 0, $"{context}, stored frame {frame}: {string.Join("; ", problems)}");
        return frame;
    }

    /// <summary>Every soak value as frame <paramref name="frame"/> left it; anything else is a torn save.</summary>
    private static IEnumerable<string> Mismatches(IKeyValueStore store, int frame)
    {
        float storedFloat = store.GetFloat(StoreSoak.FloatKey, float.NaN);
        if (BitConverter.SingleToInt32Bits(storedFloat) != BitConverter.SingleToInt32Bits(StoreSoak.FloatFor(frame)))
        {
            yield return $"{StoreSoak.FloatKey} is {storedFloat}";
        }
        List<int> ints = store.GetIntArray(StoreSoak.IntListKey);
        if (!ints.SequenceEqual(StoreSoak.IntsFor(frame)))
        {
            yield return $"{StoreSoak.IntListKey} is [{string.Join(", ", ints)}]";
        }
        List<string> names = store.GetStringArray(StoreSoak.NameListKey);
        if (!names.SequenceEqual(StoreSoak.NamesFor(frame)))
        {
            yield return $"{StoreSoak.NameListKey} is [{string.Join(", ", names)}]";
        }
        int even = store.GetInt(StoreSoak.EvenKey, -1);
        if (store.HasKey(StoreSoak.EvenKey) != (frame % 2 == 0) || (frame % 2 == 0 && even != frame))
        {
            yield return $"{StoreSoak.EvenKey} is {(store.HasKey(StoreSoak.EvenKey) ? even.ToString(System.Globalization.CultureInfo.InvariantCulture) : "absent")}";
        }
        // Each slot holds the latest frame of this run that wrote it; slots not yet reached keep older runs' text.
        for (int slot = 0; slot < StoreSoak.StringSlots; slot++)
        {
            int writer = frame - (((frame - slot) % StoreSoak.StringSlots) + StoreSoak.StringSlots) % StoreSoak.StringSlots;
            string text = store.GetString(StoreSoak.StringKey(slot), "(absent)");
            if (writer >= 1 && text != StoreSoak.StringFor(writer))
            {
                yield return $"{StoreSoak.StringKey(slot)} is \"{text}\", not \"{StoreSoak.StringFor(writer)}\"";
            }
        }
    }

    /// <summary>Run on its own connection once the store is closed, so it sees the file as the next start will.</summary>
    private static string IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return Convert.ToString(check.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "(nothing)";
    }
}
