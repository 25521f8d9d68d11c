using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// What is left of a vase: pieces that burst from where it stood and skid to rest on the floor around it, sized from
/// the vase's box collider. Shown in the vase's place when it breaks.
/// </summary>
public sealed class VaseShardsRenderer : Component, IDrawable
{
    private const float SpreadSeconds = 0.35f;

    /// <summary>Each piece: where it comes to rest (in vase widths across, heights up), its size in widths, its turn.</summary>
    private static readonly Vector4[] Pieces =
    [
        new(-1.2f, 0.06f, 0.55f, 20f), new(-0.6f, 0.08f, 0.75f, -35f), new(0.1f, 0.09f, 0.85f, 80f),
        new(0.7f, 0.07f, 0.65f, 140f), new(1.3f, 0.05f, 0.5f, -100f), new(-0.15f, 0.05f, 0.45f, 200f),
    ];

    /// <summary>The vase's box: the pieces take their size from it.</summary>
    public BoxCollider2D? Source;

    public int SortingOrder = 15;

    private float _time;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void OnEnable() => _time = 0f;

    protected override void Update() => _time += Clock.DeltaTime;

    public void Draw(DrawList list, Camera camera)
    {
        Vector2 size = Source is null ? new Vector2(0.36f, 0.6f) : Vector2.Abs(Source.Size);
        float t = Math.Clamp(_time / SpreadSeconds, 0f, 1f);
        float ease = 1f - (1f - t) * (1f - t);
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        Span<Vector2> piece = stackalloc Vector2[3];
        for (int i = 0; i < Pieces.Length; i++)
        {
            Vector4 p = Pieces[i];
            Vector2 rest = new(p.X * size.X, p.Y * size.Y);
            Vector2 start = new(p.X * size.X * 0.2f, size.Y * (0.3f + 0.08f * i));
            // A short hop on the way out, highest half-way.
            Vector2 at = Vector2.Lerp(start, rest, ease) + new Vector2(0f, 4f * t * (1f - t) * size.Y * 0.25f);
            float s = p.Z * size.X;
            float turn = (p.W + (1f - ease) * 180f) * MathF.PI / 180f;
            Shard(piece, at, s, turn, i);
            canvas.Polygon(piece, i % 2 == 0 ? PropPalette.Porcelain : PropPalette.PorcelainBlue, PropPalette.Outline * 0.6f, Theme.Outline);
        }
    }

    /// <summary>A jagged triangle, its corners pulled about by its index so no two look alike.</summary>
    private static void Shard(Span<Vector2> points, Vector2 centre, float size, float turn, int index)
    {
        for (int k = 0; k < 3; k++)
        {
            float a = turn + k * MathF.Tau / 3f + 0.3f * MathF.Sin(index * 1.7f + k);
            float r = size * (0.45f + 0.2f * MathF.Cos(index * 2.3f + k * 1.1f));
            (float sin, float cos) = MathF.SinCos(a);
            points[k] = centre + new Vector2(cos * r, sin * r * 0.7f);
        }
    }
}
