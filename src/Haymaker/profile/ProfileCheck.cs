using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Rooms;
using Haymaker.Ui;

namespace Haymaker.Profile;

/// <summary>
/// Looks over the saved numbers once as the game starts and says, one warning each, which ones the game never writes
/// (a hand-edited or damaged profile) and what it makes of them. It changes nothing: the readers already take such
/// values in their stride, and this is where a player or maintainer learns why the game shows what it does.
/// Names, lists and times that do not read are said by their readers.
/// </summary>
public static class ProfileCheck
{
    private static readonly string[] Flags =
    [
        "FirstOpenKey", "SoundKey", "MusicKey", "FirstOpenRoomKey", "OpenRoomAtLevel5Key", "OpenRoomAtLevel20Key", RateController.HasRateKey,
    ];

    private static readonly string[] Balances = ["CoinKey", "HintKey", "SkipKey"];

    private static readonly string[] Counts =
    [
        DailyRewardController.LAST_REWARD, DailyQuestController.AmountWinLevelKey, DailyQuestController.AmountPassLevelKey,
        DailyQuestController.AmountUseHintKey, DailyQuestController.TrophyPointEarnedKey, DailyQuestController.TrophyPointClaimKey,
        RateController.RateLevelKey,
    ];

    public static void Run(IKeyValueStore store)
    {
        foreach (string key in Flags)
        {
            Whole(store, key, value => value is 0 or 1 ? null : "not 0 or 1; it reads as off");
        }
        Whole(store, "LastLevelKey", value => value >= 1 && value <= SectionSettings.TotalLevel
            ? null
            : $"not a level (1 to {SectionSettings.TotalLevel}); it reads as level {SectionSettings.ClampLevel(value)}");
        foreach (string key in Balances)
        {
            Whole(store, key, value => value >= 0 ? null : "below 0; it is kept, and nothing is spent from it until gains bring it above 0");
        }
        foreach (string key in Counts)
        {
            Whole(store, key, value => value >= 0 ? null : "below 0; it counts as 0");
        }
        for (int level = 1; level <= SectionSettings.TotalLevel; level++)
        {
            Whole(store, SectionSettings.LevelStatusKey + Index(level), value => value is >= 1 and <= 3 ? null : "not a level state (1 to 3); it reads as locked");
            Whole(store, SectionSettings.LevelStarsKey + Index(level), value => value is >= 0 and <= SectionSettings.MaxStars ? null : "not 0 to 3 stars; it reads as not won");
        }
        Entries(store, SectionSettings.ListLevelUnlockByAdsKey, id => id >= 1 && id <= SectionSettings.TotalLevel, "no level numbers; they open nothing");
        Entries(store, "CurrentRoomDataKey", id => RoomCatalogue.Find(id) is not null, "no room pieces; they show nothing");
        Entries(store, "ListRoomUnlockKey", id => RoomCatalogue.Find(id) is not null, "no room pieces; they own nothing");
        Time(store, "RoomClaimCoinLastTimeKey", "the rooms count their coins for the time away from now", "the rooms lay no coins for the time away until then");
    }

    /// <summary>A number the game keeps as a whole number: said when it is of another kind, or out of what the game writes.</summary>
    private static void Whole(IKeyValueStore store, string key, Func<int, string?> problem)
    {
        if (!store.HasKey(key))
        {
            return;
        }
        if (store.GetInt(key, 0) != store.GetInt(key, 1))
        {
            string kind = store.GetString(key, "a") == store.GetString(key, "b") ? "text" : "a fraction";
            Log.Warning($"profile: \"{key}\" holds {kind}, not a whole number; it reads as if absent, and the next change replaces it");
            return;
        }
        int value = store.GetInt(key);
        if (problem(value) is { } what)
        {
            Log.Warning($"profile: \"{key}\" holds {value.ToString(CultureInfo.InvariantCulture)}, {what}");
        }
    }

    /// <summary>A list that reads but holds entries the game never writes; a list that does not read is said by its reader.</summary>
    private static void Entries(IKeyValueStore store, string key, Func<int, bool> isValid, string what)
    {
        // A list that does not read at all is said by its reader.
        if (!store.TryGetIntArray(key, out List<int> entries))
        {
            return;
        }
        int[] wrong = [.. entries.Where(id => !isValid(id))];
        if (wrong.Length > 0)
        {
            Log.Warning($"profile: \"{key}\" holds {string.Join(", ", wrong)}, {what}");
        }
    }

    private static void Time(IKeyValueStore store, string key, string unreadable, string future)
    {
        if (!store.HasKey(key))
        {
            return;
        }
        string text = store.GetString(key);
        if (!DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime time))
        {
            Log.Warning($"profile: \"{key}\" holds \"{text}\", not a time; {unreadable}");
        }
        else if (time > DeviceTime.Now.AddDays(1))
        {
            Log.Warning($"profile: \"{key}\" holds {text}, a time to come; {future}");
        }
    }

    private static string Index(int level) => (level - 1).ToString(CultureInfo.InvariantCulture);
}
