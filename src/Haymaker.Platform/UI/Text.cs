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

    /// <summary>
    /// Lays every character in a cell of the same width, so a number that changes keeps its digits in place
    /// (counters, balances). Meant for digits and signs; the cell is a bold sans digit's width.
    /// </summary>
    public bool TabularDigits;

    /// <summary>The width of a tabular cell as a fraction of the font size.</summary>
    public const float DigitCell = 0.6f;

    // One string a character, so tabular texts draw without making strings.
    private static readonly string[] Glyphs = MakeGlyphs();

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
        Color outline = UiLayout.Faded(OutlineColor, alpha);
        if (TabularDigits)
        {
            DrawTabular(list, at, FontSize * scale, color, outline, OutlineWidth * scale);
            return;
        }
        list.Text(Value, at, FontSize * scale, color, Anchor, outline, OutlineWidth * scale);
    }

    private void DrawTabular(DrawList list, Vector2 at, float size, Color color, Color outline, float outlineWidth)
    {
        float cell = size * DigitCell;
        int column = (int)Anchor % 3;
        var centred = (TextAnchor)((int)Anchor - column + 1);
        float x = at.X - (Value.Length * cell * 0.5f * column) + (cell * 0.5f);
        for (int i = 0; i < Value.Length; i++, x += cell)
        {
            char c = Value[i];
            string glyph = c < Glyphs.Length ? Glyphs[c] : c.ToString();
            list.Text(glyph, new Vector2(x, at.Y), size, color, centred, outline, outlineWidth);
        }
    }

    private static string[] MakeGlyphs()
    {
        var glyphs = new string[128];
        for (int c = 0; c < glyphs.Length; c++)
        {
            glyphs[c] = ((char)c).ToString();
        }
        return glyphs;
    }

    /// <summary>The point of <paramref name="box"/> that a text with this anchor is placed at.</summary>
    public static Vector2 PointIn(UiRect box, TextAnchor anchor)
    {
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        return new Vector2(box.X + (box.Width * 0.5f * column), box.Y + (box.Height * 0.5f * row));
    }
}
