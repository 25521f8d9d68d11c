using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// One limb of a flying stickman: a thick round-capped line along the object's local y axis, centred on the object
/// like its capsule. The outline goes in at <see cref="SortingOrder"/> and the fill one order above, so limbs that share
/// an order join into one outlined shape, as the standing figure's do. The head is the face skeleton's own circle.
/// </summary>
public sealed class RagdollLimbRenderer : Component, IDrawable
{
    /// <summary>Metres from cap centre to cap centre.</summary>
    public float Length = 0.24f;

    public float Thickness = Theme.FigureLimb;

    public Color Color = Theme.StickmanTarget;

    public Color OutlineColor = Theme.Outline;

    /// <summary>How far the outline reaches past the fill, in metres; 0 for none.</summary>
    public float Outline = Theme.FigureOutline;

    public int SortingOrder;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        Transform t = Transform;
        Vector2 half = new(0f, Length * 0.5f);
        Vector2 from = camera.WorldToScreenPoint(t.TransformPoint(-half));
        Vector2 to = camera.WorldToScreenPoint(t.TransformPoint(half));
        float ppu = camera.PixelsPerUnit;
        float thickness = Thickness * Math.Abs(t.LossyScale.X) * ppu;
        float outline = Math.Max(0f, Outline) * ppu;
        if (outline > 0f)
        {
            list.SortKey = SortingOrder;
            list.Line(from, to, thickness + (2f * outline), OutlineColor);
        }
        list.SortKey = SortingOrder + 1;
        list.Line(from, to, thickness, Color);
        list.SortKey = SortingOrder;
    }
}
