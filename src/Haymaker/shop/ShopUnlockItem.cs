using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Services;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>
/// A small button offering one random video fist for a watched video; each screen that carries one asks it to pick
/// again when it opens. Once its fist is won it hides until its screen opens again; a fist it offers that is won
/// some other way (the shop, a prize) makes it pick another at once, so it never offers a fist already owned.
/// </summary>
public sealed class ShopUnlockItem : Component
{
    public const string GamePlayEvent = "Item_Reward_GamePlay";
    public const string WinEvent = "Item_Reward_Win";

    [Authored]
    private FistIcon? _icon;

    public ShopItem? _currentItem;

    /// <summary>Seed of this button's own draws; each button has its own, so two on screen rarely agree.</summary>
    public int seed = 1;

    private XorShift32 _random;
    private bool _seeded;
    private Callback? _onHandChanged;
    private bool _collecting;

    public void TryGetRandomItem()
    {
        if (!_seeded)
        {
            _random = XorShift32.FromSeed(seed);
            _seeded = true;
        }
        _currentItem = OfferChoice.Pick(ref _random);
        if (_currentItem is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (_icon is not null)
        {
            _icon.Hand = OfferChoice.IconOf(_currentItem);
        }
        SceneObject.SetActive(true);
    }

    public void OnItemClick()
    {
        if (_currentItem?.Data is not { } data)
        {
            return;
        }
        UIController ui = UIController.Instance;
        if (IsShowing(ui.GamePlay))
        {
            Bridge.Instance?.SendEventToFirebase(GamePlayEvent);
        }
        else if (IsShowing(ui.WinPopup))
        {
            Bridge.Instance?.SendEventToFirebase(WinEvent);
        }
        HandType hand = data.HandID;
        Bridge.Instance?.ShowRewardedAd(() => Collect(hand));
    }

    protected override void Awake()
    {
        _onHandChanged ??= OnHandChanged;
        EventDispacher.AddListener(EventName.On_Hand_Changed, _onHandChanged);
    }

    protected override void OnDestroy()
    {
        if (_onHandChanged is not null)
        {
            EventDispacher.RemoveListener(EventName.On_Hand_Changed, _onHandChanged);
        }
    }

    private static bool IsShowing(Component? screen) => screen is { Enabled: true, SceneObject.ActiveInHierarchy: true };

    private void Collect(HandType hand)
    {
        _collecting = true;
        UIController.Instance.ShopPopup?.ChangeHand(hand);
        _collecting = false;
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.itemCollect);
        SceneObject.SetActive(false);
    }

    /// <summary>A fist won elsewhere that this button was offering: offer another (or hide).</summary>
    private void OnHandChanged()
    {
        if (!_collecting && SceneObject.ActiveSelf && _currentItem is { } item && !item.IsLock())
        {
            TryGetRandomItem();
        }
    }
}
