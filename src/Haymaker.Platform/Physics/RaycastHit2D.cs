using System.Numerics;

namespace Haymaker.Platform.Physics;

/// <summary>Where a ray or line met a collider: the point, the surface normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);
