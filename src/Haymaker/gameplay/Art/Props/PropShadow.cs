using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The soft shadow under a prop: its own shape again, dark and see-through, shifted by a fixed world offset and drawn
/// one sorting order below it, so it falls on whatever stands behind.
/// </summary>
public static class PropShadow
{
    /// <summary>A canvas like the object's own, moved by the shadow offset in the world; sets the list's key below <paramref name="order"/>.</summary>
    public static ObjectCanvas Begin(DrawList list, Camera camera, Transform transform, int order)
    {
        list.SortKey = order - 1;
        Matrix3x2 world = transform.LocalToWorld * Matrix3x2.CreateTranslation(PropPalette.ShadowOffset);
        return new ObjectCanvas(list, world * camera.WorldToScreenMatrix);
    }

    /// <summary>Back to the prop's own order, for the shapes that follow.</summary>
    public static ObjectCanvas End(DrawList list, Camera camera, Transform transform, int order)
    {
        list.SortKey = order;
        return ObjectCanvas.For(list, camera, transform);
    }
}
