namespace Haymaker.Platform.UI;

public enum UiIconKind
{
    Coin,
    Hint,
    Skip,
    Video,
    Replay,
    Levels,
    Shop,
    Star,
    StarEmpty,
    Close,
    Lock,
    Gift,
    Sound,
    Music,
    NoWifi,
    Play,
    Check,

    // Main menu: the switches' off states, the settings gear and the privacy link.
    SoundOff,
    MusicOff,
    Gear,
    Privacy,
    // Level list
    Back,

    // Daily rewards: the two-tab popup's button.
    Calendar,
    // Main menu's daily entries and the room: a quest board, the lucky wheel, a house.
    Quest,
    Spin,
    Room,
    // Lucky spin: the section that wins nothing.
    SadFace,
    // Rooms: the room buttons' house, the arrows between rooms, a tab per group of pieces, the vehicles.
    RoomHome,
    RoomArrowLeft,
    RoomArrowRight,
    RoomWall,
    RoomWindow,
    RoomCarpet,
    RoomSofa,
    RoomTable,
    RoomShelf,
    RoomTivi,
    RoomPet,
    RoomBathtub,
    RoomWashstand,
    RoomShower,
    RoomBed,
    RoomLamp,
    VehicleScooter,
    VehicleSkateboard,
    VehicleKart,
}
