using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>A drawing of an authored size on its object's canvas; nothing is drawn while the size is flat.</summary>
public abstract class SizedRenderer(Vector2 size, int sortingOrder) : Component, IDrawable
{
    /// <summary>Full width and height in metres; a negative side counts as positive.</summary>
    public Vector2 Size = size;

    public int SortingOrder = sortingOrder;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        Vector2 size = Vector2.Abs(Size);
        if (size.X > 0f && size.Y > 0f)
        {
            DrawSized(ObjectCanvas.For(list, camera, Transform), size);
        }
    }

    /// <summary>Draws in the object's frame; <paramref name="size"/> is positive.</summary>
    protected abstract void DrawSized(ObjectCanvas canvas, Vector2 size);
}
