using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// One link of a rope: a thick twisted strand along the capsule collider on its object, end to end. The outline goes
/// in at <see cref="SortingOrder"/> and the strand one above, so neighbouring links join into one outlined rope.
/// </summary>
public sealed class RopeLinkRenderer : Component, IDrawable
{
    /// <summary>Width of the strand in metres, outline not included.</summary>
    public float Thickness = 0.1f;

    public int SortingOrder = 12;

    private CapsuleCollider2D? _capsule;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _capsule = GetComponent<CapsuleCollider2D>();

    public void Draw(DrawList list, Camera camera)
    {
        if (_capsule is null)
        {
            return;
        }
        float half = Math.Abs(_capsule.Size.Y) * 0.5f;
        Vector2 c = _capsule.Offset;
        Vector2 top = c + new Vector2(0f, half);
        Vector2 bottom = c - new Vector2(0f, half);
        float o = PropPalette.Outline;
        // A square-ended shadow, so the shadows of neighbouring links meet without doubling up at the pins.
        float sw = (Thickness + o) * 0.5f;
        Span<Vector2> band = [bottom + new Vector2(-sw, 0f), bottom + new Vector2(sw, 0f), top + new Vector2(sw, 0f), top + new Vector2(-sw, 0f)];
        PropShadow.Begin(list, camera, Transform, SortingOrder).Polygon(band, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.Line(bottom, top, Thickness + o * 1.6f, Theme.Outline);
        list.SortKey = SortingOrder + 1;
        canvas.Line(bottom, top, Thickness, PropPalette.Rope);
        // The twist: slanted strokes down the strand, a quarter of a link apart.
        float w = Thickness * 0.42f;
        for (int i = 0; i < 4; i++)
        {
            float y = -half + (i + 0.5f) * half * 0.5f;
            canvas.Line(c + new Vector2(-w, y - w * 0.9f), c + new Vector2(w, y + w * 0.9f), Thickness * 0.22f, PropPalette.RopeDark);
        }
        list.SortKey = SortingOrder;
    }
}
