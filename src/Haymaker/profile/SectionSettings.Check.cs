using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Rooms;
using Haymaker.Ui;

namespace Haymaker.Profile;

/// <summary>The profile looked over as the game starts, for values the game never writes.</summary>
public static partial class SectionSettings
{
    private static readonly string[] CheckedFlags =
    [
        FirstOpenKey, SoundKey, MusicKey, FirstOpenRoomKey, OpenRoomAtLevel5Key, OpenRoomAtLevel20Key, RateController.HasRateKey,
    ];

    private static readonly string[] CheckedBalances = [CoinKey, HintKey, SkipKey];

    private static readonly string[] CheckedCounts =
    [
        DailyRewardController.LAST_REWARD, DailyQuestController.AmountWinLevelKey, DailyQuestController.AmountPassLevelKey,
        DailyQuestController.AmountUseHintKey, DailyQuestController.TrophyPointEarnedKey, DailyQuestController.TrophyPointClaimKey,
        RateController.RateLevelKey,
    ];

    /// <summary>
    /// Says, one warning each, which saved values the game never writes (a hand-edited or damaged profile) and what it
    /// makes of them. It changes nothing: the readers already take such values in their stride, and this is where a
    /// player or maintainer learns why the game shows what it does. Names and lists that do not read are said by their readers.
    /// </summary>
    public static void Check(IKeyValueStore store)
    {
        foreach (string key in CheckedFlags)
        {
            CheckWhole(store, key, value => value is 0 or 1 ? null : "not 0 or 1; it reads as off");
        }
        CheckWhole(store, LastLevelKey, value => value >= 1 && value <= TotalLevel
            ? null
            : $"not a level (1 to {TotalLevel}); it reads as level {ClampLevel(value)}");
        foreach (string key in CheckedBalances)
        {
            CheckWhole(store, key, value => value >= 0 ? null : "below 0; it is kept, and nothing is spent from it until gains bring it above 0");
        }
        foreach (string key in CheckedCounts)
        {
            CheckWhole(store, key, value => value >= 0 ? null : "below 0; it counts as 0");
        }
        for (int level = 1; level <= TotalLevel; level++)
        {
            CheckWhole(store, LevelStatusKey + LevelIndex(level), value => LevelData.IsState(value) ? null : "not a level state (1 to 3); it reads as locked");
            CheckWhole(store, StarsKeys[level - 1], value => IsStars(value) ? null : "not 0 to 3 stars; it reads as not won");
        }
        CheckEntries(store, ListLevelUnlockByAdsKey, id => id >= 1 && id <= TotalLevel, "no level numbers; they open nothing");
        CheckEntries(store, CurrentRoomDataKey, id => RoomCatalogue.Find(id) is not null, "no room pieces; they show nothing");
        CheckEntries(store, ListRoomUnlockKey, id => RoomCatalogue.Find(id) is not null, "no room pieces; they own nothing");
        CheckTime(store, RoomClaimCoinLastTimeKey, "the rooms count their coins for the time away from now", "the rooms lay no coins for the time away until then");
    }

    /// <summary>A number the game keeps as a whole number: said when it is of another kind, or out of what the game writes.</summary>
    private static void CheckWhole(IKeyValueStore store, string key, Func<int, string?> problem)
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
    private static void CheckEntries(IKeyValueStore store, string key, Func<int, bool> isValid, string what)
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

    private static void CheckTime(IKeyValueStore store, string key, string unreadable, string future)
    {
        if (!store.HasKey(key))
        {
            return;
        }
        string text = store.GetString(key);
        if (!TryParseTime(text, out DateTime time))
        {
            Log.Warning($"profile: \"{key}\" holds \"{text}\", not a time; {unreadable}");
        }
        else if (time > DeviceTime.Now.AddDays(1))
        {
            Log.Warning($"profile: \"{key}\" holds {text}, a time to come; {future}");
        }
    }

    private static string LevelIndex(int level) => (level - 1).ToString(CultureInfo.InvariantCulture);
}
