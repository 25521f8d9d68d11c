using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>A drawing that fills the box collider on its object; nothing is drawn while the box is missing or flat.</summary>
public abstract class BoxSizedRenderer(int sortingOrder) : Component, IDrawable
{
    public int SortingOrder = sortingOrder;

    private BoxCollider2D? _box;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _box = GetComponent<BoxCollider2D>();

    public void Draw(DrawList list, Camera camera)
    {
        if (ColliderArt.TryBox(_box, out Vector2 center, out Vector2 size))
        {
            DrawBox(list, camera, center, size);
        }
    }

    /// <summary>Draws in the object's frame round the box's <paramref name="center"/>; <paramref name="size"/> is positive.</summary>
    protected abstract void DrawBox(DrawList list, Camera camera, Vector2 center, Vector2 size);
}
