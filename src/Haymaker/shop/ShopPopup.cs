using System.Globalization;
using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>
/// The fist shop: keeps the owned fists and the equipped one (written through to the profile at every change),
/// and shows every fist as a cell to equip, buy or unlock for a video. It lies over the screen it was opened from;
/// the wallet hides while it shows, so it shows the balance itself.
/// </summary>
public sealed class ShopPopup : Component
{
    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private Text? _coinText;

    [Authored]
    private Toggle? _ballToggle;

    [Authored]
    private Toggle? _petToggle;

    [Authored]
    private SceneObject? _handTab;

    [Authored]
    private SceneObject? _petTab;

    /// <summary>Every cell of the fist shop, in grid order; the first fist is the starter.</summary>
    public List<ShopItem> ShopItems = [];

    /// <summary>The owned fists in order of acquisition, the in-memory copy of the profile's list.</summary>
    public List<HandType> ListHandActives { get; private set; } = [];

    /// <summary>The cell of the equipped fist.</summary>
    public ShopItem? CurrentHand { get; private set; }

    public bool IsOpen { get; private set; }

    private int _shownCoins = int.MinValue;

    /// <summary>Reads what the player owns and wears, makes sure the starter and the bonus set are owned, and draws every cell.</summary>
    public void InitData()
    {
        // A profile naming a fist the catalogue lacks wears the starter.
        CurrentHand = FindHand(SectionSettings.CurrentHandActive) ?? FirstHandItem();
        ListHandActives = SectionSettings.GetListHandActives;
        if (FirstHandItem() is { Data: { } starter } && !ListHandActives.Contains(starter.HandID))
        {
            ListHandActives.Insert(0, starter.HandID);
            SectionSettings.SetListHandActives(ListHandActives);
        }
        bool added = false;
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { Type: ShopItemType.Hand, UnlockType: ShopItemUnlockType.Bonus } data && !ListHandActives.Contains(data.HandID))
            {
                ListHandActives.Add(data.HandID);
                added = true;
            }
        }
        if (added)
        {
            SectionSettings.SetListHandActives(ListHandActives);
        }
        foreach (ShopItem item in ShopItems)
        {
            item.UpdateUI();
        }
    }

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        IsOpen = true;
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        UpdateCoinText();
        UIController.Instance.CoinContainer?.Hide();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.shopPopup);
    }

    /// <summary>Back to the screen underneath: the menu gets its wallet again, a level its aiming.</summary>
    public void OnClose()
    {
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        IsOpen = false;
        SceneObject.SetActive(false);
        UIController ui = UIController.Instance;
        if (ui.MainMenu is { } menu && menu.SceneObject.ActiveInHierarchy)
        {
            ui.CoinContainer?.Show();
        }
        if (ui.GamePlay is { } hud && hud.SceneObject.ActiveInHierarchy)
        {
            GameController.Instance.ChangeState(GameState.GamePlay);
        }
    }

    /// <summary>Shows the tab whose toggle is on; with no fist toggle the fists are the only tab.</summary>
    public void OnToggleChange(bool isOn)
    {
        _handTab?.SetActive(false);
        _petTab?.SetActive(false);
        if (_ballToggle is null || _ballToggle.IsOn)
        {
            _handTab?.SetActive(true);
        }
        else if (_petToggle is { IsOn: true })
        {
            _petTab?.SetActive(true);
        }
    }

    /// <summary>Owns (once) and equips <paramref name="handType"/>, and tells every fist that follows the equipped one.</summary>
    public void ChangeHand(HandType handType)
    {
        // A fist the catalogue does not hold would be owned but never drawn or shown.
        if (FindHand(handType) is null)
        {
            Log.Warning($"shop: {handType} is not in the catalogue; it is not given");
            return;
        }
        if (!ListHandActives.Contains(handType))
        {
            ListHandActives.Add(handType);
            SectionSettings.SetListHandActives(ListHandActives);
        }
        CurrentHand = FindHand(handType);
        if (CurrentHand?.Data is { } data)
        {
            SectionSettings.CurrentHandActive = data.HandID;
        }
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { Type: ShopItemType.Hand })
            {
                item.UpdateUI();
            }
        }
        UpdateCoinText();
        EventDispacher.Dispatch(EventName.On_Hand_Changed);
    }

    /// <summary>The fists still to be won, in grid order: locked and not of the bonus set.</summary>
    public List<ShopItem> GetAllItemAvailableForRandom()
    {
        var available = new List<ShopItem>();
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { } data && data.UnlockType != ShopItemUnlockType.Bonus && item.IsLock())
            {
                available.Add(item);
            }
        }
        return available;
    }

    /// <summary>Whether the first item of <paramref name="handType"/> is won without a video.</summary>
    public bool IsHandTypeCoinOrBonus(HandType handType)
    {
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { } data && data.HandID == handType)
            {
                return data.UnlockType != ShopItemUnlockType.Video;
            }
        }
        return false;
    }

    protected override void Awake()
    {
        _ballToggle?.AddListener(OnToggleChange);
        _petToggle?.AddListener(OnToggleChange);
    }

    protected override void OnEnable() => OnToggleChange(true);

    protected override void Update() => UpdateCoinText();

    /// <summary>The first cell that sells <paramref name="hand"/>, or none.</summary>
    public ShopItem? FindHand(HandType hand)
    {
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { Type: ShopItemType.Hand } data && data.HandID == hand)
            {
                return item;
            }
        }
        return null;
    }

    private ShopItem? FirstHandItem()
    {
        foreach (ShopItem item in ShopItems)
        {
            if (item.Data is { Type: ShopItemType.Hand })
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The balance, rewritten only when it changed, so an open shop costs nothing per frame.</summary>
    private void UpdateCoinText()
    {
        int coins = SectionSettings.Coin;
        if (_coinText is null || coins == _shownCoins)
        {
            return;
        }
        _shownCoins = coins;
        _coinText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
