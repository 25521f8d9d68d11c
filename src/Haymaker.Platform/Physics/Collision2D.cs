using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Physics;

/// <summary>One collision as one side sees it. A single instance is refilled for every call.</summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    /// <summary>The other collider's rigid body; none for a collider without one.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's velocity minus the receiver's, at the contact point, when the touch began.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>The first contact point in world space, when the touch began.</summary>
    public Vector2 ContactPoint { get; internal set; }

    /// <summary>The contact normal in world space, pointing from the receiver towards the other side.</summary>
    public Vector2 Normal { get; internal set; }
}
