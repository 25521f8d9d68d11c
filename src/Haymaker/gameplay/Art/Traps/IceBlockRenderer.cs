using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A block of ice standing on its object's origin, with snow heaped on top and round its foot. The ice is see-through,
/// so a frozen figure drawn under it shows inside; shine streaks and frost dots go on top.
/// </summary>
public sealed class IceBlockRenderer() : SizedRenderer(new Vector2(1f, 1.55f), 21)
{
    protected override void DrawSized(ObjectCanvas canvas, Vector2 size)
    {
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        Vector2 half = size * 0.5f;
        Vector2 center = new(0f, half.Y);
        float corner = Math.Min(0.16f, half.X * 0.5f);
        canvas.Ellipse(new Vector2(0f, 0.01f), new Vector2(half.X * 1.05f, 0.07f), TrapColors.Shadow);
        canvas.RoundedBox(center, size, corner, TrapColors.Ice, o, edge);
        canvas.RoundedBox(center, size - new Vector2(0.12f, 0.12f), corner * 0.7f, Color.Transparent, 0.03f, TrapColors.IceRim);
        // Shine: two slanted streaks on the upper left.
        Vector2 a = new(-half.X * 0.62f, size.Y * 0.55f);
        canvas.Line(a, a + new Vector2(half.X * 0.45f, size.Y * 0.28f), 0.07f, TrapColors.Highlight);
        Vector2 b = new(-half.X * 0.62f, size.Y * 0.36f);
        canvas.Line(b, b + new Vector2(half.X * 0.22f, size.Y * 0.14f), 0.045f, TrapColors.Highlight);
        canvas.Line(new Vector2(half.X * 0.55f, size.Y * 0.2f), new Vector2(half.X * 0.62f, size.Y * 0.5f), 0.03f, TrapColors.IceRim);
        // Snow cap: a row of white lumps that overhangs the top edge.
        float top = size.Y;
        canvas.Ellipse(new Vector2(0f, top), new Vector2(half.X * 1.02f, 0.12f), TrapColors.Snow, o, edge);
        canvas.Circle(new Vector2(-half.X * 0.45f, top + 0.06f), 0.15f, TrapColors.Snow, o, edge);
        canvas.Circle(new Vector2(half.X * 0.3f, top + 0.08f), 0.18f, TrapColors.Snow, o, edge);
        canvas.Ellipse(new Vector2(0f, top - 0.02f), new Vector2(half.X * 0.95f, 0.09f), TrapColors.Snow);
        canvas.Ellipse(new Vector2(half.X * 0.22f, top + 0.14f), new Vector2(0.08f, 0.04f), TrapColors.SnowShade);
        // Snow drift at the foot.
        canvas.Ellipse(new Vector2(-half.X * 0.55f, 0.04f), new Vector2(0.28f, 0.1f), TrapColors.Snow, o, edge);
        canvas.Ellipse(new Vector2(half.X * 0.6f, 0.03f), new Vector2(0.22f, 0.08f), TrapColors.Snow, o, edge);
    }
}
