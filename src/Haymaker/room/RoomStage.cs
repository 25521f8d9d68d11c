using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Rooms;

/// <summary>
/// A room shown on its own, straight under the game's camera, without the room screen: for looking at a room's
/// art and its character. The level and its HUD are put away while it shows.
/// </summary>
public sealed class RoomStage : Component
{
    public Room? Room { get; private set; }

    /// <summary>The first piece of every group of the room, in the catalogue's order: a room with nothing left empty.</summary>
    public static List<int> Furnished(int roomId)
    {
        var ids = new List<int>();
        var groups = new HashSet<RoomGroup>();
        foreach (RoomPiece piece in RoomCatalogue.Pieces)
        {
            if (piece.RoomId == roomId && groups.Add(piece.Group))
            {
                ids.Add(piece.Id);
            }
        }
        return ids;
    }

    /// <summary>Only the pieces a room starts with.</summary>
    public static List<int> Bare(int roomId)
    {
        var ids = new List<int>();
        foreach (RoomPiece piece in RoomCatalogue.Pieces)
        {
            if (piece.RoomId == roomId && piece.IsDefault)
            {
                ids.Add(piece.Id);
            }
        }
        return ids;
    }

    /// <summary>Loads room <paramref name="roomId"/> with <paramref name="actives"/> in place, reached and with coins to pick up when asked.</summary>
    public static RoomStage? Open(int roomId, IReadOnlyList<int> actives, int minutesAway)
    {
        Platform.Engine engine = Platform.Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        if (SectionSettings.LastLevel < Room.UnlockLevel(roomId))
        {
            SectionSettings.LastLevel = Room.UnlockLevel(roomId);
        }
        SectionSettings.RoomCoinLastClaimed = DeviceTime.Now.AddMinutes(-minutesAway);
        if (engine.FindObjectOfType<GameController>(includeInactive: true) is { } game)
        {
            game.CurrentLevelPrefab?.SetActive(false);
        }
        if (engine.FindObjectOfType<UIController>(includeInactive: true) is { } ui)
        {
            ui.GamePlay?.SceneObject.SetActive(false);
            ui.CoinContainer?.Show();
        }
        var stage = new SceneObject("Room stage").AddComponent<RoomStage>();
        SceneObject? root = engine.Resources.Instantiate("Room/Room_" + roomId, stage.Transform);
        stage.Room = root?.GetComponent<Room>();
        if (stage.Room is { } room)
        {
            room.ActiveOverride = actives;
        }
        return stage;
    }
}
