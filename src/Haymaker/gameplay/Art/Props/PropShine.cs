using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A spot of light on a round prop. It belongs to the light, not the prop: placed in world space, so it stays up-left
/// however the prop rolls or swings.
/// </summary>
public static class PropShine
{
    /// <summary>
    /// A spot on the circle of <paramref name="radius"/> round local <paramref name="center"/>: <paramref name="at"/> and
    /// <paramref name="size"/> are in world radii of that circle.
    /// </summary>
    public static void Spot(DrawList list, Camera camera, Transform transform, Vector2 center, float radius, Vector2 at, float size, Color color)
    {
        Vector2 scale = transform.LossyScale;
        float worldR = radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        Vector2 spot = camera.WorldToScreenPoint(transform.TransformPoint(center) + at * worldR);
        list.Circle(spot, worldR * size * camera.PixelsPerUnit, color);
    }
}
