/*
 * Draws the living-room pieces numbered 100 to 123, and the bare shell of a room that code
 * elsewhere in the assembly can also call. DrawLivingRoom sends each number to one method, with a
 * flag for the second state (curtains, things on a table, a screen switched on) and the time for
 * movement. P, LeftWall and RightWall turn floor and wall positions into canvas points, and boxes,
 * flat shapes and wall shapes are built on them. Later shapes cover earlier ones, so solids are
 * mostly painted from the back forwards. The fields are fixed colours, and movement comes from the
 * time passed in.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using static Haymaker.Rooms.Art.RoomIso;

namespace Haymaker.Rooms.Art;

/// <summary>The living room: its floor and walls, wall coverings, windows, rugs, seats, tables, shelves, screens and pets.</summary>
public static partial class RoomArt
{
    /// <summary>
    /// The lighter wood is the default floor and the coffee table's top; the darker one serves
    /// legs, curtain rods and the bookshelf.
    /// </summary>
    private static readonly Color Wood = new(0xD9, 0xA0, 0x66);
    private static readonly Color WoodDark = new(0xB9, 0x7E, 0x4A);
    /// <summary>
    /// The left wall is the lighter of the pair. The same difference is kept for coverings and
    /// skirting, so the light seems to come from one side.
    /// </summary>
    private static readonly Color WallLeft = new(0xF4, 0xE1, 0xC1);
    private static readonly Color WallRight = new(0xE7, 0xCF, 0xA6);
    /// <summary>
    /// Used for the skirting, and also for window ledges and the rail on the striped paper.
    /// </summary>
    private static readonly Color Skirting = new(0xFF, 0xF7, 0xEA);
    private static readonly Color BackTop = new(0xFF, 0xE4, 0xC4);
    private static readonly Color BackBottom = new(0xF2, 0xB8, 0x8C);
    /// <summary>
    /// Sky at the top of a window pane, fading to the paler GlassLight at the bottom.
    /// </summary>
    private static readonly Color Glass = new(0xA8, 0xDC, 0xFF);
    private static readonly Color GlassLight = new(0xE4, 0xF5, 0xFF);
    private static readonly Color Frame = new(0xFF, 0xFF, 0xFF);
    private static readonly Color Screen = new(0x3A, 0x45, 0x52);
    private static readonly Color Gold = new(0xFF, 0xC4, 0x00);
    private static readonly Color Leaf = new(0x39, 0xC3, 0x6B);
    /// <summary>
    /// The striped rug picks from these with i % 3, so it needs at least three, and a fourth would
    /// not be used.
    /// </summary>
    private static readonly Color[] RugStripes = [new(0xFF, 0x8A, 0x00), new(0xFF, 0xD2, 0x3F), new(0xFF, 0x4D, 0x4D)];
    /// <summary>
    /// Picked by remainder of the array's length, so colours can be added or taken away freely as
    /// long as one is left.
    /// </summary>
    private static readonly Color[] Books = [new(0xFF, 0x4D, 0x4D), new(0x3D, 0xB2, 0xFF), new(0xFF, 0xD2, 0x3F), new(0x39, 0xC3, 0x6B), new(0x9D, 0x8C, 0xFF)];

    /// <summary>
    /// A number outside 100 to 123 paints nothing. Rooms, papers, rugs and seats ignore the flag,
    /// so both their states look the same.
    /// </summary>
    static partial void DrawLivingRoom(ObjectCanvas canvas, int piece, bool alternate, double time)
    {
        // Narrowed once here, since the MathF calls and vector sums below work in float.
        float t = (float)time;
        switch (piece)
        {
            case 100: BareRoom(canvas, Wood, WallLeft, WallRight); break;
            case 101: MintStripes(canvas); break;
            case 102: RedBrick(canvas); break;
            case 103: StarryPaper(canvas, t); break;
            case 104: SquareWindow(canvas, alternate); break;
            case 105: RoundWindow(canvas, alternate); break;
            case 106: ArchedWindow(canvas, alternate); break;
            case 107: RoundRug(canvas); break;
            case 108: StripedRug(canvas); break;
            case 109: FluffyRug(canvas); break;
            case 110: Sofa(canvas, new Color(0x4A, 0x90, 0xD9), 1.5f, arms: true); break;
            case 111: Armchair(canvas); break;
            case 112: CornerSofa(canvas); break;
            case 113: CoffeeTable(canvas, alternate); break;
            case 114: GlassTable(canvas, alternate, t); break;
            case 115: TeaTrolley(canvas, alternate); break;
            case 116: Bookshelf(canvas, alternate); break;
            case 117: PlantShelf(canvas, alternate, t); break;
            case 118: TrophyCabinet(canvas, alternate, t); break;
            case 119: OldTv(canvas, alternate, t); break;
            case 120: FlatTv(canvas, alternate, t); break;
            case 121: ArcadeTv(canvas, alternate, t); break;
            case 122: PetShadow(canvas, 0.34f); break;
            case 123: PetShadow(canvas, 0.4f); break;
        }
    }

    /// <summary>The bare room every room shares: a warm backdrop, the floor slab with its planks, and two plain walls.</summary>
    internal static void BareRoom(in ObjectCanvas c, Color floor, Color left, Color right)
    {
        // One buffer for several shapes in turn. Each polygon must be painted before the corners
        // are overwritten for the next.
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = new Vector2(-7f, 9f);
        quad[1] = new Vector2(7f, 9f);
        quad[2] = new Vector2(7f, -9f);
        quad[3] = new Vector2(-7f, -9f);
        // The backdrop reaches 7 to the sides and 9 up and down, far beyond the room's 2.7, so
        // that the room stands on colour. It must come first, as it would cover anything before
        // it.
        c.PolygonGradient(quad, new Vector2(0f, 4f), BackTop, new Vector2(0f, -4f), BackBottom);
        // A slab under the floor, so the room reads as a little model standing in the light.
        const float slab = 0.22f;
        quad[0] = new Vector2(-2.7f, 0f);
        quad[1] = new Vector2(0f, -1.35f);
        quad[2] = new Vector2(0f, -1.35f - slab);
        quad[3] = new Vector2(-2.7f, -slab);
        // The front-left face of the slab, from the left corner to the front one. The front-right
        // face below is mixed further towards black, 0.4 against 0.28, to set the two apart.
        c.Polygon(quad, floor.Mix(Color.Black, 0.28f), Outline, Ink);
        quad[0] = new Vector2(0f, -1.35f);
        quad[1] = new Vector2(2.7f, 0f);
        quad[2] = new Vector2(2.7f, -slab);
        quad[3] = new Vector2(0f, -1.35f - slab);
        c.Polygon(quad, floor.Mix(Color.Black, 0.4f), Outline, Ink);
        // Floor coordinates start at the floor's front corner, below the room's origin.
        ObjectCanvas f = c.Then(Matrix3x2.CreateTranslation(0f, -1.35f));
        Flat(f, 0f, 0f, 2.7f, 2.7f, 0f, floor, 0f);
        // Planks run towards the left wall, every 0.3 m, with a few joints staggered along them.
        Color seam = floor.Mix(Color.Black, 0.16f);
        // Eight seams part nine planks. The floor's two outer edges are left to the outline at the
        // end.
        for (int i = 1; i < 9; i++)
        {
            float a = i * 0.3f;
            f.Line(P(a, 0f), P(a, 2.7f), 0.012f, seam);
            // The remainder scatters joints between 0.5 and 2.1 without a random source: seam 1
            // gives 1.33 and seam 2 gives 0.56. Each joint crosses the plank just before its seam.
            float joint = 0.5f + ((i * 0.83f) % 1.6f);
            f.Line(P(a - 0.3f, joint), P(a, joint), 0.012f, seam);
        }
        // Walls, with their thickness showing along the top and at the open ends.
        const float height = 2.6f, thick = 0.12f;
        // The faces are painted without ink, because WallEnds adds the outline of both walls as
        // one shape.
        WallRect(c, true, 0f, 2.7f, 0f, height, left, 0f);
        WallRect(c, false, 0f, 2.7f, 0f, height, right, 0f);
        WallEnds(c, height, thick, left, right);
        Skirt(c);
        // The corner's shade, and the shadow the walls cast on the floor.
        c.Line(new Vector2(0f, 1.35f), new Vector2(0f, 1.35f + height), 0.03f, right.Mix(Color.Black, 0.2f));
        // Three see-through strips of 0.08, 0.18 and 0.28 overlap along each wall, so the floor is
        // darkest right beside it. The second strip of each pair is shorter by w, which keeps the
        // back corner from being shaded twice.
        for (int i = 0; i < 3; i++)
        {
            float w = 0.08f + (i * 0.1f);
            Flat(f, 0f, 2.7f - w, 2.7f, w, 0.001f, ShadowTint.WithAlpha((byte)(34 - (i * 10))), 0f);
            Flat(f, 2.7f - w, 0f, w, 2.7f - w, 0.001f, ShadowTint.WithAlpha((byte)(26 - (i * 8))), 0f);
        }
        // The floor's outline is inked last, over seams, shadows and the foot of the walls.
        quad[0] = new Vector2(-2.7f, 0f);
        quad[1] = new Vector2(0f, -1.35f);
        quad[2] = new Vector2(2.7f, 0f);
        quad[3] = new Vector2(0f, 1.35f);
        c.PolygonOutline(quad, Outline, Ink);
    }

    /// <summary>
    /// Gives the walls their thickness: top caps, the two open ends, then one outline round the
    /// lot. It relies on the wall faces being there already, since it paints only what lies beyond
    /// them.
    /// </summary>
    private static void WallEnds(in ObjectCanvas c, float height, float thick, Color left, Color right)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        // Thickness goes outwards, away from the room, at the slope of the floor's edges: 0.12
        // sideways and 0.06 up.
        Vector2 back = thick * new Vector2(-1f, 0.5f);
        Vector2 backR = thick * new Vector2(1f, 0.5f);
        // Top caps.
        q[0] = LeftWall(0f, height); q[1] = LeftWall(2.7f, height); q[2] = LeftWall(2.7f, height) + back + backR - backR; q[3] = LeftWall(0f, height) + back;
        // The outer back corner lies straight above the inner one, at 1.35 + 2.6 + 0.12 = 4.07 for
        // the bare room. The right cap ends on the same point, so the caps meet without a gap.
        q[2] = new Vector2(0f, 1.35f + height) + new Vector2(0f, thick);
        c.Polygon(q, Top(Top(left)), 0f);
        q[0] = RightWall(0f, height); q[1] = RightWall(2.7f, height); q[2] = RightWall(2.7f, height) + backR; q[3] = new Vector2(0f, 1.35f + height + thick);
        c.Polygon(q, Top(Top(right)), 0f);
        // Open ends.
        q[0] = LeftWall(0f, 0f); q[1] = LeftWall(0f, height); q[2] = LeftWall(0f, height) + back; q[3] = LeftWall(0f, 0f) + back;
        c.Polygon(q, Right(left), Outline, Ink);
        q[0] = RightWall(2.7f, 0f); q[1] = RightWall(2.7f, height); q[2] = RightWall(2.7f, height) + backR; q[3] = RightWall(2.7f, 0f) + backR;
        c.Polygon(q, Right(Right(right)), Outline, Ink);
        // Eight points run up the left end, over the back corner, down the right end and back
        // along the floor's rear edges. A single line round the whole keeps ink off the join
        // between faces and caps.
        Span<Vector2> outline = stackalloc Vector2[8];
        outline[0] = LeftWall(0f, 0f);
        outline[1] = LeftWall(0f, 0f) + back;
        outline[2] = LeftWall(0f, height) + back;
        outline[3] = new Vector2(0f, 1.35f + height + thick);
        outline[4] = RightWall(2.7f, height) + backR;
        outline[5] = RightWall(2.7f, 0f) + backR;
        outline[6] = RightWall(2.7f, 0f);
        outline[7] = new Vector2(0f, 1.35f);
        c.PolygonOutline(outline, Outline, Ink);
        // The inner top edges lie inside that outline, so they are inked by themselves.
        c.Line(LeftWall(0f, height), new Vector2(0f, 1.35f + height), Edge, Ink);
        c.Line(new Vector2(0f, 1.35f + height), RightWall(2.7f, height), Edge, Ink);
    }

    private static void Skirt(in ObjectCanvas c)
    {
        WallRect(c, true, 0f, 2.7f, 0f, 0.12f, Skirting, 0.02f);
        WallRect(c, false, 0f, 2.7f, 0f, 0.12f, Skirting.Mix(Color.Black, 0.1f), 0.02f);
    }

    /// <summary>
    /// Repaints the wall faces from 0.12, the top of the skirting, to 2.6, the walls' full height.
    /// These numbers repeat those in BareRoom and Skirt and must change with them. Floor, skirting
    /// and wall ends are not painted here.
    /// </summary>
    private static void Covering(in ObjectCanvas c, Color left, Color right)
    {
        WallRect(c, true, 0f, 2.7f, 0.12f, 2.6f, left, 0f);
        WallRect(c, false, 0f, 2.7f, 0.12f, 2.6f, right, 0f);
    }

    /// <summary>
    /// Puts back the corner line and the two top edges that a covering has just painted over, so a
    /// paper calls it last. The 3.95 is 1.35 + 2.6, the top of the back corner.
    /// </summary>
    private static void CoveringEdges(in ObjectCanvas c)
    {
        c.Line(new Vector2(0f, 1.35f + 0.12f), new Vector2(0f, 1.35f + 2.6f), 0.025f, Ink.WithAlpha(70));
        c.Line(LeftWall(0f, 2.6f), new Vector2(0f, 3.95f), Edge, Ink);
        c.Line(new Vector2(0f, 3.95f), RightWall(2.7f, 2.6f), Edge, Ink);
    }

    private static void MintStripes(in ObjectCanvas c)
    {
        Color mint = new(0xB8, 0xE8, 0xD2);
        Covering(c, mint, Right(mint));
        for (int i = 0; i < 9; i++)
        {
            // Nine stripes 0.3 apart, the last from 2.55 to 2.67, just inside the wall's 2.7.
            float s = 0.15f + (i * 0.3f);
            WallRect(c, true, s, s + 0.12f, 0.12f, 2.6f, Top(mint), 0f);
            // Plain mint is the stripe here and the ground on the left wall, so each wall has two
            // tones and the right stays a step darker.
            WallRect(c, false, s, s + 0.12f, 0.12f, 2.6f, mint, 0f);
        }
        WallRect(c, true, 0f, 2.7f, 0.95f, 1.01f, Skirting, 0.018f);
        WallRect(c, false, 0f, 2.7f, 0.95f, 1.01f, Skirting.Mix(Color.Black, 0.1f), 0.018f);
        CoveringEdges(c);
    }

    private static void RedBrick(in ObjectCanvas c)
    {
        Color brick = new(0xC8, 0x62, 0x4A);
        Color mortar = new(0xEE, 0xC3, 0xAE);
        // The mortar is the ground colour. Bricks are laid over it with gaps, so no joint is drawn
        // as such.
        Covering(c, mortar, Right(mortar));
        for (int row = 0; row < 12; row++)
        {
            float h0 = 0.15f + (row * 0.2f);
            // Odd rows move by half a brick, 0.17 of 0.34, so that upright joints don't line up.
            float shift = row % 2 == 0 ? 0f : 0.17f;
            // Starting at -1 gives odd rows their cut brick at the wall's edge: it runs from 0 to
            // 0.15 once clamped.
            for (int k = -1; k < 8; k++)
            {
                float s0 = Math.Max(0f, shift + (k * 0.34f) + 0.02f);
                float s1 = Math.Min(2.7f, shift + ((k + 1) * 0.34f) - 0.02f);
                // Drops what clamping leaves empty or too thin. In even rows brick -1 would run
                // from 0 to -0.02 and goes. The twelve rows reach only 2.51, so the height test
                // would matter if rows were added.
                if (s1 - s0 < 0.05f || h0 + 0.16f > 2.6f)
                {
                    continue;
                }
                // Five tones, from plain to 12 percent black, spread by row and brick. Row 0 with
                // k = -1 would give a negative remainder, but the test above has already skipped
                // it.
                Color tone = brick.Mix(Color.Black, ((row * 7 + k * 3) % 5) * 0.03f);
                WallRect(c, true, s0, s1, h0, h0 + 0.16f, tone, 0f);
                WallRect(c, false, s0, s1, h0, h0 + 0.16f, Right(tone), 0f);
            }
        }
        CoveringEdges(c);
    }

    /// <summary>
    /// Stars and dots keep fixed places worked out from their index. Only the size of the stars
    /// follows the time.
    /// </summary>
    private static void StarryPaper(in ObjectCanvas c, float t)
    {
        Color navy = new(0x3C, 0x50, 0x8E);
        Covering(c, navy, Right(navy));
        for (int i = 0; i < 16; i++)
        {
            bool left = i % 2 == 0;
            // Multiplying and taking the remainder spreads the stars without a random source. Star
            // 5 lands at 0.2 + (3.05 % 2.3) = 0.95 along and 0.4 + (4.35 % 2) = 0.75 up.
            float s = 0.2f + ((i * 0.61f) % 2.3f);
            float h = 0.4f + ((i * 0.87f) % 2.0f);
            // The size swings between 0.6 and 1 of full. Adding i shifts the wave, so the stars
            // don't pulse together.
            float twinkle = 0.8f + (0.2f * MathF.Sin((t * 2f) + i));
            Vector2 at = Wall(left, s, h);
            c.Star(at, 0.07f * twinkle, 0.03f * twinkle, 5, Gold.Mix(Color.White, 0.3f));
        }
        for (int i = 0; i < 20; i++)
        {
            Vector2 at = Wall(i % 2 == 1, 0.1f + ((i * 0.43f) % 2.5f), 0.3f + ((i * 1.13f) % 2.2f));
            c.Circle(at, 0.02f, Color.White.WithAlpha(190));
        }
        CoveringEdges(c);
    }

    /// <summary>
    /// Fills a rectangle of the left wall with sky, without ink. The arched window depends on that,
    /// since a line along the top would cut through its glass.
    /// </summary>
    private static void WindowSky(in ObjectCanvas c, float s0, float s1, float h0, float h1)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = LeftWall(s0, h0); q[1] = LeftWall(s1, h0); q[2] = LeftWall(s1, h1); q[3] = LeftWall(s0, h1);
        c.PolygonGradient(q, LeftWall(s0, h1), Glass, LeftWall(s0, h0), GlassLight);
    }

    /// <summary>
    /// Two slanting strokes that spread 0.22 along and 0.24 up from the given point, so callers
    /// pass a spot low and to one side of the pane.
    /// </summary>
    private static void Shine(in ObjectCanvas c, float s, float h)
    {
        c.Line(LeftWall(s, h), LeftWall(s + 0.18f, h + 0.24f), 0.04f, Color.White.WithAlpha(150));
        c.Line(LeftWall(s + 0.12f, h - 0.02f), LeftWall(s + 0.22f, h + 0.12f), 0.025f, Color.White.WithAlpha(120));
    }

    private static void Curtains(in ObjectCanvas c, float s0, float s1, float h0, float h1, Color cloth)
    {
        // A rod, and a drape gathered at each side.
        c.Line(LeftWall(s0 - 0.2f, h1 + 0.12f), LeftWall(s1 + 0.2f, h1 + 0.12f), 0.05f, WoodDark, 0.035f, Ink);
        Span<Vector2> d = stackalloc Vector2[6];
        for (int side = 0; side < 2; side++)
        {
            // Each drape is 0.4 wide, from 0.18 outside the opening to 0.22 inside it. The middle
            // stays uncovered in the windows drawn here.
            float outer = side == 0 ? s0 - 0.18f : s1 + 0.18f;
            float inner = side == 0 ? s0 + 0.22f : s1 - 0.22f;
            d[0] = LeftWall(outer, h1 + 0.1f);
            d[1] = LeftWall(inner, h1 + 0.1f);
            // The waist, halfway down, where the inner edge draws back to about the drape's
            // middle. For an opening that starts at 1.0 the drape spans 0.82 to 1.22 and the waist
            // is at 1.00.
            d[2] = LeftWall((inner + outer) * 0.5f + (side == 0 ? -0.02f : 0.02f), (h0 + h1) * 0.5f);
            d[3] = LeftWall(inner - (side == 0 ? 0.05f : -0.05f), h0 - 0.25f);
            d[4] = LeftWall(outer, h0 - 0.25f);
            d[5] = LeftWall(outer, h1 + 0.1f);
            // The first five points are enough, as the shape closes from the outer hem back to
            // d[0].
            c.Polygon(d[..5], cloth, Outline, Ink);
            float mid = (inner + outer) * 0.5f;
            c.Line(LeftWall(mid, h1 + 0.08f), LeftWall(mid, h0 - 0.2f), 0.018f, Right(cloth));
            // The gold tie sits at the height of the waist and covers the fold line, so it comes
            // after both.
            c.Line(LeftWall(outer - 0.01f, (h0 + h1) * 0.5f), LeftWall(inner + (side == 0 ? -0.06f : 0.06f), (h0 + h1) * 0.5f), 0.04f, Gold, 0.03f, Ink);
        }
    }

    private static void SquareWindow(in ObjectCanvas c, bool curtains)
    {
        const float s0 = 1.0f, s1 = 1.9f, h0 = 1.05f, h1 = 2.05f;
        // With the flag set, only the rod and drapes are painted, and the frame, sky and ledge
        // below are passed over. The round and arched windows do the same.
        if (curtains)
        {
            Curtains(c, s0, s1, h0, h1, new Color(0xFF, 0x8A, 0x8A));
            return;
        }
        // A white panel 0.08 larger than the opening. The sky laid over it leaves the rim as a
        // frame.
        WallRect(c, true, s0 - 0.08f, s1 + 0.08f, h0 - 0.08f, h1 + 0.08f, Frame);
        WindowSky(c, s0, s1, h0, h1);
        c.Circle(LeftWall(s0 + 0.25f, h1 - 0.3f), 0.1f, new Color(0xFF, 0xF4, 0xB0));
        WallEllipse(c, true, s0 + 0.6f, h0 + 0.25f, 0.22f, 0.09f, Color.White, 0f);
        Shine(c, s0 + 0.08f, h0 + 0.15f);
        // Crossbars go on after sun, cloud and shine, so the view stays behind them.
        WallRect(c, true, (s0 + s1) * 0.5f - 0.03f, (s0 + s1) * 0.5f + 0.03f, h0, h1, Frame, 0.02f);
        WallRect(c, true, s0, s1, (h0 + h1) * 0.5f - 0.03f, (h0 + h1) * 0.5f + 0.03f, Frame, 0.02f);
        // The ledge covers the frame's lower edge, which lies at h0 - 0.08, and sticks out 0.06
        // beyond it at each side.
        WallRect(c, true, s0 - 0.14f, s1 + 0.14f, h0 - 0.14f, h0 - 0.06f, Skirting, Outline);
    }

    private static void RoundWindow(in ObjectCanvas c, bool curtains)
    {
        const float s = 1.45f, h = 1.55f, r = 0.48f;
        if (curtains)
        {
            // Curtains expects a rectangle, so it gets the square round the circle: 0.97 to 1.93
            // along and 1.07 to 2.03 up.
            Curtains(c, s - r, s + r, h - r, h + r, new Color(0x9D, 0x8C, 0xFF));
            return;
        }
        WallEllipse(c, true, s, h, r + 0.09f, r + 0.09f, Frame);
        WallEllipse(c, true, s, h, r, r, Glass, Outline);
        // Angles from PI to Tau select the lower half, so the glass grows paler downwards as the
        // square panes do.
        WallEllipse(c, true, s, h - 0.15f, r * 0.85f, r * 0.45f, GlassLight, 0f, MathF.PI, MathF.Tau);
        WallEllipse(c, true, s + 0.1f, h - 0.2f, 0.18f, 0.07f, Color.White, 0f);
        Shine(c, s - 0.3f, h);
        WallRect(c, true, s - 0.03f, s + 0.03f, h - r, h + r, Frame, 0.02f);
        WallRect(c, true, s - r, s + r, h - 0.03f, h + 0.03f, Frame, 0.02f);
    }

    private static void ArchedWindow(in ObjectCanvas c, bool curtains)
    {
        const float s0 = 1.05f, s1 = 1.85f, h0 = 0.95f, h1 = 1.75f;
        // The arch's radius is half the opening's width, 0.4, so the half circle meets the upright
        // sides exactly. Here h1 is where the arch begins, and the true top is h1 + r, or 2.15.
        float mid = (s0 + s1) * 0.5f, r = (s1 - s0) * 0.5f;
        if (curtains)
        {
            Curtains(c, s0, s1, h0, h1 + r, new Color(0x7E, 0xC8, 0x9A));
            return;
        }
        WallEllipse(c, true, mid, h1, r + 0.08f, r + 0.08f, Frame, Outline, 0f, MathF.PI);
        // Reaches 0.01 into the arch and carries no ink, so that no gap or line shows where the
        // straight part meets the curve.
        WallRect(c, true, s0 - 0.08f, s1 + 0.08f, h0 - 0.08f, h1 + 0.01f, Frame, 0f);
        WindowSky(c, s0, s1, h0, h1);
        // Lowered by 0.005 to overlap the sky beneath it, for the same reason.
        WallEllipse(c, true, mid, h1 - 0.005f, r, r, Glass, 0f, 0f, MathF.PI);
        // The straight part of the frame has no outline of its own, so its two sides and foot are
        // inked one by one, leaving out the join with the arch.
        c.Line(LeftWall(s0 - 0.08f, h0 - 0.08f), LeftWall(s0 - 0.08f, h1), Outline, Ink);
        c.Line(LeftWall(s1 + 0.08f, h0 - 0.08f), LeftWall(s1 + 0.08f, h1), Outline, Ink);
        c.Line(LeftWall(s0 - 0.08f, h0 - 0.08f), LeftWall(s1 + 0.08f, h0 - 0.08f), Outline, Ink);
        Shine(c, s0 + 0.06f, h0 + 0.2f);
        WallRect(c, true, mid - 0.03f, mid + 0.03f, h0, h1 + r, Frame, 0.02f);
        WallRect(c, true, s0 - 0.14f, s1 + 0.14f, h0 - 0.14f, h0 - 0.06f, Skirting, Outline);
        c.Circle(LeftWall(mid, h1 + r + 0.05f), 0.06f, Gold, Outline, Ink);
    }

    /// <summary>
    /// Four ovals from largest to smallest, each covering the middle of the one before. Only the
    /// first keeps its ink; the others pass a width of 0.
    /// </summary>
    private static void RoundRug(in ObjectCanvas c)
    {
        FlatEllipse(c, 0f, 0f, 0.95f, 0.75f, 0f, new Color(0x3D, 0xB2, 0xFF));
        FlatEllipse(c, 0f, 0f, 0.75f, 0.58f, 0f, new Color(0xE4, 0xF5, 0xFF), 0f);
        FlatEllipse(c, 0f, 0f, 0.55f, 0.42f, 0f, new Color(0x7E, 0xC8, 0xFF), 0f);
        FlatEllipse(c, 0f, 0f, 0.28f, 0.2f, 0f, new Color(0xFF, 0xD2, 0x3F), 0f);
    }

    private static void StripedRug(in ObjectCanvas c)
    {
        const float a = -0.85f, b = -0.65f, wa = 1.7f, wb = 1.3f;
        Flat(c, a, b, wa, wb, 0f, new Color(0xFF, 0xF4, 0xE0));
        for (int i = 0; i < 6; i++)
        {
            // Stripes are 0.13 wide and 0.26 apart, so cloth and stripe are equally broad. The
            // last ends 1.53 along the 1.7 of the rug.
            Flat(c, a + 0.1f + (i * 0.26f), b + 0.05f, 0.13f, wb - 0.1f, 0f, RugStripes[i % 3], 0f);
        }
        // Twelve tassels hang 0.08 from the edge nearest the viewer, with the far edge left plain.
        for (int i = 0; i < 12; i++)
        {
            float s = a + 0.08f + (i * 0.14f);
            c.Line(P(s, b), P(s, b - 0.08f), 0.018f, new Color(0xE0, 0xC8, 0xA0));
        }
    }

    private static void FluffyRug(in ObjectCanvas c)
    {
        Color fluff = new(0xFF, 0xD6, 0xE4);
        // Inked tufts first, then a plain oval that hides their inner halves and leaves a
        // scalloped outline.
        for (int i = 0; i < 18; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / 18f);
            FlatEllipse(c, cos * 0.82f, sin * 0.62f, 0.2f, 0.2f, 0f, fluff);
        }
        FlatEllipse(c, 0f, 0f, 0.86f, 0.66f, 0f, fluff, 0f);
        FlatEllipse(c, 0f, 0f, 0.55f, 0.4f, 0f, Top(fluff), 0f);
        // Seven flecks 0.9 radians apart reach 5.4, short of a full turn, so none lands on
        // another.
        for (int i = 0; i < 7; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 0.9f);
            c.Circle(P(cos * 0.45f, sin * 0.35f, 0.005f), 0.03f, Color.White);
        }
    }

    /// <summary>A sofa against the left wall, facing the room: seat, back and arms, and two cushions.</summary>
    private static void Sofa(in ObjectCanvas c, Color cloth, float length, bool arms)
    {
        // The seat stands on the line b = 0 nearest the viewer with its back at larger b. Hence
        // the order: back, seat, cushions, arms, and the loose cushion last.
        Shadow(c, 0f, 0f, length, 0.7f);
        Box(c, 0.06f, 0.05f, 0f, 0.08f, 0.08f, 0.1f, Ink);
        Box(c, length - 0.14f, 0.05f, 0f, 0.08f, 0.08f, 0.1f, Ink);
        Box(c, 0f, 0.45f, 0.08f, length, 0.25f, 0.82f, Right(cloth));
        Box(c, 0f, 0f, 0.08f, length, 0.5f, 0.32f, cloth);
        // Each seat cushion gets half the length less 0.16. At 1.5 they run from 0.12 to 0.71 and
        // from 0.79 to 1.38, just short of the right arm at 1.4. They rest at 0.4, the top of the
        // seat (0.08 + 0.32).
        float half = length * 0.5f;
        Box(c, 0.12f, 0.05f, 0.4f, half - 0.16f, 0.42f, 0.1f, Top(cloth), 0.025f);
        Box(c, half + 0.04f, 0.05f, 0.4f, half - 0.16f, 0.42f, 0.1f, Top(cloth), 0.025f);
        // Left out for the corner sofa, which has an arm at one end only and adds it itself.
        if (arms)
        {
            Box(c, -0.06f, 0f, 0.08f, 0.16f, 0.7f, 0.55f, cloth);
            Box(c, length - 0.1f, 0f, 0.08f, 0.16f, 0.7f, 0.55f, cloth);
        }
        Box(c, 0.25f, 0.48f, 0.55f, 0.35f, 0.12f, 0.3f, new Color(0xFF, 0xD2, 0x3F), 0.025f);
    }

    /// <summary>
    /// Built in the sofa's order with its own measures. The cushion rests at 0.42, the top of the
    /// seat box (0.08 + 0.34), so the two change together.
    /// </summary>
    private static void Armchair(in ObjectCanvas c)
    {
        Color leather = new(0xA8, 0x5C, 0x32);
        Shadow(c, 0f, 0f, 0.95f, 0.75f);
        Box(c, 0.08f, 0.08f, 0f, 0.07f, 0.07f, 0.1f, Ink);
        Box(c, 0.78f, 0.08f, 0f, 0.07f, 0.07f, 0.1f, Ink);
        Box(c, 0.05f, 0.5f, 0.08f, 0.85f, 0.25f, 0.9f, Right(leather));
        Box(c, 0.05f, 0f, 0.08f, 0.85f, 0.55f, 0.34f, leather);
        Box(c, 0.2f, 0.06f, 0.42f, 0.56f, 0.44f, 0.09f, Top(leather), 0.025f);
        Box(c, -0.05f, 0f, 0.08f, 0.18f, 0.75f, 0.58f, leather);
        Box(c, 0.82f, 0f, 0.08f, 0.18f, 0.75f, 0.58f, leather);
        for (int i = 0; i < 3; i++)
        {
            c.Circle(P(0.25f + (i * 0.2f), 0.6f, 0.85f), 0.018f, Right(Right(leather)));
        }
    }

    private static void CornerSofa(in ObjectCanvas c)
    {
        Color cloth = new(0x5B, 0xAF, 0x7A);
        Shadow(c, 0f, -0.45f, 0.7f, 1.15f);
        // The short wing comes 0.45 forward of the main seat and runs 0.05 under it. It goes first
        // so that the sofa covers the join.
        Box(c, 0f, -0.45f, 0.08f, 0.6f, 0.5f, 0.32f, cloth);
        Box(c, 0.08f, -0.4f, 0.4f, 0.46f, 0.42f, 0.1f, Top(cloth), 0.025f);
        Sofa(c, cloth, 1.6f, arms: false);
        // Sits where Sofa would put its right arm: length - 0.1 is 1.5 for the 1.6 passed above.
        Box(c, 1.5f, 0f, 0.08f, 0.16f, 0.7f, 0.55f, cloth);
        Box(c, 0f, -0.52f, 0.08f, 0.6f, 0.12f, 0.5f, cloth);
    }

    /// <summary>
    /// Legs stand 0.03 in from the edges, the far pair painted before the near pair. Call it before
    /// the table top, whose box covers their upper ends, with h equal to the top's underside.
    /// </summary>
    private static void Legs(in ObjectCanvas c, float wa, float wb, float h, float leg, Color color)
    {
        Box(c, 0.03f, wb - leg - 0.03f, 0f, leg, leg, h, color, 0.025f);
        Box(c, wa - leg - 0.03f, wb - leg - 0.03f, 0f, leg, leg, h, color, 0.025f);
        Box(c, 0.03f, 0.03f, 0f, leg, leg, h, color, 0.025f);
        Box(c, wa - leg - 0.03f, 0.03f, 0f, leg, leg, h, color, 0.025f);
    }

    private static void Mug(in ObjectCanvas c, float a, float b, float h, Color color)
    {
        Box(c, a, b, h, 0.1f, 0.1f, 0.12f, color, 0.025f);
        // The handle is a ring, made by inking a circle with a clear fill. It stands half clear of
        // the mug's side.
        c.Circle(P(a + 0.13f, b + 0.02f, h + 0.07f), 0.035f, Color.Transparent, 0.02f, Ink);
        // The drink lies at 0.121, a hair above the mug's 0.12, so it reads as being on the upper
        // face.
        FlatEllipse(c, a + 0.05f, b + 0.05f, 0.035f, 0.035f, h + 0.121f, new Color(0x8B, 0x5A, 0x2B), 0f);
    }

    private static void CoffeeTable(in ObjectCanvas c, bool snack)
    {
        Shadow(c, 0f, 0f, 0.8f, 0.5f);
        Legs(c, 0.8f, 0.5f, 0.34f, 0.06f, WoodDark);
        Box(c, 0f, 0f, 0.34f, 0.8f, 0.5f, 0.07f, Wood);
        if (snack)
        {
            // Things on the table start at 0.41, the leg height of 0.34 plus the top's 0.07. Plate
            // and biscuits rise a little more, to 0.415 and 0.43, in the order they are painted.
            Mug(c, 0.15f, 0.2f, 0.41f, new Color(0xFF, 0x8A, 0x00));
            FlatEllipse(c, 0.55f, 0.25f, 0.14f, 0.12f, 0.415f, Color.White);
            for (int i = 0; i < 3; i++)
            {
                FlatEllipse(c, 0.5f + (i * 0.05f), 0.22f + ((i % 2) * 0.05f), 0.045f, 0.045f, 0.43f, new Color(0xC8, 0x86, 0x3C), 0.02f);
            }
        }
    }

    private static void GlassTable(in ObjectCanvas c, bool vase, float t)
    {
        Color steel = new(0xAE, 0xB8, 0xC4);
        Shadow(c, 0f, 0f, 0.75f, 0.55f);
        Legs(c, 0.75f, 0.55f, 0.36f, 0.04f, steel);
        // The alpha of 150 lets the legs painted before it show through the glass.
        Box(c, 0f, 0f, 0.36f, 0.75f, 0.55f, 0.04f, new Color(0xBF, 0xE8, 0xFF, 150), 0.03f);
        c.Line(P(0.1f, 0.05f, 0.405f), P(0.3f, 0.3f, 0.405f), 0.02f, Color.White.WithAlpha(170));
        if (vase)
        {
            Box(c, 0.3f, 0.2f, 0.4f, 0.12f, 0.12f, 0.2f, new Color(0x3D, 0xB2, 0xFF), 0.025f);
            for (int i = 0; i < 3; i++)
            {
                float sway = 0.02f * MathF.Sin((t * 1.5f) + i);
                // The tips fan out by -0.1, 0 and 0.1 on the canvas and rise by 0.04 each. Sway is
                // added to the tip alone, so the stems bend from a fixed foot at 0.6, the vase's
                // rim.
                Vector2 top = P(0.36f, 0.26f, 0.75f + (i * 0.04f)) + new Vector2(-0.1f + (i * 0.1f) + sway, 0f);
                c.Line(P(0.36f, 0.26f, 0.6f), top, 0.015f, Leaf);
                c.Circle(top, 0.05f, i == 1 ? Gold : new Color(0xFF, 0x7A, 0x9A), 0.02f, Ink);
            }
        }
    }

    private static void TeaTrolley(in ObjectCanvas c, bool teapot)
    {
        Color metal = new(0x3D, 0xB2, 0xFF);
        Shadow(c, 0f, 0f, 0.8f, 0.45f);
        for (int i = 0; i < 4; i++)
        {
            // The index makes the four corners: odd or even picks the end, and the first or second
            // pair picks the side.
            float a = i % 2 == 0 ? 0.08f : 0.72f;
            float b = i < 2 ? 0.05f : 0.4f;
            c.Circle(P(a, b, 0.04f), 0.045f, Ink);
        }
        Legs(c, 0.8f, 0.45f, 0.6f, 0.04f, metal);
        Box(c, 0f, 0f, 0.1f, 0.8f, 0.45f, 0.04f, Top(metal), 0.025f);
        Box(c, 0f, 0f, 0.56f, 0.8f, 0.45f, 0.05f, Top(metal), 0.03f);
        c.Line(P(0.8f, 0.05f, 0.72f), P(0.8f, 0.4f, 0.72f), 0.035f, metal, 0.03f, Ink);
        Box(c, 0.15f, 0.12f, 0.14f, 0.15f, 0.15f, 0.1f, Color.White, 0.02f);
        Box(c, 0.45f, 0.12f, 0.14f, 0.15f, 0.15f, 0.1f, Color.White, 0.02f);
        if (teapot)
        {
            // The pot's middle is 0.12 above the trolley's top at 0.61, which is its own half
            // height, so it rests on the surface.
            Vector2 body = P(0.4f, 0.22f, 0.73f);
            // The spout goes before the body, which then hides its root.
            c.Line(body + new Vector2(0.1f, 0f), body + new Vector2(0.22f, 0.08f), 0.035f, new Color(0xFF, 0x7A, 0x9A), 0.03f, Ink);
            c.Ellipse(body, new Vector2(0.14f, 0.12f), new Color(0xFF, 0x7A, 0x9A), Outline, Ink);
            c.Circle(body + new Vector2(0f, 0.13f), 0.035f, Gold, 0.025f, Ink);
            Mug(c, 0.1f, 0.25f, 0.61f, Color.White);
        }
    }

    /// <summary>A cabinet against the right wall: its front faces the room along the left-hand face.</summary>
    private static void Cabinet(in ObjectCanvas c, float depth, float width, float height, Color color)
    {
        // The cabinet's front is the face at a = 0, where Front and FrontRect draw. Doors, shelves
        // and screens must therefore follow this call.
        Shadow(c, 0f, 0f, depth, width);
        Box(c, 0f, 0f, 0f, depth, width, height, color);
    }

    /// <summary>A point on a cabinet's front (the face along its width), u along the width and h up.</summary>
    private static Vector2 Front(float u, float h) => P(0f, u, h);

    /// <summary>
    /// Paints an upright rectangle on a cabinet's front. The inset slides it sideways on the
    /// canvas, with a negative value going right. It isn't a true move in depth, so callers choose
    /// heights that suit the set-back face.
    /// </summary>
    private static void FrontRect(in ObjectCanvas c, float u0, float u1, float h0, float h1, Color color, float outline = 0.02f, float inset = 0f)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = Front(u0, h0) + new Vector2(-inset, 0f);
        q[1] = Front(u1, h0) + new Vector2(-inset, 0f);
        q[2] = Front(u1, h1) + new Vector2(-inset, 0f);
        q[3] = Front(u0, h1) + new Vector2(-inset, 0f);
        c.Polygon(q, color, outline, Ink);
    }

    private static void Bookshelf(in ObjectCanvas c, bool extra)
    {
        Cabinet(c, 0.35f, 0.7f, 1.7f, WoodDark);
        for (int shelf = 0; shelf < 4; shelf++)
        {
            // Shelves are 0.4 apart and each recess is 0.34 tall, so the fourth ends at 1.62,
            // under the cabinet's 1.7.
            float h = 0.08f + (shelf * 0.4f);
            FrontRect(c, 0.05f, 0.65f, h, h + 0.34f, Right(Right(WoodDark)), 0f);
            float u = 0.08f;
            // The shelf's room decides when to stop, not a count of books. On the lowest shelf
            // widths of 0.05, 0.07 and 0.09 repeat, and seven books bring u from 0.08 to 0.62.
            for (int k = 0; u < 0.6f; k++)
            {
                float w = 0.05f + (((shelf * 5) + k) % 3) * 0.02f;
                float tall = 0.2f + ((((shelf * 3) + k) % 4) * 0.03f);
                // The last book is cut at 0.62 so that it stays inside the recess. Heights run
                // from 0.2 to 0.29, below the 0.34 available.
                FrontRect(c, u, Math.Min(0.62f, u + w), h, h + tall, Books[((shelf * 2) + k) % Books.Length]);
                u += w + 0.01f;
            }
        }
        if (extra)
        {
            // The extra pieces stand on the cabinet's top at 1.7. The second book starts at 1.75,
            // on the first one's thickness.
            Box(c, 0.05f, 0.1f, 1.7f, 0.25f, 0.3f, 0.05f, new Color(0xFF, 0x4D, 0x4D), 0.025f);
            Box(c, 0.07f, 0.12f, 1.75f, 0.22f, 0.26f, 0.05f, new Color(0x3D, 0xB2, 0xFF), 0.025f);
            Box(c, 0.05f, 0.45f, 1.7f, 0.2f, 0.15f, 0.16f, Leaf.Mix(Color.Black, 0.2f), 0.025f);
            c.Circle(P(0.15f, 0.52f, 2.0f), 0.12f, Leaf, Outline, Ink);
        }
    }

    private static void PlantShelf(in ObjectCanvas c, bool bloom, float t)
    {
        Color white = new(0xF6, 0xF8, 0xFA);
        Cabinet(c, 0.35f, 0.7f, 1.4f, white);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float h = 0.1f + (shelf * 0.45f);
            FrontRect(c, 0.05f, 0.65f, h, h + 0.38f, new Color(0xDD, 0xE4, 0xEC), 0f);
            for (int k = 0; k < 2; k++)
            {
                float u = 0.14f + (k * 0.3f);
                FrontRect(c, u, u + 0.16f, h, h + 0.13f, new Color(0xE0, 0x7A, 0x4A));
                // Sideways drift of at most 0.015, shifted by shelf and pot so that neighbours
                // don't move in step.
                float sway = 0.015f * MathF.Sin((t * 1.2f) + shelf + k);
                // The middle of the pot's rim. Leaves and bloom are placed from here on the
                // canvas, so they face the viewer.
                Vector2 stem = Front(u + 0.08f, h + 0.13f);
                c.Ellipse(stem + new Vector2(-0.06f + sway, 0.1f), new Vector2(0.07f, 0.04f), Leaf, 0.02f, Ink);
                c.Ellipse(stem + new Vector2(0.06f + sway, 0.14f), new Vector2(0.07f, 0.04f), Leaf.Mix(Color.Black, 0.15f), 0.02f, Ink);
                if (bloom)
                {
                    c.Circle(stem + new Vector2(sway, 0.22f), 0.045f, k == 0 ? new Color(0xFF, 0x7A, 0x9A) : Gold, 0.02f, Ink);
                }
            }
        }
        Box(c, 0.05f, 0.15f, 1.4f, 0.25f, 0.3f, 0.12f, new Color(0xE0, 0x7A, 0x4A), 0.025f);
        Vector2 top = P(0.17f, 0.3f, 1.52f);
        for (int i = 0; i < 5; i++)
        {
            // Five leaves spread from -0.9 to 0.9 radians, each rocking by 0.05. The angle is
            // measured from straight up, which is why sine gives the sideways part and cosine the
            // height.
            float angle = -0.9f + (i * 0.45f) + (0.05f * MathF.Sin(t + i));
            Vector2 tip = top + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 0.32f);
            c.Line(top, tip, 0.05f, Leaf, 0.03f, Ink);
        }
    }

    private static void TrophyCabinet(in ObjectCanvas c, bool sparkle, float t)
    {
        Color wood = new(0x8B, 0x5A, 0x2B);
        Cabinet(c, 0.35f, 0.75f, 1.6f, wood);
        // The pale pane is a background for shelves and cups, so it has to come before them.
        FrontRect(c, 0.06f, 0.69f, 0.1f, 1.5f, new Color(0xBF, 0xE8, 0xFF), 0.025f);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float h = 0.12f + (shelf * 0.46f);
            FrontRect(c, 0.06f, 0.69f, h, h + 0.03f, Right(wood), 0f);
            for (int k = 0; k < 2; k++)
            {
                float u = 0.2f + (k * 0.32f);
                // The cup's foot is the top of its shelf, 0.03 above h. Base, stem and bowl are
                // measured up from it, and the bowl overlaps the stem's upper end.
                Vector2 foot = Front(u, h + 0.03f);
                c.RoundedBox(foot + new Vector2(0f, 0.03f), new Vector2(0.1f, 0.06f), 0.01f, Right(Gold), 0.02f, Ink);
                c.Line(foot + new Vector2(0f, 0.06f), foot + new Vector2(0f, 0.14f), 0.03f, Gold);
                c.Ellipse(foot + new Vector2(0f, 0.22f), new Vector2(0.09f, 0.1f), Gold, 0.025f, Ink);
                c.Circle(foot + new Vector2(-0.03f, 0.25f), 0.02f, Color.White.WithAlpha(200));
            }
        }
        // The glare crosses the cups because it is painted after them, which puts them behind
        // glass.
        c.Line(Front(0.12f, 0.3f), Front(0.3f, 1.2f), 0.03f, Color.White.WithAlpha(110));
        if (sparkle)
        {
            for (int i = 0; i < 5; i++)
            {
                // Swings between 0.2 and 1, so the sparkles shrink but never reach zero or turn
                // negative.
                float pulse = 0.6f + (0.4f * MathF.Sin((t * 4f) + (i * 1.3f)));
                c.Star(Front(0.1f + (i * 0.14f), 0.4f + ((i * 0.37f) % 1.0f)) + new Vector2(-0.05f, 0f), 0.06f * pulse, 0.02f * pulse, 4, Color.White);
            }
        }
    }

    /// <summary>A screen on the cabinet's front: dark with a glare when off, a little cartoon when on.</summary>
    private static void ScreenFace(in ObjectCanvas c, float u0, float u1, float h0, float h1, bool on, float t, float inset)
    {
        // The panel is filled either way, and its colour shows the state. Everything on it is
        // shifted by the same inset as the panel, so the picture stays on its screen.
        FrontRect(c, u0, u1, h0, h1, on ? new Color(0x7E, 0xC8, 0xFF) : Screen, 0.025f, inset);
        if (!on)
        {
            c.Line(Front(u0 + 0.06f, h1 - 0.08f) - new Vector2(inset, 0f), Front(u0 + 0.16f, h1 - 0.18f) - new Vector2(inset, 0f), 0.03f, Color.White.WithAlpha(60));
            return;
        }
        float w = u1 - u0, h = h1 - h0;
        FrontRect(c, u0, u1, h0, h0 + (h * 0.3f), Leaf, 0f, inset);
        // The absolute value turns the wave into hops from 0 to 0.15 of the screen's height.
        float bounce = MathF.Abs(MathF.Sin(t * 4f)) * h * 0.15f;
        // The ball drifts between 0.2 and 0.8 of the width. At its lowest its edge is at 0.32 of
        // the height, just over the grass at 0.3; at its highest it is at 0.67, under the sun,
        // which starts at 0.7.
        Vector2 ball = Front(u0 + (w * (0.5f + (0.3f * MathF.Sin(t * 1.3f)))), h0 + (h * 0.42f) + bounce) - new Vector2(inset, 0f);
        c.Circle(ball, h * 0.1f, new Color(0xFF, 0x4D, 0x4D), 0.02f, Ink);
        c.Circle(Front(u0 + (w * 0.8f), h1 - (h * 0.2f)) - new Vector2(inset, 0f), h * 0.1f, new Color(0xFF, 0xF4, 0xB0));
    }

    private static void OldTv(in ObjectCanvas c, bool on, float t)
    {
        Color cabinet = new(0x8B, 0x5A, 0x2B);
        Cabinet(c, 0.45f, 0.9f, 0.45f, cabinet);
        FrontRect(c, 0.08f, 0.42f, 0.08f, 0.37f, Top(cabinet));
        FrontRect(c, 0.48f, 0.82f, 0.08f, 0.37f, Top(cabinet));
        // The set stands on the cabinet's top at 0.45 and is 0.55 tall, which puts the aerial's
        // foot below at 1.0.
        Box(c, 0.05f, 0.12f, 0.45f, 0.4f, 0.66f, 0.55f, new Color(0xE0, 0x7A, 0x4A));
        ScreenFace(c, 0.18f, 0.62f, 0.53f, 0.92f, on, t, 0f);
        c.Circle(Front(0.7f, 0.82f), 0.035f, Ink);
        c.Circle(Front(0.7f, 0.68f), 0.035f, Ink);
        Vector2 top = P(0.25f, 0.45f, 1.0f);
        c.Line(top, top + new Vector2(-0.2f, 0.35f), 0.02f, Ink);
        c.Line(top, top + new Vector2(0.22f, 0.3f), 0.02f, Ink);
        // Covers the spot where the two aerial rods meet, so it is painted after them.
        c.Circle(top, 0.05f, Ink);
    }

    private static void FlatTv(in ObjectCanvas c, bool on, float t)
    {
        Color low = new(0xF6, 0xF8, 0xFA);
        Cabinet(c, 0.4f, 1.1f, 0.35f, low);
        FrontRect(c, 0.08f, 0.52f, 0.07f, 0.28f, new Color(0xDD, 0xE4, 0xEC));
        FrontRect(c, 0.58f, 1.02f, 0.07f, 0.28f, new Color(0xDD, 0xE4, 0xEC));
        Box(c, 0.15f, 0.45f, 0.35f, 0.12f, 0.2f, 0.1f, Ink, 0.02f);
        // The panel rests on the stand, whose top is at 0.45, and is set back 0.18 from the
        // cabinet's front.
        Box(c, 0.18f, 0.05f, 0.45f, 0.05f, 1.0f, 0.62f, Ink);
        // The negative inset slides the picture right, on to that set-back panel.
        ScreenFace(c, 0.1f, 1.0f, 0.5f, 1.02f, on, t, -0.16f);
    }

    private static void ArcadeTv(in ObjectCanvas c, bool on, float t)
    {
        Color body = new(0x9D, 0x8C, 0xFF);
        Cabinet(c, 0.55f, 0.75f, 0.8f, body);
        FrontRect(c, 0.15f, 0.6f, 0.15f, 0.6f, Right(body));
        Box(c, -0.15f, 0.05f, 0.8f, 0.2f, 0.65f, 0.08f, Top(body));
        c.Circle(P(-0.08f, 0.25f, 0.92f), 0.05f, new Color(0xFF, 0x4D, 0x4D), 0.02f, Ink);
        c.Circle(P(-0.08f, 0.45f, 0.9f), 0.04f, Gold, 0.02f, Ink);
        // The upper body stands on the control shelf's level, 0.8 + 0.08, and carries the sign at
        // 1.53, or 0.88 + 0.65. It starts 0.1 behind the cabinet's front, hence the inset of -0.1
        // for what is drawn on it.
        Box(c, 0.1f, 0.05f, 0.88f, 0.45f, 0.65f, 0.65f, body);
        Box(c, 0.1f, 0.05f, 1.53f, 0.45f, 0.65f, 0.18f, new Color(0xFF, 0x4D, 0x4D));
        FrontRect(c, 0.15f, 0.6f, 1.56f, 1.68f, Gold, 0.02f, -0.1f);
        // Switched off, it borrows the common dark screen. Switched on, it shows a game of its own
        // in place of the cartoon.
        if (!on)
        {
            ScreenFace(c, 0.12f, 0.58f, 0.95f, 1.45f, false, t, -0.1f);
            return;
        }
        FrontRect(c, 0.12f, 0.58f, 0.95f, 1.45f, Ink, 0.025f, -0.1f);
        for (int i = 0; i < 5; i++)
        {
            // The remainder starts a block again at the top once it has fallen, which takes 2.5
            // units of time. Steps of 0.23 keep the five apart.
            float fall = (t * 0.4f + (i * 0.23f)) % 1f;
            // Four columns 0.09 apart. Block 4 wraps round to the first column, where it shares
            // the way down with block 0 at a different height.
            float u = 0.16f + ((i * 0.09f) % 0.36f);
            FrontRect(c, u, u + 0.06f, 1.4f - (fall * 0.4f), 1.44f - (fall * 0.4f), i % 2 == 0 ? Leaf : new Color(0xFF, 0x8A, 0x00), 0f, -0.1f);
        }
        // The bar at the foot is painted after the blocks, so it stays in front of one that comes
        // down to it.
        FrontRect(c, 0.3f, 0.4f, 0.98f, 1.02f, new Color(0x3D, 0xB2, 0xFF), 0f, -0.1f);
    }

    /// <summary>
    /// Lays down only the soft ellipse on the floor, centred on the origin. Its height is 0.32 of
    /// its width, so a radius of 0.34 gives about 0.11.
    /// </summary>
    private static void PetShadow(in ObjectCanvas c, float radius)
    {
        c.Ellipse(new Vector2(0f, 0f), new Vector2(radius, radius * 0.32f), ShadowTint);
    }
}
