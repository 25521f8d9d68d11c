using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.UI;

/// <summary>
/// A line of UI text in reference-view pixels, outlined so it reads over any background. With a RectTransform on
/// the same object, <see cref="Anchor"/> aligns it inside that rectangle (left, centre or right; top, middle or
/// bottom) and it grows with the rectangle's scale; without one, <see cref="Anchor"/> is the point of the text that
/// sits at <see cref="Position"/>. Set <see cref="Value"/> only when it changes: the renderer caches each string.
/// </summary>
public sealed class Text : Component, IDrawable, IAlphaTarget
{
    public string Value = string.Empty;

    public Vector2 Position = new(ReferenceView.Width / 2f, 120f);

    public float FontSize = 64f;

    public Color Color = Color.White;

    public Color OutlineColor = new(0x1E, 0x24, 0x30);

    public float OutlineWidth = 6f;

    public TextAnchor Anchor = TextAnchor.MiddleCenter;

    public int SortingOrder = 1100;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
    }

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (Value.Length == 0)
        {
            return;
        }
        Vector2 at = Position;
        float scale = 1f;
        if (SceneObject.GetComponent<RectTransform>() is not null)
        {
            UiRect box = UiLayout.RectOf(this, Position, Vector2.Zero, out scale);
            if (scale <= 0f)
            {
                return;
            }
            at = PointIn(box, Anchor);
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        Color color = UiLayout.Faded(Color, alpha);
        if (color.A == 0)
        {
            return;
        }
        list.Text(Value, at, FontSize * scale, color, Anchor, UiLayout.Faded(OutlineColor, alpha), OutlineWidth * scale);
    }

    /// <summary>The point of <paramref name="box"/> that a text with this anchor is placed at.</summary>
    public static Vector2 PointIn(UiRect box, TextAnchor anchor)
    {
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        return new Vector2(box.X + (box.Width * 0.5f * column), box.Y + (box.Height * 0.5f * row));
    }
}
