/*
 * Paints a shop cell's background in one of three looks, which ShopItem picks from the item's
 * state on each UpdateUI.
 */
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>One look of a shop cell's background: face, bottom edge and outline.</summary>
public sealed class ShopCellSkin
{
    /// <summary>
    /// The field defaults are the owned look, so a skin that sets only some fields keeps the owned
    /// values for the rest.
    /// </summary>
    public Color Face = Theme.ShopCellOwned;

    public Color Edge = Theme.ShopCellOwnedEdge;

    public Color Outline = Theme.Outline;

    public float OutlineWidth = Theme.UiOutline;

    /// <summary>
    /// Each read builds a new skin, so changing one cell's copy leaves other cells alone.
    /// </summary>
    public static ShopCellSkin Locked => new() { Face = Theme.ShopCellLocked, Edge = Theme.ShopCellLockedEdge };

    public static ShopCellSkin Owned => new();

    public static ShopCellSkin Equipped => new()
    {
        Face = Theme.ShopCellEquipped,
        Edge = Theme.ShopCellEquippedEdge,
        Outline = Theme.Coin,
        OutlineWidth = Theme.ShopSelectedOutline,
    };

    /// <summary>
    /// Sets the outline for every skin, so a cell that stops being equipped loses its coin-coloured
    /// one.
    /// </summary>
    public void ApplyTo(Image image)
    {
        image.Color = Face;
        image.EdgeColor = Edge;
        image.EdgeHeight = Theme.ShopCellEdge;
        image.CornerRadius = Theme.ShopCellCorner;
        image.OutlineColor = Outline;
        image.OutlineWidth = OutlineWidth;
    }
}
