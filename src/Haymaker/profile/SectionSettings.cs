using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Shop;

namespace Haymaker.Profile;

/// <summary>
/// The one gateway to the player's saved profile. Nothing is cached here: every member reads or writes the
/// engine's store at once. The key names and encodings are the format of saved data and never change.
/// A stored enumeration name that the game does not know reads as that member's default, with a warning.
/// </summary>
public static partial class SectionSettings
{
    public const string LevelStatusKey = "LevelStatusKey";
    public const string CurrentHandDataKey = "CurrentHandDataKey";
    public const string CurrentBallDataKey = "CurrentBallDataKey";
    public const string CurrentVehicleDataKey = "CurrentVehicleDataKey";
    public const string ListHandActivesKey = "ListHandActivesKey";
    public const string ListBallActivesKey = "ListBallActivesKey";
    public const string ListVehicleActivesKey = "ListVehicleActivesKey";
    public const string ListLevelUnlockByAdsKey = "ListLevelUnlockByAdsKey";

    private const string FirstOpenKey = "FirstOpenKey";
    private const string SoundKey = "SoundKey";
    private const string MusicKey = "MusicKey";
    private const string LastLevelKey = "LastLevelKey";
    private const string CoinKey = "CoinKey";
    private const string HintKey = "HintKey";
    private const string SkipKey = "SkipKey";
    private const string CurrentRoomDataKey = "CurrentRoomDataKey";
    private const string ListRoomUnlockKey = "ListRoomUnlockKey";
    private const string RoomClaimCoinLastTimeKey = "RoomClaimCoinLastTimeKey";
    private const string FirstOpenRoomKey = "FirstOpenRoomKey";
    private const string OpenRoomAtLevel5Key = "OpenRoomAtLevel5Key";
    private const string OpenRoomAtLevel20Key = "OpenRoomAtLevel20Key";

    /// <summary>The round-trip date-time format, local time with its offset.</summary>
    private const string TimeFormat = "O";

    public static int TotalLevel => LevelContent.Count;

    public static bool FirstOpen { get => GetBool(FirstOpenKey, true); set => SetBool(FirstOpenKey, value); }

    public static bool SoundEnable { get => GetBool(SoundKey, true); set => SetBool(SoundKey, value); }

    public static bool MusicEnable { get => GetBool(MusicKey, true); set => SetBool(MusicKey, value); }

    /// <summary>
    /// A stored level outside 1 to 100 (a hand-edited profile) reads as the nearest level: below 1 the game would
    /// play level 1 without ever matching it, and so never move the player's progress on.
    /// </summary>
    public static int LastLevel { get => ClampLevel(Store.GetInt(LastLevelKey, 1)); set => Store.SetInt(LastLevelKey, value); }

    public static int Coin { get => Store.GetInt(CoinKey, 0); set => Store.SetInt(CoinKey, value); }

    public static int Hint { get => Store.GetInt(HintKey, 0); set => Store.SetInt(HintKey, value); }

    public static int Skip { get => Store.GetInt(SkipKey, 0); set => Store.SetInt(SkipKey, value); }

    public static HandType CurrentHandActive
    {
        get => GetEnum(CurrentHandDataKey, HandType.None);
        set => SetEnum(CurrentHandDataKey, value);
    }

    public static BallType CurrentBallActive
    {
        get => GetEnum(CurrentBallDataKey, BallType.Normal);
        set => SetEnum(CurrentBallDataKey, value);
    }

    public static VehicleType CurrentVehicleActive
    {
        get => GetEnum(CurrentVehicleDataKey, VehicleType.Normal);
        set => SetEnum(CurrentVehicleDataKey, value);
    }

    /// <summary>True while the placed room items have never been written, even as an empty list.</summary>
    public static bool FirstSetupRoom => !Store.HasKey(CurrentRoomDataKey);

    /// <summary>The first read starts the room's income clock: an absent time is stored as now.</summary>
    public static DateTime RoomCoinLastClaimed
    {
        get
        {
            if (!Store.HasKey(RoomClaimCoinLastTimeKey))
            {
                RoomCoinLastClaimed = DeviceTime.Now;
            }
            string text = Store.GetString(RoomClaimCoinLastTimeKey, FormatTime(DeviceTime.Now));
            if (TryParseTime(text, out DateTime time))
            {
                return time;
            }
            // A damaged time restarts the income clock, as on a fresh install, instead of failing every read.
            DateTime now = DeviceTime.Now;
            Log.Error($"profile: \"{RoomClaimCoinLastTimeKey}\" holds no valid time; it is reset to now");
            RoomCoinLastClaimed = now;
            return now;
        }
        set => Store.SetString(RoomClaimCoinLastTimeKey, FormatTime(value));
    }

    public static bool FirstOpenRoom { get => GetBool(FirstOpenRoomKey, false); set => SetBool(FirstOpenRoomKey, value); }

    public static bool OpenRoomAtLV5 { get => GetBool(OpenRoomAtLevel5Key, false); set => SetBool(OpenRoomAtLevel5Key, value); }

    public static bool OpenRoomAtLV20 { get => GetBool(OpenRoomAtLevel20Key, false); set => SetBool(OpenRoomAtLevel20Key, value); }

    public static int ClampLevel(int level) => Math.Clamp(level, 1, TotalLevel);

    private static IKeyValueStore Store => Engine.Current!.Store;

    private static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum
    {
        if (!Store.HasKey(key))
        {
            return defaultValue;
        }
        string name = Store.GetString(key);
        if (EnumNames<T>.TryParse(name, out T value))
        {
            return value;
        }
        Log.Warning($"profile: \"{key}\" holds \"{name}\", not a {typeof(T).Name}; it reads as {defaultValue}");
        return defaultValue;
    }

    private static void SetEnum<T>(string key, T value)
        where T : struct, Enum
    {
        if (EnumNames<T>.TryName(value, out string name))
        {
            Store.SetString(key, name);
        }
        else
        {
            Log.Error($"profile: \"{key}\" is not saved: {value} is not a {typeof(T).Name}");
        }
    }

    private static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
}
