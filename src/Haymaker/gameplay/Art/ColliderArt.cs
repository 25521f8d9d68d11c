using System.Numerics;
using Haymaker.Platform.Physics;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A drawing sized by the collider on its object, so a level sets a prop's size once, on its body. All in the
/// object's own frame: the collider's offset is the drawing's centre.
/// </summary>
internal static class ColliderArt
{
    /// <summary>The box's centre and size, made positive; <paramref name="fallback"/> when there is no box.</summary>
    public static Vector2 Box(BoxCollider2D? box, Vector2 fallback, out Vector2 center)
    {
        center = box?.Offset ?? Vector2.Zero;
        return box is null ? fallback : Vector2.Abs(box.Size);
    }

    /// <summary>As <see cref="Box"/>; false when the box has no area, so there is nothing to draw.</summary>
    public static bool TryBox(BoxCollider2D? box, Vector2 fallback, out Vector2 center, out Vector2 size)
    {
        size = Box(box, fallback, out center);
        return size.X > 0f && size.Y > 0f;
    }

    public static bool TryBox(BoxCollider2D? box, out Vector2 center, out Vector2 size) =>
        TryBox(box, Vector2.Zero, out center, out size);

    /// <summary>The circle's centre and radius; false when there is no circle or it has no size.</summary>
    public static bool TryCircle(CircleCollider2D? circle, out Vector2 center, out float radius)
    {
        center = circle?.Offset ?? Vector2.Zero;
        radius = circle?.Radius ?? 0f;
        return radius > 0f;
    }
}
