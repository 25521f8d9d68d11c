using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Shop;

namespace Haymaker.Ui;

/// <summary>
/// A fist design drawn in this object's rectangle, as large as fits: the painter's fist widths (y up) mapped onto
/// the rectangle (y down), centred on the drawing's middle. It fades with its canvas groups.
/// </summary>
public sealed class FistIcon : Component, IDrawable
{
    /// <summary>Every design keeps within about one fist width across and up, cuff to knuckles; a little room is left around it.</summary>
    private const float Across = 1.1f;
    private const float Up = 1.2f;

    /// <summary>The middle of that footprint, from the fist's centre, in fist widths.</summary>
    private static readonly Vector2 Middle = new(-0.03f, -0.12f);

    public HandType Hand;

    /// <summary>Outline width in reference pixels.</summary>
    public float Outline = Theme.UiOutline;

    public int SortingOrder = 1050;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        UiRect box = rect.Rect;
        float width = Math.Min(box.Width / Across, box.Height / Up);
        if (width <= 0f)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f)
        {
            return;
        }
        Vector2 center = box.Center;
        var toScreen = new Matrix3x2(width, 0f, 0f, -width, center.X - (Middle.X * width), center.Y + (Middle.Y * width));
        int first = list.Count;
        FistPainter.Paint(new ObjectCanvas(list, toScreen), Hand, Outline * Math.Min(rect.LossyScale.X, rect.LossyScale.Y) / width);
        list.FadeSince(first, alpha);
    }
}
