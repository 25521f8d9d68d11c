using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>The room screens that can be opened for a look, on a throwaway profile far enough on to open them.</summary>
public sealed partial class ScreenPreview
{
    /// <summary>Every room is open from here.</summary>
    private const int PreviewRoomsLevel = 45;

    /// <summary>Room 3 waits for level 40: at 10 it shows its lock.</summary>
    private const int PreviewLockedLevel = 10;

    /// <summary>Minutes since the last room coin in the furnished preview: six coins to pick up.</summary>
    private const int PreviewMinutesAway = 30;

    private static IEnumerable<Entry> RoomsScreens() =>
    [
        new("room1", _ => OpenRoom(1, PreviewRoomsLevel)),
        new("room2", _ => OpenRoom(2, PreviewRoomsLevel)),
        new("room3", _ => OpenRoom(3, PreviewRoomsLevel)),
        new("room-locked", _ => OpenRoom(3, PreviewLockedLevel)),
        new("room1-bare", _ => RoomStage.Open(1, RoomStage.Bare(1), 0)),
        new("room1-full", _ => RoomStage.Open(1, RoomStage.Furnished(1), PreviewMinutesAway)),
        new("room2-bare", _ => RoomStage.Open(2, RoomStage.Bare(2), 0)),
        new("room2-full", _ => RoomStage.Open(2, RoomStage.Furnished(2), PreviewMinutesAway)),
        new("room3-bare", _ => RoomStage.Open(3, RoomStage.Bare(3), 0)),
        new("room3-full", _ => RoomStage.Open(3, RoomStage.Furnished(3), PreviewMinutesAway)),
    ];

    /// <summary>As the menu's room button opens it: the menu first, then the room screen over it.</summary>
    private static void OpenRoom(int room, int lastLevel)
    {
        UIController ui = UIController.Instance;
        if (ui.RoomPopup is not { } popup)
        {
            return;
        }
        SectionSettings.LastLevel = lastLevel;
        ui.GamePlay?.OnClose();
        ui.MainMenu?.OnOpen();
        // A quest waiting opens its popup over the menu, and closing it the gifts; the room button lies under them.
        if (ui.DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            ui.DailyRewardPopup?.OnClose();
        }
        popup.RoomOpenID = room;
        popup.OnOpen();
    }
}
