using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Rooms.Art;

/// <summary>
/// Drawing in the rooms' 2:1 projection. A floor point is (a, b): a runs along the back-right wall towards the right
/// corner, b along the back-left wall towards the left corner, h is height; one unit of a or b is half the floor's
/// depth on the screen. Solids get a lighter top, a plain left face and a darker right face, one dark outline round
/// them and thinner lines on their inner edges. Points live on the stack, so nothing here allocates.
/// </summary>
internal readonly struct IsoPen(ObjectCanvas canvas)
{
    /// <summary>The outline round a solid, in metres; inner edges take the fine one.</summary>
    public const float Line = 0.034f;
    public const float Fine = 0.018f;

    private const int HullCapacity = 2 * ShapePoints.MaxRoundPoints;

    public ObjectCanvas Canvas { get; } = canvas;

    /// <summary>A pen whose drawing is moved so the floor point <paramref name="foot"/> lands on the canvas's origin.</summary>
    public static IsoPen AtFoot(ObjectCanvas canvas, Vector2 foot) =>
        foot == Vector2.Zero ? new IsoPen(canvas) : new IsoPen(canvas.Then(Matrix3x2.CreateTranslation(-P(foot, 0f))));

    public static Color Ink => Theme.Outline;

    public static Vector2 P(float a, float b, float h) => new(a - b, (-(a + b) * 0.5f) + h);

    public static Vector2 P(Vector2 ab, float h) => P(ab.X, ab.Y, h);

    /// <summary>A top: 15 % lighter, as every room is lit.</summary>
    public static Color Lit(Color c) => c.Mix(Color.White, 0.15f);

    /// <summary>A right-hand face: 15 % darker.</summary>
    public static Color Shade(Color c) => c.Mix(Color.Black, 0.15f);

    /// <summary>The floor plane raised to <paramref name="h"/>: shapes given in (a, b).</summary>
    public ObjectCanvas Floor(float h = 0f) => Canvas.Then(new Matrix3x2(1f, -0.5f, -1f, -0.5f, 0f, h));

    /// <summary>An upright plane along a through b (the back-right wall and left faces): shapes given in (a, h).</summary>
    public ObjectCanvas AlongA(float b) => Canvas.Then(new Matrix3x2(1f, -0.5f, 0f, 1f, -b, -0.5f * b));

    /// <summary>An upright plane along b through a (the back-left wall and right faces): shapes given in (b, h).</summary>
    public ObjectCanvas AlongB(float a) => Canvas.Then(new Matrix3x2(-1f, -0.5f, 0f, 1f, a, -0.5f * a));

    /// <summary>The soft patch a piece casts where it meets the floor: two rounded layers, the outer fainter.</summary>
    public void Shadow(Vector2 centre, Vector2 size, float spread = 0.08f)
    {
        ObjectCanvas floor = Floor();
        Vector2 at = centre + new Vector2(0.03f, 0.05f);
        floor.RoundedBox(at, size + new Vector2(spread * 2f), spread * 1.5f, Theme.PieceShadow.WithAlpha((byte)(Theme.PieceShadow.A / 2)));
        floor.RoundedBox(at, size + new Vector2(spread * 0.8f), spread, Theme.PieceShadow);
    }

    /// <summary>A box from (a0, b0, h0) to (a1, b1, h1), shaded face by face.</summary>
    public void Box(float a0, float b0, float a1, float b1, float h0, float h1, Color colour) =>
        Box(a0, b0, a1, b1, h0, h1, Lit(colour), colour, Shade(colour));

    public void Box(float a0, float b0, float a1, float b1, float h0, float h1, Color top, Color left, Color right)
    {
        Span<Vector2> face = stackalloc Vector2[6];
        face[0] = P(a0, b1, h0);
        face[1] = P(a1, b1, h0);
        face[2] = P(a1, b1, h1);
        face[3] = P(a0, b1, h1);
        Canvas.Polygon(face[..4], left);
        face[0] = P(a1, b1, h0);
        face[1] = P(a1, b0, h0);
        face[2] = P(a1, b0, h1);
        face[3] = P(a1, b1, h1);
        Canvas.PolygonGradient(face[..4], P(a1, b1, h1), right, P(a1, b0, h0), Shade(right));
        face[0] = P(a0, b0, h1);
        face[1] = P(a1, b0, h1);
        face[2] = P(a1, b1, h1);
        face[3] = P(a0, b1, h1);
        Canvas.Polygon(face[..4], top);
        Vector2 near = P(a1, b1, h1);
        Canvas.Line(near, P(a1, b1, h0), Fine, Ink);
        Canvas.Line(near, P(a0, b1, h1), Fine, Ink);
        Canvas.Line(near, P(a1, b0, h1), Fine, Ink);
        face[0] = P(a0, b1, h0);
        face[1] = P(a1, b1, h0);
        face[2] = P(a1, b0, h0);
        face[3] = P(a1, b0, h1);
        face[4] = P(a0, b0, h1);
        face[5] = P(a0, b1, h1);
        Canvas.PolygonOutline(face, Line, Ink);
    }

    /// <summary>
    /// A rounded footprint (a rounded rectangle in (a, b); a circle when the radius is half its side) raised from h0
    /// to h1: its side shaded from left to right, its top lighter.
    /// </summary>
    public void Prism(Vector2 centre, Vector2 size, float radius, float h0, float h1, Color colour, bool top = true) =>
        Prism(centre, size, radius, h0, h1, colour, Lit(colour), top);

    public void Prism(Vector2 centre, Vector2 size, float radius, float h0, float h1, Color colour, Color topColour, bool top = true)
    {
        Span<Vector2> foot = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int n = ShapePoints.RoundedRect(foot, centre, size, radius, Segments(radius));
        Span<Vector2> all = stackalloc Vector2[HullCapacity];
        Span<Vector2> hull = stackalloc Vector2[HullCapacity + 1];
        for (int i = 0; i < n; i++)
        {
            all[i] = P(foot[i], h0);
            all[n + i] = P(foot[i], h1);
        }
        int count = Hull(all[..(2 * n)], hull);
        float left = float.MaxValue;
        float right = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            left = Math.Min(left, hull[i].X);
            right = Math.Max(right, hull[i].X);
        }
        float y = P(centre, h0).Y;
        Canvas.PolygonGradient(hull[..count], new Vector2(left + ((right - left) * 0.3f), y), colour, new Vector2(right, y), Shade(colour), Line, Ink);
        if (top)
        {
            Floor(h1).RoundedBox(centre, size, radius, topColour, Fine, Ink);
        }
    }

    /// <summary>
    /// Only the near part of a rounded basin (a tub): its side from h0 to the rim at h1 and the rim's near half down to
    /// the opening of <paramref name="opening"/>. Drawn over whoever sits inside, it keeps them in the basin.
    /// </summary>
    public void PrismFront(Vector2 centre, Vector2 size, float radius, Vector2 opening, float openingRadius, float h0, float h1, Color colour, Color rim)
    {
        const int samples = 20;
        Span<Vector2> ring = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        Span<Vector2> top = stackalloc Vector2[samples];
        Span<Vector2> bottom = stackalloc Vector2[samples];
        Span<Vector2> inner = stackalloc Vector2[samples];
        int n = ShapePoints.RoundedRect(ring, centre, size, radius, Segments(radius));
        NearChain(ring[..n], h1, top);
        NearChain(ring[..n], h0, bottom);
        n = ShapePoints.RoundedRect(ring, centre, opening, openingRadius, Segments(openingRadius));
        NearChain(ring[..n], h1, inner);
        Span<Vector2> quad = stackalloc Vector2[4];
        float left = bottom[0].X;
        float right = bottom[samples - 1].X;
        for (int i = 0; i < samples - 1; i++)
        {
            quad[0] = top[i];
            quad[1] = top[i + 1];
            quad[2] = bottom[i + 1];
            quad[3] = bottom[i];
            float t = (((bottom[i].X + bottom[i + 1].X) * 0.5f) - left) / Math.Max(0.001f, right - left);
            Canvas.Polygon(quad, t < 0.3f ? colour : colour.Mix(Shade(colour), (t - 0.3f) / 0.7f));
            quad[0] = inner[i];
            quad[1] = inner[i + 1];
            quad[2] = top[i + 1];
            quad[3] = top[i];
            Canvas.Polygon(quad, rim);
        }
        for (int i = 0; i < samples - 1; i++)
        {
            Canvas.Line(inner[i], inner[i + 1], Fine, Ink);
            Canvas.Line(top[i], top[i + 1], Fine, Ink);
            Canvas.Line(bottom[i], bottom[i + 1], Line, Ink);
        }
        Canvas.Line(top[0], bottom[0], Line, Ink);
        Canvas.Line(top[samples - 1], bottom[samples - 1], Line, Ink);
    }

    /// <summary>
    /// The near side of a convex floor outline raised to h, from its leftmost point on the screen to its rightmost,
    /// sampled evenly into <paramref name="chain"/>.
    /// </summary>
    private static void NearChain(ReadOnlySpan<Vector2> ring, float h, Span<Vector2> chain)
    {
        int n = ring.Length;
        int first = 0;
        int last = 0;
        for (int i = 1; i < n; i++)
        {
            if (P(ring[i], h).X < P(ring[first], h).X)
            {
                first = i;
            }
            if (P(ring[i], h).X > P(ring[last], h).X)
            {
                last = i;
            }
        }
        // Of the two ways round from the leftmost point, the near one runs lower on the screen.
        int step = P(ring[(first + 1) % n], h).Y < P(ring[(first + n - 1) % n], h).Y ? 1 : -1;
        int count = ((last - first) * step + n) % n;
        float length = 0f;
        for (int k = 0; k < count; k++)
        {
            length += Vector2.Distance(P(ring[(first + (k * step) + n) % n], h), P(ring[(first + ((k + 1) * step) + n) % n], h));
        }
        int at = 0;
        float walked = 0f;
        Vector2 from = P(ring[first], h);
        Vector2 to = P(ring[(first + step + n) % n], h);
        float piece = Vector2.Distance(from, to);
        for (int s = 0; s < chain.Length; s++)
        {
            float want = length * s / (chain.Length - 1);
            while (walked + piece < want && at < count - 1)
            {
                walked += piece;
                at++;
                from = to;
                to = P(ring[(first + ((at + 1) * step) + n) % n], h);
                piece = Vector2.Distance(from, to);
            }
            chain[s] = Vector2.Lerp(from, to, piece <= 0f ? 0f : Math.Clamp((want - walked) / piece, 0f, 1f));
        }
    }

    /// <summary>A cylinder standing on the floor point <paramref name="centre"/>.</summary>
    public void Cylinder(Vector2 centre, float radius, float h0, float h1, Color colour) =>
        Prism(centre, new Vector2(radius * 2f), radius, h0, h1, colour);

    /// <summary>A flat disc on the floor plane at h, outlined.</summary>
    public void Disc(Vector2 centre, float radius, float h, Color colour, float outline = Fine) =>
        Floor(h).Ellipse(centre, new Vector2(radius), colour, outline, Ink);

    /// <summary>A vertical post (a leg, a pipe, a stem) between two heights over one floor point.</summary>
    public void Post(Vector2 at, float h0, float h1, float width, Color colour) =>
        Canvas.Line(P(at, h0), P(at, h1), width, colour, Fine, Ink);

    /// <summary>FloorHalf the floor's side in (a, b): the floor runs from −FloorHalf to FloorHalf both ways.</summary>
    public const float FloorHalf = 1.35f;

    public const float WallHeight = 2.6f;

    /// <summary>How thick the cut-away walls and floor show at their edges.</summary>
    public const float WallThickness = 0.12f;
    public const float FloorThickness = 0.14f;

    /// <summary>The back-left wall's face: shapes in (b, h).</summary>
    public ObjectCanvas LeftWall => AlongB(-FloorHalf);

    /// <summary>The back-right wall's face: shapes in (a, h).</summary>
    public ObjectCanvas RightWall => AlongA(-FloorHalf);

    /// <summary>Both back walls filled, each shaded darker towards the floor.</summary>
    public void WallFaces(Color left, Color right)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Rect(quad, -FloorHalf, 0f, FloorHalf, WallHeight);
        LeftWall.PolygonGradient(quad, new Vector2(0f, WallHeight), Lit(left).Mix(left, 0.6f), new Vector2(0f, 0f), left);
        Rect(quad, -FloorHalf, 0f, FloorHalf, WallHeight);
        RightWall.PolygonGradient(quad, new Vector2(0f, WallHeight), Lit(right).Mix(right, 0.6f), new Vector2(0f, 0f), right);
    }

    /// <summary>The walls' finish: a skirting board, the outline, and the cut edges on top and at the front ends.</summary>
    public void WallTrim(Color skirting, Color cut)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Rect(quad, -FloorHalf, 0f, FloorHalf, 0.1f);
        LeftWall.Polygon(quad, skirting, Fine, Ink);
        Rect(quad, -FloorHalf, 0f, FloorHalf, 0.1f);
        RightWall.Polygon(quad, Shade(skirting), Fine, Ink);
        Rect(quad, -FloorHalf, 0f, FloorHalf, WallHeight);
        LeftWall.PolygonOutline(quad, Line, Ink);
        Rect(quad, -FloorHalf, 0f, FloorHalf, WallHeight);
        RightWall.PolygonOutline(quad, Line, Ink);
        float outer = -FloorHalf - WallThickness;
        ObjectCanvas cap = Floor(WallHeight);
        Rect(quad, outer, outer, -FloorHalf, FloorHalf);
        cap.Polygon(quad, cut, Fine, Ink);
        Rect(quad, -FloorHalf, outer, FloorHalf, -FloorHalf);
        cap.Polygon(quad, cut, Fine, Ink);
        Rect(quad, outer, -FloorThickness, -FloorHalf, WallHeight);
        AlongA(FloorHalf).Polygon(quad, Shade(cut), Fine, Ink);
        Rect(quad, outer, -FloorThickness, -FloorHalf, WallHeight);
        AlongB(FloorHalf).Polygon(quad, Shade(Shade(cut)), Fine, Ink);
    }

    /// <summary>The floor's diamond and its cut front edges.</summary>
    public void FloorSlab(Color top, Color edge)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Rect(quad, -FloorHalf, -FloorThickness, FloorHalf, 0f);
        AlongA(FloorHalf).Polygon(quad, edge, Line, Ink);
        Rect(quad, -FloorHalf, -FloorThickness, FloorHalf, 0f);
        AlongB(FloorHalf).Polygon(quad, Shade(edge), Line, Ink);
        Rect(quad, -FloorHalf, -FloorHalf, FloorHalf, FloorHalf);
        Floor().PolygonGradient(quad, new Vector2(-FloorHalf, -FloorHalf), Shade(top).Mix(top, 0.55f), new Vector2(FloorHalf, FloorHalf), top);
    }

    /// <summary>The floor diamond's outline, drawn over its pattern.</summary>
    public void FloorOutline()
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Rect(quad, -FloorHalf, -FloorHalf, FloorHalf, FloorHalf);
        Floor().PolygonOutline(quad, Line, Ink);
    }

    /// <summary>The four corners of an axis-aligned rectangle of a plane's coordinates.</summary>
    public static void Rect(Span<Vector2> quad, float x0, float y0, float x1, float y1)
    {
        quad[0] = new Vector2(x0, y0);
        quad[1] = new Vector2(x1, y0);
        quad[2] = new Vector2(x1, y1);
        quad[3] = new Vector2(x0, y1);
    }

    /// <summary>A small stable number in 0..255 for a cell of a pattern, so tiles and stars vary without a random source.</summary>
    public static int Hash(int x, int y)
    {
        uint h = (uint)((x * 73856093) ^ (y * 19349663) ^ 0x5bd1e995);
        h ^= h >> 13;
        h *= 0x85ebca6b;
        return (int)((h ^ (h >> 16)) & 0xff);
    }

    private int Segments(float radius) => ShapePoints.QuarterSegments(Canvas.ToPixels(radius));

    /// <summary>Convex hull (monotone chain) of <paramref name="points"/>, which it sorts; returns the hull's point count.</summary>
    private static int Hull(Span<Vector2> points, Span<Vector2> hull)
    {
        // Insertion sort: a few dozen points, and no comparer delegate to allocate.
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        int k = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f)
            {
                k--;
            }
            hull[k++] = points[i];
        }
        int lower = k + 1;
        for (int i = points.Length - 2; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f)
            {
                k--;
            }
            hull[k++] = points[i];
        }
        return Math.Max(0, k - 1);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
