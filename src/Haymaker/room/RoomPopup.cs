using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>The room screen: one room full-screen, its catalogue, the switch between rooms, and the two stored lists.</summary>
public sealed class RoomPopup : Component
{
    public List<int> ListRoomActives = [];

    public List<int> ListRoomUnlocks = [];

    public Room? CurrentRoom { get; private set; }

    public bool OpenGameplayWhenClose { get; set; }

    public int RoomOpenID { get; set; } = 1;

    public bool IsOpen { get; private set; }

    public bool IsUnlockAll => true;

    public void InitializeData()
    {
    }

    public void OnOpen()
    {
    }

    public void OnClose()
    {
    }

    public void ChangeRoom(int ID)
    {
    }

    public void CheckNotifitaion(int coin)
    {
    }

    public void ShowHideUnlockContainer(int lv)
    {
    }
}
