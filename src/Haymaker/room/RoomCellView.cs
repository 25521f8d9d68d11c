using Haymaker.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>
/// One catalogue cell: a piece of a room, shown as in place, owned or locked with its price, and on a tap put in
/// place, bought for coins first or unlocked for a watched video.
/// </summary>
public sealed class RoomCellView : Component
{
    public int CellID;

    public int RoomID;

    public bool IsDefault;

    public RoomUnlockType UnlockType;

    public Image? image;

    public ShopCellSkin lockSprite = ShopCellSkin.Locked;

    public ShopCellSkin unlockSprite = ShopCellSkin.Owned;

    public ShopCellSkin currentSprite = ShopCellSkin.Equipped;

    public SceneObject? lockObj;

    public SceneObject? currentObj;

    public SceneObject? videoObj;

    public SceneObject? coinObj;

    public SceneObject? bonusObj;

    /// <summary>The piece, drawn small.</summary>
    [Authored]
    private RoomPieceIcon? _picture;

    [Authored]
    private Text? _nameLabel;

    /// <summary>A piece that is a figure rather than a drawing (a pet) stands here over its drawn shadow.</summary>
    [Authored]
    private SkeletonGraphic? _figure;

    private static RoomPopup? Popup => UIController.Instance.RoomPopup;

    public void UpdateUI()
    {
        lockObj?.SetActive(false);
        currentObj?.SetActive(false);
        videoObj?.SetActive(false);
        coinObj?.SetActive(false);
        bonusObj?.SetActive(false);
        if (_picture is not null)
        {
            _picture.Piece = CellID;
        }
        if (_nameLabel is not null && RoomCatalogue.Find(CellID) is { } piece && _nameLabel.Value != piece.Name)
        {
            _nameLabel.Value = piece.Name;
        }
        if (_figure is not null && _figure.SkeletonDataAsset.Length > 0 && !_figure.SceneObject.ActiveSelf)
        {
            _figure.SceneObject.SetActive(true);
        }
        if (Popup is not { } popup)
        {
            return;
        }
        if (popup.ListRoomActives.Contains(CellID))
        {
            currentObj?.SetActive(true);
            Skin(currentSprite);
            return;
        }
        if (popup.ListRoomUnlocks.Contains(CellID))
        {
            Skin(unlockSprite);
            return;
        }
        lockObj?.SetActive(!IsDefault);
        Skin(lockSprite);
        SceneObject? price = UnlockType switch
        {
            RoomUnlockType.Coin => coinObj,
            RoomUnlockType.Video => videoObj,
            _ => bonusObj,
        };
        price?.SetActive(true);
    }

    public void OnCellClick()
    {
        if (Popup is not { } popup || popup.ListRoomActives.Contains(CellID))
        {
            return;
        }
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.selectHomeItem);
        if (popup.ListRoomUnlocks.Contains(CellID))
        {
            popup.ChangeItemOfRoom(this, true);
            return;
        }
        switch (UnlockType)
        {
            case RoomUnlockType.Coin:
                if (SectionSettings.Coin >= RoomCatalogue.CoinPrice)
                {
                    UIController.Instance.OnCoinChanged(-RoomCatalogue.CoinPrice, true);
                    popup.ChangeItemOfRoom(this, true);
                }
                break;
            case RoomUnlockType.Video:
                Bridge.Instance?.ShowRewardedAd(() => popup.ChangeItemOfRoom(this, true));
                break;
        }
        // Every try at a locked piece counts, bought or not: it shows what players want.
        if (popup.GroupName(CellID) is { } group)
        {
            Bridge.Instance?.SendEventToFirebase("Room_Buy_" + group);
        }
    }

    private void Skin(ShopCellSkin skin)
    {
        if (image is not null)
        {
            skin.ApplyTo(image);
        }
    }
}
