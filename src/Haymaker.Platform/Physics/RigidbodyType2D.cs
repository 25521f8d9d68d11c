/*
 * Names three body kinds; Dynamic, being zero, is the default value.
 */
namespace Haymaker.Platform.Physics;

public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
