using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A turntable's disc, its top at the object's origin (where the riders' feet are): orange, seen from a little above,
/// its spokes turning with the orbit that carries the riders. Drawn behind them; the pole is a drawing of its own.
/// </summary>
public sealed class CarouselRenderer : Component, IDrawable
{
    private const int Spokes = 6;

    /// <summary>The orbit the disc turns with and takes its width from.</summary>
    [Authored]
    private EllipseOrbit? _orbit;

    /// <summary>How far the disc reaches past the riders' path.</summary>
    public float Margin = 0.35f;

    /// <summary>Half the disc's height as seen, in metres.</summary>
    public float DiscDepth = 0.2f;

    /// <summary>The disc's thickness below its top.</summary>
    public float Rim = 0.12f;

    public Color Face = Theme.PrimaryFace;

    public Color Edge = Theme.PrimaryEdge;

    public Color OutlineColor = Theme.Outline;

    public float Outline = Theme.WorldOutline;

    public int SortingOrder = 15;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float rx = (_orbit?.a ?? 1.2f) + Margin;
        float ry = DiscDepth;
        // The side: the lower rim, a band up to the top, and the band's two edges; then the top over them.
        canvas.Ellipse(new Vector2(0f, -Rim), new Vector2(rx, ry), Edge, Outline, OutlineColor);
        canvas.RoundedBox(new Vector2(0f, -Rim * 0.5f), new Vector2(rx * 2f, Rim), 0f, Edge);
        canvas.Line(new Vector2(-rx, -Rim), new Vector2(-rx, 0f), Outline, OutlineColor);
        canvas.Line(new Vector2(rx, -Rim), new Vector2(rx, 0f), Outline, OutlineColor);
        canvas.Ellipse(Vector2.Zero, new Vector2(rx, ry), Face, Outline, OutlineColor);
        float turn = _orbit?.angle ?? 0f;
        for (int i = 0; i < Spokes; i++)
        {
            (float sin, float cos) = MathF.SinCos(turn + (i * 2f * MathF.PI / Spokes));
            canvas.Line(Vector2.Zero, new Vector2(rx * 0.82f * cos, ry * 0.82f * sin), Outline * 1.2f, MoverColors.Stripe);
        }
    }
}
