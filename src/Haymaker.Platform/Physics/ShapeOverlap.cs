using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Exact circle tests against the shapes colliders build (circles and convex polygons), without the library's
/// general overlap test, which allocates on every call.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Circle(Fixture fixture, AVector2 center, float radius)
    {
        fixture.Body.GetTransform(out Transform xf);
        AVector2 local = Transform.Divide(ref center, ref xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
                {
                    AVector2 d = local - circle.Position;
                    float reach = radius + circle.Radius;
                    return d.X * d.X + d.Y * d.Y <= reach * reach;
                }
            case PolygonShape polygon:
                return PolygonDistanceSquared(polygon.Vertices, local) <= radius * radius;
            default:
                return false;
        }
    }

    /// <summary>Squared distance from a point to a convex polygon; 0 inside.</summary>
    private static float PolygonDistanceSquared(Vertices vertices, AVector2 p)
    {
        int count = vertices.Count;
        bool inside = true;
        float best = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            AVector2 a = vertices[i];
            AVector2 b = vertices[i + 1 == count ? 0 : i + 1];
            AVector2 edge = b - a;
            AVector2 ap = p - a;
            // Counter-clockwise polygon: a point right of any edge is outside.
            if (edge.X * ap.Y - edge.Y * ap.X < 0f)
            {
                inside = false;
            }
            float lengthSquared = edge.X * edge.X + edge.Y * edge.Y;
            float t = lengthSquared > 0f ? Math.Clamp((ap.X * edge.X + ap.Y * edge.Y) / lengthSquared, 0f, 1f) : 0f;
            AVector2 closest = a + edge * t;
            AVector2 d = p - closest;
            best = Math.Min(best, d.X * d.X + d.Y * d.Y);
        }
        return inside ? 0f : best;
    }
}
