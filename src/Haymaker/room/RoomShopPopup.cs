using Haymaker.Core;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>
/// The vehicle shop of the room's character: the owned vehicles and the one ridden (written through to the profile
/// at every change), its cells, and a preview of the character idling on the vehicle in use.
/// </summary>
public sealed class RoomShopPopup : Component
{
    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private Toggle? _vehicleToggle;

    [Authored]
    private SceneObject? _vehivleTab;

    [Authored]
    private SceneObject? _vehiclePreview;

    /// <summary>The room's character idling on the vehicle in use; its figure is set once the skeleton is shipped.</summary>
    [Authored]
    private SkeletonGraphic? _previewSkeleton;

    /// <summary>The vehicle alone, shown where there is no character to ride it.</summary>
    [Authored]
    private UiIcon? _previewIcon;

    [Authored]
    private Text? _vehicleName;

    public List<ShopItem> ShopVehicleItems = [];

    public List<VehicleType> ListVehicleActives = [];

    public ShopItem? CurrentVehicle;

    public bool IsOpen { get; private set; }

    /// <summary>Reads the vehicles owned and ridden; the first vehicle, the starter, is always owned.</summary>
    public void InitData()
    {
        CurrentVehicle = Find(SectionSettings.CurrentVehicleActive) ?? FirstVehicle();
        ListVehicleActives = SectionSettings.GetListVehicleActives;
        if (FirstVehicle() is { Data: { } starter } && !ListVehicleActives.Contains(starter.VehicleID))
        {
            ListVehicleActives.Insert(0, starter.VehicleID);
            SectionSettings.SetListVehicleActives(ListVehicleActives);
        }
        UpdateCells();
    }

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        IsOpen = true;
        PopupMotion.Open(Engine.Tweens, _container, _panel);
        UIController.Instance.CoinContainer?.Hide();
        OnToggleChange(true);
    }

    public void OnClose()
    {
        PopupMotion.Close(Engine.Tweens, _container, _panel);
        IsOpen = false;
        SceneObject.SetActive(false);
        UIController.Instance.CoinContainer?.Show();
        UIController.Instance.RoomPopup?.ShowVehicle();
    }

    /// <summary>The vehicle page and its preview show exactly while the vehicle tab's toggle is on.</summary>
    public void OnToggleChange(bool isOn)
    {
        bool on = _vehicleToggle is not { IsOn: false };
        _vehivleTab?.SetActive(on);
        _vehiclePreview?.SetActive(on);
    }

    /// <summary>Owns (once) and rides <paramref name="vehicleType"/>, and tells every preview that follows it.</summary>
    public void ChangeVehicle(VehicleType vehicleType)
    {
        // A vehicle the shop does not hold would be owned but never shown or ridden.
        if (Find(vehicleType) is not { } cell)
        {
            Log.Warning($"room shop: {vehicleType} is not in the catalogue; it is not given");
            return;
        }
        if (!ListVehicleActives.Contains(vehicleType))
        {
            ListVehicleActives.Add(vehicleType);
            SectionSettings.SetListVehicleActives(ListVehicleActives);
        }
        CurrentVehicle = cell;
        SectionSettings.CurrentVehicleActive = vehicleType;
        UpdateCells();
        EventDispacher.Dispatch(EventName.On_Vehicle_Changed);
    }

    protected override void Awake() => _vehicleToggle?.AddListener(KeepVehicleTab);

    /// <summary>The vehicles are the shop's one tab: tapping it keeps it open.</summary>
    private void KeepVehicleTab(bool isOn)
    {
        if (!isOn)
        {
            _vehicleToggle?.SetIsOnWithoutNotify(true);
        }
        OnToggleChange(true);
    }

    private void UpdateCells()
    {
        foreach (ShopItem item in ShopVehicleItems)
        {
            item.UpdateUI();
        }
        UpdatePreview();
    }

    private void UpdatePreview()
    {
        if (CurrentVehicle?.Data is not { } data)
        {
            return;
        }
        if (_vehicleName is not null)
        {
            _vehicleName.Value = data.DisplayName;
        }
        bool figure = false;
        if (_previewSkeleton is not null)
        {
            // Its clip follows the ridden vehicle through the figure's own listener.
            figure = _previewSkeleton.IsValid;
            _previewSkeleton.SceneObject.SetActive(figure);
        }
        if (_previewIcon is not null)
        {
            _previewIcon.Kind = IconOf(data.VehicleID);
            _previewIcon.SceneObject.SetActive(!figure);
        }
    }

    /// <summary>The picture of the vehicle ridden, for the buttons that lead here.</summary>
    public UiIconKind CurrentVehicleIcon => IconOf(CurrentVehicle?.Data?.VehicleID ?? VehicleType.Normal);

    private static UiIconKind IconOf(VehicleType vehicle) => vehicle switch
    {
        VehicleType.Vehicle2 => UiIconKind.VehicleSkateboard,
        VehicleType.Vehicle3 => UiIconKind.VehicleKart,
        _ => UiIconKind.VehicleScooter,
    };

    private ShopItem? Find(VehicleType vehicle)
    {
        foreach (ShopItem item in ShopVehicleItems)
        {
            if (item.Data is { Type: ShopItemType.Vehicle } data && data.VehicleID == vehicle)
            {
                return item;
            }
        }
        return null;
    }

    private ShopItem? FirstVehicle()
    {
        foreach (ShopItem item in ShopVehicleItems)
        {
            if (item.Data is { Type: ShopItemType.Vehicle })
            {
                return item;
            }
        }
        return null;
    }
}
