/*
 * Draws the bed from the positive size SizedRenderer.Draw hands over, which skips flat ones,
 * painting the box first so the seam, shine and bolts land on top.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>The wooden bed a cannon barrel rests on, centred on its object: planks with iron bolts.</summary>
public sealed class CannonCarriageRenderer() : SizedRenderer(new Vector2(0.8f, 0.16f), 15)
{
    protected override void DrawSized(ObjectCanvas canvas, Vector2 size)
    {
        float o = Theme.WorldOutline;
        Vector2 half = size * 0.5f;
        // The corner radius is capped at half the height: 0.05 at the default height of 0.16, but
        // 0.03 for a bed 0.06 high.
        canvas.RoundedBox(Vector2.Zero, size, Math.Min(0.05f, half.Y), TrapColors.Wood, o, Theme.Outline);
        canvas.Line(new Vector2(-half.X + 0.06f, 0f), new Vector2(half.X - 0.06f, 0f), 0.018f, TrapColors.WoodDark);
        canvas.Line(new Vector2(-half.X + 0.06f, half.Y * 0.55f), new Vector2(half.X - 0.1f, half.Y * 0.55f), 0.02f, TrapColors.Highlight);
        canvas.Circle(new Vector2(-half.X + 0.08f, -half.Y * 0.45f), 0.025f, TrapColors.Iron);
        canvas.Circle(new Vector2(half.X - 0.08f, -half.Y * 0.45f), 0.025f, TrapColors.Iron);
    }
}
