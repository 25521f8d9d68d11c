using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.UI;

/// <summary>
/// A flat UI rectangle in reference-view pixels (1080×1920, origin top-left), optionally rounded and partly
/// filled from the left, as progress bars are.
/// </summary>
public sealed class Image : Component, IDrawable, IAlphaTarget, IFillTarget, IColorTarget
{
    /// <summary>Centre of the rectangle.</summary>
    public Vector2 Center = new(DrawList.ViewWidth / 2f, DrawList.ViewHeight / 2f);

    public Vector2 Size = new(DrawList.ViewWidth, DrawList.ViewHeight);

    public float CornerRadius;

    /// <summary>UI draws above the level; later screens raise it further.</summary>
    public int SortingOrder = 1000;

    private float _fill = 1f;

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

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (Color.A == 0 || _fill <= 0f)
        {
            return;
        }
        float x = Center.X - (Size.X / 2f);
        float y = Center.Y - (Size.Y / 2f);
        float width = Size.X * _fill;
        if (CornerRadius > 0f)
        {
            list.RoundedRectangle(x, y, width, Size.Y, Math.Min(CornerRadius, Math.Min(width, Size.Y) / 2f), Color);
        }
        else
        {
            list.Rectangle(x, y, width, Size.Y, Color);
        }
    }
}
