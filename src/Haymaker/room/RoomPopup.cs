using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;
using Haymaker.Ui.Ads;

namespace Haymaker.Rooms;

/// <summary>
/// The room screen: one room full-screen under its title and arrows, its catalogue of pieces below, and the two
/// stored lists (pieces in place, pieces owned), kept in memory and written through at every change.
/// </summary>
public sealed partial class RoomPopup : Component
{
    public const string RoomPath = "Room/Room_";

    /// <summary>Below this level only the living room's pieces count toward "everything bought".</summary>
    public const int AllRoomsLevel = 30;

    [Authored]
    private CanvasGroup? _container;

    public Transform? roomParent;

    public Transform? levelParent;

    public SceneObject? btnNotification;

    public SceneObject? btnNotificationWinPopup;

    public Text? roomTittleText;

    public Text? _unlockLvText;

    public SceneObject? _unlockLv;

    public SceneObject? room1Tab;

    public SceneObject? room2Tab;

    public SceneObject? room3Tab;

    public List<RoomGroupCellView> roomGroups = [];

    public List<RoomCellView> roomsCellView = [];

    public SceneObject? leftButton;

    public SceneObject? rightButton;

    public NativeAdSlot? nativeAd;

    /// <summary>The room shop's button, showing the vehicle the character rides.</summary>
    [Authored]
    private UiIcon? _shopIcon;

    public List<int> ListRoomActives = [];

    public List<int> ListRoomUnlocks = [];

    public SceneObject? currentRoomPrefab;

    public bool isOpenFromHome;

    public bool isOpenFromWin;

    public Room? CurrentRoom { get; private set; }

    public bool OpenGameplayWhenClose { get; set; }

    public int RoomOpenID { get; set; } = 1;

    public bool IsOpen { get; private set; }

    /// <summary>Every piece that counts is owned: the living room's below level 30, all three rooms' from then on.</summary>
    public bool IsUnlockAll
    {
        get
        {
            bool allRooms = SectionSettings.LastLevel >= AllRoomsLevel;
            foreach (RoomCellView cell in roomsCellView)
            {
                if ((allRooms || cell.RoomID == 1) && !ListRoomUnlocks.Contains(cell.CellID))
                {
                    return false;
                }
            }
            return true;
        }
    }

    private static UIController UI => UIController.Instance;

    /// <summary>Once, as the interface is made: the first start owns and places the default pieces, and the bonus set is always owned.</summary>
    public void InitializeData()
    {
        if (SectionSettings.FirstSetupRoom)
        {
            ListRoomActives = [];
            foreach (RoomCellView cell in roomsCellView)
            {
                if (cell.IsDefault)
                {
                    ListRoomActives.Add(cell.CellID);
                }
            }
            SectionSettings.SetListRoomActives(ListRoomActives);
            ListRoomUnlocks = [.. ListRoomActives];
            SectionSettings.SetListRoomUnlocks(ListRoomUnlocks);
            Log.Info("First Room Setup");
        }
        else
        {
            ListRoomActives = SectionSettings.GetCurrentRoomActives;
            ListRoomUnlocks = SectionSettings.GetListRoomUnlocks;
        }
        bool added = false;
        foreach (RoomCellView cell in roomsCellView)
        {
            if (cell.UnlockType == RoomUnlockType.Bonus && !ListRoomUnlocks.Contains(cell.CellID))
            {
                ListRoomUnlocks.Add(cell.CellID);
                added = true;
            }
        }
        if (added)
        {
            SectionSettings.SetListRoomUnlocks(ListRoomUnlocks);
        }
        OnToggleChange(false);
        RoomOpenID = 1;
    }

    /// <summary>Every tab shows its row when its toggle is on, and every cell redraws.</summary>
    public void OnToggleChange(bool isOn)
    {
        foreach (RoomGroupCellView group in roomGroups)
        {
            group.HandleToggle();
        }
        UpdateCells();
    }

