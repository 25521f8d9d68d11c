using System.Globalization;
using Haymaker.Audio;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;

namespace Haymaker.Rewards;

/// <summary>
/// The calendar's day rule and its two stored keys. One gift a calendar day, in order: a claim stores its day's
/// 00:00:01, so the next gift opens 24 hours after that, at 00:00:01 of the next day however late the claim was.
/// Missed days are never skipped; after the last cell the calendar starts again at day 1.
/// </summary>
public sealed class DailyRewardController : Component
{
    public const string LAST_REWARD = "LastReward";
    public const string LAST_REWARD_TIME = "LastRewardTime";

    /// <summary>The round-trip form every stored time is written and read in.</summary>
    public const string TimeFormat = "O";

    /// <summary>The throttled check runs once this many seconds have gathered.</summary>
    public const float ThrottleSeconds = 3f;

    public const string SameRewardTwiceError = "Error! The player is trying to claim the same reward twice.";

    /// <summary>The calendar's cells in day order; their count is the length of the cycle.</summary>
    public List<DailyRewardItem> rewards = [];

    private DateTime lastRewardTime;
    private int availableReward;
    private int lastReward;
    private float timeToShow;
    private string? _warnedTime;

    /// <summary>The day that may be claimed now, or the day already claimed today; 0 before the first check.</summary>
    public int AvailableReward => availableReward;

    /// <summary>The last claimed day as the calendar sees it (0 again once a finished cycle wraps round).</summary>
    public int LastReward => lastReward;

    public DateTime LastRewardTime => lastRewardTime;

    private IKeyValueStore Store => Engine.Store;

    /// <summary>
    /// Works out which day may be claimed and refreshes every cell. With <paramref name="isRunOnUpdate"/> the call
    /// only gathers frame time until <see cref="ThrottleSeconds"/> have passed.
    /// </summary>
    public void CheckReward(bool isRunOnUpdate)
    {
        if (isRunOnUpdate)
        {
            timeToShow += Clock.DeltaTime;
            if (timeToShow < ThrottleSeconds)
            {
                return;
            }
        }
        timeToShow = 0f;
        // A negative count was never written by the game; read as none, it cannot lock the calendar for good.
        lastReward = Math.Max(0, Store.GetInt(LAST_REWARD, 0));
        if (!TryReadLastTime(out lastRewardTime))
        {
            availableReward = 1;
            RefreshAll();
            return;
        }
        TimeSpan elapsed = DeviceTime.Now - lastRewardTime;
        Log.Info(" Last claim was " + ((long)elapsed.TotalHours).ToString(CultureInfo.InvariantCulture) + " hours ago.");
        double days = Math.Abs(elapsed.TotalHours) / 24d;
        // A clock set back before the claim opens nothing until it is again a day past it.
        if (double.IsInfinity(days) || Math.Floor(days) < 1d || elapsed.TotalHours <= 0d)
        {
            availableReward = lastReward;
            RefreshAll();
            return;
        }
        // A stored day past the end of the calendar (fewer cells than before) wraps too, instead of matching no cell.
        if (lastReward < rewards.Count)
        {
            availableReward = lastReward + 1;
            RefreshAll();
            Log.Info(" Available Reward " + availableReward.ToString(CultureInfo.InvariantCulture) + " Last Reward " + lastReward.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // The cycle is complete: day 1 again, in memory only until it is claimed.
        availableReward = 1;
        lastReward = 0;
        RefreshAll();
    }

    /// <summary>
    /// Records today's claim of <see cref="AvailableReward"/>. False, with the error line and nothing changed, when
    /// nothing is claimable: never checked, or today's gift already taken (which would otherwise pay it twice).
    /// </summary>
    public bool ClaimPrize()
    {
        if (availableReward < 0)
        {
            return false;
        }
        if (availableReward == 0 || availableReward == lastReward)
        {
            Log.Error(SameRewardTwiceError);
            return false;
        }
        DateTime stamp = DayStamp(DeviceTime.Now);
        Store.SetInt(LAST_REWARD, availableReward);
        Store.SetString(LAST_REWARD_TIME, FormatTime(stamp));
        lastRewardTime = stamp;
        lastReward = Store.GetInt(LAST_REWARD, 0);
        RefreshAll();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.dailyCollect);
        return true;
    }

    /// <summary>True when some cell can be claimed now.</summary>
    public bool ShowHideNotification()
    {
        foreach (DailyRewardItem item in rewards)
        {
            if (item is not null && item.CanClaim)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Claims, and grants, every cell that can be claimed: the two-tab popup pays a gift left on closing.</summary>
    public void ClaimWhenClose()
    {
        foreach (DailyRewardItem item in rewards)
        {
            item?.ClaimPrizeWhenClose();
        }
    }

    /// <summary>The cell of <paramref name="day"/> (1-based), or none past either end.</summary>
    public DailyRewardItem? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    /// <summary>How long until the next gift opens; negative once it has.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - DeviceTime.Now + TimeSpan.FromHours(24);

    public void Reset()
    {
        Store.DeleteKey(LAST_REWARD);
        Store.DeleteKey(LAST_REWARD_TIME);
    }

    /// <summary>00:00:01 of <paramref name="now"/>'s local day, with no zone, as it is stored.</summary>
    public static DateTime DayStamp(DateTime now) => new(now.Year, now.Month, now.Day, 0, 0, 1, DateTimeKind.Unspecified);

    /// <summary>"2026-03-05T00:00:01.0000000": round-trip form, seven fractional digits, no zone designator.</summary>
    public static string FormatTime(DateTime stamp) =>
        DateTime.SpecifyKind(stamp, DateTimeKind.Unspecified).ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored day stamp back, as <see cref="FormatTime"/> wrote it.</summary>
    public static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);

    private bool TryReadLastTime(out DateTime time)
    {
        time = default;
        string text = Store.HasKey(LAST_REWARD_TIME) ? Store.GetString(LAST_REWARD_TIME, string.Empty) : string.Empty;
        if (text.Length == 0)
        {
            return false;
        }
        if (TryParseTime(text, out time))
        {
            return true;
        }
        // Said once per bad value, not at every menu visit; the next claim writes a good one over it.
        if (_warnedTime != text)
        {
            _warnedTime = text;
            Log.Warning($"daily rewards: the stored \"{LAST_REWARD_TIME}\" is not a time; treated as never claimed");
        }
        return false;
    }

    private void RefreshAll()
    {
        foreach (DailyRewardItem item in rewards)
        {
            item?.UpdateUI();
        }
    }
}
