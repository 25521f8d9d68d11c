using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Tests.Platform.UI;

/// <summary>Small UI trees built in code: rectangles placed by their top-left corner on the whole view.</summary>
internal static class UiBuilder
{
    public static RectTransform Rect(string name, UiRect at, Transform? parent = null)
    {
        var target = new SceneObject(name, parent);
        RectTransform rect = target.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(at.X, at.Y);
        rect.SizeDelta = new Vector2(at.Width, at.Height);
        return rect;
    }

    /// <summary>A button on a raycast image, counting its clicks.</summary>
    public static Button Button(string name, UiRect at, int order, Action onClick, Transform? parent = null)
    {
        RectTransform rect = Rect(name, at, parent);
        Image image = rect.SceneObject.AddComponent<Image>();
        image.SortingOrder = order;
        image.RaycastTarget = true;
        Button button = rect.SceneObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }
}
