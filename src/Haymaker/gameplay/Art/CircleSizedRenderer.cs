using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>A drawing the size of the circle collider on its object; nothing is drawn while the circle is missing or has no size.</summary>
public abstract class CircleSizedRenderer(int sortingOrder) : Component, IDrawable
{
    public int SortingOrder = sortingOrder;

    private CircleCollider2D? _circle;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _circle = GetComponent<CircleCollider2D>();

    public void Draw(DrawList list, Camera camera)
    {
        if (ColliderArt.TryCircle(_circle, out Vector2 center, out float radius))
        {
            DrawCircle(list, camera, center, radius);
        }
    }

    /// <summary>Draws in the object's frame round the circle's <paramref name="center"/>.</summary>
    protected abstract void DrawCircle(DrawList list, Camera camera, Vector2 center, float radius);
}
