using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A block of ground, wall or ledge, centred on its object and turned with it, in its chapter's look: a face with
/// marks of its material (pebbles, bricks, strata, rivets, planks), a dark outline, and a band along its local top
/// (grass, coping, sand, snow with icicles, a hazard stripe, a carpet). Only the colours and the marks change by
/// chapter; the block's shape is its collider's.
/// </summary>
public sealed partial class GroundRenderer() : SizedRenderer(new Vector2(2f * ReferenceView.HalfWidthMetres, 1f), 5)
{
    /// <summary>Marks on one block's face, at most: a long ground would otherwise cost hundreds of commands.</summary>
    private const int MaxDetails = 48;

    /// <summary>Which chapter's ground; a level sets it from its number when it loads.</summary>
    public Backdrop Kind = Backdrop.Park;

    /// <summary>Outline width in metres, centred on the edge.</summary>
    public float Outline = 0.05f;

    public float CornerRadius = 0.08f;

    /// <summary>Marks on the face; off for a plain block.</summary>
    public bool Details = true;

    protected override void DrawSized(ObjectCanvas canvas, Vector2 size)
    {
        BackdropPalette palette = Theme.Palette(Kind);
        Vector2 half = size * 0.5f;
        float corner = Math.Min(CornerRadius, Math.Min(half.X, half.Y));
        float band = Math.Min(BandHeight(Kind), half.Y * 0.7f);
        canvas.RoundedBox(Vector2.Zero, size, corner, palette.GroundFace);
        if (Details)
        {
            DrawFace(canvas, palette, half, band);
        }
        Span<Vector2> rim = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(rim, Vector2.Zero, size, corner, ShapePoints.QuarterSegments(canvas.ToPixels(corner)));
        canvas.PolygonOutline(rim[..count], Outline, palette.GroundEdge);
        DrawTop(canvas, palette, half, band);
    }

    /// <summary>A stable pseudo-random number in [0, 1) from a mark's index and the block's size, so a block looks the same every frame.</summary>
    private static float Hash(int index, int channel, Vector2 half) =>
        Backdrops.BackdropCanvas.Hash(index, channel, (uint)(half.X * 1000f) * 73856093u ^ (uint)(half.Y * 1000f) * 19349663u);
}
