using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

/// <summary>The living room loaded on its own under a camera, with chosen pieces in place and its first frame run.</summary>
public sealed class RoomFixture : IDisposable
{
    public RoomFixture(IReadOnlyList<int>? actives = null, int lastLevel = 10, int seed = 1, Action? beforeStart = null)
    {
        Scope = new EngineScope();
        Haymaker.Core.GameRandom.Seed(seed);
        Camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        SectionSettings.LastLevel = lastLevel;
        _ = SectionSettings.RoomCoinLastClaimed;
        beforeStart?.Invoke();
        Root = Scope.Engine.Resources.Instantiate("Room/Room_1")!;
        Room = Root.GetComponent<Room>()!;
        Room.ActiveOverride = actives ?? RoomStage.Furnished(1);
        Scope.Host.Step();
    }

    public EngineScope Scope { get; }

    public Camera Camera { get; }

    public SceneObject Root { get; }

    public Room Room { get; }

    public SkeletonAnimation Player => Room.Player!;

    public string Playing => Player.AnimationState.Current.Animation.Name;

    public RoomItem Item(int id) => Room.Find(id)!;

    /// <summary>The middle of a piece's tap shape, in the world.</summary>
    public static Vector2 TapPoint(RoomItem item)
    {
        var box = item.SceneObject.GetComponent<BoxCollider2D>()!;
        return item.Transform.TransformPoint(box.Offset);
    }

    /// <summary>A press and release at a world point, as a finger would make it.</summary>
    public void Tap(Vector2 world)
    {
        Vector2 view = Camera.WorldToScreenPoint(world);
        Scope.Host.Press(view);
        Scope.Host.Step();
        Scope.Host.Release(view);
        Scope.Host.Step();
    }

    public void Tap(RoomItem item) => Tap(TapPoint(item));

    /// <summary>Runs until the character stands still (its walk ended), at most <paramref name="maxFrames"/>.</summary>
    public bool RunUntilArrived(int maxFrames = 600) =>
        Scope.Host.RunUntil(() => !Room.IsWalking, maxFrames);

    public void Dispose() => Scope.Dispose();
}
