using System.Globalization;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Rewards;

/// <summary>
/// Today's quests: the counters that play adds to, the claims of the quest rows and chests, the points bar, and the
/// reset when a new day begins. Everything lives in the store under its own keys, so it holds across restarts.
/// </summary>
public sealed class DailyQuestController : Component
{
    public const string LAST_QUEST_TIME = "LastQuestTime";
    public const string AmountWinLevelKey = "QuestAmountWinLevel";
    public const string AmountPassLevelKey = "QuestAmountPassLevel";
    public const string AmountUseHintKey = "QuestAmountUseHint";
    public const string TrophyPointEarnedKey = "QuestTrophyPointEarned";
    public const string TrophyPointClaimKey = "QuestTrophyPointClaim";

    /// <summary>The points that fill the bar.</summary>
    public const float BarPoints = 100f;

    public const float BadgeSwell = 1.3f;
    public const float BadgeSwellSeconds = 0.35f;

    [Authored]
    private Image? _trophyFillImage;

    /// <summary>Today's points, on the star at the start of the bar.</summary>
    [Authored]
    private Text? _pointsText;

    /// <summary>The star that holds the points; it swells as points come in.</summary>
    [Authored]
    private Transform? _pointsBadge;

    private int _shownPoints = -1;

    /// <summary>The quest rows, in the order they show.</summary>
    public List<DailyQuestItemView> quests = [];

    /// <summary>The chests on the bar, lowest threshold first.</summary>
    public List<DailyQuestTrophy> trophies = [];

    /// <summary>The stamp as last read.</summary>
    public DateTime lastTime;

    public int AmountWinLevel { get => Read(AmountWinLevelKey); set => Write(AmountWinLevelKey, value); }

    public int AmountPassLevel { get => Read(AmountPassLevelKey); set => Write(AmountPassLevelKey, value); }

    public int AmountUseHint { get => Read(AmountUseHintKey); set => Write(AmountUseHintKey, value); }

    public int TrophyPointEarned { get => Read(TrophyPointEarnedKey); set => Write(TrophyPointEarnedKey, value); }

    public int TrophyPointClaim { get => Read(TrophyPointClaimKey); set => Write(TrophyPointClaimKey, value); }

    public bool IsLoginToGame => true;

    public Image? TrophyFillImage => _trophyFillImage;

    private IKeyValueStore Store => Engine.Store;

    /// <summary>What a quest of <paramref name="type"/> has counted today; logging in always counts one.</summary>
    public int Earned(DailyQuestType type) => CounterKey(type) is { } key ? Read(key) : 1;

    /// <summary>Counts one more of <paramref name="type"/> toward today's quests.</summary>
    public void TriggerQuestAmount(DailyQuestType type)
    {
        // Counted into the day it happens in: a win after midnight would otherwise go to yesterday's counters
        // and be wiped by the first check of today.
        StartDayIfNew();
        if (CounterKey(type) is { } key)
        {
            Write(key, Amount.Add(Read(key), 1, floor: 0));
        }
        UpdateQuests();
    }

    /// <summary>The daily check, then every row, chest and the bar shown afresh.</summary>
    public void CheckReward()
    {
        StartDayIfNew();
        UpdateQuests();
        UpdateTrophy();
    }

    /// <summary>Today's counters, points and claims back to nothing; the stamp goes with them.</summary>
    public void ResetDailyVariable()
    {
        AmountWinLevel = 0;
        AmountPassLevel = 0;
        AmountUseHint = 0;
        TrophyPointEarned = 0;
        TrophyPointClaim = 0;
        foreach (DailyQuestItemView quest in quests)
        {
            quest.ResetQuest();
        }
        foreach (DailyQuestTrophy trophy in trophies)
        {
            trophy.ResetTrophy();
        }
        Store.DeleteKey(LAST_QUEST_TIME);
        Log.Info("Reset Quest");
    }

    public void UpdateTrophy()
    {
        foreach (DailyQuestTrophy trophy in trophies)
        {
            trophy.UpdateUI();
        }
        int points = TrophyPointEarned;
        if (_trophyFillImage is not null)
        {
            _trophyFillImage.FillAmount = Math.Clamp(points / BarPoints, 0f, 1f);
        }
        if (_pointsText is not null && points != _shownPoints)
        {
            if (points > _shownPoints && _shownPoints >= 0 && _pointsBadge is not null)
            {
                Engine.Tweens.Kill(_pointsBadge);
                _pointsBadge.LocalScale = new Vector2(BadgeSwell);
                Engine.Tweens.Scale(_pointsBadge, 1f, BadgeSwellSeconds).SetEase(Ease.OutBack);
            }
            _shownPoints = points;
            _pointsText.Value = points.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Something can be claimed today: a finished quest or a chest whose points are reached.</summary>
    public bool ShowHideNotification()
    {
        // Asked first thing on a new day (the menu asks before it checks), the answer is about today, not yesterday.
        if (StartDayIfNew())
        {
            UpdateQuests();
            UpdateTrophy();
        }
        foreach (DailyQuestItemView quest in quests)
        {
            if (quest.CanClaim)
            {
                return true;
            }
        }
        foreach (DailyQuestTrophy trophy in trophies)
        {
            if (trophy.CanClaim)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsClaimAvailable() => ShowHideNotification();

    /// <summary>
    /// Resets when the stamp is missing, unreadable, or a day or more away (a clock set back a day counts too), and
    /// stamps today in the same step, so the reset happens once: progress made after it is never cleared by a
    /// second reset for the same day.
    /// </summary>
    private bool StartDayIfNew()
    {
        DateTime now = DeviceTime.Now;
        string stored = Store.GetString(LAST_QUEST_TIME);
        if (stored.Length > 0 && DailyRewardController.TryParseTime(stored, out lastTime))
        {
            double days = Math.Abs((now - lastTime).TotalHours) / 24.0;
            if (!double.IsFinite(days) || Math.Floor(days) < 1)
            {
                return false;
            }
        }
        else if (stored.Length > 0)
        {
            Log.Warning($"quests: the stored day \"{stored}\" cannot be read; a new day starts");
        }
        ResetDailyVariable();
        // The gifts' day stamp: the local date at 00:00:01, written without a zone.
        lastTime = DailyRewardController.DayStamp(now);
        Store.SetString(LAST_QUEST_TIME, DailyRewardController.FormatTime(lastTime));
        return true;
    }

    private void UpdateQuests()
    {
        foreach (DailyQuestItemView quest in quests)
        {
            quest.UpdateUI();
        }
    }

    private static string? CounterKey(DailyQuestType type) => type switch
    {
        DailyQuestType.WinTheGame => AmountWinLevelKey,
        DailyQuestType.UseTheHint => AmountUseHintKey,
        DailyQuestType.PassTheLevel => AmountPassLevelKey,
        _ => null,
    };

    // A negative count (a hand-edited profile) counts as none, so the next gain still counts.
    private int Read(string key) => Math.Max(0, Store.GetInt(key, 0));

    private void Write(string key, int value) => Store.SetInt(key, value);
}
