using Haymaker.Platform.Storage;

namespace Haymaker.App.Bot;

/// <summary>
/// What the bot itself knows of its play, kept in the profile beside the game's own values. Written in the same frame
/// as the change it follows, before that frame's commit, so a kill at any moment leaves the ledger and the wallet of
/// one and the same frame: after a restart, stored coins must still equal start + earned − spent.
/// </summary>
public sealed class BotLedger(IKeyValueStore store)
{
    public const string StartKey = "bot.start";
    public const string EarnedKey = "bot.earned";
    public const string SpentKey = "bot.spent";
    public const string WonKey = "bot.won";
    public const string VideoLevelsKey = "bot.videoLevels";
    public const string GiftDaysKey = "bot.giftDays";
    public const string ChestsKey = "bot.chests";
    public const string OwnedKey = "bot.owned";
    public const string DayKey = "bot.day";
    public const string SecondsKey = "bot.seconds";
    public const string RunsKey = "bot.runs";
    public const string ReachedKey = "bot.reached";
    public const string FramesKey = "bot.frames";

    public IKeyValueStore Store { get; } = store;

    public bool HasStart => Store.HasKey(StartKey);

    public int Start { get => Store.GetInt(StartKey); set => Store.SetInt(StartKey, value); }

    public int Earned { get => Store.GetInt(EarnedKey); set => Store.SetInt(EarnedKey, value); }

    public int Spent { get => Store.GetInt(SpentKey); set => Store.SetInt(SpentKey, value); }

    /// <summary>The coins the wallet must hold.</summary>
    public long Expected => (long)Start + Earned - Spent;

    public int Day { get => Store.GetInt(DayKey); set => Store.SetInt(DayKey, value); }

    /// <summary>Seconds of the day's play so far, so a restarted run's clock goes on from where the last left it.</summary>
    public int Seconds { get => Store.GetInt(SecondsKey); set => Store.SetInt(SecondsKey, value); }

    public int Runs { get => Store.GetInt(RunsKey); set => Store.SetInt(RunsKey, value); }

    /// <summary>The highest level the game has shown as reached; it never goes down.</summary>
    public int Reached { get => Store.GetInt(ReachedKey, 1); set => Store.SetInt(ReachedKey, value); }

    public long Frames { get => Store.GetInt(FramesKey); set => Store.SetInt(FramesKey, (int)Math.Min(value, int.MaxValue)); }

    /// <summary>The most fists and room pieces the profile has owned: nothing owned is ever taken away.</summary>
    public int Owned { get => Store.GetInt(OwnedKey); set => Store.SetInt(OwnedKey, value); }

    /// <summary>Levels the bot has seen the win popup of (1-based), sorted.</summary>
    public List<int> Won => Store.GetIntArray(WonKey);

    public void AddWon(int level) => AddTo(WonKey, level);

    /// <summary>Levels the bot opened early for a watched video.</summary>
    public List<int> VideoLevels => Store.GetIntArray(VideoLevelsKey);

    public void AddVideoLevel(int level) => AddTo(VideoLevelsKey, level);

    /// <summary>Days (as yyyyMMdd) whose daily gift was paid.</summary>
    public List<int> GiftDays => Store.GetIntArray(GiftDaysKey);

    public void AddGiftDay(int day) => AddTo(GiftDaysKey, day);

    /// <summary>Chests opened, as yyyyMMdd × 1000 + the chest's points.</summary>
    public List<int> Chests => Store.GetIntArray(ChestsKey);

    public void AddChest(int code) => AddTo(ChestsKey, code);

    private void AddTo(string key, int value)
    {
        List<int> list = Store.GetIntArray(key);
        int at = list.BinarySearch(value);
        if (at < 0)
        {
            list.Insert(~at, value);
            Store.SetIntArray(key, list);
        }
    }
}
