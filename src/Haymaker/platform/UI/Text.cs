/*
 * Passes its fields to the draw list on every Draw call, so a changed field shows at the next
 * draw; the camera is ignored, so moving it does not shift the text.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>A line of UI text in reference-view pixels, outlined so it reads over any background.</summary>
public sealed class Text : Component, IDrawable
{
    public string Value = string.Empty;

    /// <summary>
    /// Half the view's width, which with the MiddleCenter anchor centres the line horizontally.
    /// </summary>
    public Vector2 Position = new(DrawList.ViewWidth / 2f, 120f);

    public float FontSize = 64f;

    public Color Color = Color.White;

    public Color OutlineColor = new(0x1E, 0x24, 0x30);

    public float OutlineWidth = 6f;

    public TextAnchor Anchor = TextAnchor.MiddleCenter;

    public int SortingOrder = 1100;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera) =>
        list.Text(Value, Position, FontSize, Color, Anchor, OutlineColor, OutlineWidth);
}
