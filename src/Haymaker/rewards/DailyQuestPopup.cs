using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// The daily quests over the main menu. Opened by the menu itself when something waits to be claimed, it hands on
/// to the daily gifts when closed; opened with the menu's button, it just closes.
/// </summary>
public sealed class DailyQuestPopup : Component
{
    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    /// <summary>Where the quest page sits in this popup; the two-tab daily popup borrows the page while it is open.</summary>
    [Authored]
    private Transform? _pageSlot;

    /// <summary>The mark on the menu's quest button.</summary>
    [Authored]
    private SceneObject? _btnNotification;

    /// <summary>The one controller; it sits on the quest page, which the two-tab daily popup borrows while it is open.</summary>
    public DailyQuestController DailyQuestController = null!;

    private bool _isOpenFromHome;

    public bool IsOpen => SceneObject.ActiveSelf;

    public bool IsOpenFromHome => _isOpenFromHome;

    public SceneObject? BtnNotification
    {
        get => _btnNotification;
        set => _btnNotification = value;
    }

    public void OnOpen(bool isOpenFromHome)
    {
        TakeBackPage();
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        SceneObject.SetActive(true);
        _isOpenFromHome = isOpenFromHome;
        CheckReward();
    }

    public void CheckReward()
    {
        DailyQuestController.CheckReward();
        ShowHideNotification();
    }

    public void ShowHideNotification() => _btnNotification?.SetActive(DailyQuestController.ShowHideNotification());

    /// <summary>The close button: after an automatic showing the daily gifts come next.</summary>
    public void OnClose() => Close(handOn: !_isOpenFromHome);

    /// <summary>A page left elsewhere by a borrower that has since closed comes home, so this popup is never empty.</summary>
    private void TakeBackPage()
    {
        Transform page = DailyQuestController.Transform;
        if (_pageSlot is null || page.Parent == _pageSlot || UIController.Instance.DailyPopup is { IsOpen: true })
        {
            return;
        }
        page.SetParent(_pageSlot, false);
    }

    /// <summary>Closes; <paramref name="handOn"/> puts the daily gifts up next.</summary>
    public void Close(bool handOn)
    {
        if (!IsOpen)
        {
            return;
        }
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        SceneObject.SetActive(false);
        ShowHideNotification();
        if (handOn)
        {
            UIController.Instance.DailyRewardPopup?.OnOpen();
        }
    }
}
