/*
 * Paints the bathroom's surfaces and windows and routes the other bathroom pieces to their
 * painters, all from one switch on the piece number. DrawBathroom anchors a pen at the piece's
 * foot point and hands it to a single painter, which takes its floor or wall canvases from that
 * pen. Wall shapes are placed by distance across the wall, with zero in the middle, and height
 * above the floor. Shapes cover those painted before them, so the order of calls within each
 * painter is part of the picture. Nothing is remembered between draws: the look depends on the
 * arguments and on fixed theme colours.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;
using static Haymaker.Rooms.Art.IsoPen;

namespace Haymaker.Rooms.Art;

/// <summary>The bathroom: its tiled floor and walls, and its windows, which sit on the back-right wall.</summary>
public static partial class RoomArt
{
    /// <summary>
    /// A piece number outside 200 to 218 matches no case and draws nothing. What alternate means is
    /// up to the painter: for the windows it is a lowered blind, a shut cover or a drawn curtain.
    /// The clock goes just to pieces 212 and 216 to 218, so the floor, walls and windows cannot
    /// animate.
    /// </summary>
    static partial void DrawBathroom(ObjectCanvas canvas, int piece, bool alternate, double time)
    {
        // The foot must be settled before any painter runs, because painters draw relative to it.
        // Pieces 200 to 206 fall to the default of BathFoot and get zero, which is why the wall
        // and window painters can measure from the middle of the wall.
        var pen = IsoPen.AtFoot(canvas, BathFoot(piece));
        switch (piece)
        {
            case 200: BathFloorTiles(pen); break;
            case 201: BathTiledWalls(pen, Theme.BathTileBlueLeft, Theme.BathTileBlueRight, Theme.BathTileBlueBand); break;
            case 202: BathTiledWalls(pen, Theme.BathTilePinkLeft, Theme.BathTilePinkRight, Theme.BathTilePinkBand); break;
            case 203: BathMosaicWalls(pen); break;
            case 204: BathFrostedWindow(pen, alternate); break;
            case 205: BathPorthole(pen, alternate); break;
            case 206: BathStainedGlass(pen, alternate); break;
            case 207: BathStripedMat(pen); break;
            case 208: BathDuckMat(pen); break;
            case 209: BathPebbleMat(pen); break;
            case 210: BathClawfootTub(pen, alternate); break;
            case 211: BathBuiltInTub(pen, alternate); break;
            case 212: BathBubbleTub(pen, alternate, time); break;
            case 213: BathPedestalSink(pen); break;
            case 214: BathVanity(pen); break;
            case 215: BathMarbleBasin(pen); break;
            case 216: BathCurtainShower(pen, alternate, time); break;
            case 217: BathGlassCabin(pen, alternate, time); break;
            case 218: BathRainShower(pen, alternate, time); break;
        }
    }

    /// <summary>
    /// Where a piece meets the floor nearest the viewer, in the (a, b) it is drawn in: its object stands there. The
    /// floor, walls and windows are drawn from the room's origin and the wall's foot.
    /// </summary>
    private static Vector2 BathFoot(int piece) => piece switch
    {
        207 => new(0.45f, 0.25f),
        208 => new(0.42f, 0.23f),
        209 => new(0.44f, 0.24f),
        210 => new(0.6f, 0.26f),
        211 => new(0.7f, 0.35f),
        212 => new(0.6f, 0.26f),
        213 => new(0.09f, 0.07f),
        214 => new(0.2f, 0.4f),
        215 => new(0.16f, 0.32f),
        216 or 217 => new(BathShowerHalf, BathShowerHalf),
        218 => new(0.29f, 0.29f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Lays the walls first, then the slab, tiles and grout, and the outline last so that it runs
    /// over the tile edges and the ends of the grout lines.
    /// </summary>
    private static void BathFloorTiles(IsoPen pen)
    {
        pen.WallFaces(Theme.BathPaintLeft, Theme.BathPaintRight);
        pen.WallTrim(Theme.BathPorcelain, Theme.BathPaintLeft);
        pen.FloorSlab(Theme.BathFloor, Theme.BathFloorEdge);
        ObjectCanvas floor = pen.Floor();
        const int tiles = 6;
        const float side = 2f * FloorHalf / tiles;
        for (int i = 0; i < tiles; i++)
        {
            // Starting at the parity of the row and stepping by two gives a checkerboard: row 0
            // fills columns 0, 2 and 4, row 1 fills 1, 3 and 5. That makes 18 tiles, with the slab
            // colour showing in the other 18 squares.
            for (int j = (i % 2); j < tiles; j += 2)
            {
                Vector2 c = new(-FloorHalf + ((i + 0.5f) * side), -FloorHalf + ((j + 0.5f) * side));
                // Each tile is 0.03 short of its square, leaving a rim of 0.015 on every side for
                // the grout line to sit in.
                floor.RoundedBox(c, new Vector2(side - 0.03f), 0.03f, Theme.BathFloorTile);
            }
        }
        // Runs from 1 to 5, so grout falls between tiles and not along the slab's border, which
        // FloorOutline draws.
        for (int i = 1; i < tiles; i++)
        {
            float at = -FloorHalf + (i * side);
            floor.Line(new Vector2(at, -FloorHalf), new Vector2(at, FloorHalf), 0.012f, Theme.BathGrout);
            floor.Line(new Vector2(-FloorHalf, at), new Vector2(FloorHalf, at), 0.012f, Theme.BathGrout);
        }
        pen.FloorOutline();
    }

    /// <summary>Square tiles up to a coloured band at shoulder height, painted plaster above.</summary>
    private static void BathTiledWalls(IsoPen pen, Color left, Color right, Color band)
    {
        const float tileTop = 1.35f;
        const float tile = 0.3f;
        pen.WallFaces(Theme.BathPaintLeft, Theme.BathPaintRight);
        // One four-point buffer serves both walls and is refilled by Rect before each Polygon
        // call. Keep it outside the loop: stack memory taken inside one is not released until the
        // method returns.
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int side = 0; side < 2; side++)
        {
            ObjectCanvas wall = side == 0 ? pen.LeftWall : pen.RightWall;
            Color fill = side == 0 ? left : right;
            Rect(quad, -FloorHalf, 0f, FloorHalf, tileTop);
            wall.Polygon(quad, fill);
            // The number of upright grout lines follows FloorHalf, whereas the shine and dot loops
            // below count nine tiles outright. Nine tiles of 0.3 span 2.7, so a change to the tile
            // size or the room's width has to be carried into those counts too.
            for (int i = 1; i * tile < 2f * FloorHalf; i++)
            {
                float u = -FloorHalf + (i * tile);
                wall.Line(new Vector2(u, 0.1f), new Vector2(u, tileTop), 0.014f, Theme.BathGrout);
            }
            // Gives lines at 0.3, 0.6, 0.9 and 1.2. The tiled area ends at 1.35, so the top row is
            // a cut one, 0.15 high.
            for (int i = 1; i * tile < tileTop; i++)
            {
                wall.Line(new Vector2(-FloorHalf, i * tile), new Vector2(FloorHalf, i * tile), 0.014f, Theme.BathGrout);
            }
            // A shine on every other tile, so the wall reads as glazed.
            for (int i = 0; i < 9; i++)
            {
                for (int j = 0; j < 4; j++)
                {
                    // A tile gets a shine when its hash falls below 70. Adding 17 for the right
                    // wall feeds it columns 17 to 25 instead of 0 to 8, so the two walls share no
                    // hash inputs. Four rows keep the shines within the full-height tiles.
                    if (Hash(i + (side * 17), j) < 70)
                    {
                        Vector2 c = new(-FloorHalf + ((i + 0.3f) * tile), (j + 0.75f) * tile);
                        wall.Line(c, c + new Vector2(0.08f, 0.05f), 0.025f, Color.White.WithAlpha(150));
                    }
                }
            }
            // Painted after the tiles so the band covers the upper ends of the grout lines. It is
            // 0.12 high, which puts the dots, at 0.06 above its foot, on its centre line.
            Rect(quad, -FloorHalf, tileTop, FloorHalf, tileTop + 0.12f);
            wall.Polygon(quad, side == 0 ? band : Shade(band), Fine, Ink);
            for (int i = 0; i < 9; i++)
            {
                wall.Circle(new Vector2(-FloorHalf + ((i + 0.5f) * tile), tileTop + 0.06f), 0.025f, Color.White.WithAlpha(200));
            }
        }
        pen.WallTrim(Theme.BathPorcelain, Theme.BathPaintLeft);
    }

    /// <summary>Small glass squares in sea colours, a wave running along the top and a fish on each wall.</summary>
    private static void BathMosaicWalls(IsoPen pen)
    {
        // Twelve cells of 0.225 make 2.7 across and eight make 1.8, exactly the mosaic's top. The
        // loops use those counts as literals, so cell, top and both counts have to change
        // together.
        const float cell = 0.225f;
        const float top = 1.8f;
        pen.WallFaces(Theme.BathPaintLeft, Theme.BathPaintRight);
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int side = 0; side < 2; side++)
        {
            ObjectCanvas wall = side == 0 ? pen.LeftWall : pen.RightWall;
            Rect(quad, -FloorHalf, 0f, FloorHalf, top);
            wall.Polygon(quad, side == 0 ? Theme.BathMosaicLeft : Theme.BathMosaicRight);
            for (int i = 0; i < 12; i++)
            {
                for (int j = 0; j < 8; j++)
                {
                    int h = Hash(i + (side * 31), j);
                    // Cells hashing to 150 or less are skipped and show the wall's base colour.
                    // Above that, 151 to 180 is water, 181 to 215 deep and anything higher pale; a
                    // hash of 200, for instance, paints a deep square.
                    if (h > 150)
                    {
                        Color c = h > 215 ? Theme.BathMosaicPale : h > 180 ? Theme.BathMosaicDeep : Theme.BathWater;
                        Vector2 at = new(-FloorHalf + ((i + 0.5f) * cell), (j + 0.5f) * cell);
                        wall.RoundedBox(at, new Vector2(cell - 0.035f), 0.02f, side == 0 ? c : Shade(c));
                    }
                }
            }
            // The wave: a scalloped band where the mosaic ends.
            Rect(quad, -FloorHalf, top - 0.1f, FloorHalf, top);
            wall.Polygon(quad, Theme.BathMosaicDeep);
            for (int i = 0; i < 12; i++)
            {
                // A radius of half a cell makes neighbouring circles just touch. Their lower
                // halves merge into the band of the same colour, leaving the upper halves as
                // scallops above the mosaic.
                wall.Circle(new Vector2(-FloorHalf + ((i + 0.5f) * cell), top), cell * 0.5f, Theme.BathMosaicDeep);
                wall.Circle(new Vector2(-FloorHalf + ((i + 0.62f) * cell), top + 0.03f), cell * 0.22f, Theme.BathMosaicPale);
            }
            // The fish sits at a different spot on each wall. It faces the negative side: the tail
            // is added at +0.2, while the eye and the bubbles lie on the other side, the bubbles
            // growing as they rise.
            Vector2 fish = new(side == 0 ? 1.0f : -0.2f, side == 0 ? 1.45f : 0.95f);
            wall.Ellipse(fish, new Vector2(0.16f, 0.09f), Theme.BathDuckBeak, Fine, Ink);
            wall.Star(fish + new Vector2(0.2f, 0f), 0.08f, 0.03f, 3, Theme.BathDuckBeak, Fine, Ink);
            wall.Circle(fish - new Vector2(0.08f, -0.02f), 0.02f, Ink);
            for (int i = 0; i < 3; i++)
            {
                wall.Circle(fish + new Vector2(-0.2f - (i * 0.05f), 0.12f + (i * 0.1f)), 0.025f + (i * 0.008f), Color.White.WithAlpha(170), Fine * 0.6f, Color.White);
            }
        }
        pen.WallTrim(Theme.BathPorcelain, Theme.BathPaintLeft);
    }

    /// <summary>An upright window on the wall through the foot point, with a sill; its glass left to the caller.</summary>
    private static ObjectCanvas BathWindowWall(IsoPen pen) => pen.AlongA(0f);

    /// <summary>
    /// These bounds put the glass centre at 1.7 and its height at 0.9. The sills are placed from
    /// the lower one, so moving it moves them along.
    /// </summary>
    private const float BathWindowLow = 1.25f;
    private const float BathWindowHigh = 2.15f;

    private static void BathFrostedWindow(IsoPen pen, bool blind)
    {
        ObjectCanvas wall = BathWindowWall(pen);
        Vector2 c = new(0f, (BathWindowLow + BathWindowHigh) * 0.5f);
        Vector2 size = new(0.8f, BathWindowHigh - BathWindowLow);
        // The blind stands in for the whole window: returning here skips the frame, glass, sill
        // and plant.
        if (blind)
        {
            BathRollerBlind(wall, c, size);
            return;
        }
        wall.RoundedBox(c, size + new Vector2(0.14f), 0.05f, Theme.BathPorcelain, Line, Ink);
        wall.RoundedBoxGradient(c, size, 0.02f, Theme.BathFrost, Theme.BathSkyLow, Fine, Ink);
        // Frost: soft round flecks on the glass, thicker low down.
        for (int i = 0; i < 14; i++)
        {
            int h = Hash(i, 7);
            // The remainders keep each fleck's centre on the glass, from -0.35 to 0.34 across and
            // -0.45 to 0.34 up, against half sizes of 0.4 and 0.45. This relies on Hash not being
            // negative. A hash of 123 gives 53, hence 0.18 across.
            Vector2 at = c + new Vector2(((h % 70) / 100f) - 0.35f, ((Hash(i, 3) % 80) / 100f) - 0.45f);
            wall.Circle(at, 0.03f + ((h % 5) * 0.008f), Color.White.WithAlpha(160));
        }
        wall.Line(c - new Vector2(0f, size.Y * 0.5f), c + new Vector2(0f, size.Y * 0.5f), 0.05f, Theme.BathPorcelain, Fine, Ink);
        wall.Line(c + new Vector2(-0.28f, 0.1f), c + new Vector2(-0.12f, 0.3f), 0.035f, Color.White.WithAlpha(200));
        wall.Line(c + new Vector2(0.12f, 0.1f), c + new Vector2(0.28f, 0.3f), 0.035f, Color.White.WithAlpha(200));
        wall.RoundedBox(c + new Vector2(0f, (size.Y * 0.5f) + 0.02f), new Vector2(size.X + 0.08f, 0.1f), 0.04f, Theme.BathBlind, Fine, Ink);
        // The sill's top is at 1.19, just over the frame's lower edge at 1.18, so no gap shows.
        // The pot below starts at that same height, and its 0.05 radius fits the 0.12 depth.
        pen.Box(-0.5f, 0f, 0.5f, 0.12f, BathWindowLow - 0.13f, BathWindowLow - 0.06f, Theme.BathPorcelain);
        // A little plant on the sill.
        pen.Cylinder(new Vector2(0.28f, 0.06f), 0.05f, BathWindowLow - 0.06f, BathWindowLow + 0.04f, Theme.BathDuckBeak);
        Vector2 stem = P(0.28f, 0.06f, BathWindowLow + 0.04f);
        pen.Canvas.Ellipse(stem + new Vector2(-0.05f, 0.07f), new Vector2(0.05f, 0.08f), Theme.BathLeaf, Fine, Ink);
        pen.Canvas.Ellipse(stem + new Vector2(0.05f, 0.08f), new Vector2(0.05f, 0.08f), Shade(Theme.BathLeaf), Fine, Ink);
    }

    /// <summary>A striped blind pulled down over the glass, its pull cord hanging from the middle.</summary>
    private static void BathRollerBlind(ObjectCanvas wall, Vector2 c, Vector2 size)
    {
        // For the frosted window this gives a top of 2.19 and a bottom of 1.31, so the cloth
        // overlaps the glass above and stops 0.06 short of its lower edge.
        float top = c.Y + (size.Y * 0.5f) + 0.04f;
        float bottom = c.Y - (size.Y * 0.5f) + 0.06f;
        Vector2 blind = new(size.X + 0.04f, top - bottom);
        Vector2 at = new(c.X, (top + bottom) * 0.5f);
        wall.RoundedBox(at, blind, 0.01f, Theme.BathBlind);
        for (int i = 1; i < 6; i++)
        {
            float y = bottom + (i * blind.Y / 6f);
            wall.Line(new Vector2(c.X - (blind.X * 0.5f), y), new Vector2(c.X + (blind.X * 0.5f), y), 0.035f, Theme.BathBlindStripe);
        }
        // Outlined only now, since the stripes run the full width and would otherwise cover the
        // side edges. The bar and the roll then hide the lower and upper edges.
        PropLikeOutline(wall, at, blind, 0.01f);
        wall.RoundedBox(new Vector2(c.X, bottom), new Vector2(blind.X + 0.04f, 0.05f), 0.02f, Theme.BathChrome, Fine, Ink);
        wall.Line(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 0.12f), 0.012f, Ink);
        wall.Circle(new Vector2(c.X, bottom - 0.14f), 0.025f, Theme.BathChrome, Fine, Ink);
        wall.RoundedBox(new Vector2(c.X, top), new Vector2(blind.X + 0.1f, 0.09f), 0.04f, Theme.BathBlind, Fine, Ink);
    }

    private static void PropLikeOutline(ObjectCanvas canvas, Vector2 c, Vector2 size, float corner)
    {
        Span<Vector2> rim = stackalloc Vector2[ShapePoints.MaxRoundPoints];
        int n = ShapePoints.RoundedRect(rim, c, size, corner, 2);
        // Passes on just the n points that were written; the leftover entries of the buffer would
        // distort the outline.
        canvas.PolygonOutline(rim[..n], Fine, Ink);
    }

    private static void BathPorthole(IsoPen pen, bool shut)
    {
        ObjectCanvas wall = BathWindowWall(pen);
        Vector2 c = new(0f, 1.7f);
        const float r = 0.38f;
        if (shut)
        {
            // A round cover swung shut over the glass.
            wall.Ellipse(c, new Vector2(r), Theme.BathWaterDeep, Fine, Ink);
            wall.Ellipse(c, new Vector2(r * 0.65f), Shade(Theme.BathWaterDeep), Fine, Ink);
            wall.Star(c, 0.12f, 0.05f, 5, Theme.BathDuck, Fine, Ink);
            wall.Circle(c + new Vector2(r * 0.8f, 0f), 0.04f, Theme.CoinEdge, Fine, Ink);
            return;
        }
        wall.Ellipse(c, new Vector2(r + 0.09f), Theme.Coin, Line, Ink);
        Span<Vector2> glass = stackalloc Vector2[48];
        int n = ShapePoints.Ellipse(glass, c, new Vector2(r), 40);
        // Nothing clips the view to the glass, so the clouds, sea and gull are sized to stay
        // inside the radius of 0.38. The sea, for example, reaches 0.34 below the centre.
        wall.PolygonGradient(glass[..n], c + new Vector2(0f, r), Theme.BathSky, c - new Vector2(0f, r), Theme.BathSkyLow, Fine, Ink);
        {
            wall.Ellipse(c + new Vector2(-0.1f, 0.12f), new Vector2(0.14f, 0.06f), Color.White);
            wall.Ellipse(c + new Vector2(0.02f, 0.15f), new Vector2(0.1f, 0.07f), Color.White);
            // The sea outside, with a gull.
            wall.Ellipse(c + new Vector2(0f, -0.25f), new Vector2(0.24f, 0.09f), Theme.BathWaterDeep);
            wall.Line(c + new Vector2(0.1f, 0.0f), c + new Vector2(0.16f, 0.04f), 0.018f, Ink);
            wall.Line(c + new Vector2(0.16f, 0.04f), c + new Vector2(0.22f, 0.0f), 0.018f, Ink);
            wall.Line(c + new Vector2(-0.25f, -0.05f), c + new Vector2(-0.05f, 0.22f), 0.04f, Color.White.WithAlpha(170));
        }
        PropLikeCircle(wall, c, r);
        for (int i = 0; i < 8; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 4f);
            // The ring runs from 0.38 to 0.47, so r + 0.045 sets the eight studs midway across it,
            // 45 degrees apart.
            wall.Circle(c + (new Vector2(cos, sin) * (r + 0.045f)), 0.022f, Theme.CoinEdge);
        }
        wall.Line(c + new Vector2(-r - 0.09f, 0f), c + new Vector2(-r - 0.14f, 0f), 0.06f, Theme.CoinEdge, Fine, Ink);
    }

    /// <summary>A round outline in the canvas's own plane, so on a wall it leans with the wall.</summary>
    private static void PropLikeCircle(ObjectCanvas canvas, Vector2 c, float r)
    {
        Span<Vector2> rim = stackalloc Vector2[48];
        int n = ShapePoints.Ellipse(rim, c, new Vector2(r), 40);
        canvas.PolygonOutline(rim[..n], Fine, Ink);
    }

    private static void BathStainedGlass(IsoPen pen, bool curtain)
    {
        ObjectCanvas wall = BathWindowWall(pen);
        const float w = 0.7f;
        const float low = BathWindowLow;
        const float spring = 1.85f;
        // Shared by every arch in this method, each BathArch call overwriting the last. An arch
        // takes 19 points, so 24 is enough; raising the number of arc steps means enlarging this
        // too.
        Span<Vector2> arch = stackalloc Vector2[24];
        int n;
        if (curtain)
        {
            // A lace curtain drawn across the glass.
            n = BathArch(arch, (w * 0.5f) + 0.02f, low + 0.02f, spring);
            wall.Polygon(arch[..n], Theme.BathBlind.WithAlpha(215));
            for (int i = 0; i < 6; i++)
            {
                float u = (-w * 0.5f) + 0.06f + (i * (w - 0.12f) / 5f);
                wall.Line(new Vector2(u, low + 0.05f), new Vector2(u, spring + 0.1f), 0.03f, Theme.BathBlindStripe.WithAlpha(180));
            }
            for (int i = 0; i < 5; i++)
            {
                wall.Circle(new Vector2((-w * 0.5f) + 0.07f + (i * (w - 0.14f) / 4f), low + 0.06f), 0.04f, Color.White, Fine * 0.6f, Theme.BathBlindStripe);
            }
            n = BathArch(arch, (w * 0.5f) + 0.02f, low + 0.02f, spring);
            wall.PolygonOutline(arch[..n], Fine, Ink);
            return;
        }
        // Widening by 0.07 and lowering the foot by 0.07 leaves an even border around the glass,
        // because the arc's radius is the half width: the frame peaks at 2.27, the glass at 2.2.
        n = BathArch(arch, (w * 0.5f) + 0.07f, low - 0.07f, spring);
        wall.Polygon(arch[..n], Theme.BathPorcelain, Line, Ink);
        n = BathArch(arch, w * 0.5f, low, spring);
        wall.Polygon(arch[..n], Theme.BathPaneBlue);
        // Panes: a red, yellow and green patchwork under a yellow sun in the arch.
        Color[] panes = BathPaneColours;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector2 at = new(-w * 0.5f + ((i + 0.5f) * w / 3f), low + ((j + 0.5f) * (spring - low) / 3f));
                // Panes are 0.03 smaller than their cells, so the blue arch shows between them
                // until the dark bars go on. The remainder keeps the index within the palette as
                // long as Hash is not negative.
                wall.RoundedBox(at, new Vector2((w / 3f) - 0.03f, ((spring - low) / 3f) - 0.03f), 0.01f, panes[Hash(i, j) % panes.Length]);
            }
        }
        wall.Ellipse(new Vector2(0f, spring), new Vector2(0.16f), Theme.BathPaneYellow);
        wall.Star(new Vector2(0f, spring), 0.26f, 0.17f, 8, Theme.BathPaneYellow.WithAlpha(160));
        // One loop serves both directions because the glass is split in three each way: uprights
        // at about -0.117 and 0.117, crossbars at 1.45 and 1.65. They go over the sun as well as
        // the panes.
        for (int i = 1; i < 3; i++)
        {
            float u = -w * 0.5f + (i * w / 3f);
            wall.Line(new Vector2(u, low), new Vector2(u, spring), 0.022f, Ink);
            float h = low + (i * (spring - low) / 3f);
            wall.Line(new Vector2(-w * 0.5f, h), new Vector2(w * 0.5f, h), 0.022f, Ink);
        }
        wall.Line(new Vector2(-w * 0.5f, spring), new Vector2(w * 0.5f, spring), 0.022f, Ink);
        n = BathArch(arch, w * 0.5f, low, spring);
        wall.PolygonOutline(arch[..n], Fine, Ink);
        pen.Box(-0.45f, 0f, 0.45f, 0.12f, low - 0.14f, low - 0.07f, Theme.BathPorcelain);
    }

    /// <summary>
    /// Built once and shared by every draw, so it must only be read. Colours can be added or
    /// dropped freely, but an empty list would make the remainder in BathStainedGlass divide by
    /// zero.
    /// </summary>
    private static readonly Color[] BathPaneColours = [Theme.BathPaneRed, Theme.BathPaneYellow, Theme.BathPaneGreen, Theme.BathPaneBlue, Theme.BathTowelPink];

    /// <summary>An arched window's outline: straight sides from <paramref name="low"/> to <paramref name="spring"/>, a half circle on top.</summary>
    private static int BathArch(Span<Vector2> points, float halfWidth, float low, float spring)
    {
        // Goes from the lower right corner, over the arc from right to left, to the lower left
        // corner; the polygon's closing edge forms the base. The arc's first and last points lie
        // at spring height, which makes the sides straight. With a half width of 0.35 and spring
        // at 1.85, step 8 is the peak at (0, 2.2). A span shorter than 19 throws.
        int n = 0;
        points[n++] = new Vector2(halfWidth, low);
        for (int i = 0; i <= 16; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 16f);
            points[n++] = new Vector2(cos * halfWidth, spring + (sin * halfWidth));
        }
        points[n++] = new Vector2(-halfWidth, low);
        return n;
    }
}
