/*
 * Holds compile-time constants, so their values are copied into calling code and cannot be tuned
 * at run time.
 */
namespace Haymaker.Core;

/// <summary>Physics tuning of punches and explosions.</summary>
public static class Constant
{
    public const float RagdollForce = 3000f;
    public const float ObstacleForce = 1000f;
    public const float RagdollTorque = 10f;
    public const float BoomForce = 350f;
    public const float BulletSpeed = 100f;
}
