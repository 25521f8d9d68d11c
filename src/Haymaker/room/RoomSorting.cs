using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Rooms.Art;

namespace Haymaker.Rooms;

/// <summary>
/// The drawing order of the renderers a room sorts: its pieces, its figures and plain shapes. A room's orders sit
/// around <see cref="Isometric2D.BaseOrder"/>; the room's sort band moves them under the interface when drawn.
/// </summary>
public static class RoomSorting
{
    public static bool CanSort(Component? renderer) =>
        renderer is RoomPieceRenderer or SkeletonAnimation or ShapeRenderer or LineRenderer or RoomCoinRenderer;

    public static int GetOrder(Component? renderer) => renderer switch
    {
        RoomPieceRenderer piece => piece.SortingOrder,
        SkeletonAnimation figure => figure.SortingOrder,
        ShapeRenderer shape => shape.SortingOrder,
        LineRenderer line => line.SortingOrder,
        RoomCoinRenderer coin => coin.SortingOrder,
        _ => 0,
    };

    public static float GetTie(Component? renderer) => renderer switch
    {
        RoomPieceRenderer piece => piece.SortingTie,
        SkeletonAnimation figure => figure.SortingTie,
        RoomCoinRenderer coin => coin.SortingTie,
        _ => 0f,
    };

    public static void SetOrder(Component? renderer, int order, float tie = 0f)
    {
        switch (renderer)
        {
            case RoomPieceRenderer piece:
                piece.SortingOrder = order;
                piece.SortingTie = tie;
                break;
            case SkeletonAnimation figure:
                figure.SortingOrder = order;
                figure.SortingTie = tie;
                break;
            case ShapeRenderer shape:
                shape.SortingOrder = order;
                break;
            case LineRenderer line:
                line.SortingOrder = order;
                break;
            case RoomCoinRenderer coin:
                coin.SortingOrder = order;
                coin.SortingTie = tie;
                break;
        }
    }

    /// <summary>The first renderer on <paramref name="target"/> that a room can sort, or none.</summary>
    public static Component? FindOn(SceneObject target)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (CanSort(components[i]))
            {
                return components[i];
            }
        }
        return null;
    }
}
