using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A stone wall the fist cannot pass: courses of blocks laid in a running bond with mortar lines between them, a
/// lighter cap along its top and the dark outline, so it reads apart from the grassy ledges at a glance.
/// </summary>
public sealed class WallRenderer() : SizedRenderer(Vector2.One, 6)
{
    public Color Face = Color.FromHex("#8593A3");

    public Color Mortar = Theme.GroundEdge;

    public Color Cap = Color.FromHex("#7B8C9F");

    /// <summary>Height of one course of blocks, and the length of a block, in metres.</summary>
    public float Course = 0.26f;

    public float BlockLength = 0.5f;

    public float Outline = 0.05f;

    protected override void DrawSized(ObjectCanvas canvas, Vector2 size)
    {
        Vector2 half = size * 0.5f;
        float corner = Math.Min(0.06f, Math.Min(half.X, half.Y));
        canvas.RoundedBox(Vector2.Zero, size, corner, Face);
        float cap = Math.Min(0.1f, size.Y * 0.25f);
        canvas.RoundedBox(new Vector2(0f, half.Y - cap * 0.5f), new Vector2(size.X, cap), Math.Min(corner, cap * 0.5f), Cap);
        DrawCourses(canvas, half, cap);
        canvas.RoundedBox(Vector2.Zero, size, corner, default, Outline, Theme.Outline);
    }

    /// <summary>Mortar lines from the cap down; every other course starts half a block along.</summary>
    private void DrawCourses(ObjectCanvas canvas, Vector2 half, float cap)
    {
        const float Line = 0.025f;
        Color mortar = Mortar.WithAlpha(170);
        float course = Math.Max(0.12f, Course);
        float block = Math.Max(0.2f, BlockLength);
        int row = 0;
        for (float top = half.Y - cap; top > -half.Y + 0.02f; top -= course, row++)
        {
            float bottom = Math.Max(-half.Y, top - course);
            if (top < half.Y - cap - 0.001f)
            {
                canvas.Line(new Vector2(-half.X + Outline, top), new Vector2(half.X - Outline, top), Line, mortar);
            }
            float start = -half.X + (row % 2 == 0 ? block : block * 0.5f);
            for (float x = start; x < half.X - 0.08f; x += block)
            {
                canvas.Line(new Vector2(x, top), new Vector2(x, bottom), Line, mortar);
            }
        }
    }
}
