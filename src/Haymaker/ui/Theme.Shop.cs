using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The fist shop: its cells' three looks and the marks under them.</summary>
public static partial class Theme
{
    public static readonly Color ShopCellOwned = Color.FromHex("#FFFFFF");
    public static readonly Color ShopCellOwnedEdge = Color.FromHex("#C9D3DD");
    public static readonly Color ShopCellLocked = Color.FromHex("#D3DBE4");
    public static readonly Color ShopCellLockedEdge = Color.FromHex("#AEB8C4");
    public static readonly Color ShopCellEquipped = Color.FromHex("#FFF6D6");
    public static readonly Color ShopCellEquippedEdge = Color.FromHex("#F2D27A");
    public static readonly Color EquippedEdge = Color.FromHex("#268A4A");

    public const float ShopCellCorner = 32f;
    public const float ShopCellEdge = 10f;

    /// <summary>The equipped cell's outline, in the success colour, wider than every other so it reads from afar.</summary>
    public const float ShopSelectedOutline = 12f;

    public const float ShopRibbonEdge = 8f;
    public const float ShopRibbonCorner = 18f;
    public const float ShopNameSize = 30f;
}
