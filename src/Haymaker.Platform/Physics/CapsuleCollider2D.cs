using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// A capsule filling <see cref="Size"/> (full width and height): round ends along <see cref="Direction"/>. When the
/// size is shorter along the direction than across, it is a circle. Built as a box between two circles.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set => Change(ref _direction, value);
    }

    internal override void AddShapes(List<Shape> shapes, Vector2 origin, float degrees)
    {
        Vector2 ax = Transform.TransformDirection(Vector2.UnitX);
        Vector2 ay = Transform.TransformDirection(Vector2.UnitY);
        float width = MathF.Abs(_size.X) * ax.Length();
        float height = MathF.Abs(_size.Y) * ay.Length();
        Vector2 ux = ax.LengthSquared() > 0f ? Vector2.Normalize(ax) : Vector2.UnitX;
        Vector2 uy = ay.LengthSquared() > 0f ? Vector2.Normalize(ay) : Vector2.UnitY;
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float radius = (vertical ? width : height) * 0.5f;
        float half = MathF.Max(0f, (vertical ? height : width) * 0.5f - radius);
        Vector2 along = vertical ? uy : ux;
        Vector2 across = vertical ? ux : uy;
        Vector2 center = Transform.TransformPoint(Offset);
        if (radius <= ColliderShapes.Smallest)
        {
            return;
        }
        if (half <= ColliderShapes.Smallest)
        {
            shapes.Add(ColliderShapes.Circle(AetherMath.ToFrame(center, origin, degrees), radius, Density));
            return;
        }
        // The box covers half of each end circle: halving the circles' density keeps the capsule's mass.
        shapes.Add(ColliderShapes.Circle(AetherMath.ToFrame(center + along * half, origin, degrees), radius, Density * 0.5f));
        shapes.Add(ColliderShapes.Circle(AetherMath.ToFrame(center - along * half, origin, degrees), radius, Density * 0.5f));
        var vertices = new Vertices(4)
        {
            AetherMath.ToFrame(center - across * radius - along * half, origin, degrees).ToAether(),
            AetherMath.ToFrame(center + across * radius - along * half, origin, degrees).ToAether(),
            AetherMath.ToFrame(center + across * radius + along * half, origin, degrees).ToAether(),
            AetherMath.ToFrame(center - across * radius + along * half, origin, degrees).ToAether(),
        };
        if (ColliderShapes.TryPolygon(vertices, Density, out PolygonShape? polygon))
        {
            shapes.Add(polygon);
        }
    }
}
