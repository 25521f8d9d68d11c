namespace Haymaker.Shop;

/// <summary>
/// An item's icon, a record under "Shop/Icon/": the icons are drawn in code, so the record names what to draw
/// (a fist design or a vehicle) rather than holding a picture.
/// </summary>
public sealed class ShopIcon
{
    public ShopItemType Type;

    public HandType HandID;

    public VehicleType VehicleID;
}
