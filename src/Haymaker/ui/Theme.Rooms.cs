using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The room screen and its shop: the backdrop behind the room, the catalogue's tabs, the vehicle icons.</summary>
public static partial class Theme
{
    /// <summary>A warm, soft wall of light behind the room, far from the pieces' own colours.</summary>
    public static readonly Color RoomBackdrop = Color.FromHex("#FCE9D4");
    public static readonly Color RoomBackdropLow = Color.FromHex("#F3CFA9");
    public static readonly Color RoomTabOff = Color.FromHex("#E6ECF2");
    public static readonly Color RoomTabOffEdge = Color.FromHex("#C9D3DD");
    public static readonly Color RoomTabIcon = Color.FromHex("#5B6B7C");
    public static readonly Color RoomVehicle = Color.FromHex("#3DB2FF");
    public static readonly Color RoomVehicleDetail = Color.FromHex("#1E2430");

    public const float RoomTabCorner = 26f;
    public const float RoomCellNameSize = 28f;
}
