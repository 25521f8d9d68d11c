using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Haymaker.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the larger scale axis scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    internal override void AddShapes(List<Shape> shapes, Vector2 origin, float degrees)
    {
        float radius = _radius * ColliderShapes.LargerScale(Transform);
        if (radius > ColliderShapes.Smallest)
        {
            shapes.Add(ColliderShapes.Circle(ToBody(Offset, origin, degrees), radius, Density));
        }
    }
}
