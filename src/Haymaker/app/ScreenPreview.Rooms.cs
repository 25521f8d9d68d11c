using Haymaker.Rooms;

namespace Haymaker.App;

public sealed partial class ScreenPreview
{
    /// <summary>Minutes since the last room coin in the furnished preview: six coins to pick up.</summary>
    private const int PreviewMinutesAway = 30;

    private static IEnumerable<Entry> RoomsScreens() =>
    [
        new("room1-bare", _ => RoomStage.Open(1, RoomStage.Bare(1), 0)),
        new("room1-full", _ => RoomStage.Open(1, RoomStage.Furnished(1), PreviewMinutesAway)),
    ];
}
