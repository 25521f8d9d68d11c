/*
 * Picks the axis along which a capsule's round ends lie; Vertical, the zero value, is
 * CapsuleCollider2D's default.
 */
namespace Haymaker.Platform.Physics;

public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
