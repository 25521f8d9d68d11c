using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// How deep two placed shapes (circles and convex polygons, what colliders are built from) sink into each other, in
/// metres: positive when they overlap, zero or less when they are apart. Separating axes for polygons, the nearest
/// edge for a circle against a polygon.
/// </summary>
public static class ShapeDepth
{
    /// <summary>The deepest that any piece of one collider sinks into any piece of the other.</summary>
    public static float Of(Collider2D a, Collider2D b)
    {
        float deepest = float.MinValue;
        foreach (Fixture fa in a.Fixtures)
        {
            foreach (Fixture fb in b.Fixtures)
            {
                deepest = MathF.Max(deepest, Of(fa, fb));
            }
        }
        return deepest;
    }

    public static bool HasPieces(Collider2D collider) => collider.Fixtures.Count > 0;

    /// <summary>Grows the box by the world bounds of the collider's pieces as they are placed now.</summary>
    public static void Enclose(Collider2D collider, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max)
    {
        foreach (Fixture fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out Transform xf);
            fixture.Shape.ComputeAABB(out nkast.Aether.Physics2D.Collision.AABB box, ref xf, 0);
            min = System.Numerics.Vector2.Min(min, new System.Numerics.Vector2(box.LowerBound.X, box.LowerBound.Y));
            max = System.Numerics.Vector2.Max(max, new System.Numerics.Vector2(box.UpperBound.X, box.UpperBound.Y));
        }
    }

    private static float Of(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out Transform xa);
        b.Body.GetTransform(out Transform xb);
        return (a.Shape, b.Shape) switch
        {
            (CircleShape ca, CircleShape cb) => Circles(Center(ca, ref xa), ca.Radius, Center(cb, ref xb), cb.Radius),
            (CircleShape ca, PolygonShape pb) => CirclePolygon(Center(ca, ref xa), ca.Radius, Corners(pb, ref xb)),
            (PolygonShape pa, CircleShape cb) => CirclePolygon(Center(cb, ref xb), cb.Radius, Corners(pa, ref xa)),
            (PolygonShape pa, PolygonShape pb) => Polygons(Corners(pa, ref xa), Corners(pb, ref xb)),
            _ => 0f,
        };
    }

    private static AVector2 Center(CircleShape circle, ref Transform xf)
    {
        AVector2 p = circle.Position;
        return Transform.Multiply(ref p, ref xf);
    }

    private static AVector2[] Corners(PolygonShape polygon, ref Transform xf)
    {
        var corners = new AVector2[polygon.Vertices.Count];
        for (int i = 0; i < corners.Length; i++)
        {
            AVector2 v = polygon.Vertices[i];
            corners[i] = Transform.Multiply(ref v, ref xf);
        }
        return corners;
    }

    private static float Circles(AVector2 a, float ra, AVector2 b, float rb) => ra + rb - (a - b).Length();

    private static float CirclePolygon(AVector2 c, float radius, AVector2[] polygon)
    {
        // Inside: the depth is how far the nearest edge lies, plus the radius. Outside: the radius less the distance.
        float nearestInside = float.MaxValue;
        float nearestOutside = float.MaxValue;
        bool inside = true;
        for (int i = 0; i < polygon.Length; i++)
        {
            AVector2 p = polygon[i];
            AVector2 q = polygon[(i + 1) % polygon.Length];
            AVector2 normal = OutwardNormal(p, q);
            float side = Dot(c - p, normal);
            inside &= side <= 0f;
            nearestInside = MathF.Min(nearestInside, -side);
            nearestOutside = MathF.Min(nearestOutside, SegmentDistance(c, p, q));
        }
        return inside ? radius + nearestInside : radius - nearestOutside;
    }

    private static float Polygons(AVector2[] a, AVector2[] b) => MathF.Min(LeastOverlap(a, b), LeastOverlap(b, a));

    /// <summary>The smallest overlap of the two along the edge normals of <paramref name="edges"/>.</summary>
    private static float LeastOverlap(AVector2[] edges, AVector2[] other)
    {
        float least = float.MaxValue;
        for (int i = 0; i < edges.Length; i++)
        {
            AVector2 normal = OutwardNormal(edges[i], edges[(i + 1) % edges.Length]);
            (float minA, float maxA) = Project(edges, normal);
            (float minB, float maxB) = Project(other, normal);
            least = MathF.Min(least, MathF.Min(maxA, maxB) - MathF.Max(minA, minB));
        }
        return least;
    }

    private static (float Min, float Max) Project(AVector2[] points, AVector2 axis)
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        foreach (AVector2 p in points)
        {
            float d = Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>Colliders build their polygons counter-clockwise, so the outside of an edge is on its right.</summary>
    private static AVector2 OutwardNormal(AVector2 p, AVector2 q)
    {
        AVector2 edge = q - p;
        var normal = new AVector2(edge.Y, -edge.X);
        float length = normal.Length();
        return length > 0f ? normal / length : normal;
    }

    private static float Dot(AVector2 a, AVector2 b) => (a.X * b.X) + (a.Y * b.Y);

    private static float SegmentDistance(AVector2 c, AVector2 p, AVector2 q)
    {
        AVector2 edge = q - p;
        float lengthSquared = edge.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Dot(c - p, edge) / lengthSquared, 0f, 1f) : 0f;
        return (c - (p + (edge * t))).Length();
    }
}
