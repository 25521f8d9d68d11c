/*
 * Turns a face expression into shapes on a DrawList, and also draws the halo above a head. Draw
 * works out the eye offset and hands over to one method per expression, which builds its face from
 * shared helpers such as Dot, Stroke, Arc and Oval. The helpers take numbers in head space and
 * send points through At and widths or radii through Px, so the expressions need not apply the
 * matrix themselves. Nothing is stored between calls.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// Faces drawn in head space (one unit is the head's radius, y up the face), so they turn, scale and mirror with the head.
/// Blinks, tears and spinning eyes follow the face's own time, so the same frame always looks the same.
/// </summary>
internal static partial class FacePainter
{
    /// <summary>
    /// In head radii: the usual stroke width and, below it, how far each eye sits from the middle
    /// of the face at a spacing of 1.
    /// </summary>
    private const float Line = 0.11f;
    private const float EyeX = 0.34f;

    /// <summary>
    /// The layout's X, Y and Scale are not applied here, so they show only if the caller has worked
    /// them into the face matrix.
    /// </summary>
    public static void Draw(DrawList list, in Matrix3x2 face, FaceExpression expression, float time, FaceLayout layout, in FaceInk ink)
    {
        float eyeX = EyeX * layout.Spacing;
        // None has no case and so draws nothing; a new expression without a case would be just as
        // silently blank.
        switch (expression)
        {
            case FaceExpression.Calm:
                Calm(list, face, eyeX, time, layout, ink);
                break;
            case FaceExpression.Happy:
                Happy(list, face, eyeX, layout, ink);
                break;
            case FaceExpression.Afraid:
                Afraid(list, face, eyeX, time, layout, ink);
                break;
            case FaceExpression.Sad:
                Sad(list, face, eyeX, time, layout, ink);
                break;
            case FaceExpression.KnockedOut:
                KnockedOut(list, face, eyeX, layout, ink);
                break;
            case FaceExpression.Dizzy:
                Dizzy(list, face, eyeX, time, layout, ink);
                break;
            case FaceExpression.Ouch:
                Ouch(list, face, eyeX, layout, ink);
                break;
        }
    }

    /// <summary>A flat gold ring floating over the head, outlined like everything else.</summary>
    public static void Halo(DrawList list, in Matrix3x2 head, Color gold, Color outline, float outlinePixels)
    {
        // Twenty points, 18 degrees apart, form an ellipse centred 1.42 radii up. Its lowest point
        // is at 1.22, clear of the head's own radius of 1.
        Span<Vector2> ring = stackalloc Vector2[20];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = i * 2f * MathF.PI / ring.Length;
            ring[i] = Vector2.Transform(new Vector2(MathF.Cos(a) * 0.62f, 1.42f + (MathF.Sin(a) * 0.2f)), head);
        }
        // The gold's width scales with the head, while outlinePixels is added unscaled, once for
        // each side. The wider outline goes first so that the gold covers its middle.
        float width = 0.14f * SkeletonPainter.ScaleOf(head);
        list.PolygonOutline(ring, width + (2f * outlinePixels), outline);
        list.PolygonOutline(ring, width, gold);
    }

    private static Vector2 At(in Matrix3x2 face, float x, float y) => Vector2.Transform(new Vector2(x, y), face);

    private static float Px(in Matrix3x2 face, float size) => size * SkeletonPainter.ScaleOf(face);

    /// <summary>
    /// A circle takes a single radius, so a dot stays round even under a matrix that stretches the
    /// face, whereas Oval transforms its points and stretches too.
    /// </summary>
    private static void Dot(DrawList list, in Matrix3x2 face, float x, float y, float radius, Color color) =>
        list.Circle(At(face, x, y), Px(face, radius), color);

    private static void Stroke(DrawList list, in Matrix3x2 face, float x0, float y0, float x1, float y1, float width, Color color) =>
        list.Line(At(face, x0, y0), At(face, x1, y1), Px(face, width), color);

    /// <summary>An arc from <paramref name="from"/> to <paramref name="to"/> degrees (counter-clockwise) as short round-capped strokes.</summary>
    private static void Arc(DrawList list, in Matrix3x2 face, float x, float y, float radius, float from, float to, float width, Color color)
    {
        // Eight equal steps: Calm's smile, from 218 to 322 degrees, advances 13 degrees a step.
        // With y up, 90 degrees is the top of the circle and 270 the bottom.
        const int segments = 8;
        float thickness = Px(face, width);
        Vector2 previous = At(face, x + (radius * Cos(from)), y + (radius * Sin(from)));
        for (int i = 1; i <= segments; i++)
        {
            float a = from + ((to - from) * i / segments);
            Vector2 next = At(face, x + (radius * Cos(a)), y + (radius * Sin(a)));
            list.Line(previous, next, thickness, color);
            previous = next;
        }
    }

    /// <summary>A filled ellipse, or the part of one from <paramref name="from"/> to <paramref name="to"/> degrees closed by its chord.</summary>
    private static void Oval(DrawList list, in Matrix3x2 face, float x, float y, float rx, float ry, Color color, float from = 0f, float to = 360f)
    {
        Span<Vector2> points = stackalloc Vector2[18];
        bool whole = to - from >= 360f;
        // A whole ellipse steps by 360 / 18 = 20 degrees and stops at 340, since a point at 360
        // would repeat the first. A part divides by 17 instead, so its last point lands on the end
        // angle and the polygon's closing edge is the chord.
        int count = whole ? points.Length : points.Length - 1;
        for (int i = 0; i < points.Length; i++)
        {
            float a = from + ((to - from) * i / count);
            points[i] = At(face, x + (rx * Cos(a)), y + (ry * Sin(a)));
        }
        list.Polygon(whole ? points[..count] : points, color);
    }

    /// <summary>A drop of water, tip up, outlined in ink.</summary>
    private static void Drop(DrawList list, in Matrix3x2 face, float x, float y, float radius, Color ink, Color water)
    {
        Span<Vector2> tip = stackalloc Vector2[3];
        float outline = radius * 0.35f;
        for (int pass = 0; pass < 2; pass++)
        {
            // The enlarged ink pass goes first and the water covers all but its rim. For a radius
            // of 0.09 the ink disc is about 0.12 and its tip stands 0.05 higher.
            float grow = pass == 0 ? outline : 0f;
            Color color = pass == 0 ? ink : water;
            float r = radius + grow;
            // 0.87 and 0.5 are about the cosine and sine of 30 degrees, so the triangle's lower
            // corners lie on the disc's edge and its sides run smoothly into the round part.
            tip[0] = At(face, x - (r * 0.87f), y + (r * 0.5f));
            tip[1] = At(face, x, y + (radius * 2.1f) + (grow * 1.6f));
            tip[2] = At(face, x + (r * 0.87f), y + (r * 0.5f));
            list.Polygon(tip, color);
            Dot(list, face, x, y, r, color);
        }
    }

    private static void Cheeks(DrawList list, in Matrix3x2 face, float eyeX, float radius, FaceLayout layout, in FaceInk ink)
    {
        // Cheeks move with the spacing: eyes at 0.34 put them about 0.58 from the middle.
        if (layout.Cheeks)
        {
            Dot(list, face, -eyeX * 1.7f, -0.2f, radius, ink.Cheek);
            Dot(list, face, eyeX * 1.7f, -0.2f, radius, ink.Cheek);
        }
    }

    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);

    private static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);
}
