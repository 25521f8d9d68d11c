using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A wooden crate the size of the box collider on its object: a board frame round a panel crossed by one diagonal
/// plank, nail heads at the corners, a dark outline and a soft shadow.
/// </summary>
public sealed class CrateRenderer() : BoxSizedRenderer(15)
{
    protected override void DrawBox(DrawList list, Camera camera, Vector2 c, Vector2 size)
    {
        float corner = Math.Min(size.X, size.Y) * 0.08f;
        float o = PropPalette.Outline;
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.RoundedBox(c, size, corner, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);

        canvas.RoundedBox(c, size, corner, PropPalette.Wood);
        Vector2 half = size * 0.5f;
        float frame = Math.Min(size.X, size.Y) * 0.16f;
        Vector2 inner = size - new Vector2(frame * 2f);
        // The panel sits back, a shade darker than the frame boards round it.
        canvas.RoundedBox(c, inner, corner * 0.5f, PropPalette.WoodDark.WithAlpha(90), o * 0.6f, PropPalette.WoodDark);
        Vector2 a = c + new Vector2(-inner.X * 0.5f, -inner.Y * 0.5f);
        Vector2 b = c + new Vector2(inner.X * 0.5f, inner.Y * 0.5f);
        canvas.Line(a, b, frame * 0.9f, PropPalette.Wood, o * 0.6f, PropPalette.WoodDark);
        canvas.Line(c + new Vector2(-half.X + frame * 0.5f, half.Y - frame * 0.35f), c + new Vector2(half.X - frame * 0.5f, half.Y - frame * 0.35f), frame * 0.18f, PropPalette.WoodLight);
        float nail = frame * 0.16f;
        for (int i = 0; i < 4; i++)
        {
            Vector2 sign = new(i % 2 == 0 ? -1f : 1f, i < 2 ? -1f : 1f);
            canvas.Circle(c + (half - new Vector2(frame * 0.5f)) * sign, nail, PropPalette.WoodDark);
        }
        PropStrokes.RoundedBoxOutline(canvas, c, size, corner, o, Theme.Outline);
    }
}
