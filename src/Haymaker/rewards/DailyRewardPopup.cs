using System.Globalization;
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// The stand-alone daily-gift calendar, opened from the main menu. Its calendar page carries the one
/// <see cref="DailyRewardController"/>; the two-tab popup borrows that page while it is open. Closing leaves a gift
/// not taken still waiting.
/// </summary>
public sealed class DailyRewardPopup : Component
{
    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    /// <summary>The menu's mark over its gift button: on while a gift waits.</summary>
    [Authored]
    private SceneObject? _btnNotification;

    [Authored]
    private ShopUnlockItem? _unlockRandomItem;

    /// <summary>Under the calendar: what today holds, or when the next gift opens.</summary>
    [Authored]
    private Text? _nextLabel;

    public DailyRewardController? DailyRewardController;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The object of the calendar page, as the two-tab popup borrows it.</summary>
    public SceneObject? CalendarPage => DailyRewardController?.SceneObject;

    public void OnOpen()
    {
        // The page comes home if the two-tab popup still has it.
        UIController.Instance.DailyPopup?.ReturnPages();
        SceneObject.SetActive(true);
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        CheckReward();
        _unlockRandomItem?.TryGetRandomItem();
    }

    public void OnClose()
    {
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        SceneObject.SetActive(false);
    }

    public void CheckReward()
    {
        DailyRewardController?.CheckReward(false);
        ShowHideNotification();
    }

    public void ShowHideNotification()
    {
        bool waiting = DailyRewardController?.ShowHideNotification() == true;
        _btnNotification?.SetActive(waiting);
        if (_nextLabel is not null && DailyRewardController is { } controller)
        {
            _nextLabel.Value = waiting ? "Today's gift is waiting!" : "Come back tomorrow for DAY " + NextDay(controller).ToString(CultureInfo.InvariantCulture) + "!";
        }
    }

    /// <summary>The day a claim tomorrow gives: the one after today's, or day 1 after the last.</summary>
    private static int NextDay(DailyRewardController controller) =>
        controller.AvailableReward >= controller.rewards.Count ? 1 : controller.AvailableReward + 1;
}
