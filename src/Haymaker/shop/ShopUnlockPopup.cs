using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Services;
using Haymaker.Ui;
using Haymaker.Ui.Ads;

namespace Haymaker.Shop;

/// <summary>
/// The free-fist offer over the HUD of every fifth level: one video fist the player lacks, drawn big, for a watched
/// video. The way to turn it down grows in only after a few seconds, so the offer is seen first. The fist is chosen
/// as the level loads; the game state is left alone, the popup simply lies over the level and takes its presses.
/// </summary>
public sealed class ShopUnlockPopup : Component
{
    public const float LoseItDelay = 3f;
    public const float LoseItGrowSeconds = 0.5f;
    public const string PopupEvent = "Item_Reward_Popup";

    [Authored]
    private CanvasGroup? _container;

    /// <summary>The panel, grown in from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private FistIcon? _icon;

    /// <summary>The offered fist's name under it.</summary>
    [Authored]
    private Text? _nameLabel;

    [Authored]
    private Transform? _btnLoseIt;

    private ShopItem? _currentItem;

    public NativeAdSlot? nativeAd;

    /// <summary>Seed of the offer's own draws, so a run with the same play offers the same fists.</summary>
    public int seed = 17;

    private XorShift32 _random;
    private Routine? _loseItIn;
    private bool _seeded;

    /// <summary>The cell of the fist on offer, as the last level load chose it.</summary>
    public ShopItem? CurrentItem => _currentItem;

    public bool IsOpen { get; private set; }

    public Transform? LoseItButton => _btnLoseIt;

    /// <summary>Chooses the fist to offer; true when there is one. Every first load of a level asks again.</summary>
    public bool CanOpen()
    {
        if (!_seeded)
        {
            _random = XorShift32.FromSeed(seed);
            _seeded = true;
        }
        _currentItem = OfferChoice.Pick(ref _random);
        return _currentItem is not null;
    }

    public void OnOpen()
    {
        // It lies over the HUD: a level left or decided in the half second before has none to lie over. A fist
        // won meanwhile is not offered, and an offer on screen stays as it is.
        if (IsOpen || _currentItem is null || !_currentItem.IsLock() || UIController.Instance.GamePlay is { IsOpen: false })
        {
            return;
        }
        SceneObject.SetActive(true);
        IsOpen = true;
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        if (_btnLoseIt is { } loseIt)
        {
            Engine.Tweens.Kill(loseIt);
            loseIt.LocalScale = Vector2.Zero;
            StopRoutine(_loseItIn);
            _loseItIn = TaskUtil.Delay(this, () => Engine.Tweens.Scale(loseIt, 1f, LoseItGrowSeconds).SetEase(Ease.OutBack), LoseItDelay);
        }
        TryGetRandomItem();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.getItPopup);
        nativeAd?.Fetch();
    }

    /// <summary>Shows the chosen fist: the design its icon record names, and its name.</summary>
    public void TryGetRandomItem()
    {
        if (_currentItem?.Data is not { } data)
        {
            return;
        }
        if (_icon is not null)
        {
            _icon.Hand = OfferChoice.IconOf(_currentItem);
        }
        if (_nameLabel is not null)
        {
            _nameLabel.Value = data.DisplayName;
        }
    }

    /// <summary>
    /// A video for the fist; the event is sent as it is asked for, watched or not. The fist and the HUD's new pick
    /// come only with a video watched to the end.
    /// </summary>
    public void OnGetIt()
    {
        if (_currentItem?.Data is not { } data)
        {
            return;
        }
        HandType hand = data.HandID;
        Bridge.Instance?.ShowRewardedAd(() => Reward(hand));
        Bridge.Instance?.SendEventToFirebase(PopupEvent);
    }

    public void OnLoseIt() => OnClose();

    /// <summary>The way to turn the offer down at its full size at once, as it stands once its wait is over.</summary>
    internal void ShowLoseItNow()
    {
        if (IsOpen && _btnLoseIt is { } loseIt)
        {
            StopRoutine(_loseItIn);
            _loseItIn = null;
            Engine.Tweens.Kill(loseIt);
            loseIt.LocalScale = Vector2.One;
        }
    }

    public void OnClose()
    {
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        if (_btnLoseIt is not null)
        {
            Engine.Tweens.Kill(_btnLoseIt);
        }
        StopRoutine(_loseItIn);
        _loseItIn = null;
        IsOpen = false;
        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (nativeAd is not null)
        {
            nativeAd.OnPaidEvent += VANTIRO.AdsManager.ReportImmersivePaid;
        }
    }

    /// <summary>The back key declines, as NO THANKS does, once that button has grown in.</summary>
    public void OnBack()
    {
        if (IsOpen && _btnLoseIt is { LocalScale.X: > 0.5f })
        {
            OnLoseIt();
        }
    }

    private void Reward(HandType hand)
    {
        UIController ui = UIController.Instance;
        ui.ShopPopup?.ChangeHand(hand);
        OnClose();
        ui.GamePlay?._shopUnlockItem?.TryGetRandomItem();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.itemCollect);
    }
}
