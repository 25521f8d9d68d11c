using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Physics;

namespace Haymaker.Gameplay;

/// <summary>The explosion push props share with ragdoll parts: away from the centre, weaker with distance.</summary>
public static class PropPush
{
    private const float MinDistance = 0.00001f;

    public static void Explosion(Rigidbody2D body, Vector2 sourcePos)
    {
        Vector2 d = body.Position - sourcePos;
        float dist = d.Length();
        if (dist > MinDistance)
        {
            body.AddForce(d / dist * (Constant.BoomForce / dist));
        }
    }
}
