using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A chunky arrow centred on its object, pointing along local +y (turn the object to aim it): an orange shaft and
/// head with one outline round both, and a glint down the shaft.
/// </summary>
public sealed class ArrowSignRenderer : Component, IDrawable
{
    public float Length = 0.8f;

    public float Width = 0.55f;

    public Color Face = Theme.PrimaryFace;

    public Color OutlineColor = Theme.Outline;

    public float Outline = Theme.WorldOutline;

    public int SortingOrder = 30;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (Length <= 0f || Width <= 0f)
        {
            return;
        }
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float half = Length * 0.5f;
        float headBase = half - Math.Min(Length * 0.5f, Width * 0.8f);
        float shaft = Width * 0.21f;
        Span<Vector2> head = stackalloc Vector2[3];
        Span<Vector2> body = stackalloc Vector2[4];
        // Both outlines first and twice as wide, then both fills over them: one outline round the joined shape.
        for (int pass = 0; pass < 2; pass++)
        {
            head[0] = new Vector2(0f, half);
            head[1] = new Vector2(Width * 0.5f, headBase);
            head[2] = new Vector2(-Width * 0.5f, headBase);
            body[0] = new Vector2(-shaft, headBase + Outline);
            body[1] = new Vector2(shaft, headBase + Outline);
            body[2] = new Vector2(shaft, -half);
            body[3] = new Vector2(-shaft, -half);
            if (pass == 0)
            {
                canvas.PolygonOutline(head, Outline * 2f, OutlineColor);
                canvas.PolygonOutline(body, Outline * 2f, OutlineColor);
            }
            else
            {
                canvas.Polygon(head, Face);
                canvas.Polygon(body, Face);
            }
        }
        canvas.Line(new Vector2(-shaft * 0.4f, -half + Outline * 2f), new Vector2(-shaft * 0.4f, headBase - Outline * 3f), shaft * 0.35f, MoverColors.Glint);
    }
}
