/*
 * Loads the templates of rooms 2 and 3 with furniture switched on and checks them against the
 * catalogue, the drawn art and the character's clips. Every test goes through Load, which sets up
 * a camera and the profile before creating the room. Most tests read the template without stepping
 * the host; the bather test steps it, because it needs a walk and fresh sorting orders. Positions
 * are judged in the room's own frame, where the floor is a diamond centred on the origin.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Rooms.Art;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

/// <summary>The bathroom and bedroom templates: their pieces as the catalogue has them, placed in the room's frame.</summary>
public sealed class BathAndBedroomTemplateTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRoomLoadsWithEveryPieceOfTheCatalogueOnce(int roomId)
    {
        Room room = Load(roomId);

        Assert.Equal(roomId, room.ID);
        Assert.Empty(_scope.Errors);
        RoomPiece[] expected = [.. RoomCatalogue.Pieces.Where(p => p.RoomId == roomId)];
        // Compares the two as sequences, so a missing, repeated or reordered piece fails, not just
        // a wrong group.
        Assert.Equal(expected.Select(p => (p.Id, p.Group)), room.items.Select(i => (i.ID, i.RoomGroup)));
        Assert.Equal("MC", room.Player!.SceneObject.Name);
        Assert.NotNull(room.sleepPos);
        Assert.True(room.idlePos.Count >= 3 && room.coinRandomTrans.Count >= 3);
        RoomPieceRenderer floor = room.container!.Transform.Find("Floor")!.SceneObject.GetComponent<RoomPieceRenderer>()!;
        // The floor is not in the items list but has a piece number of its own, the room number
        // times 100: 200 for room 2.
        Assert.Equal(roomId * 100, floor.Piece);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void EachPieceDrawsItsOwnArtStandingOnTheFloorOrOnABackWall(int roomId)
    {
        Room room = Load(roomId);

        foreach (RoomItem item in room.items)
        {
            RoomPieceRenderer art = item.SceneObject.GetComponent<RoomPieceRenderer>()!;
            Assert.Equal(item.ID, art.Piece);
            Assert.False(art.Alternate);
            Vector2 foot = item.Transform.Position;
            switch (item.RoomGroup)
            {
                case RoomGroup.Wall or RoomGroup.Room3Wall:
                    // Wall art is placed by the room's origin rather than by a foot point of its
                    // own.
                    Assert.Equal(Vector2.Zero, foot);
                    break;
                case RoomGroup.Window or RoomGroup.Room3Window:
                    // On the back-right wall's foot line, from the top corner (0, 1.35) to the right one (2.7, 0).
                    Assert.Equal(1.35f - (foot.X * 0.5f), foot.Y, 0.01f);
                    // Keeps the window clear of both ends of the wall. At x = 1 the line above
                    // asks for y = 0.85.
                    Assert.InRange(foot.X, 0.5f, 2.2f);
                    break;
                default:
                    Assert.True(OnFloor(foot), $"{item.ID} stands at {foot}, off the floor");
                    break;
            }
        }
        foreach (Transform spot in room.idlePos.Append(room.sleepPos!).Concat(room.coinRandomTrans))
        {
            // The sleeping spot is lowered by 0.5 before the check, as it may lie above the floor
            // point it belongs to. A spot at (0, 1.5) would fail as it stands, since 1.5 / 1.35 is
            // over 1, but lowered to (0, 1) it gives 0.74 and passes.
            Assert.True(OnFloor(spot.Position - new Vector2(0f, spot == room.sleepPos ? 0.5f : 0f)), $"{spot.SceneObject.Name} at {spot.Position} is off the floor");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryTapShapeCoversItsPiecesPicture(int roomId)
    {
        Room room = Load(roomId);

        // Walls are left out, so only the other pieces need a tap shape here.
        foreach (RoomItem item in room.items.Where(i => i.RoomGroup is not (RoomGroup.Wall or RoomGroup.Room3Wall)))
        {
            BoxCollider2D box = item.SceneObject.GetComponent<BoxCollider2D>()!;
            Assert.True(box.IsTrigger);
            Assert.Equal(12, item.SceneObject.Layer);
            (Vector2 min, Vector2 max) = RoomPieceArtTests.Bounds(RoomPieceArtTests.Draw(item.ID, false, 0));
            // The box runs from offset - half to offset + half, and both corners must lie within
            // 0.15 of the drawn bounds. Changing a piece's art therefore means changing its
            // collider too.
            Vector2 half = box.Size * 0.5f;
            Assert.True(Vector2.Distance(box.Offset - half, min) < 0.15f && Vector2.Distance(box.Offset + half, max) < 0.15f,
                $"{item.ID}: tap shape {box.Offset - half}..{box.Offset + half}, picture {min}..{max}");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void PiecesUseTheCharactersClipsAndTheirSecondLooks(int roomId)
    {
        // The same nine names are looked up in the character's skeleton by RoomCharacterTests, so
        // a new clip has to be added in both places.
        string[] clips = ["sleep", "sit", "watch", "read", "bath", "brush", "shower", "lie", "cuddle"];
        Room room = Load(roomId);

        Assert.Contains(room.sleepAnim, clips);
        foreach (RoomItem item in room.items)
        {
            if (item.isFocusAnim)
            {
                Assert.Contains(item.focusAnim, clips);
                Assert.NotNull(item.focusPos);
            }
            if (item.isSwapSprite)
            {
                // The swap has to act on the renderer of the piece itself, not on one of a child.
                Assert.Same(item.SceneObject.GetComponent<RoomPieceRenderer>(), item.spriteRenderer);
            }
            if (item.isShowHide)
            {
                // Parts shown or hidden by a tap carry the piece's own number with the alternate
                // art, which ties them to their owner.
                Assert.All(item.objsShowHideTap, part => Assert.True(part.GetComponent<RoomPieceRenderer>() is { Alternate: true } r && r.Piece == item.ID));
            }
        }
        string[] expected = roomId == 2 ? ["bath", "brush", "shower"] : ["lie", "read"];
        // Distinct keeps the order of first appearance, so this also fixes the item order: in room
        // 3 a "lie" piece comes before the first "read" piece.
        Assert.Equal(expected, room.items.Where(i => i.isFocusAnim).Select(i => i.focusAnim).Distinct());
        Assert.All(room.items.Where(i => i.RoomGroup is RoomGroup.Room3Lamp or RoomGroup.Shower), i => Assert.True(i.isSwapSprite));
        Assert.All(room.items.Where(i => i.RoomGroup is RoomGroup.Window or RoomGroup.Room3Window), i => Assert.True(i.isShowHide));
    }

    [Fact]
    public void ABatherSitsBehindTheTubsNearSide()
    {
        Room room = Load(2);
        _scope.Host.Step();
        RoomItem tub = room.items.First(i => i.ID == 210);
        room.ChangeItem(210);
        _scope.Host.Step();

        tub.OnChoose();
        // The walk to the tub has to finish before the orders mean anything. Asserting the result
        // makes a walk that never ends fail here and not in the comparisons below.
        Assert.True(_scope.Host.RunUntil(() => !room.IsWalking, 900));
        _scope.Host.Step();

        RoomPieceRenderer body = tub.SceneObject.GetComponent<RoomPieceRenderer>()!;
        var renderers = new List<RoomPieceRenderer>();
        tub.SceneObject.GetComponentsInChildren(renderers);
        // Single also demands that the tub has exactly one alternate part, the side drawn over the
        // bather.
        RoomPieceRenderer near = renderers.Single(r => r.Alternate);
        int bather = room.Player!.SortingOrder;
        Assert.True(body.SortingOrder < bather, $"tub {body.SortingOrder}, bather {bather}");
        // The near side may share the bather's order, while the body must be strictly below it.
        Assert.True(near.SortingOrder >= bather, $"near side {near.SortingOrder}, bather {bather}");
    }

    /// <summary>
    /// Creates the room without stepping the host. The camera and the level are in place before the
    /// template is instantiated, and ActiveOverride is set before the caller's first step, so the
    /// room never runs a frame with another set of pieces.
    /// </summary>
    private Room Load(int roomId)
    {
        new SceneObject("Camera") { Tag = Haymaker.Platform.Rendering.Camera.MainCameraTag }.AddComponent<Haymaker.Platform.Rendering.Camera>();
        SectionSettings.LastLevel = 60;
        SceneObject root = _scope.Engine.Resources.Instantiate("Room/Room_" + roomId)!;
        Room room = root.GetComponent<Room>()!;
        room.ActiveOverride = RoomStage.Furnished(roomId);
        return room;
    }

    /// <summary>Inside the floor's diamond, corners (±2.7, 0) and (0, ±1.35).</summary>
    private static bool OnFloor(Vector2 p) => (MathF.Abs(p.X) / 2.7f) + (MathF.Abs(p.Y) / 1.35f) <= 1f;
}
