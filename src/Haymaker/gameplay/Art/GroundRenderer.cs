using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A block of ground, wall or ledge, centred on its object and turned with it: a slate face with a lighter lip along
/// its local top, a scatter of darker pebbles, an optional strip of grass, and a dark outline round it all.
/// </summary>
public sealed class GroundRenderer : Component, IDrawable
{
    private const int MaxPebbles = 48;

    /// <summary>Full width and height in metres.</summary>
    public Vector2 Size = new(2f * ReferenceView.HalfWidthMetres, 1f);

    public Color Face = Theme.Ground;

    public Color Edge = Theme.GroundEdge;

    public Color Lip = Theme.GroundLip;

    public Color Detail = Theme.GroundDetail;

    /// <summary>Outline width in metres, centred on the edge.</summary>
    public float Outline = 0.05f;

    public float CornerRadius = 0.08f;

    /// <summary>Pebbles on the face; off for a plain block.</summary>
    public bool Details = true;

    /// <summary>A strip of grass along the top instead of the stone lip.</summary>
    public bool Grass;

    public int SortingOrder = 5;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        Vector2 size = Vector2.Abs(Size);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        Vector2 half = size * 0.5f;
        float corner = Math.Min(CornerRadius, Math.Min(half.X, half.Y));
        float lip = Math.Min(0.14f, size.Y * 0.3f);
        canvas.RoundedBox(Vector2.Zero, size, corner, Face);
        if (Details)
        {
            DrawPebbles(canvas, half, lip);
        }
        if (Grass)
        {
            DrawGrass(canvas, half, corner);
            return;
        }
        canvas.RoundedBox(new Vector2(0f, half.Y - lip * 0.5f), new Vector2(size.X, lip), Math.Min(corner, lip * 0.5f), Lip);
        canvas.Line(new Vector2(-half.X + corner, half.Y - lip), new Vector2(half.X - corner, half.Y - lip), 0.025f, Edge.WithAlpha(110));
        Span<Vector2> rim = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(rim, Vector2.Zero, size, corner, ShapePoints.QuarterSegments(canvas.ToPixels(corner)));
        canvas.PolygonOutline(rim[..count], Outline, Edge);
    }

    /// <summary>Pebbles placed by a hash of their index and the block's size, so a block looks the same every frame.</summary>
    private void DrawPebbles(ObjectCanvas canvas, Vector2 half, float lip)
    {
        float top = half.Y - lip - 0.08f;
        float bottom = -half.Y + 0.1f;
        float left = -half.X + 0.12f;
        float right = half.X - 0.12f;
        if (top <= bottom || right <= left)
        {
            return;
        }
        int count = Math.Min(MaxPebbles, (int)((right - left) * (top - bottom) * 1.6f));
        uint salt = (uint)(half.X * 1000f) * 73856093u ^ (uint)(half.Y * 1000f) * 19349663u;
        Color tone = Detail.WithAlpha(150);
        for (int i = 0; i < count; i++)
        {
            float x = left + (right - left) * Hash(i, 0, salt);
            float y = bottom + (top - bottom) * Hash(i, 1, salt);
            float r = 0.035f + 0.045f * Hash(i, 2, salt);
            canvas.Ellipse(new Vector2(x, y), new Vector2(r * 1.5f, r), tone);
        }
    }

    private void DrawGrass(ObjectCanvas canvas, Vector2 half, float corner)
    {
        float band = Math.Min(0.16f, half.Y * 0.7f);
        Span<Vector2> rim = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int count = ShapePoints.RoundedRect(rim, Vector2.Zero, half * 2f, corner, ShapePoints.QuarterSegments(canvas.ToPixels(corner)));
        canvas.PolygonOutline(rim[..count], Outline, Edge);
        float width = half.X * 2f + Outline;
        canvas.RoundedBox(new Vector2(0f, half.Y - band * 0.35f), new Vector2(width, band), band * 0.5f, Theme.Grass, Outline, Theme.GrassEdge);
        // Tufts along the top edge, every 0.35 m.
        int tufts = (int)(half.X * 2f / 0.35f);
        for (int i = 1; i < tufts; i++)
        {
            float x = -half.X + i * (half.X * 2f / tufts);
            Vector2 root = new(x, half.Y + band * 0.1f);
            canvas.Line(root, root + new Vector2(-0.04f, 0.09f), 0.035f, Theme.GrassEdge);
            canvas.Line(root, root + new Vector2(0.05f, 0.07f), 0.035f, Theme.GrassEdge);
        }
    }

    private static float Hash(int index, int channel, uint salt)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u ^ salt;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / 16777216f);
    }
}
