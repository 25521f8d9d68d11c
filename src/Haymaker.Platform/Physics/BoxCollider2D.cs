/*
 * Gives a physics body one four-cornered polygon, computed from the size, offset and density each
 * time AddShapes runs.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full width and height, local units) around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    internal override void AddShapes(List<Shape> shapes, Vector2 origin, float degrees)
    {
        Vector2 h = _size * 0.5f;
        Vector2 c = Offset;
        // The offset is added in local units before each corner is converted: size (2, 1) without
        // offset starts from (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
        var vertices = new Vertices(4)
        {
            ToBody(c + new Vector2(-h.X, -h.Y), origin, degrees).ToAether(),
            ToBody(c + new Vector2(h.X, -h.Y), origin, degrees).ToAether(),
            ToBody(c + new Vector2(h.X, h.Y), origin, degrees).ToAether(),
            ToBody(c + new Vector2(-h.X, h.Y), origin, degrees).ToAether(),
        };
        // When TryPolygon returns false, the box adds no shape to the list.
        if (ColliderShapes.TryPolygon(vertices, Density, out PolygonShape? polygon))
        {
            shapes.Add(polygon);
        }
    }
}
