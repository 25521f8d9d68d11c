using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.UI;

/// <summary>
/// A flat UI rectangle in reference-view pixels (1080×1920, origin top-left), optionally rounded, outlined, with a
/// darker bottom edge that gives buttons depth, and partly filled from the left as progress bars are. It takes its
/// rectangle from a RectTransform on the same object, else from <see cref="Center"/> and <see cref="Size"/>.
/// </summary>
public sealed class Image : Component, IDrawable, IAlphaTarget, IFillTarget, IColorTarget, IRaycastTarget
{
    /// <summary>Centre of the rectangle when the object has no RectTransform.</summary>
    public Vector2 Center = ReferenceView.Center;

    public Vector2 Size = ReferenceView.Size;

    public float CornerRadius;

    /// <summary>UI draws above the level; later screens raise it further.</summary>
    public int SortingOrder = 1000;

    public Color OutlineColor = new(0x1E, 0x24, 0x30);

    /// <summary>Stroke width in reference pixels, centred on the edge; 0 draws none.</summary>
    public float OutlineWidth;

    public Color EdgeColor = new(0, 0, 0, 0);

    /// <summary>Height of the darker band along the bottom; the face above it is that much shorter.</summary>
    public float EdgeHeight;

    private float _fill = 1f;
    private bool _raycastTarget;

    /// <summary>Presses on this image are taken by the UI (and by a button on it), never by the level.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            if (value && IsActiveAndEnabled)
            {
                UiEventSystem.Ensure(Engine);
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
    }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The rectangle on the view, scale included.</summary>
    public UiRect Rect => UiLayout.RectOf(this, Center, Size, out _);

    int IDrawable.SortingOrder => SortingOrder;

    int IRaycastTarget.SortingOrder => SortingOrder;

    UiRect IRaycastTarget.HitRect => Rect;

    public void Draw(DrawList list, Camera camera)
    {
        if (_fill <= 0f)
        {
            return;
        }
        UiRect rect = UiLayout.RectOf(this, Center, Size, out float scale);
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f)
        {
            return;
        }
        float width = rect.Width * _fill;
        float radius = Math.Min(CornerRadius * scale, Math.Min(width, rect.Height) / 2f);
        float edge = Math.Min(EdgeHeight * scale, rect.Height);
        if (edge > 0f && EdgeColor.A > 0)
        {
            Fill(list, rect.X, rect.Y, width, rect.Height, radius, UiLayout.Faded(EdgeColor, alpha));
        }
        if (Color.A > 0)
        {
            Fill(list, rect.X, rect.Y, width, rect.Height - edge, radius, UiLayout.Faded(Color, alpha));
        }
        if (OutlineWidth > 0f && OutlineColor.A > 0)
        {
            list.RoundedRectangleOutline(rect.X, rect.Y, width, rect.Height, radius, OutlineWidth * scale, UiLayout.Faded(OutlineColor, alpha));
        }
    }

    protected internal override void OnEnable()
    {
        if (_raycastTarget)
        {
            UiEventSystem.Ensure(Engine);
        }
    }

    private static void Fill(DrawList list, float x, float y, float width, float height, float radius, Color color)
    {
        if (radius > 0f)
        {
            list.RoundedRectangle(x, y, width, height, Math.Min(radius, height / 2f), color);
        }
        else
        {
            list.Rectangle(x, y, width, height, color);
        }
    }
}