    public void OnOpen()
    {
        // Asked again while open (a second tap during the fade), it only shows the room asked for.
        if (IsOpen)
        {
            ChangeRoom(RoomOpenID);
            return;
        }
        SceneObject.SetActive(true);
        if (_container is not null)
        {
            PopupMotion.Open(Engine.Tweens, _container, null);
        }
        levelParent?.SceneObject.SetActive(false);
        UI.CoinContainer?.Show();
        isOpenFromHome = false;
        isOpenFromWin = false;
        OpenGameplayWhenClose = false;
        IsOpen = true;
        if (UI.MainMenu is { } menu && menu.SceneObject.ActiveSelf)
        {
            isOpenFromHome = true;
            menu.OnClose();
        }
        else if (UI.WinPopup is { } win && win.SceneObject.ActiveSelf)
        {
            isOpenFromWin = true;
            win.SceneObject.SetActive(false);
            GameController.Instance.CurrentLevelPrefab?.SetActive(false);
        }
        SoundManager sound = SoundManager.Instance;
        sound.PlayBackgroundSound(sound.listMusicSelectLevel);
        ShowVehicle();
        ChangeRoom(RoomOpenID);
        nativeAd?.Fetch();
    }

    public void OnClickClose() => OnClose();

    public void OnClose()
    {
        if (!IsOpen)
        {
            return;
        }
        DestroyRoom();
        if (isOpenFromHome)
        {
            UI.MainMenu?.OnOpen();
        }
        else if (isOpenFromWin)
        {
            UI.WinPopup?.SceneObject.SetActive(true);
            GameController.Instance.CurrentLevelPrefab?.SetActive(true);
            if (OpenGameplayWhenClose)
            {
                UI.WinPopup?.NextLevel();
            }
        }
        ShowHideUnlockContainer(0);
        SoundManager.Instance.StopCurrentSound();
        PopupMotion.Close(Engine.Tweens, _container, null);
        SceneObject.SetActive(false);
        levelParent?.SceneObject.SetActive(true);
        IsOpen = false;
        OpenGameplayWhenClose = false;
    }

    /// <summary>Loads room <paramref name="ID"/> in place of the one shown, with its catalogue page, arrows and title.</summary>
    public void ChangeRoom(int ID)
    {
        if (CurrentRoom is { } shown && shown.ID == ID)
        {
            return;
        }
        string path = RoomPath + ID;
        DestroyRoom();
        Log.Info(path);
        if (Engine.Resources.TryLoad(path, out Template? template, out TemplateLoadException? error))
        {
            currentRoomPrefab = template.Instantiate(roomParent);
            CurrentRoom = currentRoomPrefab.GetComponent<Room>();
            if (CurrentRoom is null)
            {
                Log.Error($"{path} has no {nameof(Room)} component");
            }
        }
        else
        {
            Log.Error($"template: {error.Message}");
        }
        UpdateCells();
        room1Tab?.SetActive(false);
        room2Tab?.SetActive(false);
        room3Tab?.SetActive(false);
        PageOf(ID)?.SetActive(true);
        leftButton?.SetActive(ID != 1);
        rightButton?.SetActive(ID is 1 or 2);
        int lastLevel = SectionSettings.LastLevel;
        bool reached = ID switch
        {
            1 => lastLevel > 4,
            2 => lastLevel >= 20,
            _ => lastLevel >= 40,
        };
        if (reached)
        {
            _unlockLv?.SetActive(false);
        }
        if (roomTittleText is not null)
        {
            roomTittleText.Value = RoomCatalogue.Title(ID);
        }
    }

    public void OnLeftButtonClick() => ChangeRoom(Math.Max((CurrentRoom?.ID ?? RoomOpenID) - 1, 1));

    public void OnRightButtonClick() => ChangeRoom(Math.Min((CurrentRoom?.ID ?? RoomOpenID) + 1, 3));

    public void ClickShop() => UI.RoomShopPopup?.OnOpen();

