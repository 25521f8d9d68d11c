/*
 * Lists shape outlines; Box is zero, so an unset value means Box.
 */
namespace Haymaker.Platform.Rendering;

public enum ShapeKind
{
    Box,
    Circle,
    Capsule,
}
