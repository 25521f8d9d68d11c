using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A row of steel spikes on a slate base, filling the box of its collider: each spike lit on its left face, red at the
/// tip so it reads as danger at a glance.
/// </summary>
public sealed class SpikesRenderer : Component, IDrawable
{
    /// <summary>The collider whose box the row fills.</summary>
    [Authored]
    private BoxCollider2D? _box;

    /// <summary>About how wide one spike is, in metres; the row is split evenly.</summary>
    public float SpikeWidth = 0.2f;

    public Color Steel = MoverColors.Steel;

    public Color Shade = MoverColors.SteelShade;

    public Color Tip = Theme.Danger;

    public Color Base = Theme.Ground;

    public Color OutlineColor = Theme.Outline;

    public float Outline = Theme.WorldOutline;

    public int SortingOrder = 8;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (!ColliderArt.TryBox(_box, new Vector2(1.2f, 0.3f), out Vector2 center, out Vector2 size))
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        Vector2 half = size * 0.5f;
        float baseHeight = size.Y * 0.25f;
        float bottom = center.Y - half.Y;
        float foot = bottom + baseHeight;
        float top = center.Y + half.Y;
        int count = Math.Max(1, (int)MathF.Round(size.X / Math.Max(0.05f, SpikeWidth)));
        float width = size.X / count;
        Span<Vector2> points = stackalloc Vector2[3];
        for (int i = 0; i < count; i++)
        {
            float left = center.X - half.X + (i * width);
            float mid = left + (width * 0.5f);
            points[0] = new Vector2(left, foot);
            points[1] = new Vector2(left + width, foot);
            points[2] = new Vector2(mid, top);
            canvas.Polygon(points, Shade, Outline, OutlineColor);
            points[0] = new Vector2(left + (width * 0.12f), foot);
            points[1] = new Vector2(mid, foot);
            points[2] = new Vector2(mid, top - (Outline * 0.5f));
            canvas.Polygon(points, Steel);
            float tipBase = top - ((top - foot) * 0.28f);
            float tipHalf = width * 0.5f * 0.28f;
            points[0] = new Vector2(mid - tipHalf, tipBase);
            points[1] = new Vector2(mid + tipHalf, tipBase);
            points[2] = new Vector2(mid, top);
            canvas.Polygon(points, Tip, Outline * 0.5f, OutlineColor);
        }
        canvas.RoundedBox(new Vector2(center.X, bottom + (baseHeight * 0.5f)), new Vector2(size.X, baseHeight), baseHeight * 0.3f, Base, Outline, OutlineColor);
    }
}
