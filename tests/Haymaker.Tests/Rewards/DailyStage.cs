using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Tests.Ui;
using Haymaker.Ui;

namespace Haymaker.Tests.Rewards;

/// <summary>The game started headless with the local clock pinned, and the calendar's pieces to hand.</summary>
internal sealed class DailyStage : IDisposable
{
    public const string CalendarPath = "DailyRewardPopup/Panel/Calendar";

    /// <summary>Where the calendar is while the two-tab popup has it.</summary>
    public const string BorrowedCalendarPath = "DailyPopup/Panel/RewardSlot/Calendar";

    public DailyStage(DateTime now, IKeyValueStore? store = null)
    {
        DeviceTime.Override = now;
        Ui = new UiGame(store).Started();
    }

    public UiGame Ui { get; }

    public IKeyValueStore Store => Ui.Game.Scope.Engine.Store;

    public DailyRewardPopup Popup => Ui.UI.DailyRewardPopup!;

    public DailyRewardController Controller => Popup.DailyRewardController!;

    public DailyPopup Tabs => Ui.UI.DailyPopup!;

    public List<(LogLevel Level, string Message)> Logged => Ui.Game.Scope.Logged;

    public DateTime Now
    {
        set => DeviceTime.Override = value;
    }

    public DailyRewardItem Day(int day) => Controller.GetReward(day)!;

    /// <summary>The days that can be claimed now, as the cells show them.</summary>
    public int[] Claimable() => [.. Controller.rewards.Where(c => c.CanClaim).Select(c => c.day)];

    /// <summary>The store as a claim of <paramref name="day"/> on <paramref name="when"/>'s day leaves it.</summary>
    public void Stored(int day, DateTime when)
    {
        Store.SetInt(DailyRewardController.LAST_REWARD, day);
        Store.SetString(DailyRewardController.LAST_REWARD_TIME, DailyRewardController.FormatTime(DailyRewardController.DayStamp(when)));
    }

    public (int Day, string Time) Claim() => (Store.GetInt(DailyRewardController.LAST_REWARD, 0), Store.GetString(DailyRewardController.LAST_REWARD_TIME, ""));

    public (int Coins, int Hints, int Skips) Balances() => (SectionSettings.Coin, SectionSettings.Hint, SectionSettings.Skip);

    /// <summary>The claim button of <paramref name="day"/>, pressed as a player presses it.</summary>
    public void TapClaim(int day, string calendar = CalendarPath) => Ui.Tap($"{calendar}/Day{day}/Claim");

    public SceneObject Cell(int day, string part) => Ui.Find($"{CalendarPath}/Day{day}/{part}");

    public void Dispose()
    {
        Ui.Dispose();
        DeviceTime.Override = null;
    }
}
