/*
 * Checks how the room's pieces and its character are layered. A piece's whole-number order comes
 * from its height, and things sharing an order are told apart by their place in the renderer's
 * sorted list. The tests position objects, step the host so the orders are worked out, build a
 * SceneRenderer and compare positions in its Drawables, where later means in front. The last test
 * checks the sort keys of a whole furnished room.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Rooms;
using Haymaker.Rooms.Art;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class RoomDepthTests
{
    /// <summary>
    /// The offset is added to the order, not to the height: 5000 - 0.3 - 20 = 4979.7, cut to 4979.
    /// A negative height raises the order, so -1.2 gives 5001.2 and then 5001.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 4997)]
    [InlineData(0f, 0f, 5000)]
    [InlineData(-1.2f, 0f, 5001)]
    [InlineData(0.3f, -20f, 4979)]
    public void TheOrderIsTheWholePartOfFiveThousandLessTheHeight(float y, float offset, int order)
    {
        using var scope = new EngineScope();
        RoomPieceRenderer piece = Piece(new Vector2(0.4f, y), offset);
        scope.Host.Step();

        Assert.Equal(order, piece.SortingOrder);
        Assert.Equal(order, Isometric2D.OrderAt(y, offset));
    }

    [Fact]
    public void OfTwoThingsInOneOrderTheLowerDrawsInFront()
    {
        using var scope = new EngineScope();
        Camera camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Both round to 4999; the one 5 cm lower must still cover the other, whichever came first in the tree.
        RoomPieceRenderer lower = Piece(new Vector2(0f, 0.35f), 0f);
        RoomPieceRenderer higher = Piece(new Vector2(0f, 0.40f), 0f);
        scope.Host.Step();
        Assert.Equal(lower.SortingOrder, higher.SortingOrder);

        var renderer = new SceneRenderer();
        renderer.Build(scope.Engine, camera, new DrawList());

        Assert.True(Index(renderer, lower) > Index(renderer, higher));
    }

    [Theory]
    [InlineData(-0.04f, true)]
    [InlineData(0.04f, false)]
    public void TheCharacterWalksInFrontOfAndBehindTheSofaByAFewCentimetres(float aboveSofa, bool inFront)
    {
        using var room = new RoomFixture();
        RoomItem sofa = room.Item(110);
        // Stopped before it is placed, so that a walk under way does not carry the character off
        // the spot during the step.
        room.Room.StopPlayer();
        // The character's foot a few centimetres below (in front of) or above (behind) the sofa's, in the same whole order.
        room.Player.Transform.Position = sofa.Transform.Position + new Vector2(0.6f, aboveSofa);
        room.Scope.Host.Step();
        Assert.Equal(sofa.OrderRenderer!.SortingOrder, room.Player.SortingOrder);

        var renderer = new SceneRenderer();
        renderer.Build(room.Scope.Engine, room.Camera, new DrawList());

        Assert.Equal(inFront, Index(renderer, room.Player) > Index(renderer, sofa.OrderRenderer!));
    }

    [Fact]
    public void ARoomDrawsUnderTheInterface()
    {
        using var room = new RoomFixture();
        var list = new DrawList();
        new SceneRenderer().Build(room.Scope.Engine, room.Camera, list);

        // An empty list would pass the loop below without checking anything, so the room must
        // first be seen to draw.
        Assert.True(list.Count > 200);
        foreach (DrawCommand command in list.Commands)
        {
            Assert.InRange(command.SortKey, -5000, 999);
        }
    }

    private static RoomPieceRenderer Piece(Vector2 at, float offset)
    {
        // Built asleep and then woken, as a template builds it: the sorter reads its offset when it wakes.
        var target = new SceneObject("Piece");
        target.SetActive(false);
        target.Transform.Position = at;
        RoomPieceRenderer art = target.AddComponent<RoomPieceRenderer>();
        art.Piece = 113;
        target.AddComponent<Isometric2D>().offset = offset;
        target.SetActive(true);
        return art;
    }

    /// <summary>
    /// Finds the drawable by reference, since two pieces may be alike in every value; -1 means the
    /// renderer did not list it.
    /// </summary>
    private static int Index(SceneRenderer renderer, IDrawable drawable)
    {
        for (int i = 0; i < renderer.Drawables.Count; i++)
        {
            if (ReferenceEquals(renderer.Drawables[i], drawable))
            {
                return i;
            }
        }
        return -1;
    }
}
