using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>A loaded room: its pieces, its wandering character, tap handling, its lock by level and its coins.</summary>
public sealed class Room : Component
{
    /// <summary>1, 2 or 3.</summary>
    public int ID;

    public void ChangeItem(int ID)
    {
    }

    public void UpdateAllItem()
    {
    }

    /// <summary>The ids of every piece in the group of piece <paramref name="ID"/>, itself included, in list order.</summary>
    public List<int> GetItemsIDInsideGroup(int ID) => [];

    public RoomGroup GetRoomGroup(int ID) => default;

    public void GenerateCoinIcon()
    {
    }

    public void ClaimCoin(Vector3 pos)
    {
    }
}
