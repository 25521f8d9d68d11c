using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A pool of water filling the box of its collider: deepening blue, a rolling wavy top with a line of foam, and two
/// glints drifting across. Drawn over the stickmen and a little see-through, so one that walks in wades.
/// </summary>
public sealed class WaterRenderer : Component, IDrawable
{
    private const int Segments = 24;

    /// <summary>Metres a second the glints drift.</summary>
    private const double GlintSpeed = 0.12;

    /// <summary>The collider whose box the pool fills.</summary>
    [Authored]
    private BoxCollider2D? _box;

    /// <summary>Height of the waves, crest to trough, in metres.</summary>
    public float WaveHeight = 0.06f;

    public float WaveLength = 0.5f;

    /// <summary>Metres a second the waves roll to the right.</summary>
    public float WaveSpeed = 0.35f;

    public Color Top = MoverColors.WaterTop;

    public Color Bottom = MoverColors.WaterBottom;

    public Color Foam = MoverColors.Foam;

    public Color OutlineColor = Theme.SecondaryEdge;

    public float Outline = Theme.WorldOutline;

    public int SortingOrder = 25;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        Vector2 size = ColliderArt.Box(_box, new Vector2(1.5f, 0.6f), out Vector2 center);
        if (size.X <= 0f || size.Y <= WaveHeight)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        Vector2 half = size * 0.5f;
        // Each motion wraps in its own period, in double, so none jumps however long the game runs.
        float phase = (float)(Clock.Time * WaveSpeed / WaveLength % 1.0) * MathF.Tau;
        // As many points along the bottom as along the top keep their average at the middle: the fill's fan needs it.
        Span<Vector2> outline = stackalloc Vector2[2 * (Segments + 1)];
        for (int i = 0; i <= Segments; i++)
        {
            float x = center.X - half.X + (size.X * i / Segments);
            outline[i] = new Vector2(x, center.Y - half.Y);
            float xr = center.X + half.X - (size.X * i / Segments);
            outline[Segments + 1 + i] = new Vector2(xr, WaveTop(xr - center.X, center.Y + half.Y, phase));
        }
        Vector2 crest = new(center.X, center.Y + half.Y);
        Vector2 floor = new(center.X, center.Y - half.Y);
        Span<Vector2> wave = stackalloc Vector2[Segments + 1];
        outline[(Segments + 1)..].CopyTo(wave);
        canvas.PolygonGradient(outline, crest, Top, floor, Bottom, Outline, OutlineColor);
        for (int i = 0; i < Segments; i++)
        {
            canvas.Line(wave[i] - new Vector2(0f, Outline), wave[i + 1] - new Vector2(0f, Outline), Outline * 1.4f, Foam);
        }
        DrawGlint(canvas, center, half, 0.15f, 0.35f);
        DrawGlint(canvas, center, half, 0.6f, 0.65f);
    }

    private float WaveTop(float x, float top, float phase) =>
        top - (WaveHeight * 0.5f) + (WaveHeight * 0.5f * MathF.Sin((x * 2f * MathF.PI / WaveLength) - phase));

    /// <summary>A short streak that drifts right through the pool and comes round again.</summary>
    private void DrawGlint(ObjectCanvas canvas, Vector2 center, Vector2 half, float start, float depth)
    {
        float span = half.X * 2f;
        float along = (float)(((start * span) + (Clock.Time * GlintSpeed)) % span);
        float length = Math.Min(0.22f, span * 0.2f);
        float x = center.X - half.X + along;
        float y = center.Y + half.Y - WaveHeight - ((half.Y * 2f - WaveHeight) * depth);
        float from = Math.Max(x - length, center.X - half.X + Outline * 2f);
        float to = Math.Min(x, center.X + half.X - Outline * 2f);
        if (to > from)
        {
            canvas.Line(new Vector2(from, y), new Vector2(to, y), Outline, MoverColors.Glint);
        }
    }
}
