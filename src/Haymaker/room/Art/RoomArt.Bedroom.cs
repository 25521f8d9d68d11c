/*
 * Draws the bedroom pieces numbered 300 to 318. DrawBedroom sets an IsoPen at the piece's foot and
 * hands it to the method the number picks, which paints on wall, floor or solid surfaces taken
 * from that pen. Later shapes cover earlier ones, so the order of calls inside a method is part of
 * the picture. Scattered details take their places from Hash, fed with a loop index and a fixed
 * number, so nothing has to be remembered between drawings. The square and bay windows share
 * helpers for panes and curtains, with the curtains painted last.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;
using static Haymaker.Rooms.Art.IsoPen;

namespace Haymaker.Rooms.Art;

/// <summary>The bedroom: its plank floor, its walls, its windows (on the back-right wall) and its rugs.</summary>
public static partial class RoomArt
{
    /// <summary>
    /// The number alone picks the picture, and one outside 300 to 318 matches no case and paints
    /// nothing. The windows take alternate as "curtains drawn", the lamps take it too, and only
    /// piece 315 also needs the time.
    /// </summary>
    static partial void DrawBedroom(ObjectCanvas canvas, int piece, bool alternate, double time)
    {
        // Floor, walls and windows (300 to 306) get a zero foot and stay at the room's own origin.
        // Other pieces stand just inside their near corner: the star rug is 1.2 by 0.8, so its
        // corner is at (0.6, 0.4) and its foot at (0.58, 0.38). Resize a piece and its foot must
        // follow.
        var pen = IsoPen.AtFoot(canvas, BedFoot(piece));
        switch (piece)
        {
            case 300: BedPlankFloor(pen); break;
            case 301: BedNightWalls(pen); break;
            case 302: BedCloudWalls(pen); break;
            case 303: BedPanelWalls(pen); break;
            case 304: BedCurtainedWindow(pen, alternate); break;
            case 305: BedBayWindow(pen, alternate); break;
            case 306: BedMoonWindow(pen, alternate); break;
            case 307: BedSingle(pen); break;
            case 308: BedDouble(pen); break;
            case 309: BedCanopy(pen); break;
            case 310: BedNightstand(pen); break;
            case 311: BedStudyDesk(pen); break;
            case 312: BedDresser(pen); break;
            case 313: BedDeskLamp(pen, alternate); break;
            case 314: BedFloorLamp(pen, alternate); break;
            case 315: BedLavaLamp(pen, alternate, time); break;
            case 316: BedSheepskin(pen); break;
            case 317: BedStarRug(pen); break;
            case 318: BedBraidedRug(pen); break;
        }
    }

    /// <summary>Where a piece meets the floor nearest the viewer, in the (a, b) it is drawn in: its object stands there.</summary>
    private static Vector2 BedFoot(int piece) => piece switch
    {
        307 => new(0.87f, 0.45f),
        308 or 309 => new(0.87f, 0.65f),
        310 => new(0.27f, 0.27f),
        311 => new(0.53f, 0.28f),
        312 => new(0.47f, 0.27f),
        313 => new(0.1f, 0.1f),
        314 => new(0.11f, 0.11f),
        315 => new(0.2f, 0.2f),
        316 => new(0.46f, 0.23f),
        317 => new(0.58f, 0.38f),
        318 => new(0.45f, 0.24f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Paints plain walls and skirting as well as the planks, so this one piece gives a whole empty
    /// bedroom. The wall pieces repaint faces and skirting but leave the floor alone.
    /// </summary>
    private static void BedPlankFloor(IsoPen pen)
    {
        pen.WallFaces(Theme.BedWallPaintLeft, Theme.BedWallPaintRight);
        pen.WallTrim(Theme.BedSkirting, Theme.BedWallPaintLeft);
        pen.FloorSlab(Theme.BedFloor, Theme.BedFloorEdge);
        ObjectCanvas floor = pen.Floor();
        const float plank = 0.3f;
        // Rounding matters because the cast truncates: a quotient a hair under a whole number
        // would lose a row. A floor 2.7 across gives 2.7 / 0.3 = 9 rows.
        int rows = (int)MathF.Round(2f * FloorHalf / plank);
        for (int j = 0; j < rows; j++)
        {
            float b0 = -FloorHalf + (j * plank);
            // Row 0 begins on the floor's edge, which the closing outline inks, so seams are
            // needed only from row 1 on.
            if (j > 0)
            {
                floor.Line(new Vector2(-FloorHalf, b0), new Vector2(FloorHalf, b0), 0.016f, Theme.BedFloorPlank);
            }
            // Board ends fall at different places on each row, as boards are laid.
            float start = -FloorHalf + (0.25f + ((Hash(j, 1) % 60) / 100f));
            // Joints follow one another 0.9 to 1.19 apart. The position itself feeds the hash, so
            // lengths vary along a row as well as between rows. Stopping 0.1 short of the far edge
            // avoids a sliver of board there.
            for (float a = start; a < FloorHalf - 0.1f; a += 0.9f + ((Hash(j, (int)(a * 10f)) % 30) / 100f))
            {
                // The joint stops 0.02 short of the row's edge on both sides, so it doesn't run
                // across the seams.
                floor.Line(new Vector2(a, b0 + 0.02f), new Vector2(a, b0 + plank - 0.02f), 0.014f, Theme.BedFloorPlank);
            }
            // Only rows whose hash is above 120 get a knot. It sits midway across the plank,
            // between -1 and 0.99 along it, and uses a different hash number so its place isn't
            // tied to the choice of row.
            if (Hash(j, 5) > 120)
            {
                float a = -1f + ((Hash(j, 9) % 200) / 100f);
                floor.Ellipse(new Vector2(a, b0 + (plank * 0.5f)), new Vector2(0.06f, 0.03f), Theme.BedFloorPlank.WithAlpha(150));
            }
            // A translucent light streak near the row's edge, laid after joints and knot so that
            // it tints them as well.
            floor.Line(new Vector2(-FloorHalf, b0 + 0.06f), new Vector2(FloorHalf, b0 + 0.06f), 0.02f, Lit(Theme.BedFloor).WithAlpha(90));
        }
        // Comes last because the seams and streaks run right to the floor's edge, and the outline
        // has to cover their ends.
        pen.FloorOutline();
    }

    /// <summary>
    /// Repaints both walls and then scatters stars and dots over them. The side number is added to
    /// the hash input, so the two walls don't carry the same pattern.
    /// </summary>
    private static void BedNightWalls(IsoPen pen)
    {
        pen.WallFaces(Theme.BedNightLeft, Theme.BedNightRight);
        for (int side = 0; side < 2; side++)
        {
            ObjectCanvas wall = side == 0 ? pen.LeftWall : pen.RightWall;
            for (int i = 0; i < 16; i++)
            {
                int h = Hash(i, side + 20);
                // Sixteen stars fall in two rows of eight, with i / 8 relying on integer division
                // for the row. Star 10 is column 2, row 1, so it starts from (-0.54, 1.55), and
                // the hash then moves it by up to 0.09 along and 0.49 up.
                Vector2 at = new(-1.2f + ((i % 8) * 0.33f) + ((h % 10) / 100f), 0.7f + ((i / 8) * 0.85f) + ((h % 50) / 100f));
                // One hash value sets both the shift and the size, giving outer radii from 0.035
                // to 0.071.
                float r = 0.035f + ((h % 4) * 0.012f);
                wall.Star(at, r, r * 0.45f, 5, Theme.BedNightStar);
            }
            for (int i = 0; i < 12; i++)
            {
                int h = Hash(i, side + 40);
                // Dots are evenly spaced along the wall, from -1.25 to 1.17, and only their height
                // is scattered. The added 40 keeps them from echoing the stars.
                wall.Circle(new Vector2(-1.25f + (i * 0.22f), 0.5f + ((h % 190) / 100f)), 0.014f, Theme.BedNightStar.WithAlpha(200));
            }
        }
        // A painted moon on the left wall.
        ObjectCanvas left = pen.LeftWall;
        left.Ellipse(new Vector2(0.55f, 2.05f), new Vector2(0.22f), Theme.BedMoon);
        // Cuts the moon to a crescent by covering part of it with a disc in the wall's colour. It
        // must match the left colour given to WallFaces above, or the disc shows.
        left.Ellipse(new Vector2(0.45f, 2.12f), new Vector2(0.19f), Theme.BedNightLeft);
        pen.WallTrim(Theme.BedSkirting, Theme.BedWallPaintLeft);
    }

    /// <summary>
    /// Works up in layers on each wall: clouds, white boarding, grooves, then the rail. The
    /// skirting goes on once at the end, over the foot of the boarding.
    /// </summary>
    private static void BedCloudWalls(IsoPen pen)
    {
        pen.WallFaces(Theme.BedCloudLeft, Theme.BedCloudRight);
        // One buffer serves both walls and is refilled by Rect before each polygon. It is taken
        // outside the loop because stack space from stackalloc is held until the method returns.
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int side = 0; side < 2; side++)
        {
            ObjectCanvas wall = side == 0 ? pen.LeftWall : pen.RightWall;
            for (int i = 0; i < 5; i++)
            {
                int h = Hash(i, side + 60);
                // Clouds stand 0.52 apart, with heights from 1.3 to 2.39. Even the lowest stays
                // clear of the rail, whose top is at 0.93.
                Vector2 at = new(-1.05f + (i * 0.52f), 1.3f + ((h % 110) / 100f));
                float s = 0.8f + ((h % 4) * 0.12f);
                // Clouds on the right wall are mixed a fifth of the way to the wall's colour, in
                // keeping with that side's darker tones.
                Color cloud = side == 0 ? Theme.BedCloud : Theme.BedCloud.Mix(Theme.BedCloudRight, 0.2f);
                wall.Ellipse(at, new Vector2(0.2f, 0.07f) * s, cloud);
                wall.Circle(at + (new Vector2(-0.06f, 0.06f) * s), 0.08f * s, cloud);
                wall.Circle(at + (new Vector2(0.06f, 0.08f) * s), 0.1f * s, cloud);
            }
            // White boarding up to the rail.
            Rect(quad, -FloorHalf, 0f, FloorHalf, 0.85f);
            wall.Polygon(quad, side == 0 ? Theme.BedSkirting : Theme.BedSheetShade);
            // Grooves run from 1 to 13 at 0.2 apart, leaving out the one that would lie on the
            // wall's starting edge.
            for (int i = 1; i < 14; i++)
            {
                float u = -FloorHalf + (i * 0.2f);
                wall.Line(new Vector2(u, 0.1f), new Vector2(u, 0.85f), 0.012f, Theme.BedCloudRight);
            }
            // The rail starts at 0.85, exactly where the grooves stop, and is painted after them
            // to finish off their tops.
            Rect(quad, -FloorHalf, 0.85f, FloorHalf, 0.93f);
            wall.Polygon(quad, side == 0 ? Theme.BedDuvetBlue : Shade(Theme.BedDuvetBlue), Fine, Ink);
        }
        pen.WallTrim(Theme.BedSkirting, Theme.BedWallPaintLeft);
    }

    /// <summary>
    /// Wood up to 1.3, six raised panels on it, a capping rail to 1.38, then the picture on the
    /// left wall only.
    /// </summary>
    private static void BedPanelWalls(IsoPen pen)
    {
        pen.WallFaces(Theme.BedWallPaintLeft, Theme.BedWallPaintRight);
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int side = 0; side < 2; side++)
        {
            ObjectCanvas wall = side == 0 ? pen.LeftWall : pen.RightWall;
            Color wood = side == 0 ? Theme.BedPanelLeft : Theme.BedPanelRight;
            Rect(quad, -FloorHalf, 0f, FloorHalf, 1.3f);
            wall.Polygon(quad, wood);
            for (int i = 0; i < 6; i++)
            {
                // Centres are 0.45 apart and the first is half of that in from the edge, so six
                // panels fill a wall 2.7 long. Each is 0.33 wide, which leaves 0.12 between
                // neighbours. Change the count and the spacing together.
                Vector2 c = new(-FloorHalf + 0.225f + (i * 0.45f), 0.7f);
                wall.RoundedBox(c, new Vector2(0.33f, 0.95f), 0.03f, Lit(wood).Mix(wood, 0.5f), Fine * 0.8f, Theme.BedPanelLine);
                wall.Line(c + new Vector2(-0.1f, 0.35f), c + new Vector2(-0.1f, -0.35f), 0.015f, Lit(wood).WithAlpha(160));
            }
            Rect(quad, -FloorHalf, 1.3f, FloorHalf, 1.38f);
            wall.Polygon(quad, Shade(wood), Fine, Ink);
        }
        // A framed picture of hills and a sun over the panels.
        ObjectCanvas left = pen.LeftWall;
        Vector2 at = new(0.3f, 1.85f);
        left.RoundedBox(at, new Vector2(0.62f, 0.46f), 0.03f, Theme.BedWood, Line, Ink);
        // The picture is 0.12 smaller than its frame both ways, so 0.06 of wood shows all round.
        left.RoundedBoxGradient(at, new Vector2(0.5f, 0.34f), 0.01f, Theme.SkyTop, Theme.SkyBottom);
        left.Ellipse(at + new Vector2(-0.1f, -0.17f), new Vector2(0.22f, 0.12f), Theme.Grass);
        left.Ellipse(at + new Vector2(0.14f, -0.17f), new Vector2(0.18f, 0.09f), Theme.GrassEdge);
        left.Circle(at + new Vector2(0.14f, 0.07f), 0.05f, Theme.BedCushion);
        // Drawn after the hills and the sun because the hills reach the picture's lower edge. Its
        // size and corner have to stay equal to those of the gradient box.
        PropLikeOutline(left, at, new Vector2(0.5f, 0.34f), 0.01f);
        pen.WallTrim(Theme.BedPanelLine, Theme.BedWallPaintLeft);
    }

    /// <summary>
    /// Lower and upper edge of the square and bay window openings: 0.9 tall, centred at 1.7. Panes,
    /// curtains, ledges and the things on them are measured from these two, so moving them moves
    /// the whole window.
    /// </summary>
    private const float BedWindowLow = 1.25f;
    private const float BedWindowHigh = 2.15f;

    /// <summary>A window of panes on the back-right wall: frame, sky, bars and sill; <paramref name="night"/> for a dark sky.</summary>
    private static void BedWindowPanes(IsoPen pen, float width, int panes, bool night)
    {
        ObjectCanvas wall = pen.AlongA(0f);
        Vector2 c = new(0f, (BedWindowLow + BedWindowHigh) * 0.5f);
        Vector2 size = new(width, BedWindowHigh - BedWindowLow);
        // The frame is a box 0.14 larger than the glass, laid underneath, so 0.07 of it is left
        // showing on each side.
        wall.RoundedBox(c, size + new Vector2(0.14f), 0.04f, Theme.BedSkirting, Line, Ink);
        if (night)
        {
            wall.RoundedBoxGradient(c, size, 0.02f, Theme.BedNightSky, Theme.BedNightSkyLow, Fine, Ink);
            wall.Star(c + new Vector2(-width * 0.3f, 0.25f), 0.04f, 0.018f, 5, Theme.BedNightStar);
            wall.Star(c + new Vector2(width * 0.25f, 0.1f), 0.03f, 0.014f, 5, Theme.BedNightStar);
        }
        else
        {
            wall.RoundedBoxGradient(c, size, 0.02f, Theme.SkyTop, Theme.SkyBottom, Fine, Ink);
            // Sideways places scale with the width, so the same sky suits the 0.8 and the 1.1
            // window. Heights can be fixed offsets because the opening's height is a constant.
            wall.Ellipse(c + new Vector2(-width * 0.22f, 0.22f), new Vector2(0.12f, 0.05f), Color.White);
            wall.Circle(c + new Vector2(-width * 0.25f, 0.26f), 0.05f, Color.White);
            wall.Ellipse(c + new Vector2(-width * 0.1f, -size.Y * 0.5f + 0.08f), new Vector2(width * 0.5f, 0.12f), Theme.Grass);
        }
        // Starting at 1 gives one upright fewer than there are panes. Three panes across 1.1 put
        // uprights at -0.183 and 0.183.
        for (int i = 1; i < panes; i++)
        {
            float u = -width * 0.5f + (i * width / panes);
            wall.Line(new Vector2(u, c.Y - (size.Y * 0.5f)), new Vector2(u, c.Y + (size.Y * 0.5f)), 0.045f, Theme.BedSkirting, Fine, Ink);
        }
        wall.Line(new Vector2(-width * 0.5f, c.Y + 0.1f), new Vector2(width * 0.5f, c.Y + 0.1f), 0.04f, Theme.BedSkirting, Fine, Ink);
        wall.Line(c + new Vector2(-width * 0.4f, -0.2f), c + new Vector2(-width * 0.3f, -0.05f), 0.03f, Color.White.WithAlpha(150));
    }

    /// <summary>Curtains on a rod over the window: gathered at the sides when open, meeting in the middle when drawn.</summary>
    private static void BedCurtains(IsoPen pen, float width, bool drawn, Color cloth, Color fold)
    {
        ObjectCanvas wall = pen.AlongA(0.04f);
        float top = BedWindowHigh + 0.12f;
        float bottom = BedWindowLow - 0.2f;
        // The cloth reaches 0.14 past the opening on each side, beyond the 0.07 of frame. For a
        // width of 0.8 this is 0.54 from the middle.
        float half = (width * 0.5f) + 0.14f;
        // How far each curtain comes in from its outer edge. When drawn it equals half, so both
        // inner edges land on 0 and meet; when open, 0.2 of cloth hangs at each side.
        float reach = drawn ? half : 0.2f;
        // Scratch space for BedCurtainPanel, which uses the first four slots. It is shared by both
        // sides so that the loop takes no more stack.
        Span<Vector2> panel = stackalloc Vector2[8];
        Span<Vector2> edge = stackalloc Vector2[8];
        // Side is -1 for the left and 1 for the right. Multiplying offsets by it mirrors one set
        // of sums.
        for (int side = -1; side <= 1; side += 2)
        {
            float outer = side * half;
            float inner = side * (half - reach);
            float tie = BedWindowLow + 0.25f;
            float tieIn = outer - (side * 0.09f);
            if (drawn)
            {
                BedCurtainPanel(wall, panel, edge, new Vector2(outer, top), new Vector2(inner, top), new Vector2(inner, bottom), new Vector2(outer + (side * 0.03f), bottom), cloth);
            }
            else
            {
                // Tied back: the cloth narrows to the tie, then flares to the hem.
                BedCurtainPanel(wall, panel, edge, new Vector2(outer, top), new Vector2(inner, top), new Vector2(tieIn, tie), new Vector2(outer, tie), cloth);
                // Starts from the two lower corners of the panel above, so the halves join at the
                // tie. One shape that narrowed and then flared would be dented, and
                // BedCurtainPanel is meant for convex ones.
                BedCurtainPanel(wall, panel, edge, new Vector2(outer, tie), new Vector2(tieIn, tie), new Vector2(inner + (side * 0.04f), bottom), new Vector2(outer + (side * 0.03f), bottom), cloth);
            }
            int folds = drawn ? 3 : 1;
            for (int i = 1; i <= folds; i++)
            {
                // Drawn folds split the cloth evenly: a reach of 0.54 puts them 0.135 apart. The
                // single fold of an open curtain lies 0.045 in, the middle of the 0.09 gathered at
                // the tie.
                float u = drawn ? outer - (side * i * reach / (folds + 1)) : outer - (side * 0.045f);
                wall.Line(new Vector2(u, top - 0.04f), new Vector2(u, bottom + 0.05f), 0.04f, fold);
            }
            if (!drawn)
            {
                // The band lies over the join of the two panels and the fold, so it has to follow
                // both.
                wall.Line(new Vector2(outer - (side * 0.12f), BedWindowLow + 0.25f), new Vector2(outer - (side * 0.01f), BedWindowLow + 0.25f), 0.04f, Theme.BedCushion, Fine * 0.7f, Ink);
            }
        }
        // Rod and knobs come after the cloth so that they cross in front of its upper edge.
        wall.Line(new Vector2(-half - 0.08f, top + 0.02f), new Vector2(half + 0.08f, top + 0.02f), 0.04f, Theme.BedWood, Fine, Ink);
        wall.Circle(new Vector2(-half - 0.1f, top + 0.02f), 0.04f, Theme.BedWood, Fine, Ink);
        wall.Circle(new Vector2(half + 0.1f, top + 0.02f), 0.04f, Theme.BedWood, Fine, Ink);
    }

    /// <summary>One convex panel of cloth, filled and outlined; <paramref name="rim"/> keeps its points for the outline.</summary>
    private static void BedCurtainPanel(ObjectCanvas wall, Span<Vector2> panel, Span<Vector2> rim, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color cloth)
    {
        // The corners must come in order round the panel, or its sides would cross. Both buffers
        // need room for four points, as a shorter one throws.
        panel[0] = a;
        panel[1] = b;
        panel[2] = c;
        panel[3] = d;
        panel[..4].CopyTo(rim);
        wall.Polygon(panel[..4], cloth);
        wall.PolygonOutline(rim[..4], Fine, Ink);
    }

    private static void BedCurtainedWindow(IsoPen pen, bool drawn)
    {
        const float width = 0.8f;
        // Drawn cloth hides the window: it reaches 0.54 to each side against the frame's 0.47, and
        // from 1.05 to 2.27 in height. Panes, ledge and flower are therefore skipped.
        if (drawn)
        {
            BedCurtains(pen, width, true, Theme.BedCurtainRed, Theme.BedCurtainRedShade);
            return;
        }
        BedWindowPanes(pen, width, 2, false);
        pen.Box(-0.5f, 0f, 0.5f, 0.12f, BedWindowLow - 0.13f, BedWindowLow - 0.06f, Theme.BedSkirting);
        // The pot's base is at the height of the ledge's top, BedWindowLow - 0.06, so the two must
        // move together.
        pen.Cylinder(new Vector2(-0.25f, 0.06f), 0.05f, BedWindowLow - 0.06f, BedWindowLow + 0.03f, Theme.BedCurtainRed);
        Vector2 flower = P(-0.25f, 0.06f, BedWindowLow + 0.1f);
        // The flower is drawn on the plain canvas, not on a wall surface, so it isn't skewed. The
        // stem's 0.07 is the gap from the pot's rim at 0.03 to the bloom at 0.1.
        pen.Canvas.Line(flower - new Vector2(0f, 0.07f), flower, 0.015f, Theme.GrassEdge);
        pen.Canvas.Star(flower, 0.05f, 0.025f, 5, Theme.BedCushion, Fine * 0.7f, Ink);
        BedCurtains(pen, width, false, Theme.BedCurtainRed, Theme.BedCurtainRedShade);
    }

    private static void BedBayWindow(IsoPen pen, bool drawn)
    {
        const float width = 1.1f;
        // As with the smaller window, drawn curtains are painted alone, without panes, seat or
        // cushions.
        if (drawn)
        {
            BedCurtains(pen, width, true, Theme.BedCurtainGreen, Theme.BedCurtainGreenShade);
            return;
        }
        BedWindowPanes(pen, width, 3, false);
        // A window seat under it, with a cushion and a book.
        pen.Box(-0.62f, 0f, 0.62f, 0.3f, BedWindowLow - 0.32f, BedWindowLow - 0.2f, Theme.BedSkirting);
        // Heights stack up: the seat ends at 1.05, this pad fills 1.05 to 1.13, and both the
        // pillow and the book start at 1.13. Change one thickness and what lies above it must
        // shift.
        pen.Prism(new Vector2(0f, 0.15f), new Vector2(1.16f, 0.26f), 0.06f, BedWindowLow - 0.2f, BedWindowLow - 0.12f, Theme.BedCushion);
        pen.Prism(new Vector2(-0.38f, 0.14f), new Vector2(0.24f, 0.2f), 0.08f, BedWindowLow - 0.12f, BedWindowLow + 0.02f, Theme.BedDuvetCoral);
        pen.Box(0.2f, 0.08f, 0.38f, 0.22f, BedWindowLow - 0.12f, BedWindowLow - 0.08f, Theme.BedBook3);
        BedCurtains(pen, width, false, Theme.BedCurtainGreen, Theme.BedCurtainGreenShade);
    }

    private static void BedMoonWindow(IsoPen pen, bool drawn)
    {
        ObjectCanvas wall = pen.AlongA(0f);
        Vector2 c = new(0f, 1.72f);
        const float r = 0.4f;
        if (drawn)
        {
            // A round blind, navy and starred, pulled across.
            wall.Ellipse(c, new Vector2(r), Theme.BedRugNavy, Fine, Ink);
            wall.Star(c, 0.12f, 0.05f, 5, Theme.BedRugStar, Fine, Ink);
            // Six small stars 60 degrees apart, turned by 0.3 radians, on a ring of 0.26 that
            // clears the middle star's 0.12.
            for (int i = 0; i < 6; i++)
            {
                (float sin, float cos) = MathF.SinCos((i * MathF.PI / 3f) + 0.3f);
                wall.Star(c + (new Vector2(cos, sin) * 0.26f), 0.035f, 0.015f, 5, Theme.BedRugStar);
            }
            return;
        }
        wall.Ellipse(c, new Vector2(r + 0.08f), Theme.BedWoodLight, Line, Ink);
        Span<Vector2> glass = stackalloc Vector2[48];
        // Fills in the glass's rim and returns how many points it wrote. Only those are drawn, and
        // the 48 slots leave room to spare for the 40 asked for.
        int n = ShapePoints.Ellipse(glass, c, new Vector2(r), 40);
        wall.PolygonGradient(glass[..n], c + new Vector2(0f, r), Theme.BedNightSky, c - new Vector2(0f, r), Theme.BedNightSkyLow, Fine, Ink);
        wall.Ellipse(c + new Vector2(0.1f, 0.1f), new Vector2(0.14f), Theme.BedMoon);
        // Covers part of the moon with sky to leave a crescent. The disc sits 0.15 above the
        // middle, about 0.31 of the way down the gradient, so a 0.3 mix nearly matches the sky
        // around it.
        wall.Ellipse(c + new Vector2(0.03f, 0.15f), new Vector2(0.12f), Theme.BedNightSky.Mix(Theme.BedNightSkyLow, 0.3f));
        for (int i = 0; i < 5; i++)
        {
            int h = Hash(i, 77);
            // Separate hash numbers for across and up keep the stars from falling along a
            // diagonal.
            wall.Star(c + new Vector2(((h % 50) / 100f) - 0.3f, ((Hash(i, 78) % 50) / 100f) - 0.3f), 0.03f, 0.013f, 5, Theme.BedNightStar);
        }
        // A dark hill laid over the stars, hiding those that fall low in the window.
        wall.Ellipse(c + new Vector2(-0.05f, -0.3f), new Vector2(0.3f, 0.1f), Theme.BedRugNavy);
        wall.Line(new Vector2(-r, c.Y), new Vector2(r, c.Y), 0.035f, Theme.BedWoodLight, Fine, Ink);
        wall.Line(new Vector2(0f, c.Y - r), new Vector2(0f, c.Y + r), 0.035f, Theme.BedWoodLight, Fine, Ink);
        PropLikeCircle(wall, c, r);
        // The ledge's top meets the frame's lowest point, as both lie r + 0.08 below the centre.
        pen.Box(-0.35f, 0f, 0.35f, 0.1f, c.Y - r - 0.14f, c.Y - r - 0.08f, Theme.BedWoodLight);
    }

    private static void BedSheepskin(IsoPen pen)
    {
        pen.Shadow(Vector2.Zero, new Vector2(1.05f, 0.75f), 0.03f);
        ObjectCanvas floor = pen.Floor(0.02f);
        Span<Vector2> tufts = stackalloc Vector2[18];
        int n = 0;
        for (int i = 0; i < 18; i++)
        {
            float angle = i * MathF.Tau / 18f;
            // Pushes each tuft in or out, to between 0.9 and 1.09 of its place on the oval, for an
            // uneven edge.
            float wobble = 0.9f + ((Hash(i, 91) % 20) / 100f);
            tufts[n++] = new Vector2(MathF.Cos(angle) * 0.46f * wobble, MathF.Sin(angle) * 0.3f * wobble);
        }
        // Inked tufts go down first. The oval and the same tufts without ink then cover the lines
        // inside, so that ink is left only round the woolly outer edge.
        for (int i = 0; i < n; i++)
        {
            floor.Circle(tufts[i], 0.1f, Theme.BedFleeceShade, Line, Ink);
        }
        floor.Ellipse(Vector2.Zero, new Vector2(0.47f, 0.31f), Theme.BedFleeceShade);
        for (int i = 0; i < n; i++)
        {
            floor.Circle(tufts[i], 0.1f, Theme.BedFleeceShade);
        }
        // The pale fleece is a little smaller, shifted and raised by 0.03, so the darker wool
        // shows as a rim.
        ObjectCanvas top = pen.Floor(0.05f);
        top.Ellipse(new Vector2(-0.03f, -0.03f), new Vector2(0.45f, 0.29f), Theme.BedFleece);
        for (int i = 0; i < 10; i++)
        {
            int h = Hash(i, 93);
            Vector2 at = new(((h % 70) / 100f) - 0.35f, ((Hash(i, 94) % 40) / 100f) - 0.2f);
            top.Line(at, at + new Vector2(0.05f, 0.03f), 0.02f, Theme.BedFleeceShade);
        }
    }

    private static void BedStarRug(IsoPen pen)
    {
        Vector2 size = new(1.2f, 0.8f);
        pen.Shadow(Vector2.Zero, size, 0.03f);
        pen.Prism(Vector2.Zero, size, 0.06f, 0f, 0.03f, Theme.BedRugNavy);
        // The pattern is drawn at 0.03, the height of the rug's upper face. A thicker rug needs
        // the same change here.
        ObjectCanvas top = pen.Floor(0.03f);
        top.RoundedBox(Vector2.Zero, size - new Vector2(0.12f), 0.04f, Theme.BedRugNavy, 0.025f, Theme.BedRugStar);
        for (int i = 0; i < 9; i++)
        {
            int h = Hash(i, 97);
            // A grid of three by three, with the hash moving stars along the rug only. Star 5 is
            // column 2, row 1, so it lies at (0.4, 0) plus up to 0.09.
            Vector2 at = new(-0.4f + ((i % 3) * 0.4f) + ((h % 10) / 100f), -0.22f + ((i / 3) * 0.22f));
            float r = 0.06f + ((h % 3) * 0.02f);
            top.Star(at, r, r * 0.45f, 5, Theme.BedRugStar);
        }
        // A crescent made of two discs, the second in the rug's own navy. It goes over the corner
        // star of the grid, so it has to come after the loop.
        top.Ellipse(new Vector2(0.42f, -0.24f), new Vector2(0.08f), Theme.BedMoon);
        top.Ellipse(new Vector2(0.38f, -0.22f), new Vector2(0.07f), Theme.BedRugNavy);
        for (int i = 0; i < 9; i++)
        {
            // Nine threads from -0.36 to 0.36 at both short ends, starting on the rug's edge at
            // 0.6 and sticking out 0.06.
            float b = -0.36f + (i * 0.09f);
            top.Line(new Vector2(0.6f, b), new Vector2(0.66f, b), 0.018f, Theme.BedRugStar);
            top.Line(new Vector2(-0.6f, b), new Vector2(-0.66f, b), 0.018f, Theme.BedRugStar);
        }
    }

    private static void BedBraidedRug(IsoPen pen)
    {
        pen.Shadow(Vector2.Zero, new Vector2(1.1f, 0.8f), 0.03f);
        Color[] rings = BedBraidColours;
        // The corner radius of 0.4 is half the rug's depth, which turns the short ends into half
        // circles.
        pen.Prism(Vector2.Zero, new Vector2(1.1f, 0.8f), 0.4f, 0f, 0.03f, rings[0]);
        ObjectCanvas top = pen.Floor(0.03f);
        for (int i = 1; i < 7; i++)
        {
            // Rings shrink evenly, from 0.475 by 0.345 down to 0.1 by 0.07, and each covers the
            // middle of the last. From i = 8 on the radii would be negative, which limits the
            // count.
            Vector2 radii = new(0.55f - (i * 0.075f), 0.4f - (i * 0.055f));
            top.Ellipse(Vector2.Zero, radii, Lit(rings[i % rings.Length]), Fine * 0.6f, Shade(rings[i % rings.Length]));
        }
        // Braid stitches round the outer ring.
        for (int i = 0; i < 20; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / 20f);
            // Stitches lie between the rug's edge at 0.55 and the first ring at 0.475. Each points
            // along (-sin, cos), which is the direction of the edge at that spot.
            Vector2 at = new(cos * 0.51f, sin * 0.37f);
            top.Line(at, at + new Vector2(-sin * 0.04f, cos * 0.03f), 0.015f, Shade(rings[0]));
        }
    }

    /// <summary>
    /// The first colour is the rug's outer band, and the rings take the rest in turn by remainder,
    /// so the list may grow or shrink but not be empty.
    /// </summary>
    private static readonly Color[] BedBraidColours = [Theme.BedBraidA, Theme.BedBraidB, Theme.BedBraidC];
}
