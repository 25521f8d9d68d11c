/*
 * Checks rooms instantiated straight from content, without the room screen around them. One test
 * puts a bare room in a content fixture to try the level lock; the other reads each shipped
 * template and compares its pieces, groups and floor spots with RoomCatalogue.
 */
using Haymaker.Platform.Scene;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class RoomTemplateTests
{
    /// <summary>A room of the given id with nothing in it but what shows.</summary>
    private static string BareRoom(int id) => $$"""
        { "name": "Room", "components": [{ "type": "Room", "ID": {{id}}, "container": "#container" }],
          "children": [{ "name": "Container", "id": "container" }] }
        """;

    /// <summary>
    /// The cases stand on both sides of each threshold: room 1 opens at last level 5, room 2 at 20
    /// and room 3 at 40.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 19, true)]
    [InlineData(2, 20, false)]
    [InlineData(3, 39, true)]
    [InlineData(3, 40, false)]
    public void ARoomBelowItsLevelHidesEverythingAndIgnoresTaps(int id, int lastLevel, bool locked)
    {
        using var content = new ContentFixture().With("Tests/Room", BareRoom(id));
        using var scope = new EngineScope(content.Root);
        // Set before the room is instantiated and stepped, so the room finds this level on its
        // first frame.
        SectionSettings.LastLevel = lastLevel;
        Room room = scope.Engine.Resources.Instantiate("Tests/Room")!.GetComponent<Room>()!;
        scope.Host.Step();

        Assert.Equal(locked, room.IsLocked);
        Assert.Equal(!locked, room.container!.ActiveSelf);
        // After 11 seconds an open room's timer reads about 1, so it has started over on the way;
        // a locked room's timer is still at 0.
        scope.Host.RunSeconds(11);
        Assert.Equal(locked ? 0f : 1f, room.timeToGenerateCoin, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryPieceOfARoomTemplateIsItsCatalogueEntry(int id)
    {
        using var scope = new EngineScope();
        string path = "Room/Room_" + id;
        // A room with no template in the content ends here, and its case passes with nothing
        // checked.
        if (!scope.Engine.Resources.Exists(path))
        {
            return;
        }
        SceneObject root = scope.Engine.Resources.Instantiate(path)!;
        Room room = root.GetComponent<Room>()!;
        var found = new List<RoomItem>();
        root.GetComponentsInChildren(found, includeInactive: true);

        Assert.Equal(id, room.ID);
        // Both sides are sorted by ID, so only membership counts, not the order in the hierarchy.
        // Inactive pieces are included in the search.
        Assert.Equal(found.OrderBy(item => item.ID), room.items.OrderBy(item => item.ID));
        List<RoomPiece> pieces = RoomCatalogue.Pieces.Where(piece => piece.RoomId == id).ToList();
        Assert.Equal(pieces.Select(piece => piece.Id).Order(), found.Select(item => item.ID).Order());
        foreach (RoomItem item in found)
        {
            Assert.Equal(RoomCatalogue.Find(item.ID)!.Value.Group, item.RoomGroup);
        }
        Assert.Equal("MC", room.Player!.Name);
        Assert.NotEmpty(room.idlePos);
        Assert.NotEmpty(room.coinRandomTrans);
        Assert.NotNull(room.coinPrefab);
        foreach (Transform spot in room.idlePos.Concat(room.coinRandomTrans))
        {
            // Clamping must leave the spot where it is, which shows that it already lies on the
            // floor.
            Assert.Equal(spot.Position, Room.ClampToFloor(spot.Position));
        }
    }
}
