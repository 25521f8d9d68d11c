using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// A flat shape drawn at its object, filled and outlined, turned and scaled by the transform. <see cref="Size"/> is the
/// shape's full width and height in metres: a circle's diameter is its width, a capsule runs along its longer side,
/// a star and a ring fill the box. A polygon uses its own <see cref="Points"/> instead.
/// </summary>
public sealed partial class ShapeRenderer : Component, IDrawable
{
    public ShapeKind Kind = ShapeKind.Box;

    public Vector2 Size = Vector2.One;

    public Color Color = new(255, 255, 255, 255);

    public Color OutlineColor = new(0x1E, 0x24, 0x30, 255);

    /// <summary>Outline width in metres, centred on the shape's edge; 0 for none.</summary>
    public float Outline = 0.04f;

    /// <summary>
    /// Shades the fill from <see cref="Color"/> at the shape's local top to <see cref="Color2"/> at its bottom, turning
    /// with it; capsules and rings stay flat.
    /// </summary>
    public bool Gradient;

    public Color Color2 = new(255, 255, 255, 255);

    /// <summary>Corner radius of a rounded box, in metres.</summary>
    public float CornerRadius = 0.1f;

    /// <summary>A polygon's corners in local metres, convex or star-shaped around their average; up to 128 are drawn.</summary>
    public List<Vector2> Points = [];

    public int StarTips = 5;

    /// <summary>A star's inner radius as a fraction of its outer one.</summary>
    public float StarInner = 0.5f;

    /// <summary>Width of a ring's band, in metres.</summary>
    public float RingWidth = 0.1f;

    public int SortingOrder;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        float outline = Math.Max(0f, Outline) * ppu;
        switch (Kind)
        {
            case ShapeKind.Circle when !Gradient:
                DrawCircle(list, camera, ppu, outline);
                break;
            case ShapeKind.Capsule:
                DrawCapsule(list, camera, ppu, outline);
                break;
            case ShapeKind.Box when !Gradient:
                DrawBox(list, camera, outline);
                break;
            case ShapeKind.Ring:
                DrawRing(ObjectCanvas.For(list, camera, Transform));
                break;
            default:
                DrawOutlined(ObjectCanvas.For(list, camera, Transform));
                break;
        }
    }

    private void DrawBox(DrawList list, Camera camera, float outline)
    {
        Transform t = Transform;
        float hx = Size.X * 0.5f;
        float hy = Size.Y * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(-hx, -hy)));
        corners[1] = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(hx, -hy)));
        corners[2] = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(hx, hy)));
        corners[3] = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(-hx, hy)));
        list.Polygon(corners, Color);
        if (outline > 0f)
        {
            list.PolygonOutline(corners, outline, OutlineColor);
        }
    }

    private void DrawCircle(DrawList list, Camera camera, float ppu, float outline)
    {
        Vector2 scale = Transform.LossyScale;
        float radius = Size.X * 0.5f * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) * ppu;
        Vector2 center = camera.WorldToScreenPoint(Transform.Position);
        list.Circle(center, radius, Color);
        if (outline > 0f)
        {
            list.CircleOutline(center, radius, outline, OutlineColor);
        }
    }

    private void DrawCapsule(DrawList list, Camera camera, float ppu, float outline)
    {
        Transform t = Transform;
        Vector2 scale = t.LossyScale;
        bool upright = Size.Y >= Size.X;
        float diameter = upright ? Size.X : Size.Y;
        float reach = (upright ? Size.Y : Size.X) * 0.5f - diameter * 0.5f;
        Vector2 axis = upright ? new Vector2(0f, reach) : new Vector2(reach, 0f);
        Vector2 from = camera.WorldToScreenPoint(t.TransformPoint(-axis));
        Vector2 to = camera.WorldToScreenPoint(t.TransformPoint(axis));
        float thickness = diameter * Math.Abs(upright ? scale.X : scale.Y) * ppu;
        // The outline is the same stroke, wider, underneath: half of it falls outside the edge, half inside.
        if (outline > 0f)
        {
            list.Line(from, to, thickness + outline, OutlineColor);
        }
        list.Line(from, to, Math.Max(0f, thickness - outline), Color);
    }
}
