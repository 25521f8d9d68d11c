using Haymaker.Platform.Services;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The daily-gift screens that can be opened for a look: the calendar over the main menu on a fresh profile
/// (`daily`), the day after claiming day 3 today (`daily-claimed`), day 7 and its fist waiting (`daily-skin`), and
/// the two-tab popup over the level list on its calendar tab (`daily-tabs`).
/// </summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> DailyScreens() =>
    [
        new("daily", _ => OpenDailyGifts()),
        new("daily-claimed", _ =>
        {
            StoreClaim(3, DeviceTime.Now);
            OpenDailyGifts();
        }),
        new("daily-skin", _ =>
        {
            StoreClaim(6, DeviceTime.Now.AddDays(-1));
            OpenDailyGifts();
        }),
        new("daily-tabs", _ =>
        {
            OpenLevelList();
            UIController.Instance.DailyPopup?.OnOpen();
        }),
    ];

    /// <summary>As a claim of <paramref name="day"/> on <paramref name="when"/>'s day would have left the store.</summary>
    private static void StoreClaim(int day, DateTime when)
    {
        Platform.Engine store = Platform.Engine.Current!;
        store.Store.SetInt(DailyRewardController.LAST_REWARD, day);
        store.Store.SetString(DailyRewardController.LAST_REWARD_TIME, DailyRewardController.FormatTime(DailyRewardController.DayStamp(when)));
    }

    /// <summary>Over the bare menu (<see cref="OpenMenu"/> has closed a quest popup it put up), as its gift button opens it.</summary>
    private static void OpenDailyGifts()
    {
        OpenMenu();
        UIController.Instance.DailyRewardPopup?.OnOpen();
    }
}
