using Haymaker.Core;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Shop;

/// <summary>
/// Keeps a drawing in step with the equipped skin: a fist (and the arm behind it) follows the equipped fist, a
/// vehicle preview plays the equipped vehicle's idle clip. It reads the equipped skin whenever it is enabled, so a
/// level made after a change wears it from its first frame.
/// </summary>
public sealed class ShopEventListener : Component
{
    public const string VehicleFolder = "Shop/Vehicles/";

    [Authored]
    private ShopItemType _dataType;

    [Authored]
    private bool _isUIPreview;

    /// <summary>Receives the equipped fist's design.</summary>
    public FistRenderer? handSprite;

    /// <summary>The arm drawn behind the fist, coloured to match it.</summary>
    [Authored]
    private LineRenderer? _armLine;

    [Authored]
    private SkeletonGraphic? _skeletonGraphic;

    private Callback? _updateHand;
    private Callback? _updateVehicle;
    private bool _listening;

    protected override void Start()
    {
        _updateHand ??= UpdateHand;
        _updateVehicle ??= UpdateVehicle;
        EventDispacher.AddListener(EventName.On_Hand_Changed, _updateHand);
        EventDispacher.AddListener(EventName.On_Vehicle_Changed, _updateVehicle);
        _listening = true;
    }

    protected override void OnEnable() => UpdateData(_dataType);

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventDispacher.RemoveListener(EventName.On_Hand_Changed, _updateHand!);
            EventDispacher.RemoveListener(EventName.On_Vehicle_Changed, _updateVehicle!);
            _listening = false;
        }
    }

    public void UpdateHand() => UpdateData(ShopItemType.Hand);

    public void UpdateVehicle() => UpdateData(ShopItemType.Vehicle);

    public void UpdateData(ShopItemType type)
    {
        if (type != _dataType)
        {
            return;
        }
        if (type == ShopItemType.Vehicle)
        {
            ShowVehicle();
            return;
        }
        // With no shop in the scene (a level played on its own) the profile still says what is worn.
        HandType hand = EquippedShop()?.CurrentHand?.Data?.HandID ?? SectionSettings.CurrentHandActive;
        if (handSprite is not null)
        {
            handSprite.Hand = hand;
        }
        if (_armLine is not null)
        {
            _armLine.Color = FistPainter.ArmColor(hand);
        }
    }

    private void ShowVehicle()
    {
        if (!_isUIPreview || _skeletonGraphic is null)
        {
            return;
        }
        // The room shop's vehicle; with no room shop in the scene the profile still says which is ridden.
        ShopData? data = Engine.FindObjectOfType<UIController>(includeInactive: true)?.RoomShopPopup?.CurrentVehicle?.Data
            ?? Engine.Resources.LoadRecord<ShopData>(VehicleFolder + SectionSettings.CurrentVehicleActive);
        if (data is { IdleAnim.Length: > 0 })
        {
            _skeletonGraphic.AnimationState.SetAnimation(0, data.IdleAnim, loop: true);
        }
    }

    /// <summary>The scene's fist shop, found without making a UI controller where the scene has none.</summary>
    private ShopPopup? EquippedShop() => Engine.FindObjectOfType<UIController>(includeInactive: true)?.ShopPopup;
}
