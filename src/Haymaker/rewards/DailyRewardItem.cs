using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// One day of the calendar: its gift (hints, coins, skips, or a random fist still to be won) and its look: past
/// days claimed (dimmed, with a check), today's bright and pulsing with its claim button, later days locked.
/// </summary>
public sealed class DailyRewardItem : Component
{
    public int day;

    [Authored]
    private int _hintAmount;

    [Authored]
    private int _coinAmount;

    [Authored]
    private int _skipAmount;

    /// <summary>The gift is a random fist still to be won (when the three amounts are 0).</summary>
    [Authored]
    private bool _rewardSkin;

    [Authored]
    private Image? _image;

    [Authored]
    private Button? _button;

    [Authored]
    private ShopCellSkin _claimedSprite = new() { Face = Theme.DailyClaimedFace, Edge = Theme.DailyClaimedEdge };

    [Authored]
    private ShopCellSkin _unclaimedAvailableSprite = new()
    {
        Face = Theme.DailyTodayFace,
        Edge = Theme.DailyTodayEdge,
        Outline = Theme.DailyTodayOutline,
        OutlineWidth = Theme.DailyTodayOutlineWidth,
    };

    [Authored]
    private ShopCellSkin _unclaimedUnavailableSprite = ShopCellSkin.Locked;

    /// <summary>The lock shown on days still to come.</summary>
    [Authored]
    private SceneObject? _unclaimedAvailableObj;

    [Authored]
    private SceneObject? _rewardSkinObj;

    [Authored]
    private FistIcon? _skinImage;

    /// <summary>"DAY 3".</summary>
    [Authored]
    private Text? _dayLabel;

    /// <summary>The gift's icon and amount, for the cells that give hints, coins or skips.</summary>
    [Authored]
    private UiIcon? _giftIcon;

    [Authored]
    private Text? _amountLabel;

    /// <summary>The check over a claimed day.</summary>
    [Authored]
    private SceneObject? _claimedObj;

    /// <summary>What dims on a claimed day.</summary>
    [Authored]
    private CanvasGroup? _content;

    private ShopItem? _shopItem;
    private int _availableReward;
    private int _lastReward;
    private bool _pulsing;

    public bool CanClaim => day == _availableReward && day != _lastReward;

    /// <summary>The fist a skin cell gives, once one has been picked.</summary>
    public ShopItem? SkinItem => _shopItem;

    public bool IsSkin => _rewardSkin && _hintAmount == 0 && _coinAmount == 0 && _skipAmount == 0;

    public int HintAmount => _hintAmount;

    public int CoinAmount => _coinAmount;

    public int SkipAmount => _skipAmount;

    private static UIController UI => UIController.Instance;

    private static DailyRewardController? Controller => UI.DailyRewardPopup?.DailyRewardController;

    /// <summary>Takes the controller's day and shows this cell as past, today's or to come.</summary>
    public void UpdateUI()
    {
        if (Controller is { } controller)
        {
            _availableReward = controller.AvailableReward;
            _lastReward = controller.LastReward;
        }
        _unclaimedAvailableObj?.SetActive(false);
        if (_button is not null)
        {
            _button.Interactable = false;
        }
        bool claimed = day < _availableReward || (day == _availableReward && day == _lastReward);
        bool today = CanClaim;
        Skin(claimed ? _claimedSprite : today ? _unclaimedAvailableSprite : _unclaimedUnavailableSprite);
        if (today && _button is not null)
        {
            _button.Interactable = true;
        }
        if (!claimed && !today)
        {
            _unclaimedAvailableObj?.SetActive(true);
        }
        _button?.SceneObject.SetActive(today);
        _claimedObj?.SetActive(claimed);
        if (_content is not null)
        {
            _content.Alpha = claimed ? Theme.DailyClaimedAlpha : 1f;
        }
        SetPulsing(today);
        ShowGift(claimed);
    }

    /// <summary>The claim button: records today's claim, then grants this cell's gift.</summary>
    public void ClaimPrize()
    {
        // A cell that is not today's (or is already taken) would pay its own gift for another day's claim.
        if (!CanClaim || Controller is not { } controller)
        {
            Log.Error(DailyRewardController.SameRewardTwiceError);
            return;
        }
        if (!controller.ClaimPrize())
        {
            return;
        }
        Grant();
        UI.DailyRewardPopup?.ShowHideNotification();
        UI.DailyPopup?.ShowHideNotification();
    }

