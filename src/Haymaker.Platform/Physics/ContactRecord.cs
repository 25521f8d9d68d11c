using System.Numerics;

namespace Haymaker.Platform.Physics;

/// <summary>
/// The touch between two colliders, over the physics contacts of their fixtures (a capsule has three). Pooled.
/// <see cref="Delivered"/> is what the receivers were last told: touching or not.
/// </summary>
internal sealed class ContactRecord
{
    public Collider2D A = null!;

    public Collider2D B = null!;

    public long Key;

    public bool IsTrigger;

    /// <summary>Physics contacts of this pair touching now.</summary>
    public int Touching;

    /// <summary>A touch began since the last delivery (it may have ended again within the frame).</summary>
    public bool BeganSinceDelivery;

    public bool Delivered;

    public Vector2 Point;

    /// <summary>From A towards B.</summary>
    public Vector2 Normal;

    public Vector2 VelocityA;

    public Vector2 VelocityB;

    public void Reset()
    {
        A = null!;
        B = null!;
        Touching = 0;
        BeganSinceDelivery = false;
        Delivered = false;
    }
}
