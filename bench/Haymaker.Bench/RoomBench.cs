using Haymaker.App;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Rooms;

namespace Haymaker.Bench;

/// <summary>The living room furnished, under the camera: the character and the cat wandering, coins lying. Each frame is the step and the draw list.</summary>
public static class RoomBench
{
    public static FrameStats Wandering()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        RoomStage stage = RoomStage.Open(1, RoomStage.Furnished(1), 30) ?? throw new InvalidOperationException("no room stage");
        session.Host.Step();
        Room room = stage.Room ?? throw new InvalidOperationException("the living room did not load");
        // Coins stay lying: a pickup is an event, not a steady frame.
        room.Player!.SceneObject.GetComponent<Collider2D>()!.Enabled = false;
        room.PlayerMoveToNext();
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        return FrameStats.Measure(() =>
        {
            room.timeToGenerateCoin = 0f;
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        });
    }
}
