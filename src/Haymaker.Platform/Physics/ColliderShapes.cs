using System.Diagnostics.CodeAnalysis;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Transform = Haymaker.Platform.Scene.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>Shape-making shared by the colliders.</summary>
internal static class ColliderShapes
{
    /// <summary>Shapes thinner than this (metres) are left out: the library cannot give them a mass.</summary>
    public const float Smallest = 1e-4f;

    public static float LargerScale(Transform transform) => MathF.Max(
        transform.TransformDirection(Vector2.UnitX).Length(),
        transform.TransformDirection(Vector2.UnitY).Length());

    public static CircleShape Circle(Vector2 center, float radius, float density) =>
        new(radius, density) { Position = center.ToAether() };

    /// <summary>A convex polygon from corners in either winding (a mirrored scale reverses them).</summary>
    public static bool TryPolygon(Vertices vertices, float density, [NotNullWhen(true)] out PolygonShape? polygon)
    {
        polygon = null;
        float area = vertices.GetSignedArea();
        if (MathF.Abs(area) <= Smallest * Smallest)
        {
            return false;
        }
        if (area < 0f)
        {
            vertices.Reverse();
        }
        polygon = new PolygonShape(vertices, density);
        return true;
    }
}
