using System.Globalization;
using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>One quest row: what to do, how far today's play has got, the points it gives, and one of claim, go or done.</summary>
public sealed class DailyQuestItemView : Component
{
    /// <summary>Names the row's claim key; unique among the rows.</summary>
    public int ID;

    public DailyQuestType Type;

    [Authored]
    private int _pointEarned;

    /// <summary>The target count, at least 1.</summary>
    [Authored]
    private int _amount = 1;

    [Authored]
    private Image? _progressImage;

    /// <summary>"2/3" beside the bar.</summary>
    [Authored]
    private Text? _progressText;

    /// <summary>The row's band, lit while it can be claimed and quiet once done.</summary>
    [Authored]
    private Image? _background;

    [Authored]
    private SceneObject? _btnClaim;

    [Authored]
    private SceneObject? _btnGoto;

    [Authored]
    private SceneObject? _btnTick;

    /// <summary>Today's count, as the last refresh read it.</summary>
    public int earned;

    private string? _claimKey;
    private int _shownEarned = -1;
    private int _shownAmount = -1;

    public int PointEarned => _pointEarned;

    public int TargetAmount => _amount;

    public bool IsClaim
    {
        get => Engine.Store.GetInt(ClaimKey, 0) == 1;
        set => Engine.Store.SetInt(ClaimKey, value ? 1 : 0);
    }

    /// <summary>Read against today's count, so it is right before the row has ever been shown.</summary>
    public bool CanClaim
    {
        get
        {
            earned = Controller?.Earned(Type) ?? earned;
            return !IsClaim && earned >= _amount;
        }
    }

    /// <summary>Which of claim, go and done shows now.</summary>
    public SceneObject? ShownButton => _btnClaim is { ActiveSelf: true } ? _btnClaim : _btnGoto is { ActiveSelf: true } ? _btnGoto : _btnTick is { ActiveSelf: true } ? _btnTick : null;

    private string ClaimKey => _claimKey ??= "DailyQuestID" + ID.ToString(CultureInfo.InvariantCulture);

    private DailyQuestController? Controller => SceneObject.GetComponentInParent<DailyQuestController>();

    public void UpdateUI()
    {
        _btnClaim?.SetActive(false);
        _btnGoto?.SetActive(false);
        _btnTick?.SetActive(false);
        earned = Controller?.Earned(Type) ?? 0;
        int target = Math.Max(_amount, 1);
        bool claimed = IsClaim;
        if (claimed)
        {
            SetFill(1f);
            _btnTick?.SetActive(true);
        }
        else
        {
            SetFill(Math.Clamp(earned / (float)target, 0f, 1f));
            (earned < target ? _btnGoto : _btnClaim)?.SetActive(true);
        }
        ShowCount(claimed ? target : Math.Clamp(earned, 0, target), target);
        if (_background is not null)
        {
            _background.Color = claimed ? Theme.QuestRowDone : earned >= target ? Theme.QuestRowReady : Theme.PanelBand;
        }
        if (_progressImage is not null)
        {
            _progressImage.Color = claimed ? Theme.Equipped : Theme.PrimaryFace;
        }
    }

    /// <summary>Takes the row's points once; a press on a row that cannot be claimed (any more) only shows it again.</summary>
    public void OnClaimButtonClick()
    {
        if (!CanClaim || Controller is not { } controller)
        {
            UpdateUI();
            return;
        }
        IsClaim = true;
        controller.TrophyPointEarned = Core.Amount.Add(controller.TrophyPointEarned, _pointEarned, floor: 0);
        controller.UpdateTrophy();
        UIController.Instance.DailyQuestPopup?.ShowHideNotification();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.dailyCollect);
        UpdateUI();
    }

    /// <summary>Off to play the level reached last, behind the screen fade, leaving every daily screen and the menu.</summary>
    public void OnGotoButtonClick()
    {
        UIController ui = UIController.Instance;
        ui.StartFadeScreen(() =>
        {
            // The player chose to play: the daily gifts are not put up over the level.
            ui.DailyQuestPopup?.Close(handOn: false);
            if (ui.DailyPopup is { IsOpen: true } daily)
            {
                daily.OnClose();
            }
            ui.MainMenu?.OnClose();
            GameController.Instance.LoadLevel(SectionSettings.LastLevel, false);
            ui.GamePlay?.OnOpen();
        });
    }

    public void ResetQuest() => IsClaim = false;

    private void SetFill(float fill)
    {
        if (_progressImage is not null)
        {
            _progressImage.FillAmount = fill;
        }
    }

    /// <summary>The text changes only with the count, so a shown row makes no strings.</summary>
    private void ShowCount(int count, int target)
    {
        if (_progressText is null || (count == _shownEarned && target == _shownAmount))
        {
            return;
        }
        _shownEarned = count;
        _shownAmount = target;
        _progressText.Value = count.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
    }
}
