using Haymaker.Platform.Rendering;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class RoomAllocationTests
{
    [Fact]
    public void AFurnishedRoomWithItsCharacterWalkingAllocatesNothingPerFrame()
    {
        DeviceTime.Override = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
        try
        {
            using var room = new RoomFixture(beforeStart: () => SectionSettings.RoomCoinLastClaimed = DeviceTime.Now.AddMinutes(-30));
            // A pickup is an event (it stores the clock as text); the coins stay lying, drawn, out of the character's reach.
            room.Player.SceneObject.GetComponent<Haymaker.Platform.Physics.Collider2D>()!.Enabled = false;
            room.Room.PlayerMoveToNext();
            var renderer = new SceneRenderer();
            var list = new DrawList();
            void Frame()
            {
                room.Scope.Host.Step();
                list.Clear();
                renderer.Build(room.Scope.Engine, room.Camera, list);
            }
            for (int i = 0; i < 300; i++)
            {
                Frame();
            }

            // Between two batches (every 10 s) and with the coins left lying, the room only walks and draws.
            room.Room.timeToGenerateCoin = 0f;
            FrameAllocations.Measure(300, Frame).AssertNone();

            Assert.Equal(PlayerMode.Walk, room.Room.Mode);
            Assert.True(room.Room.CoinsPresent > 0);
            Assert.True(list.Count > 300);
            Assert.Empty(room.Scope.Errors);
        }
        finally
        {
            DeviceTime.Override = null;
        }
    }
}
