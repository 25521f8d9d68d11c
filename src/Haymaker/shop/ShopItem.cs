using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>
/// One cell of a shop grid: shows its skin as equipped, owned or locked (with the price or video mark of its unlock
/// rule), and on a click equips, buys or asks for a video.
/// </summary>
public sealed class ShopItem : Component
{
    public const int Price = 200;

    public ShopData? Data;

    [Authored]
    private Image? _image;

    [Authored]
    private ShopCellSkin _spriteLock = ShopCellSkin.Locked;

    [Authored]
    private ShopCellSkin _spriteUse = ShopCellSkin.Equipped;

    [Authored]
    private ShopCellSkin _spriteActive = ShopCellSkin.Owned;

    [Authored]
    private SceneObject? _adsIcon;

    [Authored]
    private SceneObject? _tickIcon;

    [Authored]
    private SceneObject? _coinIcon;

    /// <summary>The skin's picture, for fist items.</summary>
    [Authored]
    private FistIcon? _fistIcon;

    /// <summary>The skin's name, shown on owned items that are not equipped.</summary>
    [Authored]
    private Text? _nameLabel;

    /// <summary>The padlock in the corner of a locked item.</summary>
    [Authored]
    private SceneObject? _lockIcon;

    public Image? ShopItemImage => _image;

    private static ShopPopup? Shop => UIController.Instance.ShopPopup;

    /// <summary>A fist not yet owned; a vehicle never counts as locked here.</summary>
    public bool IsLock() =>
        Data is { Type: ShopItemType.Hand } data && Shop is { } shop && !shop.ListHandActives.Contains(data.HandID);

    public void UpdateUI()
    {
        _adsIcon?.SetActive(false);
        _tickIcon?.SetActive(false);
        _coinIcon?.SetActive(false);
        if (Data is not { } data)
        {
            // A record that did not load: the cell would sell nothing.
            SceneObject.SetActive(false);
            return;
        }
        if (_fistIcon is not null)
        {
            _fistIcon.Hand = data.HandID;
        }
        if (_nameLabel is not null)
        {
            _nameLabel.Value = data.DisplayName;
        }
        (bool equipped, bool owned) = State(data);
        _nameLabel?.SceneObject.SetActive(owned && !equipped);
        _lockIcon?.SetActive(!owned);
        if (equipped)
        {
            Skin(_spriteUse);
            _tickIcon?.SetActive(true);
            return;
        }
        if (owned)
        {
            Skin(_spriteActive);
            return;
        }
        Skin(_spriteLock);
        _adsIcon?.SetActive(data.UnlockType == ShopItemUnlockType.Video);
        _coinIcon?.SetActive(data.UnlockType == ShopItemUnlockType.Coin);
    }

    public void OnItemClick()
    {
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.selectItem);
        if (Data is not { } data)
        {
            return;
        }
        if (data.Type == ShopItemType.Vehicle)
        {
            ClickVehicle(data);
            return;
        }
        if (Shop is not { } shop || shop.CurrentHand == this)
        {
            return;
        }
        HandType hand = data.HandID;
        if (shop.ListHandActives.Contains(hand))
        {
            shop.ChangeHand(hand);
        }
        else if (data.UnlockType == ShopItemUnlockType.Video)
        {
            Bridge.Instance?.ShowRewardedAd(() => shop.ChangeHand(hand));
        }
        else if (data.UnlockType == ShopItemUnlockType.Coin && SectionSettings.Coin >= Price)
        {
            UIController.Instance.OnCoinChanged(-Price, true);
            shop.ChangeHand(hand);
        }
    }

    private (bool Equipped, bool Owned) State(ShopData data)
    {
        if (data.Type == ShopItemType.Vehicle)
        {
            if (UIController.Instance.RoomShopPopup is not { } rooms)
            {
                return (false, false);
            }
            return (rooms.CurrentVehicle?.Data?.VehicleID == data.VehicleID, rooms.ListVehicleActives.Contains(data.VehicleID));
        }
        if (Shop is not { } shop)
        {
            return (false, false);
        }
        return (shop.CurrentHand?.Data?.HandID == data.HandID, shop.ListHandActives.Contains(data.HandID));
    }

    /// <summary>A vehicle is ridden through the room's shop, which owns it first when a video unlocks it.</summary>
    private void ClickVehicle(ShopData data)
    {
        if (UIController.Instance.RoomShopPopup is not { } rooms || rooms.CurrentVehicle == this)
        {
            return;
        }
        VehicleType vehicle = data.VehicleID;
        if (rooms.ListVehicleActives.Contains(vehicle))
        {
            rooms.ChangeVehicle(vehicle);
        }
        else if (data.UnlockType == ShopItemUnlockType.Video)
        {
            Bridge.Instance?.ShowRewardedAd(() => rooms.ChangeVehicle(vehicle));
        }
    }

    private void Skin(ShopCellSkin skin)
    {
        if (_image is not null)
        {
            skin.ApplyTo(_image);
        }
    }
}
