using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The room's vehicle shop, opened over the living room.</summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> RoomShopScreens() =>
    [
        new("roomshop", _ => OpenRoomShop(null)),
        new("vehicles", _ => OpenRoomShop(VehicleType.Vehicle2)),
    ];

    /// <summary>The shop over room 1; <paramref name="byVideo"/> is a vehicle owned and ridden as a watched video gives it.</summary>
    private static void OpenRoomShop(VehicleType? byVideo)
    {
        OpenRoom(1, PreviewRoomsLevel);
        UIController ui = UIController.Instance;
        if (byVideo is { } vehicle)
        {
            ui.RoomShopPopup?.ChangeVehicle(vehicle);
        }
        ui.RoomShopPopup?.OnOpen();
    }
}
