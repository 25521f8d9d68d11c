using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>The room screens' own looks beyond the common roles, taken from the theme when the object wakes.</summary>
public sealed class RoomStyle : Component
{
    public enum Look
    {
        /// <summary>The wall of light behind the room.</summary>
        Backdrop,

        /// <summary>Its lower, warmer part, where the room's floor stands.</summary>
        BackdropLow,

        /// <summary>A catalogue tab that is not chosen.</summary>
        TabOff,

        /// <summary>A tab's group picture.</summary>
        TabIcon,

        /// <summary>A piece's name on its cell.</summary>
        CellName,

        /// <summary>A vehicle's picture on its shop cell or as the preview.</summary>
        VehicleIcon,
    }

    public Look Role;

    protected override void Awake()
    {
        switch (Role)
        {
            case Look.Backdrop when GetComponent<Image>() is { } back:
                back.Color = Theme.RoomBackdrop;
                break;
            case Look.BackdropLow when GetComponent<Image>() is { } low:
                low.Color = Theme.RoomBackdropLow;
                low.CornerRadius = Theme.PanelCornerRadius;
                break;
            case Look.TabOff when GetComponent<Image>() is { } tab:
                tab.Color = Theme.RoomTabOff;
                tab.EdgeColor = Theme.RoomTabOffEdge;
                tab.EdgeHeight = Theme.ButtonEdge;
                tab.CornerRadius = Theme.RoomTabCorner;
                tab.OutlineColor = Theme.Outline;
                tab.OutlineWidth = Theme.UiOutline;
                tab.RaycastTarget = true;
                break;
            case Look.TabIcon when GetComponent<UiIcon>() is { } icon:
                icon.Color = Theme.Panel;
                icon.DetailColor = Theme.RoomTabIcon;
                icon.OutlineColor = Theme.Outline;
                icon.OutlineWidth = Theme.IconOutline;
                break;
            case Look.CellName when GetComponent<Text>() is { } name:
                name.FontSize = Theme.RoomCellNameSize;
                name.Color = Theme.TextDark;
                name.OutlineWidth = 0f;
                break;
            case Look.VehicleIcon when GetComponent<UiIcon>() is { } vehicle:
                vehicle.Color = Theme.RoomVehicle;
                vehicle.DetailColor = Theme.RoomVehicleDetail;
                vehicle.OutlineColor = Theme.Outline;
                vehicle.OutlineWidth = Theme.IconOutline;
                break;
        }
    }
}
