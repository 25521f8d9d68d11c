using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle (the nearest ancestor with a RectTransform, else the whole
/// 1080×1920 view). Everything is in reference pixels with y down: anchor (0, 0) is the parent's top-left corner and
/// (1, 1) its bottom-right. The anchors pick a point or a stretch of the parent, <see cref="SizeDelta"/> is added to
/// the stretch, <see cref="AnchoredPosition"/> moves the pivot from the anchor point. The object's local scale
/// scales the rectangle about its pivot, and carries down to its children, so popping a button pops its label too.
/// Rotation and the scale of objects without a RectTransform are ignored.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle that sits at the anchored position: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition;

    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The rectangle on the view, scale included.</summary>
    public UiRect Rect
    {
        get
        {
            Resolve(out Vector2 origin, out Vector2 scale, out Vector2 size);
            return new UiRect(origin.X, origin.Y, size.X * scale.X, size.Y * scale.Y);
        }
    }

    /// <summary>The rectangle's centre on the view, where flights aim and effects start.</summary>
    public Vector2 WorldCenter => Rect.Center;

    /// <summary>The scale this rectangle is drawn at: its own local scale times those of its RectTransform ancestors.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Resolve(out _, out Vector2 scale, out _);
            return scale;
        }
    }

    /// <summary>The width and height before any scale.</summary>
    public Vector2 LocalSize
    {
        get
        {
            Resolve(out _, out _, out Vector2 size);
            return size;
        }
    }

    /// <summary>The rectangle of the object that UI children of <paramref name="target"/> are laid out in.</summary>
    public static RectTransform? ParentOf(SceneObject target)
    {
        for (Transform? t = target.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectTransform>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The mapping of this rectangle onto the view: a point q of the unscaled rectangle (from its top-left corner)
    /// lands at origin + scale × q; size is the unscaled width and height.
    /// </summary>
    internal void Resolve(out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        Vector2 parentOrigin = Vector2.Zero;
        Vector2 parentScale = Vector2.One;
        Vector2 parentSize = ReferenceView.Size;
        ParentOf(SceneObject)?.Resolve(out parentOrigin, out parentScale, out parentSize);

        Vector2 anchorLow = parentSize * AnchorMin;
        Vector2 anchorSpan = parentSize * (AnchorMax - AnchorMin);
        size = anchorSpan + SizeDelta;
        Vector2 pivotAt = anchorLow + (anchorSpan * Pivot) + AnchoredPosition;
        Vector2 own = Transform.LocalScale;
        Vector2 topLeftInParent = pivotAt - (own * size * Pivot);
        origin = parentOrigin + (parentScale * topLeftInParent);
        scale = parentScale * own;
    }
}
