using Haymaker.Platform.Scene;

namespace Haymaker.Rooms;

/// <summary>A fixed drawing order for what never moves in depth: the floor, the walls, what hangs on them.</summary>
public sealed class BackGroundIsometic : Component
{
    /// <summary>The renderer; when left empty, the first sortable renderer on this object.</summary>
    public Component? rendererBg;

    public int order;

    protected override void Start()
    {
        rendererBg ??= RoomSorting.FindOn(SceneObject);
        RoomSorting.SetOrder(rendererBg, order);
    }
}
