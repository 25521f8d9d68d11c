/*
 * Checks how the pieces of the living room answer taps and replacement. Each test loads its own
 * RoomFixture, taps through the camera as a press and a release with a frame after each, and where
 * the character has to walk, runs frames until it arrives. The outcome is read from the room's
 * currentItem and Mode, the animation playing, and the pieces' active state, sorting order or
 * alternate look. Checks made before the arrival cover what must happen at once; those after it
 * cover the use of the piece.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Rooms;

namespace Haymaker.Tests.Rooms;

public sealed class RoomItemTests
{
    private const int Sofa = 110;
    private const int Tv = 119;
    private const int Table = 113;

    /// <summary>
    /// Both queries take a piece's ID and look up its group. The ID query includes the piece asked
    /// about, while the item query leaves it out, so 111 gives 110, 111, 112 from the first and
    /// only 110 and 112 from the second. An ID that matches no piece gives an empty result.
    /// </summary>
    [Fact]
    public void GroupQueriesAnswerByThePiecesGroupInListOrder()
    {
        using var room = new RoomFixture();

        Assert.Equal([110, 111, 112], room.Room.GetItemsIDInsideGroup(111));
        Assert.Equal([110, 112], room.Room.GetItemsInsizeGroup(111).Select(item => item.ID));
        Assert.Equal(RoomGroup.Pet, room.Room.GetRoomGroup(123));
        Assert.Empty(room.Room.GetItemsIDInsideGroup(999));
        Assert.Empty(room.Room.GetItemsInsizeGroup(999));
    }

    [Fact]
    public void ChangeItemShowsThePieceAndHidesOnlyTheRestOfItsGroup()
    {
        using var room = new RoomFixture();

        room.Room.ChangeItem(111);

        Assert.True(room.Item(111).SceneObject.ActiveSelf);
        Assert.False(room.Item(110).SceneObject.ActiveSelf);
        Assert.False(room.Item(112).SceneObject.ActiveSelf);
        Assert.True(room.Item(Table).SceneObject.ActiveSelf);
        Assert.True(room.Item(Tv).SceneObject.ActiveSelf);
    }

    [Fact]
    public void StartShowsExactlyThePiecesInPlace()
    {
        using var room = new RoomFixture(RoomStage.Bare(1));

        foreach (RoomItem item in room.Room.items)
        {
            // Comparing the two booleans catches both a listed piece left hidden and an unlisted
            // one left showing.
            Assert.Equal(RoomStage.Bare(1).Contains(item.ID), item.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void TappingTheFloorWhileSittingLetsTheSofaGoAtOnceAndIdlesWhereTapped()
    {
        using var room = new RoomFixture();
        RoomItem sofa = room.Item(Sofa);
        // Read before the tap, because sitting changes the sofa's order and the test needs the old
        // value to see it restored.
        int sofaOrder = sofa.OrderRenderer!.SortingOrder;
        room.Tap(sofa);
        Assert.True(room.RunUntilArrived());
        Assert.Equal("sit", room.Playing);
        Assert.Same(sofa, room.Room.currentItem);
        // While the character sits, the sofa is held one order below it, so the sitter is drawn
        // over the seat whatever their heights.
        Assert.Equal(room.Player.SortingOrder - 1, sofa.OrderRenderer!.SortingOrder);

        var floor = new Vector2(0.9f, -0.6f);
        room.Tap(floor);

        // Checked while the character is still walking: the sofa is let go when the walk starts,
        // not when it ends.
        Assert.Null(room.Room.currentItem);
        Assert.Equal(sofaOrder, sofa.OrderRenderer!.SortingOrder);
        Assert.Equal(room.Room.MoveAnim, room.Playing);
        Assert.True(room.RunUntilArrived());
        Assert.Equal("idle_normal", room.Playing);
        // The walk may stop just short of its target, so about a centimetre of slack is allowed.
        Assert.True(Vector2.Distance(floor, room.Player.Transform.Position) < 0.011f);
    }

    [Fact]
    public void TappingThePieceInUseDoesNothing()
    {
        using var room = new RoomFixture();
        RoomItem sofa = room.Item(Sofa);
        room.Tap(sofa);
        Assert.True(room.RunUntilArrived());
        Vector2 seat = room.Player.Transform.Position;

        room.Tap(sofa);
        // Thirty frames give a wrongly started walk time to show itself as a changed position or
        // animation.
        room.Scope.Host.RunFrames(30);

        Assert.Equal("sit", room.Playing);
        Assert.Same(sofa, room.Room.currentItem);
        Assert.Equal(seat, room.Player.Transform.Position);
        Assert.False(room.Room.IsWalking);
    }

    [Fact]
    public void ASwapPieceTogglesEveryTapAndLeavesTheSofaInUse()
    {
        using var room = new RoomFixture();
        RoomItem screen = room.Item(Tv);
        // With its focus animation off, the screen only swaps its look and does not call the
        // character. The focus test below leaves the flag as loaded, and there the same screen
        // takes the character from the sofa.
        screen.isFocusAnim = false;
        room.Tap(room.Item(Sofa));
        Assert.True(room.RunUntilArrived());

        room.Tap(screen);
        Assert.True(screen.spriteRenderer!.Alternate);
        room.Tap(screen);
        Assert.False(screen.spriteRenderer!.Alternate);

        Assert.Same(room.Item(Sofa), room.Room.currentItem);
        Assert.Equal("sit", room.Playing);
    }

    [Fact]
    public void AFocusPieceTakesOverFromThePieceInUse()
    {
        using var room = new RoomFixture();
        room.Tap(room.Item(Sofa));
        Assert.True(room.RunUntilArrived());

        room.Tap(room.Item(Tv));
        Assert.True(room.RunUntilArrived());

        Assert.Same(room.Item(Tv), room.Room.currentItem);
        Assert.Equal("watch", room.Playing);
        Assert.True(room.Item(Tv).spriteRenderer!.Alternate);
    }

    [Fact]
    public void ReplacingThePieceInUseSendsTheCharacterWandering()
    {
        using var room = new RoomFixture();
        RoomItem sofa = room.Item(Sofa);
        int sofaOrder = sofa.OrderRenderer!.SortingOrder;
        room.Tap(sofa);
        Assert.True(room.RunUntilArrived());

        // Putting 111 in place hides sofa 110 while the character sits on it, so the room has to
        // release the piece, restore its order and give the character something else to do.
        room.Room.ChangeItem(111);

        Assert.Null(room.Room.currentItem);
        Assert.Equal(PlayerMode.Walk, room.Room.Mode);
        Assert.Equal(sofaOrder, sofa.OrderRenderer!.SortingOrder);
    }

    [Fact]
    public void TappingThePetSendsTheCharacterToCuddleItBesideIt()
    {
        using var room = new RoomFixture();
        RoomItem cat = room.Item(122);

        room.Tap(cat);
        // The cat reacts to the tap itself, before the character has reached it.
        Assert.Equal("love", cat.petSkeleton!.AnimationState.Current.Animation.Name);
        Assert.True(room.RunUntilArrived());

        Assert.Equal("cuddle", room.Playing);
        // The character stands one unit to the side given by the sign of the cat's world scale: a
        // mirrored cat has a negative X, so the spot is to its left. Clamping matters when the cat
        // is near an edge, where the full unit would leave the floor.
        float side = cat.Transform.LossyScale.X < 0f ? -1f : 1f;
        Vector2 beside = Room.ClampToFloor(cat.Transform.Position + new Vector2(side, 0f));
        Assert.Equal(beside.X, room.Player.Transform.Position.X, 2);
        Assert.Equal(beside.Y, room.Player.Transform.Position.Y, 2);
    }

    [Fact]
    public void AShowHidePieceFlipsItsObjectsOnEveryTap()
    {
        using var room = new RoomFixture();
        RoomItem table = room.Item(Table);
        SceneObject snack = table.objsShowHideTap[0];
        Assert.False(snack.ActiveSelf);

        room.Tap(table);
        Assert.True(snack.ActiveSelf);
        room.Tap(table);
        Assert.False(snack.ActiveSelf);
        Assert.Null(room.Room.currentItem);
    }

    [Fact]
    public void ATapWherePiecesOverlapUsesTheOneDrawnInFront()
    {
        using var room = new RoomFixture();
        RoomItem cat = room.Item(122);
        RoomItem table = room.Item(Table);
        // The pet is stopped first so that it stays where the test puts it.
        cat.StopPet();
        // The cat stands just in front of the table, over the lower part of its tap shape.
        cat.Transform.Position = table.Transform.Position + new Vector2(0.1f, -0.1f);
        // This point is table + (0.1, 0.1), inside both tap shapes. The step that follows lets the
        // new position reach the drawing order before the tap is judged.
        Vector2 tap = cat.Transform.Position + new Vector2(0f, 0.2f);
        room.Scope.Host.Step();

        room.Tap(tap);

        Assert.Same(cat, room.Room.currentItem);
        // The snack staying hidden shows that the tap went to the cat alone and was not handed on
        // to the table.
        Assert.False(table.objsShowHideTap[0].ActiveSelf);
    }
}