    /// <summary>Claims only when this is today's unclaimed gift.</summary>
    public void ClaimPrizeWhenClose()
    {
        if (CanClaim)
        {
            ClaimPrize();
        }
    }

    protected override void Update()
    {
        if (_pulsing)
        {
            float wave = MathF.Sin((float)(Clock.Time * (2.0 * Math.PI / Theme.DailyPulseSeconds)));
            Transform.LocalScale = new Vector2(1f + (Theme.DailyPulseScale * 0.5f * (1f + wave)));
        }
    }

    protected override void OnDisable()
    {
        if (_pulsing)
        {
            Transform.LocalScale = Vector2.One;
        }
    }

    private void Grant()
    {
        UIController ui = UI;
        if (_hintAmount != 0)
        {
            ui.OnHintChanged(_hintAmount);
        }
        else if (_coinAmount != 0)
        {
            ui.OnCoinChanged(_coinAmount, true);
        }
        else if (_skipAmount != 0)
        {
            ui.OnSkipChanged(_skipAmount);
        }
        else if (_rewardSkin && _shopItem?.Data is { Type: ShopItemType.Hand } data && ui.ShopPopup is { } shop)
        {
            shop.ChangeHand(data.HandID);
        }
    }

    private void SetPulsing(bool on)
    {
        if (_pulsing && !on)
        {
            Transform.LocalScale = Vector2.One;
        }
        _pulsing = on;
    }

    private void ShowGift(bool claimed)
    {
        if (_dayLabel is not null)
        {
            _dayLabel.Value = DayText(day);
        }
        if (IsSkin)
        {
            PickSkin(claimed);
            bool picked = _shopItem is not null;
            // The check takes the gift's place on a claimed day.
            _rewardSkinObj?.SetActive(picked && !claimed);
            _giftIcon?.SceneObject.SetActive(!picked && !claimed);
            if (_giftIcon is not null)
            {
                Paint(_giftIcon, UiIconKind.Gift);
            }
            if (_amountLabel is not null)
            {
                _amountLabel.Value = picked ? "NEW FIST" : "ALL FISTS WON";
            }
            return;
        }
        _rewardSkinObj?.SetActive(false);
        if (_giftIcon is not null)
        {
            _giftIcon.SceneObject.SetActive(!claimed);
            Paint(_giftIcon, _hintAmount != 0 ? UiIconKind.Hint : _coinAmount != 0 ? UiIconKind.Coin : UiIconKind.Skip);
        }
        if (_amountLabel is not null)
        {
            _amountLabel.Value = AmountText();
        }
    }

    /// <summary>
    /// Picks a fist still to be won, at the first refresh that finds one, and keeps it. Until the day is claimed, one
    /// the player has won meanwhile (in the shop, from an offer) is picked again, so the gift is always a new fist;
    /// a claimed day keeps showing the fist it gave.
    /// </summary>
    private void PickSkin(bool claimed)
    {
        if (_shopItem is not null && (claimed || _shopItem.IsLock()))
        {
            return;
        }
        _shopItem = null;
        if (UI.ShopPopup is not { } shop)
        {
            return;
        }
        List<ShopItem> candidates = shop.GetAllItemAvailableForRandom();
        if (candidates.Count > 0)
        {
            _shopItem = candidates[GameRandom.Range(0, candidates.Count)];
            if (_skinImage is not null && _shopItem.Data is { } data)
            {
                _skinImage.Hand = data.HandID;
            }
        }
    }

    private string AmountText()
    {
        int amount = _hintAmount != 0 ? _hintAmount : _coinAmount != 0 ? _coinAmount : _skipAmount;
        string digits = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return _coinAmount != 0 && _hintAmount == 0 ? digits : "x" + digits;
    }

    private static string DayText(int day) => "DAY " + day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Paint(UiIcon icon, UiIconKind kind)
    {
        icon.Kind = kind;
        (icon.Color, icon.DetailColor) = kind switch
        {
            UiIconKind.Coin => (Theme.Coin, Theme.CoinEdge),
            UiIconKind.Hint => (Theme.DailyHint, Theme.GroundEdge),
            UiIconKind.Skip => (Theme.SecondaryFace, Theme.SecondaryEdge),
            _ => (Theme.Danger, Theme.Coin),
        };
        icon.OutlineColor = Theme.Outline;
        icon.OutlineWidth = Theme.IconOutline;
    }

    private void Skin(ShopCellSkin skin)
    {
        if (_image is not null)
        {
            skin.ApplyTo(_image);
        }
    }
}
