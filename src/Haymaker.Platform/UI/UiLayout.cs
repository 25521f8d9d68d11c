using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>Where a UI graphic is drawn and how faded, shared by images, texts and icons.</summary>
internal static class UiLayout
{
    /// <summary>
    /// The graphic's rectangle: from a RectTransform on the same object when there is one, else the authored
    /// centre and size. <paramref name="scale"/> is the smaller axis of the drawn scale, for radii and strokes.
    /// </summary>
    public static UiRect RectOf(Component graphic, Vector2 center, Vector2 size, out float scale)
    {
        if (graphic.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.Resolve(out Vector2 origin, out Vector2 lossy, out Vector2 local);
            scale = Math.Min(Math.Abs(lossy.X), Math.Abs(lossy.Y));
            return new UiRect(origin.X, origin.Y, local.X * lossy.X, local.Y * lossy.Y);
        }
        scale = 1f;
        return UiRect.FromCenter(center, size);
    }

    public static Color Faded(Color color, float alpha) =>
        alpha >= 1f ? color : color.WithAlpha((byte)MathF.Round(color.A * Math.Clamp(alpha, 0f, 1f)));
}
