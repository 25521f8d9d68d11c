/*
 * Names shapes by value, from Box at 0 to Ring at 6.
 */
namespace Haymaker.Platform.Rendering;

public enum ShapeKind
{
    Box,
    Circle,
    Capsule,
    RoundedBox,
    Polygon,
    Star,
    Ring,
}
