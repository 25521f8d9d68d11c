using System.Globalization;
using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// A chest on the points bar: closed until today's points reach its threshold, then shaking to be opened, and
/// open and empty once its coins are taken (or once a higher chest was opened first).
/// </summary>
public sealed class DailyQuestTrophy : Component
{
    public const string ClosedAnimation = "on";
    public const string ReadyAnimation = "unlock";
    public const string OpenedAnimation = "off";

    [Authored]
    private SkeletonGraphic? _giftSkeleton;

    [Authored]
    private Button? _button;

    /// <summary>The points that open it; also names its claim key, so unique among the chests.</summary>
    [Authored]
    private int _point;

    [Authored]
    private int _coinEarn;

    private string? _claimKey;

    public int Point => _point;

    public int CoinEarn => _coinEarn;

    public bool IsClaim
    {
        get => Engine.Store.GetInt(ClaimKey, 0) == 1;
        set => Engine.Store.SetInt(ClaimKey, value ? 1 : 0);
    }

    /// <summary>Looks only at its own key and the points: a lower chest shown open after a higher one still counts.</summary>
    public bool CanClaim => !IsClaim && Points >= _point;

    /// <summary>The clip the chest plays, or empty before it was first shown.</summary>
    public string Shown => _giftSkeleton?.AnimationState.GetCurrent(0)?.Animation.Name ?? string.Empty;

    public bool IsOpenable => _button is { Interactable: true };

    private string ClaimKey => _claimKey ??= "TrophyID" + _point.ToString(CultureInfo.InvariantCulture);

    private DailyQuestController? Controller => SceneObject.GetComponentInParent<DailyQuestController>();

    private int Points => Controller?.TrophyPointEarned ?? 0;

    /// <summary>Shows the chest's state; a chest out of sight is left until it shows again.</summary>
    public void UpdateUI()
    {
        if (!SceneObject.ActiveInHierarchy || Controller is not { } controller)
        {
            return;
        }
        if (_button is not null)
        {
            _button.Interactable = false;
        }
        if (IsClosed(controller))
        {
            bool ready = controller.TrophyPointEarned >= _point;
            Play(ready ? ReadyAnimation : ClosedAnimation);
            if (_button is not null)
            {
                _button.Interactable = ready;
            }
        }
        else
        {
            Play(OpenedAnimation);
        }
    }

    /// <summary>Opens the chest once: its claim is stored with the coins, in the same frame, before any coin flies.</summary>
    public void OnTrophyClick()
    {
        if (Controller is not { } controller || !IsClosed(controller) || controller.TrophyPointEarned < _point)
        {
            UpdateUI();
            return;
        }
        IsClaim = true;
        controller.TrophyPointClaim = _point;
        UpdateUI();
        UIController ui = UIController.Instance;
        ui.DailyQuestPopup?.ShowHideNotification();
        ui.StartFlyViewCoin(new Vector3(FlightStart(), 0f), _coinEarn, null, null);
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.dailyCollect);
    }

    public void ResetTrophy() => IsClaim = false;

    /// <summary>Not taken, and no higher chest opened first: shown shut, and opened once the points reach it.</summary>
    private bool IsClosed(DailyQuestController controller) => !IsClaim && controller.TrophyPointClaim < _point;

    /// <summary>Restarts a clip only when it changes, so a refresh never jerks a chest back to the start of its bob.</summary>
    private void Play(string animation)
    {
        if (_giftSkeleton is null || Shown == animation)
        {
            return;
        }
        _giftSkeleton.AnimationState.SetAnimation(0, animation, true);
    }

    private Vector2 FlightStart() =>
        SceneObject.GetComponent<RectTransform>()?.WorldCenter
        ?? _giftSkeleton?.SceneObject.GetComponent<RectTransform>()?.WorldCenter
        ?? Transform.Position;
}
