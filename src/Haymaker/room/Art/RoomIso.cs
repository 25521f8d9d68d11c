using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Rooms.Art;

/// <summary>
/// The isometric pen of the room art. Floor coordinates (a, b) run along the floor's two edges from a piece's foot
/// point: a towards the right wall, b towards the left wall; h is height. Faces are shaded the one way every room
/// is lit: tops lighter, the right-hand faces darker, and each shape has one dark outline round its silhouette.
/// </summary>
public static class RoomIso
{
    /// <summary>One floor unit towards the right wall, and towards the left one, in metres of the view.</summary>
    public static readonly Vector2 A = new(1f, 0.5f);
    public static readonly Vector2 B = new(-1f, 0.5f);

    public const float Outline = 0.035f;
    public const float Edge = 0.014f;

    public static readonly Color Ink = new(0x1E, 0x24, 0x30);
    public static readonly Color ShadowTint = new(0x1E, 0x24, 0x30, 46);

    public static Vector2 P(float a, float b, float h = 0f) => (a * A) + (b * B) + new Vector2(0f, h);

    public static Color Top(Color c) => c.Mix(Color.White, 0.15f);

    public static Color Right(Color c) => c.Mix(Color.Black, 0.15f);

    /// <summary>A box standing on (a, b) at height h0, wa long towards the right wall, wb towards the left one, h tall.</summary>
    public static void Box(in ObjectCanvas c, float a, float b, float h0, float wa, float wb, float h, Color color, float outline = Outline)
    {
        Vector2 p0 = P(a, b, h0), p1 = P(a + wa, b, h0), p2 = P(a + wa, b + wb, h0), p3 = P(a, b + wb, h0);
        var up = new Vector2(0f, h);
        Span<Vector2> face = stackalloc Vector2[4];
        Quad(c, face, p0, p3, p3 + up, p0 + up, color);
        Quad(c, face, p0, p1, p1 + up, p0 + up, Right(color));
        Quad(c, face, p0 + up, p1 + up, p2 + up, p3 + up, Top(color));
        Color edge = Right(Right(color));
        c.Line(p0, p0 + up, Edge, edge);
        c.Line(p0 + up, p1 + up, Edge, edge);
        c.Line(p0 + up, p3 + up, Edge, edge);
        if (outline > 0f)
        {
            Span<Vector2> hull = stackalloc Vector2[6];
            hull[0] = p0;
            hull[1] = p1;
            hull[2] = p1 + up;
            hull[3] = p2 + up;
            hull[4] = p3 + up;
            hull[5] = p3;
            c.PolygonOutline(hull, outline, Ink);
        }
    }

    /// <summary>A flat quad on the floor plane (or at height h), outlined.</summary>
    public static void Flat(in ObjectCanvas c, float a, float b, float wa, float wb, float h, Color color, float outline = Outline)
    {
        Span<Vector2> face = stackalloc Vector2[4];
        face[0] = P(a, b, h);
        face[1] = P(a + wa, b, h);
        face[2] = P(a + wa, b + wb, h);
        face[3] = P(a, b + wb, h);
        c.Polygon(face, color, outline, Ink);
    }

    /// <summary>An ellipse lying on the floor (or at height h): a circle of the floor seen from above at an angle.</summary>
    public static void FlatEllipse(in ObjectCanvas c, float a, float b, float ra, float rb, float h, Color color, float outline = Outline)
    {
        Span<Vector2> points = stackalloc Vector2[40];
        for (int i = 0; i < points.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = P(a + (cos * ra), b + (sin * rb), h);
        }
        c.Polygon(points, color, outline, Ink);
    }

    /// <summary>A soft shadow on the floor round a footprint: three widening, fainter layers.</summary>
    public static void Shadow(in ObjectCanvas c, float a, float b, float wa, float wb)
    {
        for (int i = 0; i < 3; i++)
        {
            float grow = 0.04f + (i * 0.06f);
            Flat(c, a - grow, b - grow, wa + (2f * grow), wb + (2f * grow), 0f, ShadowTint.WithAlpha((byte)(40 - (i * 12))), 0f);
        }
    }

    /// <summary>A point of the left wall's plane: s metres along it from the room's left corner, h up.</summary>
    public static Vector2 LeftWall(float s, float h) => new Vector2(-2.7f, 0f) + (s * A) + new Vector2(0f, h);

    /// <summary>A point of the right wall's plane: s metres along it from the back corner, h up.</summary>
    public static Vector2 RightWall(float s, float h) => new Vector2(0f, 1.35f) - (s * B) + new Vector2(0f, h);

    /// <summary>A rectangle of the left (or right) wall's plane.</summary>
    public static void WallRect(in ObjectCanvas c, bool left, float s0, float s1, float h0, float h1, Color color, float outline = Outline)
    {
        Span<Vector2> face = stackalloc Vector2[4];
        face[0] = Wall(left, s0, h0);
        face[1] = Wall(left, s1, h0);
        face[2] = Wall(left, s1, h1);
        face[3] = Wall(left, s0, h1);
        c.Polygon(face, color, outline, Ink);
    }

    /// <summary>An ellipse drawn on a wall's plane.</summary>
    public static void WallEllipse(in ObjectCanvas c, bool left, float s, float h, float rs, float rh, Color color, float outline = Outline, float from = 0f, float to = MathF.Tau)
    {
        Span<Vector2> points = stackalloc Vector2[36];
        int count = points.Length;
        bool arc = to - from < MathF.Tau - 0.01f;
        for (int i = 0; i < count; i++)
        {
            float t = arc ? from + ((to - from) * i / (count - 1)) : from + (i * MathF.Tau / count);
            (float sin, float cos) = MathF.SinCos(t);
            points[i] = Wall(left, s + (cos * rs), h + (sin * rh));
        }
        c.Polygon(points, color, outline, Ink);
    }

    public static Vector2 Wall(bool left, float s, float h) => left ? LeftWall(s, h) : RightWall(s, h);

    private static void Quad(in ObjectCanvas c, Span<Vector2> face, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        face[0] = p0;
        face[1] = p1;
        face[2] = p2;
        face[3] = p3;
        c.Polygon(face, color);
    }
}
