/*
 * Draws bedroom furniture as layers of simple shapes, where later calls paint over earlier ones,
 * so the order of statements decides what stands in front. Lengths are measured along a and b from
 * the foot point, with height as a third value; larger a and b lie nearer the viewer. Vertical and
 * level faces are drawn through canvases from AlongA, AlongB and Floor, while P turns a point in
 * the room into a canvas position for small details built from flat offsets. The beds start from
 * BedBase and add pattern and boards at heights it fixes. Lamps take an off flag that drops their
 * glow and dulls their colours.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;
using static Haymaker.Rooms.Art.IsoPen;

namespace Haymaker.Rooms.Art;

/// <summary>
/// The bedroom's beds (1.7 long, their heads against the back-left wall), tables (their backs against the back-right
/// wall) and lamps (in the back corner), each drawn round its foot point.
/// </summary>
public static partial class RoomArt
{
    /// <summary>Where the back-left wall stands behind a bed's foot point, and the back-right one behind a table's.</summary>
    private const float BedHeadWall = -0.85f;
    private const float BedTableWall = -0.3f;

    /// <summary>The frame, mattress, duvet and pillows shared by the beds; <paramref name="width"/> runs along b.</summary>
    private static void BedBase(IsoPen pen, float width, Color duvet, int pillows, float headHeight, Color wood)
    {
        // Half the width, since the bed is centred on b = 0 and its sides lie at plus and minus w.
        float w = width * 0.5f;
        // The headboard's front face, at a = -0.77; frame, mattress and pillows are measured from
        // here, and BedDouble repeats the sum to put its panel on the same face.
        float head = BedHeadWall + 0.08f;
        pen.Shadow(new Vector2(0f, 0f), new Vector2(1.7f, width), 0.06f);
        pen.Box(BedHeadWall, -w, head, w, 0.05f, headHeight, wood);
        for (int i = 0; i < 2; i++)
        {
            // Legs are drawn only at the foot, since the headboard reaches nearly to the floor at
            // the other end. They rise to 0.12 and the frame starts at 0.1, so the frame, drawn
            // next, covers their tops without a gap.
            pen.Post(new Vector2(0.8f, i == 0 ? -w + 0.05f : w - 0.05f), 0f, 0.12f, 0.06f, Shade(wood));
        }
        pen.Box(head, -w, 0.85f, w, 0.1f, 0.3f, wood);
        pen.Box(head + 0.02f, -w + 0.03f, 0.82f, w - 0.03f, 0.3f, 0.44f, Theme.BedSheet, Theme.BedSheet, Theme.BedSheetShade);
        for (int i = 0; i < pillows; i++)
        {
            // One pillow lies in the middle; with two, the farther one comes first so the nearer
            // can overlap it. At width 1.3 their centres are at b = -0.312 and 0.312 and they are
            // 0.52 wide, leaving about 0.1 between them. The sums place only one or two: a third
            // would land on the second.
            float b = pillows == 1 ? 0f : (i == 0 ? -w * 0.48f : w * 0.48f);
            float side = pillows == 1 ? width * 0.62f : width * 0.4f;
            pen.Prism(new Vector2(head + 0.2f, b), new Vector2(0.3f, side), 0.1f, 0.44f, 0.56f, Theme.BedSheet, Color.White);
            // The crease lies on the pillow's top, at 0.56, and spans 0.6 of its width.
            pen.Floor(0.56f).Line(new Vector2(head + 0.2f, b - (side * 0.3f)), new Vector2(head + 0.2f, b + (side * 0.3f)), 0.012f, Theme.BedSheetShade);
        }
        // The duvet falls over the sides, its top edge turned back.
        pen.Box(-0.28f, -w - 0.02f, 0.87f, w + 0.02f, 0.2f, 0.5f, Lit(duvet), duvet, Shade(duvet));
        // The turned-back edge overlaps the duvet by 0.02 along a and stands slightly wider and
        // higher, so it has to be drawn after it to hide the seam.
        pen.Box(-0.4f, -w - 0.025f, -0.26f, w + 0.025f, 0.22f, 0.53f, Theme.BedSheet, Theme.BedSheet, Theme.BedSheetShade);
    }

    /// <summary>
    /// Adds stripes, a footboard and a teddy to a one-pillow BedBase. The literals 0.44, 0.45, 0.47
    /// and 0.48 follow from the width of 0.9, so a new width means changing them too.
    /// </summary>
    private static void BedSingle(IsoPen pen)
    {
        const float width = 0.9f;
        BedBase(pen, width, Theme.BedDuvetBlue, 1, 0.95f, Theme.BedWoodLight);
        // 0.5 is the top of the duvet as BedBase draws it; a pattern on any other height would
        // seem to float or sink.
        ObjectCanvas top = pen.Floor(0.5f);
        for (int i = 0; i < 3; i++)
        {
            float a = -0.05f + (i * 0.3f);
            top.Line(new Vector2(a, -0.44f), new Vector2(a, 0.44f), 0.04f, Lit(Theme.BedDuvetBlue));
        }
        // The duvet hangs 0.02 outside the frame, so its near side is at b = 0.45 + 0.02 = 0.47.
        // Using the same a values as the stripes on top makes them appear to fold over the edge.
        pen.AlongA(0.47f).Line(new Vector2(-0.05f, 0.48f), new Vector2(-0.05f, 0.22f), 0.04f, Lit(Theme.BedDuvetBlue));
        pen.AlongA(0.47f).Line(new Vector2(0.25f, 0.48f), new Vector2(0.25f, 0.22f), 0.04f, Lit(Theme.BedDuvetBlue));
        // The footboard is the part nearest the viewer, so it follows the duvet and covers its
        // end, rising 0.12 above it.
        pen.Box(0.79f, -0.45f, 0.87f, 0.45f, 0.05f, 0.62f, Theme.BedWoodLight);
        // This point is on the pillow, which spans a from -0.72 to -0.42 and has its top at 0.56.
        BedTeddy(pen.Canvas, P(-0.5f, 0.15f, 0.56f));
    }

    /// <summary>
    /// Adds a padded headboard, dots, a footboard and a cushion to a two-pillow BedBase. The side
    /// plane at 0.67 and the footboard's 0.65 are tied to the width of 1.3.
    /// </summary>
    private static void BedDouble(IsoPen pen)
    {
        const float width = 1.3f;
        BedBase(pen, width, Theme.BedDuvetCoral, 2, 1.05f, Theme.BedWood);
        ObjectCanvas headboard = pen.AlongB(BedHeadWall + 0.08f);
        // The panel spans heights 0.58 to 0.98. Its lower edge must stay above the pillows' tops
        // at 0.56, because it is drawn after them and would otherwise paint over them.
        headboard.RoundedBox(new Vector2(0f, 0.78f), new Vector2(1.1f, 0.4f), 0.12f, Theme.BedCanopyShade, Fine, Ink);
        for (int i = 0; i < 4; i++)
        {
            headboard.Circle(new Vector2(-0.39f + (i * 0.26f), 0.78f), 0.025f, Shade(Theme.BedCanopyShade));
        }
        ObjectCanvas top = pen.Floor(0.5f);
        for (int i = 0; i < 12; i++)
        {
            // Four columns along a and three rows along b, with odd columns pushed 0.1 along b to
            // stagger the dots. For i = 5, column 1 and row 1 give a = 0.16 and b = -0.48 + 0.45 +
            // 0.1 = 0.07.
            Vector2 at = new(-0.1f + ((i % 4) * 0.26f), -0.48f + ((i / 4) * 0.45f) + ((i % 2) * 0.1f));
            top.Ellipse(at, new Vector2(0.04f), Theme.BedDuvetDot);
        }
        ObjectCanvas side = pen.AlongA(0.67f);
        for (int i = 0; i < 4; i++)
        {
            // The dots keep the column spacing used on top and alternate between heights 0.33 and
            // 0.41, inside the duvet side's range of 0.2 to 0.5.
            side.Circle(new Vector2(-0.1f + (i * 0.26f), 0.33f + ((i % 2) * 0.08f)), 0.035f, Theme.BedDuvetDot);
        }
        pen.Box(0.79f, -0.65f, 0.87f, 0.65f, 0.05f, 0.58f, Theme.BedWood);
        // A heart cushion at the foot.
        pen.Canvas.Circle(P(0.55f, 0.05f, 0.6f), 0.06f, Theme.Danger, Fine, Ink);
        // The second lobe of the heart: the circles have radius 0.06 and stand 0.09 apart, so they
        // overlap. The three-pointed star then fills in below them in the same colour, without an
        // outline. These offsets are flat canvas ones, so the heart isn't tilted with the floor.
        pen.Canvas.Circle(P(0.55f, 0.05f, 0.6f) + new Vector2(0.09f, 0f), 0.06f, Theme.Danger, Fine, Ink);
        pen.Canvas.Star(P(0.55f, 0.05f, 0.6f) + new Vector2(0.045f, -0.04f), 0.07f, 0.05f, 3, Theme.Danger);
        pen.Canvas.Circle(P(0.55f, 0.05f, 0.6f) + new Vector2(-0.01f, 0.02f), 0.018f, Color.White.WithAlpha(200));
    }

    /// <summary>
    /// Builds a four-poster from back to front: rear posts, bed, far foot post, roof and valance,
    /// then the drapes with the nearest post between them. Moving a step changes what hides what.
    /// </summary>
    private static void BedCanopy(IsoPen pen)
    {
        const float width = 1.3f;
        const float w = width * 0.5f;
        const float top = 2.05f;
        Vector2 backLeft = new(BedHeadWall + 0.05f, w);
        Vector2 backRight = new(BedHeadWall + 0.05f, -w);
        Vector2 footLeft = new(0.82f, w);
        Vector2 footRight = new(0.82f, -w);
        // The rear posts stand within the headboard's thickness, at a = -0.8, and come before
        // BedBase so that the bed covers their lower parts.
        pen.Post(backRight, 0f, top, 0.07f, Theme.BedWoodLight);
        pen.Post(backLeft, 0f, top, 0.07f, Theme.BedWoodLight);
        BedBase(pen, width, Theme.BedDuvetPurple, 2, 0.9f, Theme.BedWoodLight);
        ObjectCanvas duvet = pen.Floor(0.5f);
        for (int i = 0; i < 6; i++)
        {
            // Three columns along a by two rows along b; i = 4, for instance, lands at a = 0.25, b
            // = 0.25.
            duvet.Star(new Vector2(-0.05f + ((i % 3) * 0.3f), -0.35f + ((i / 3) * 0.6f)), 0.08f, 0.035f, 5, Theme.BedRugStar);
        }
        pen.Post(footRight, 0f, top, 0.07f, Theme.BedWoodLight);
        // The canopy: a fabric roof with a scalloped valance on its two near sides.
        ObjectCanvas roof = pen.Floor(top);
        // Sheer cloth: what stands behind the bed still shows through.
        roof.RoundedBox(new Vector2(0f, 0f), new Vector2(1.75f, width + 0.06f), 0.03f, Theme.BedCanopy.WithAlpha(150), Line, Ink);
        // The valance planes match the roof's edges: the roof is 1.75 long and width + 0.06 wide,
        // so it ends at a = 0.875 and b = w + 0.03.
        ObjectCanvas near = pen.AlongA(w + 0.03f);
        ObjectCanvas end = pen.AlongB(0.875f);
        for (int i = 0; i < 7; i++)
        {
            // Seven circles of radius 0.125 set 0.25 apart just touch, and reach exactly from
            // -0.875 to 0.875, the roof's length.
            near.Circle(new Vector2(-0.75f + (i * 0.25f), top - 0.02f), 0.125f, Theme.BedCanopyShade, Fine, Ink);
        }
        for (int i = 0; i < 5; i++)
        {
            // The same pattern for the shorter side: five circles of radius 0.13 set 0.26 apart
            // span -0.65 to 0.65, the bed's width.
            end.Circle(new Vector2(-0.52f + (i * 0.26f), top - 0.02f), 0.13f, Shade(Theme.BedCanopyShade), Fine, Ink);
        }
        Span<Vector2> quad = stackalloc Vector2[4];
        // The straight band starts at the circles' centre line and is painted over them, leaving
        // their lower halves to hang as scallops. The quad buffer is refilled for the second side
        // once the first has been drawn.
        Rect(quad, -0.875f, top - 0.02f, 0.875f, top + 0.06f);
        near.Polygon(quad, Theme.BedCanopyShade, Fine, Ink);
        Rect(quad, -w - 0.03f, top - 0.02f, w + 0.03f, top + 0.06f);
        end.Polygon(quad, Shade(Theme.BedCanopyShade), Fine, Ink);
        // Drapes tied back at the foot posts.
        BedDrape(pen.Canvas, P(footLeft, top), P(footLeft, 0.25f));
        // Drawn after its drape, so the nearest post stands in front of the cloth.
        pen.Post(footLeft, 0f, top, 0.07f, Theme.BedWoodLight);
        pen.Canvas.Circle(P(footLeft, top + 0.08f), 0.05f, Theme.Coin, Fine, Ink);
        pen.Canvas.Circle(P(footRight, top + 0.08f), 0.05f, Theme.Coin, Fine, Ink);
        BedDrape(pen.Canvas, P(footRight, top), P(footRight, 0.25f));
    }

    /// <summary>
    /// Draws one drape between two canvas points, from being the top. The cloth is 0.24 wide there,
    /// narrows to 0.08 at the tie and widens to 0.2 at the bottom.
    /// </summary>
    private static void BedDrape(ObjectCanvas canvas, Vector2 from, Vector2 to)
    {
        Span<Vector2> cloth = stackalloc Vector2[6];
        // Lerp starts at the bottom, so the tie sits 45% of the way up: between heights 0.25 and
        // 2.05 that is 1.06.
        Vector2 tie = Vector2.Lerp(to, from, 0.45f);
        // The points go round the outline, down one side and up the other; another order would
        // make the shape cross itself.
        cloth[0] = from + new Vector2(-0.12f, 0f);
        cloth[1] = from + new Vector2(0.12f, 0f);
        cloth[2] = tie + new Vector2(0.04f, 0f);
        cloth[3] = to + new Vector2(0.1f, 0f);
        cloth[4] = to + new Vector2(-0.1f, 0f);
        cloth[5] = tie + new Vector2(-0.04f, 0f);
        canvas.Polygon(cloth, Theme.BedCanopy, Fine, Ink);
        canvas.Line(tie + new Vector2(-0.07f, 0f), tie + new Vector2(0.07f, 0f), 0.035f, Theme.Coin, Fine * 0.7f, Ink);
    }

    /// <summary>A small teddy sitting at <paramref name="at"/>, facing the room.</summary>
    private static void BedTeddy(ObjectCanvas canvas, Vector2 at)
    {
        // Ears first, then body, then head, so that the head overlaps both and the face can go on
        // last. Offsets are flat canvas ones measured from the seat, with positive y upwards.
        canvas.Circle(at + new Vector2(-0.07f, 0.24f), 0.035f, Theme.BedTeddy, Fine, Ink);
        canvas.Circle(at + new Vector2(0.07f, 0.24f), 0.035f, Theme.BedTeddy, Fine, Ink);
        canvas.Ellipse(at + new Vector2(0f, 0.07f), new Vector2(0.08f, 0.09f), Theme.BedTeddy, Fine, Ink);
        canvas.Circle(at + new Vector2(0f, 0.19f), 0.07f, Theme.BedTeddy, Fine, Ink);
        canvas.Ellipse(at + new Vector2(0f, 0.17f), new Vector2(0.03f, 0.022f), Theme.BedWoodPale);
        canvas.Circle(at + new Vector2(-0.025f, 0.21f), 0.01f, Ink);
        canvas.Circle(at + new Vector2(0.025f, 0.21f), 0.01f, Ink);
        canvas.Circle(at + new Vector2(0f, 0.178f), 0.009f, Ink);
    }

    private static void BedNightstand(IsoPen pen)
    {
        const float s = 0.27f;
        pen.Shadow(Vector2.Zero, new Vector2(2f * s), 0.05f);
        for (int i = 0; i < 3; i++)
        {
            // Three legs only: the one at the back corner, -s on both axes, would be hidden behind
            // the cabinet.
            Vector2 leg = i switch { 0 => new(-s + 0.04f, s - 0.04f), 1 => new(s - 0.04f, s - 0.04f), _ => new(s - 0.04f, -s + 0.04f) };
            pen.Post(leg, 0f, 0.12f, 0.05f, Theme.BedWood);
        }
        pen.Box(-s, -s, s, s, 0.1f, 0.55f, Theme.BedWoodLight);
        ObjectCanvas front = pen.AlongA(s);
        // The two drawer fronts cover heights 0.35 to 0.51 and 0.15 to 0.31, which keeps both
        // inside the cabinet's 0.1 to 0.55.
        front.RoundedBox(new Vector2(0f, 0.43f), new Vector2(0.44f, 0.16f), 0.02f, Lit(Theme.BedWoodLight).Mix(Theme.BedWoodLight, 0.5f), Fine, Ink);
        front.RoundedBox(new Vector2(0f, 0.23f), new Vector2(0.44f, 0.16f), 0.02f, Lit(Theme.BedWoodLight).Mix(Theme.BedWoodLight, 0.5f), Fine, Ink);
        front.Circle(new Vector2(0f, 0.43f), 0.025f, Theme.BedKnob, Fine, Ink);
        front.Circle(new Vector2(0f, 0.23f), 0.025f, Theme.BedKnob, Fine, Ink);
        // An alarm clock and a book.
        pen.Box(-0.2f, 0.02f, 0.1f, 0.2f, 0.55f, 0.6f, Theme.BedBook2);
        pen.Box(-0.18f, 0.04f, 0.08f, 0.18f, 0.6f, 0.64f, Theme.BedBook1);
        Vector2 clock = P(0.1f, -0.12f, 0.68f);
        // The bells go before the clock's body, which overlaps their inner edges.
        pen.Canvas.Circle(clock + new Vector2(-0.05f, 0.08f), 0.025f, Theme.BedKnob, Fine, Ink);
        pen.Canvas.Circle(clock + new Vector2(0.05f, 0.08f), 0.025f, Theme.BedKnob, Fine, Ink);
        pen.Canvas.Circle(clock, 0.075f, Theme.BedDuvetBlue, Fine, Ink);
        pen.Canvas.Circle(clock, 0.055f, Color.White);
        // The longer hand points up and the shorter to the right, so the clock reads three.
        pen.Canvas.Line(clock, clock + new Vector2(0f, 0.04f), 0.012f, Ink);
        pen.Canvas.Line(clock, clock + new Vector2(0.03f, 0f), 0.012f, Ink);
    }

    /// <summary>
    /// Here a and b are half the desk's length and depth, and h is the height of its top surface,
    /// on which the objects are stacked.
    /// </summary>
    private static void BedStudyDesk(IsoPen pen)
    {
        const float a = 0.55f;
        const float b = 0.3f;
        const float h = 0.74f;
        pen.Shadow(Vector2.Zero, new Vector2(2f * a, 2f * b), 0.05f);
        // Legs are needed only at this end; the drawer block carries the other.
        pen.Post(new Vector2(-a + 0.05f, b - 0.05f), 0f, h, 0.05f, Theme.BedWood);
        pen.Post(new Vector2(-a + 0.05f, -b + 0.05f), 0f, h, 0.05f, Theme.BedWood);
        // Drawers under the right end.
        pen.Box(0.15f, -b + 0.02f, a - 0.02f, b - 0.02f, 0f, h - 0.04f, Theme.BedWoodLight);
        ObjectCanvas drawers = pen.AlongA(b - 0.02f);
        for (int i = 0; i < 3; i++)
        {
            // Drawer centres fall at 0.13, 0.33 and 0.53. Fronts 0.16 high leave gaps of 0.04, and
            // the highest ends at 0.61, below the block's top at 0.70.
            float y = 0.13f + (i * 0.2f);
            drawers.RoundedBox(new Vector2((0.15f + a - 0.02f) * 0.5f, y), new Vector2(0.3f, 0.16f), 0.02f, Lit(Theme.BedWoodLight).Mix(Theme.BedWoodLight, 0.5f), Fine, Ink);
            drawers.Circle(new Vector2((0.15f + a - 0.02f) * 0.5f, y), 0.02f, Theme.BedKnob, Fine, Ink);
        }
        // The slab covers the tops of the legs and drawers, so it follows them. The drawer block
        // ends 0.01 above the slab's underside, which avoids a visible gap.
        pen.Box(-a, -b, a, b, h - 0.05f, h, Theme.BedWood);
        // Books standing against the wall, one open on the desk, a pencil cup and a globe.
        Color[] books = BedBookColours;
        for (int i = 0; i < 4; i++)
        {
            // Books are 0.06 thick on a 0.07 pitch, starting at a = -0.49. Drawing towards larger
            // a lets the nearer book cover the side of the one behind.
            float a0 = -a + 0.06f + (i * 0.07f);
            pen.Box(a0, -b + 0.02f, a0 + 0.06f, -b + 0.2f, h, h + 0.22f + ((i % 2) * 0.04f), books[i % books.Length]);
        }
        ObjectCanvas desk = pen.Floor(h + 0.005f);
        desk.RoundedBox(new Vector2(-0.08f, 0.08f), new Vector2(0.26f, 0.18f), 0.01f, Color.White, Fine, Ink);
        desk.Line(new Vector2(-0.08f, -0.01f), new Vector2(-0.08f, 0.17f), 0.012f, Theme.BedSheetShade);
        for (int i = 0; i < 3; i++)
        {
            desk.Line(new Vector2(-0.19f, 0.03f + (i * 0.04f)), new Vector2(-0.11f, 0.03f + (i * 0.04f)), 0.008f, Theme.TextMuted);
        }
        pen.Cylinder(new Vector2(0.25f, -0.15f), 0.045f, h, h + 0.12f, Theme.BedDuvetCoral);
        // Pencils start at the height of the cup's rim, so only the parts sticking out are drawn.
        pen.Canvas.Line(P(0.24f, -0.16f, h + 0.12f), P(0.22f, -0.19f, h + 0.22f), 0.02f, Theme.BedKnob, Fine * 0.6f, Ink);
        pen.Canvas.Line(P(0.26f, -0.14f, h + 0.12f), P(0.29f, -0.12f, h + 0.2f), 0.02f, Theme.BedBook3, Fine * 0.6f, Ink);
        pen.Post(new Vector2(0.43f, -0.12f), h, h + 0.12f, 0.025f, Theme.BedKnob);
        pen.Cylinder(new Vector2(0.43f, -0.12f), 0.06f, h, h + 0.02f, Theme.BedKnob);
        // The centre is one globe radius, 0.1, above the top of the stand at h + 0.12.
        Vector2 globe = P(0.43f, -0.12f, h + 0.22f);
        pen.Canvas.Circle(globe, 0.1f, Theme.BedBook3, Fine, Ink);
        pen.Canvas.Ellipse(globe + new Vector2(-0.03f, 0.02f), new Vector2(0.04f, 0.03f), Theme.BedBook2);
        pen.Canvas.Ellipse(globe + new Vector2(0.04f, -0.04f), new Vector2(0.03f, 0.02f), Theme.BedBook2);
    }

    /// <summary>
    /// Kept in a field so that drawing the desk doesn't build a new array each time. The index is
    /// taken modulo the length, so the list may be shorter than the row of books but must not be
    /// empty.
    /// </summary>
    private static readonly Color[] BedBookColours = [Theme.BedBook1, Theme.BedBook3, Theme.BedKnob, Theme.BedBook2];

    private static void BedDresser(IsoPen pen)
    {
        const float a = 0.47f;
        const float b = 0.27f;
        const float h = 0.95f;
        pen.Shadow(Vector2.Zero, new Vector2(2f * a, 2f * b), 0.05f);
        pen.Box(-a + 0.03f, -b + 0.03f, a - 0.03f, b - 0.03f, 0f, 0.08f, Shade(Theme.BedWood));
        pen.Box(-a, -b, a, b, 0.08f, h, Theme.BedDuvetBlue.Mix(Color.White, 0.35f));
        ObjectCanvas front = pen.AlongA(b);
        for (int row = 0; row < 3; row++)
        {
            // Rows are centred at 0.22, 0.47 and 0.72; with fronts 0.2 high that leaves 0.05
            // between them and keeps them inside the body's 0.08 to 0.95.
            float y = 0.22f + (row * 0.25f);
            for (int col = 0; col < 2; col++)
            {
                float u = col == 0 ? -0.22f : 0.22f;
                front.RoundedBox(new Vector2(u, y), new Vector2(0.4f, 0.2f), 0.03f, Theme.BedSheet, Fine, Ink);
                front.Circle(new Vector2(u, y), 0.025f, Theme.BedKnob, Fine, Ink);
            }
        }
        pen.Box(-a - 0.02f, -b - 0.02f, a + 0.02f, b + 0.02f, h, h + 0.04f, Theme.BedWoodLight);
        // A little mirror on a stand, a plant and a jewellery box on top.
        ObjectCanvas mirrorWall = pen.AlongA(-0.1f);
        // The upper face of the overhanging top, 0.99. What stands on it is drawn by growing b:
        // mirror at -0.1, then the plant, then the box.
        float top = h + 0.04f;
        mirrorWall.Line(new Vector2(-0.12f, top), new Vector2(-0.12f, top + 0.32f), 0.03f, Theme.BedWood, Fine, Ink);
        mirrorWall.Line(new Vector2(0.12f, top), new Vector2(0.12f, top + 0.32f), 0.03f, Theme.BedWood, Fine, Ink);
        mirrorWall.Ellipse(new Vector2(0f, top + 0.3f), new Vector2(0.13f, 0.17f), Theme.BedWoodLight, Fine, Ink);
        // The glass is 0.03 smaller than the wooden ellipse both ways, and the rim left over is
        // the frame.
        mirrorWall.Ellipse(new Vector2(0f, top + 0.3f), new Vector2(0.1f, 0.14f), Theme.BathSkyLow);
        mirrorWall.Line(new Vector2(-0.04f, top + 0.24f), new Vector2(0.02f, top + 0.36f), 0.02f, Color.White.WithAlpha(200));
        pen.Cylinder(new Vector2(-0.32f, 0.02f), 0.07f, top, top + 0.12f, Theme.BedDuvetCoral);
        Vector2 leaf = P(-0.32f, 0.02f, top + 0.12f);
        pen.Canvas.Ellipse(leaf + new Vector2(-0.05f, 0.09f), new Vector2(0.045f, 0.1f), Theme.BathLeaf, Fine, Ink);
        pen.Canvas.Ellipse(leaf + new Vector2(0.05f, 0.1f), new Vector2(0.045f, 0.1f), Shade(Theme.BathLeaf), Fine, Ink);
        // The middle leaf comes last and overlaps the two side ones.
        pen.Canvas.Ellipse(leaf + new Vector2(0f, 0.14f), new Vector2(0.04f, 0.11f), Lit(Theme.BathLeaf), Fine, Ink);
        pen.Box(0.22f, 0.02f, 0.4f, 0.16f, top, top + 0.08f, Theme.BedCurtainRed);
        pen.Canvas.Circle(P(0.31f, 0.09f, top + 0.1f), 0.022f, Theme.BedKnob, Fine * 0.7f, Ink);
    }

    /// <summary>A warm halo round a lit lamp, and the pool it throws on what is below.</summary>
    private static void BedGlow(IsoPen pen, Vector2 at, float radius)
    {
        DrawList list = pen.Canvas.List;
        // The gradient goes straight to the draw list, which works in screen pixels, so centre and
        // radius are converted first. It fades to the same colour at zero alpha, leaving no hard
        // edge. Callers draw it before the shade or glass so that those stay on top of the halo.
        list.RadialGradient(pen.Canvas.ToScreen(at), pen.Canvas.ToPixels(radius), Theme.BedLampGlow, Theme.BedLampGlow.WithAlpha(0));
    }

    /// <summary>A round wooden stool the small lamps stand on; returns its top's height.</summary>
    private static float BedStool(IsoPen pen, Color colour)
    {
        pen.Shadow(Vector2.Zero, new Vector2(0.36f), 0.05f);
        // The leg at the back corner is left out, and the seat is drawn last to cover the tops of
        // the others.
        pen.Post(new Vector2(0.1f, 0.1f), 0f, 0.42f, 0.04f, Theme.BedWood);
        pen.Post(new Vector2(-0.1f, 0.1f), 0f, 0.42f, 0.04f, Theme.BedWood);
        pen.Post(new Vector2(0.1f, -0.1f), 0f, 0.42f, 0.04f, Theme.BedWood);
        pen.Cylinder(Vector2.Zero, 0.2f, 0.42f, 0.48f, colour);
        // Must equal the seat's upper height above, since BedDeskLamp stands its base, book and
        // cup on this value.
        return 0.48f;
    }

    private static void BedDeskLamp(IsoPen pen, bool off)
    {
        float top = BedStool(pen, Theme.BedWoodLight);
        Vector2 foot = new(-0.05f, -0.04f);
        if (!off)
        {
            // The pool of light goes on the seat before the lamp's base, so the base covers it
            // where they meet.
            pen.Floor(top).Ellipse(new Vector2(0.06f, 0.06f), new Vector2(0.14f, 0.12f), Theme.BedLampGlow);
        }
        pen.Cylinder(foot, 0.09f, top, top + 0.03f, Theme.BedLampMetal);
        Vector2 baseAt = P(foot, top + 0.03f);
        // From here the lamp is posed in flat canvas offsets: the elbow is up and to the right of
        // the base, the head further right.
        Vector2 elbow = baseAt + new Vector2(0.1f, 0.3f);
        Vector2 head = elbow + new Vector2(0.14f, 0.03f);
        pen.Canvas.Line(baseAt, elbow, 0.03f, Theme.BedLampMetal, Fine, Ink);
        pen.Canvas.Line(elbow, head, 0.03f, Theme.BedLampMetal, Fine, Ink);
        // Covers the joint where the ends of the two arms meet.
        pen.Canvas.Circle(elbow, 0.03f, Theme.BedLampMetal, Fine, Ink);
        if (!off)
        {
            BedGlow(pen, head + new Vector2(0.04f, -0.12f), 0.35f);
        }
        Span<Vector2> shade = stackalloc Vector2[4];
        shade[0] = head + new Vector2(-0.05f, 0.05f);
        shade[1] = head + new Vector2(0.05f, 0.06f);
        shade[2] = head + new Vector2(0.14f, -0.1f);
        shade[3] = head + new Vector2(-0.06f, -0.12f);
        pen.Canvas.Polygon(shade, Theme.BedLampMetal, Line, Ink);
        // The mouth of the shade, laid over its lower edge; its colour shows whether the lamp is
        // lit.
        pen.Canvas.Ellipse(head + new Vector2(0.04f, -0.11f), new Vector2(0.1f, 0.03f), off ? Theme.BedLampShadeOff : Theme.BedLampShade, Fine, Ink);
        // A book and a cup on the stool beside it.
        pen.Box(0.02f, 0.04f, 0.16f, 0.14f, top, top + 0.04f, Theme.BedBook3);
        pen.Cylinder(new Vector2(0.1f, -0.1f), 0.035f, top, top + 0.07f, Color.White);
    }

    private static void BedFloorLamp(IsoPen pen, bool off)
    {
        const float shadeLow = 1.42f;
        const float shadeHigh = 1.72f;
        pen.Shadow(Vector2.Zero, new Vector2(0.36f), 0.05f);
        if (!off)
        {
            pen.Floor(0.001f).Ellipse(Vector2.Zero, new Vector2(0.45f, 0.45f), Theme.BedLampGlow.WithAlpha(60));
        }
        pen.Cylinder(Vector2.Zero, 0.16f, 0f, 0.05f, Theme.BedLampMetal);
        // The pole runs 0.05 up into the shade, which is drawn later, so no gap shows between
        // them.
        pen.Post(Vector2.Zero, 0.05f, shadeLow + 0.05f, 0.035f, Theme.BedLampMetal);
        pen.Canvas.Line(P(0f, 0f, 0.9f), P(0.12f, 0f, 0.95f), 0.02f, Theme.BedLampMetal, Fine * 0.7f, Ink);
        if (!off)
        {
            // Centred on the shade's middle height, (1.42 + 1.72) / 2 = 1.57.
            BedGlow(pen, P(0f, 0f, (shadeLow + shadeHigh) * 0.5f), 0.7f);
        }
        Color shade = off ? Theme.BedLampShadeOff : Theme.BedLampShade;
        // A drum shade a little wider at its bottom, drawn as two stacked rims.
        pen.Prism(Vector2.Zero, new Vector2(0.5f), 0.25f, shadeLow, shadeLow + 0.12f, shade, false);
        // The upper drum starts at 1.54, where the lower one ends, and is 0.06 narrower. Its top
        // turns white when lit.
        pen.Prism(Vector2.Zero, new Vector2(0.44f), 0.22f, shadeLow + 0.12f, shadeHigh, shade, off ? Lit(shade) : Color.White);
        // The trim runs at half the lower drum's height, one stroke for each near side, with the
        // second in a darker red.
        pen.AlongA(0.2f).Line(new Vector2(-0.18f, shadeLow + 0.06f), new Vector2(0.18f, shadeLow + 0.06f), 0.025f, Theme.BedCurtainRed);
        pen.AlongB(0.2f).Line(new Vector2(-0.18f, shadeLow + 0.06f), new Vector2(0.18f, shadeLow + 0.06f), 0.025f, Theme.BedCurtainRedShade);
    }

    private static void BedLavaLamp(IsoPen pen, bool off, double time)
    {
        pen.Shadow(Vector2.Zero, new Vector2(0.4f), 0.05f);
        pen.Box(-0.2f, -0.2f, 0.2f, 0.2f, 0f, 0.4f, Theme.BedDuvetPurple);
        pen.Floor(0.4f).Ellipse(Vector2.Zero, new Vector2(0.12f), Shade(Theme.BedDuvetPurple).WithAlpha(120));
        Vector2 baseAt = P(0f, 0f, 0.4f);
        const float glassLow = 0.14f;
        const float glassHigh = 0.62f;
        if (!off)
        {
            BedGlow(pen, baseAt + new Vector2(0f, 0.4f), 0.55f);
        }
        Span<Vector2> cone = stackalloc Vector2[4];
        cone[0] = baseAt + new Vector2(-0.1f, 0f);
        cone[1] = baseAt + new Vector2(0.1f, 0f);
        cone[2] = baseAt + new Vector2(0.06f, glassLow);
        cone[3] = baseAt + new Vector2(-0.06f, glassLow);
        pen.Canvas.Polygon(cone, Theme.BathChrome, Fine, Ink);
        Span<Vector2> glass = stackalloc Vector2[6];
        glass[0] = baseAt + new Vector2(-0.06f, glassLow);
        glass[1] = baseAt + new Vector2(0.06f, glassLow);
        glass[2] = baseAt + new Vector2(0.1f, 0.36f);
        glass[3] = baseAt + new Vector2(0.05f, glassHigh);
        glass[4] = baseAt + new Vector2(-0.05f, glassHigh);
        glass[5] = baseAt + new Vector2(-0.1f, 0.36f);
        Span<Vector2> rim = stackalloc Vector2[6];
        // Copies the outline's points before the glass is filled; the edge is drawn from them
        // after the wax, so the blobs can't cover it.
        glass.CopyTo(rim);
        pen.Canvas.Polygon(glass, off ? Theme.BedLavaGlassOff : Theme.BedLavaGlass);
        // Wax blobs rising and sinking, slowly, while the lamp is on; settled at the bottom when it is off.
        for (int i = 0; i < 3; i++)
        {
            // Maps the sine to 0 to 1. The blobs differ in speed (0.35, 0.47, 0.59) and in
            // starting angle, so they don't move together: at time 0 their phases are about 0.5,
            // 0.93 and 0.06. When off, phase is 0 and time has no effect.
            float phase = off ? 0f : 0.5f + (0.5f * MathF.Sin((float)(time * (0.35 + (i * 0.12))) + (i * 2.1f)));
            // Centres range from 0.19 to 0.53 above the stand. Even the largest blob, 0.042 wide
            // in radius and stretched 1.3 times at the top, ends near 0.585, under the glass's
            // 0.62.
            float y = glassLow + 0.05f + (phase * (glassHigh - glassLow - 0.14f));
            float x = (i - 1) * 0.025f;
            float r = 0.03f + ((i % 2) * 0.012f);
            pen.Canvas.Ellipse(baseAt + new Vector2(x, y), new Vector2(r, r * (1.1f + (0.2f * phase))), off ? Theme.BedLavaBlobOff : Theme.BedLavaBlob);
        }
        // A pool in the wax colour at the bottom, drawn over the blobs so that low ones merge into
        // it.
        pen.Canvas.Ellipse(baseAt + new Vector2(0f, glassLow + 0.02f), new Vector2(0.06f, 0.02f), off ? Theme.BedLavaBlobOff : Theme.BedLavaBlob);
        pen.Canvas.Line(baseAt + new Vector2(-0.05f, 0.22f), baseAt + new Vector2(-0.035f, 0.45f), 0.015f, Color.White.WithAlpha(150));
        pen.Canvas.PolygonOutline(rim, Fine, Ink);
        Span<Vector2> cap = stackalloc Vector2[4];
        cap[0] = baseAt + new Vector2(-0.05f, glassHigh);
        cap[1] = baseAt + new Vector2(0.05f, glassHigh);
        cap[2] = baseAt + new Vector2(0.03f, glassHigh + 0.07f);
        cap[3] = baseAt + new Vector2(-0.03f, glassHigh + 0.07f);
        pen.Canvas.Polygon(cap, Theme.BathChrome, Fine, Ink);
    }
}
