using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// A small vector drawing (coin, bulb, arrows, star...) made of circles, rounded rectangles, lines and polygons,
/// fitted into the largest square of its rectangle, so one drawing serves every size. <see cref="Color"/> fills the
/// main shape and <see cref="DetailColor"/> the details (an empty star is drawn in it whole).
/// </summary>
public sealed class UiIcon : Component, IDrawable, IRaycastTarget
{
    public UiIconKind Kind;

    /// <summary>Centre and size when the object has no RectTransform.</summary>
    public Vector2 Center = ReferenceView.Center;

    public Vector2 Size = new(100f, 100f);

    public Color Color = Color.White;

    public Color DetailColor = new(0x1E, 0x24, 0x30);

    public Color OutlineColor = new(0x1E, 0x24, 0x30);

    /// <summary>Stroke around the main shapes in reference pixels at a 100 px icon; it grows with the icon.</summary>
    public float OutlineWidth;

    public int SortingOrder = 1050;

    public bool RaycastTarget { get; set; }

    public UiRect Rect => UiLayout.RectOf(this, Center, Size, out _);

    int IDrawable.SortingOrder => SortingOrder;

    int IRaycastTarget.SortingOrder => SortingOrder;

    UiRect IRaycastTarget.HitRect => Rect;

    public void Draw(DrawList list, Camera camera)
    {
        UiRect rect = UiLayout.RectOf(this, Center, Size, out _);
        float side = Math.Min(rect.Width, rect.Height);
        if (side <= 0f)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f)
        {
            return;
        }
        var pen = new IconPen(
            list,
            rect.Center,
            side,
            UiLayout.Faded(Color, alpha),
            UiLayout.Faded(DetailColor, alpha),
            UiLayout.Faded(OutlineColor, alpha),
            OutlineWidth * side / 100f);
        IconPainter.Paint(Kind, in pen);
    }

    protected internal override void OnEnable()
    {
        if (RaycastTarget)
        {
            UiEventSystem.Ensure(Engine);
        }
    }
}
