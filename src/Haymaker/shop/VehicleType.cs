namespace Haymaker.Shop;

/// <summary>The vehicles of the room character. The profile stores these names, so they never change.</summary>
public enum VehicleType
{
    None = 0,
    Normal = 1,
    Vehicle2 = 2,
    Vehicle3 = 3,
}
