using System.Numerics;
using Haymaker.Core;

namespace Haymaker.Rooms;

public sealed partial class Room
{
    /// <summary>Half the floor diamond's width and height, the same in every room.</summary>
    public static readonly Vector2 FloorHalf = new(2.7f, 1.35f);

    /// <summary>How far inside the floor's edge a walk may end, so the character never stands in a wall.</summary>
    public const float FloorMargin = 0.12f;

    private Callback? _idleOnArrival;

    /// <summary>
    /// The point itself when it lies on the floor, else the nearest point of the floor along the way from its
    /// middle: the floor's tap shape is a box round the diamond, and its corners are wall or nothing.
    /// </summary>
    public static Vector2 ClampToFloor(Vector2 point)
    {
        float reach = MathF.Abs(point.X) / FloorHalf.X + MathF.Abs(point.Y) / FloorHalf.Y;
        float limit = 1f - FloorMargin;
        return reach <= limit ? point : point * (limit / reach);
    }

    /// <summary>A press that is not on the interface uses the piece under it, or walks the character to the floor there.</summary>
    private void HandleTap()
    {
        if (!Engine.Input.WentDown || inputManager is null || Utility.CheckTouchUI())
        {
            return;
        }
        if (inputManager.GetTouchObject<RoomItem>() is { } item)
        {
            TapItem(item);
        }
        else if (inputManager.GetTouchObject<MovingZone>() is not null)
        {
            TapFloor(inputManager.MousePosToWorld());
        }
    }

    /// <summary>Uses a piece: a focus piece or a pet takes the character (and becomes the piece in use); others just react.</summary>
    public void TapItem(RoomItem item)
    {
        bool takesPlayer = item.isFocusAnim || item.isPet;
        if (item != currentItem)
        {
            if (takesPlayer)
            {
                currentItem?.OnNormal();
                item.OnChoose();
                currentItem = item;
            }
            else
            {
                item.OnChoose();
            }
        }
        else if (!takesPlayer)
        {
            item.OnChoose();
        }
    }

    /// <summary>Walks the character to a point of the floor, where it idles; the piece in use is let go at once.</summary>
    public void TapFloor(Vector3 point)
    {
        _idleOnArrival ??= PlayIdle;
        Vector2 onFloor = ClampToFloor(new Vector2(point.X, point.Y));
        PlayerMoveTo(WalkSpeed, new Vector3(onFloor, 0f), _idleOnArrival);
        if (currentItem is { } used)
        {
            currentItem = null;
            used.OnNormal();
        }
    }
}
