using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>What hangs at the end of a rope: pinned a fixed distance below the last link's centre.</summary>
public sealed class Weight : Component
{
    public float distanceFromChainEnd = 0.6f;

    public void ConnectRopeEnd(Rigidbody2D endRB)
    {
        HingeJoint2D joint = SceneObject.AddComponent<HingeJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = endRB;
        joint.Anchor = Vector2.Zero;
        joint.ConnectedAnchor = new Vector2(0f, -distanceFromChainEnd);
        // Start where the pin holds it, so the rope hangs still instead of snapping taut on the first step.
        Vector2 hangAt = endRB.Transform.TransformPoint(joint.ConnectedAnchor);
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.Position = hangAt;
        }
        else
        {
            Transform.Position = hangAt;
        }
    }
}
