using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// The gifts and the quests together, one tab each (0 the calendar, 1 the quests). It owns neither: while it is open
/// it borrows the stand-alone calendar's page and the quest popup's page, with their one controller each, and gives
/// them back when it closes. Closing on the calendar tab takes a gift left waiting.
/// </summary>
public sealed class DailyPopup : Component
{
    public const int RewardTab = 0;
    public const int QuestTab = 1;

    [Authored]
    private CanvasGroup? _container;

    [Authored]
    private Transform? _panel;

    /// <summary>The two tabs: index 0 the calendar, index 1 the quests.</summary>
    [Authored]
    private List<UIToggle> _toggles = [];

    /// <summary>Where each tab shows its borrowed page.</summary>
    [Authored]
    private Transform? _rewardSlot;

    [Authored]
    private Transform? _questSlot;

    [Authored]
    private SceneObject? _btnNotification;

    [Authored]
    private ShopUnlockItem? _unlockRandomItem;

    public DailyRewardController? DailyRewardController;

    public DailyQuestController? DailyQuestController;

    private readonly BorrowedPage _calendar = new();
    private readonly BorrowedPage _quests = new();
    private bool _switching;
    private bool _listening;

    public bool IsOpen => SceneObject.ActiveSelf;

    public IReadOnlyList<UIToggle> Toggles => _toggles;

    /// <summary>The tab shown: the first whose toggle is on.</summary>
    public int SelectedTab => _toggles.FindIndex(t => t?.Toggle is { IsOn: true });

    private static UIController UI => UIController.Instance;

    public void OnOpen()
    {
        TakeControllers();
        SceneObject.SetActive(true);
        Listen();
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        BorrowPages();
        bool quests = DailyQuestController?.IsClaimAvailable() == true;
        Select(quests ? QuestTab : RewardTab);
        OnToggleChange(quests);
        CheckReward();
        _unlockRandomItem?.TryGetRandomItem();
    }

    public void OnClose()
    {
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        if (IsOpen && _toggles.Count > RewardTab && _toggles[RewardTab]?.Toggle is { IsOn: true })
        {
            DailyRewardController?.ClaimWhenClose();
        }
        ReturnPages();
        SceneObject.SetActive(false);
    }

    public void CheckReward()
    {
        TakeControllers();
        DailyQuestController?.CheckReward();
        DailyRewardController?.CheckReward(false);
        ShowHideNotification();
    }

    public void ShowHideNotification() =>
        _btnNotification?.SetActive(DailyRewardController?.ShowHideNotification() == true || DailyQuestController?.ShowHideNotification() == true);

    /// <summary>Any tab's change shows every tab as its toggle now stands.</summary>
    public void OnToggleChange(bool isOn)
    {
        foreach (UIToggle toggle in _toggles)
        {
            toggle?.OnToggleChange();
        }
    }

    /// <summary>Puts the borrowed pages back in their own screens.</summary>
    public void ReturnPages()
    {
        _calendar.Return();
        _quests.Return();
    }

    /// <summary>The tabs' buttons: shows tab <paramref name="index"/>.</summary>
    public void Select(int index)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            _toggles[i]?.IsOn(i == index);
        }
    }

    public void SelectRewardTab() => Select(RewardTab);

    public void SelectQuestTab() => Select(QuestTab);

    /// <summary>The same controllers as the stand-alone screens, whatever the scene named.</summary>
    private void TakeControllers()
    {
        DailyRewardController = UI.DailyRewardPopup?.DailyRewardController ?? DailyRewardController;
        DailyQuestController = UI.DailyQuestPopup?.DailyQuestController ?? DailyQuestController;
    }

    private void BorrowPages()
    {
        if (_rewardSlot is not null && DailyRewardController is { IsAlive: true } reward && reward.SceneObject.GetComponent<DailyRewardPopup>() is null)
        {
            _calendar.Borrow(reward.SceneObject, _rewardSlot);
        }
        // A controller on the quest popup's own root is not a page: lending it would move the whole popup.
        if (_questSlot is not null && DailyQuestController is { IsAlive: true } quest && quest.SceneObject.GetComponent<DailyQuestPopup>() is null)
        {
            _quests.Borrow(quest.SceneObject, _questSlot);
        }
    }

    /// <summary>The tabs act as one group: pressing one shows it and hides the other; the shown one stays on when pressed again.</summary>
    private void Listen()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            int index = i;
            _toggles[i]?.Toggle?.AddListener(on => OnTabChanged(index, on));
        }
    }

    private void OnTabChanged(int index, bool isOn)
    {
        if (_switching)
        {
            return;
        }
        _switching = true;
        try
        {
            if (isOn)
            {
                Select(index);
            }
            else if (SelectedTab < 0)
            {
                _toggles[index].IsOn(true);
            }
        }
        finally
        {
            _switching = false;
        }
        OnToggleChange(isOn);
    }
}
