using Haymaker.Platform.Scene;
using Haymaker.Shop;

namespace Haymaker.Rooms;

/// <summary>The vehicle shop of the room's character.</summary>
public sealed class RoomShopPopup : Component
{
    public List<ShopItem> ShopVehicleItems = [];

    public List<VehicleType> ListVehicleActives = [];

    public ShopItem? CurrentVehicle;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void InitData()
    {
    }

    public void OnOpen() => SceneObject.SetActive(true);

    public void OnClose() => SceneObject.SetActive(false);

    public void ChangeVehicle(VehicleType vehicleType)
    {
    }
}
