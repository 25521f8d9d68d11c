using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>The shop's own looks beyond the common roles, taken from the theme when the object wakes.</summary>
public sealed class ShopStyle : Component
{
    public enum Look
    {
        /// <summary>The green band across the equipped cell.</summary>
        EquippedRibbon,

        /// <summary>A skin's name on a white cell.</summary>
        NameLabel,
    }

    public Look Role;

    protected override void Awake()
    {
        switch (Role)
        {
            case Look.EquippedRibbon when GetComponent<Image>() is { } ribbon:
                ribbon.Color = Theme.Equipped;
                ribbon.EdgeColor = Theme.EquippedEdge;
                ribbon.EdgeHeight = Theme.ShopRibbonEdge;
                ribbon.CornerRadius = Theme.ShopRibbonCorner;
                ribbon.OutlineColor = Theme.Outline;
                ribbon.OutlineWidth = Theme.UiOutline;
                break;
            case Look.NameLabel when GetComponent<Text>() is { } name:
                name.FontSize = Theme.ShopNameSize;
                name.Color = Theme.TextMuted;
                name.OutlineWidth = 0f;
                break;
        }
    }
}