    /// <summary>The shop's button takes the picture of the vehicle ridden now.</summary>
    public void ShowVehicle()
    {
        if (_shopIcon is not null && UI.RoomShopPopup is { } shop)
        {
            _shopIcon.Kind = shop.CurrentVehicleIcon;
        }
    }

    /// <summary>Called by a locked room on its first frame with the level it needs; 0 clears the panel.</summary>
    public void ShowHideUnlockContainer(int lv)
    {
        if (_unlockLvText is not null)
        {
            _unlockLvText.Value = "UNLOCK AT LEVEL " + lv;
        }
        _unlockLv?.SetActive(false);
        if (lv is 5 or 20 or 40)
        {
            _unlockLv?.SetActive(true);
            room1Tab?.SetActive(false);
            room2Tab?.SetActive(false);
            room3Tab?.SetActive(false);
        }
    }

    /// <summary>Owns (once) and places the cell's piece, taking its group-mates out of place.</summary>
    public void ChangeItemOfRoom(RoomCellView item, bool isChoose)
    {
        if (CurrentRoom is not { } room || item.RoomID != room.ID)
        {
            return;
        }
        int id = item.CellID;
        if (!ListRoomUnlocks.Contains(id))
        {
            ListRoomUnlocks.Add(id);
            SectionSettings.SetListRoomUnlocks(ListRoomUnlocks);
        }
        foreach (int mate in GroupMates(id))
        {
            ListRoomActives.Remove(mate);
        }
        ListRoomActives.Remove(id);
        ListRoomActives.Add(id);
        SectionSettings.SetListRoomActives(ListRoomActives);
        if (isChoose)
        {
            room.ChangeItem(id);
        }
        UpdateCells();
    }

    /// <summary>Both room buttons' marks show while a piece can be bought and one that counts is still locked.</summary>
    public void CheckNotifitaion(int coin)
    {
        bool show = coin >= RoomCatalogue.CoinPrice && !IsUnlockAll;
        btnNotification?.SetActive(show);
        btnNotificationWinPopup?.SetActive(show);
    }

    /// <summary>The name of the piece's group, as the analytics events spell it.</summary>
    public string? GroupName(int id)
    {
        if (CurrentRoom is { } room && room.GetItemsIDInsideGroup(id).Count > 0)
        {
            return room.GetRoomGroup(id).ToString();
        }
        return RoomCatalogue.Find(id)?.Group.ToString();
    }

    protected override void Awake()
    {
        if (nativeAd is not null)
        {
            nativeAd.OnPaidEvent += VANTIRO.AdsManager.ReportImmersivePaid;
        }
    }

    /// <summary>
    /// The ids of the piece's group in the loaded room. A room whose pieces are not all authored yet answers for
    /// fewer; the catalogue holds every piece's group, so it fills in.
    /// </summary>
    private List<int> GroupMates(int id)
    {
        List<int> mates = CurrentRoom?.GetItemsIDInsideGroup(id) ?? [];
        if (RoomCatalogue.Find(id) is { } piece)
        {
            foreach (RoomPiece other in RoomCatalogue.Pieces)
            {
                if (other.RoomId == piece.RoomId && other.Group == piece.Group && !mates.Contains(other.Id))
                {
                    mates.Add(other.Id);
                }
            }
        }
        return mates;
    }

    private void UpdateCells()
    {
        foreach (RoomCellView cell in roomsCellView)
        {
            cell.UpdateUI();
        }
    }

    private SceneObject? PageOf(int id) => id switch
    {
        1 => room1Tab,
        2 => room2Tab,
        _ => room3Tab,
    };

    private void DestroyRoom()
    {
        if (currentRoomPrefab is not null)
        {
            // Off at once, gone at the end of the frame: the old room takes no taps while the new one starts.
            currentRoomPrefab.SetActive(false);
            Destroy(currentRoomPrefab);
        }
        currentRoomPrefab = null;
        CurrentRoom = null;
    }
}
