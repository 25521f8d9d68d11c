using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Platform.Video;

/// <summary>
/// Draws a <see cref="VideoTexture"/> over this object's UI rectangle, faded with the canvas groups above it.
/// While the texture holds no frame it draws nothing, so whatever lies under it (a still card) shows.
/// </summary>
public sealed class VideoImage : Component, IDrawable
{
    public int SortingOrder = 1000;

    public Color Color = Color.White;

    public VideoTexture? Texture { get; set; }

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>Sizes the rectangle to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = new Vector2(Texture.Width, Texture.Height);
        }
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (Texture is not { HasFrame: true } texture || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        UiRect area = rect.Rect;
        list.Texture(texture, area.X, area.Y, area.Width, area.Height, UiLayout.Faded(Color, CanvasGroup.AlphaOf(SceneObject)));
    }
}
