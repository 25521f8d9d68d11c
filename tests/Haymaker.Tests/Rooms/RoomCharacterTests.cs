/*
 * Drives the character of a room and reads back its clip, mode, position and facing. Most tests
 * use a RoomFixture; the vehicle test needs a whole started game, since the clip names depend on
 * the room shop's chosen vehicle and on a change event. The last test opens the skeleton files
 * directly, to show that the clips named by the rooms exist.
 */
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Shop;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class RoomCharacterTests
{
    [Theory]
    [InlineData(0, "move_normal", PlayerMode.Walk)]
    [InlineData(1, "idle_normal", PlayerMode.Idle)]
    [InlineData(2, "sleep", PlayerMode.Busy)]
    public void TheCharacterStartsWalkingIdlingOrAsleepOnItsSpot(int state, string clip, PlayerMode mode)
    {
        using var room = new RoomFixture();

        room.Room.StartPlayer(state);

        Assert.Equal(clip, room.Playing);
        Assert.Equal(mode, room.Room.Mode);
        // Sleeping has its own spot, while the other two states use the current one, which must be
        // one of the idle spots.
        Transform spot = state == 2 ? room.Room.sleepPos! : room.Room.currentTrans!;
        Assert.Contains(spot, state == 2 ? [room.Room.sleepPos!] : room.Room.idlePos);
        // A walking character is still on its way, so only the other states put it on the spot at
        // once.
        if (state != 0)
        {
            Assert.Equal(spot.Position, room.Player.Transform.Position);
        }
    }

    [Fact]
    public void WanderingGoesFromSpotToSpotNeverToTheOneItLeft()
    {
        using var room = new RoomFixture();
        room.Room.StartPlayer(1);
        // Collects each destination, so the end of the test can rule out pacing between the same
        // two spots.
        var visited = new List<Transform>();
        for (int i = 0; i < 8; i++)
        {
            Transform from = room.Room.currentTrans!;
            room.Room.PlayerMoveToNext();
            Assert.NotSame(from, room.Room.currentTrans);
            // The spot is taken before the walk and compared exactly, so the character has to end
            // on the very point, not merely near it.
            Transform to = room.Room.currentTrans!;
            // Speed 1.2 m/s: the longest way across the floor takes under four seconds.
            Assert.True(room.Scope.Host.RunUntil(() => room.Player.Transform.Position == to.Position, 300));
            // Ends the stay here, so that the next move is the one this loop asks for.
            room.Room.StopPlayer();
            visited.Add(to);
        }
        Assert.True(visited.Distinct().Count() > 2);
    }

    [Fact]
    public void TheCharacterFacesTheWayItWalks()
    {
        using var room = new RoomFixture();
        room.Room.StartPlayer(1);
        // One unit left of the start. Adding 3 below puts the second target 2 units to the right,
        // as no frame runs in between and the character has not moved.
        var left = new System.Numerics.Vector3(room.Player.Transform.Position.X - 1f, room.Player.Transform.Position.Y, 0f);

        room.Room.PlayerMoveTo(Room.WalkSpeed, left, null);
        // The facing is the sign of the horizontal scale and changes in the call itself, before
        // any step.
        Assert.True(room.Player.Transform.LocalScale.X < 0f);
        room.Room.PlayerMoveTo(Room.WalkSpeed, left + new System.Numerics.Vector3(3f, 0f, 0f), null);
        Assert.True(room.Player.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void TheCharacterRidesTheRoomShopsVehicleAndFollowsItsChanges()
    {
        using var game = new GameScope().Started();
        RoomStage stage = RoomStage.Open(1, RoomStage.Bare(1), 0)!;
        game.Host.Step();
        Room room = stage.Room!;
        room.StartPlayer(1);
        // No room shop, or one with no vehicle: the default vehicle's record.
        Assert.Equal("idle_normal", Playing(room));

        RoomShopPopup shop = game.UI.RoomShopPopup ??= new SceneObject("Room shop").AddComponent<RoomShopPopup>();
        ShopItem kart = new SceneObject("Kart").AddComponent<ShopItem>();
        kart.Data = game.Scope.Engine.Resources.LoadRecord<ShopData>("Shop/Vehicles/Vehicle3");
        // The vehicle is set before the event goes out, because the room looks it up while
        // handling the event. The clip is read straight afterwards, without a step.
        shop.CurrentVehicle = kart;
        EventDispacher.Dispatch(EventName.On_Vehicle_Changed);
        Assert.Equal("idle_vehicle3", Playing(room));

        // Walking also takes its clip from the vehicle, so move_normal becomes move_vehicle3.
        room.PlayerMoveToNext();
        Assert.Equal("move_vehicle3", Playing(room));

        // Busy with a piece, the character keeps its clip through a change.
        room.PlayPlayerAnim("sit");
        EventDispacher.Dispatch(EventName.On_Vehicle_Changed);
        Assert.Equal("sit", Playing(room));
    }

    /// <summary>
    /// Name of the clip on the current animation entry. The room must have a player with something
    /// playing.
    /// </summary>
    private static string Playing(Room room) => room.Player!.AnimationState.Current.Animation.Name;

    [Fact]
    public void EveryClipTheRoomsNameIsInTheCharacter()
    {
        using var scope = new EngineScope();
        SkeletonData data = Read(scope, "Skeletons/RoomCharacter");
        string[] clips =
        [
            "idle_normal", "move_normal", "idle_vehicle2", "move_vehicle2", "idle_vehicle3", "move_vehicle3",
            "sleep", "sit", "watch", "read", "bath", "brush", "shower", "lie", "cuddle",
        ];
        // These names are plain strings in the room data, so a clip renamed in the skeleton would
        // otherwise show up only when a piece is used.
        foreach (string clip in clips)
        {
            Assert.NotNull(data.FindAnimation(clip));
        }
        foreach (string pet in new[] { "Skeletons/Cat", "Skeletons/Dog" })
        {
            Assert.NotNull(Read(scope, pet).FindAnimation("walk"));
            Assert.NotNull(Read(scope, pet).FindAnimation("love"));
        }
    }

    /// <summary>
    /// Reads through the skeleton library of the scope's own engine and puts the reader's error
    /// text in the failure message.
    /// </summary>
    private static SkeletonData Read(EngineScope scope, string path)
    {
        Assert.True(SkeletonDataLibrary.Of(scope.Engine.Resources).TryRead(path, out SkeletonData? data, out string? error), error);
        return data;
    }
}
