/*
 * Draws a bathroom's tubs, washstands, showers and mats from outlined shapes through an IsoPen, in
 * coordinates centred on the piece's own foot point. Nothing is kept between calls: call order is
 * depth order, so shapes go roughly from back to front and from bottom to top, and moving a line
 * changes what covers what. A tub takes a full call and then a front call once the bather is
 * drawn, and the two share their outer measurements. The showers draw tray and pipes, then water
 * if it runs, then the curtain, glass or rain head over it. Movement comes from the time argument,
 * cut into repeating phases from 0 to 1, while Hash gives scatter that stays the same from frame
 * to frame.
 */
using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;
using static Haymaker.Rooms.Art.IsoPen;

namespace Haymaker.Rooms.Art;

/// <summary>
/// The bathroom's tubs (1.4 along the back-right wall, 0.7 deep), washstands (against the back-left wall, half a
/// unit from it to their foot point), showers (a 0.85 square in the back corner) and mats.
/// </summary>
public static partial class RoomArt
{
    /// <summary>
    /// The wall's plane in a washstand's own coordinates, used for mirrors and towel ring. The
    /// vanity and marble slab start at the same a as a literal -0.275, so a change here has to be
    /// made there too.
    /// </summary>
    private const float BathWashBack = -0.275f;
    /// <summary>
    /// Half the 0.85 side, so the space runs from -0.425 to 0.425 in a and b; the two back walls
    /// stand at -0.425 and the curtain or glass at +0.425.
    /// </summary>
    private const float BathShowerHalf = 0.425f;

    /// <summary>A tub's second look is its near side alone, drawn over whoever is in the bath.</summary>
    private static void BathClawfootTub(IsoPen pen, bool front)
    {
        Vector2 size = new(1.4f, 0.7f);
        // The front pass repeats the size, corner radius, heights and opening of the full pass
        // below, so the near side lands exactly on the tub already drawn. A change to one set of
        // numbers needs the same change in the other.
        if (front)
        {
            pen.PrismFront(Vector2.Zero, size, 0.32f, new Vector2(1.2f, 0.5f), 0.23f, 0.17f, 0.62f, Theme.BathPorcelain, Color.White);
            BathTowelOverEdge(pen);
            return;
        }
        pen.Shadow(Vector2.Zero, new Vector2(1.3f, 0.62f));
        // i % 2 picks the end and i < 2 the far pair: 0 is (-0.52, -0.22) and 3 is (0.52, 0.22).
        // The legs reach up to 0.22 while the body starts at 0.17, so the body drawn next hides
        // their upper ends.
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = new(i % 2 == 0 ? -0.52f : 0.52f, i < 2 ? -0.22f : 0.22f);
            pen.Post(at, 0.03f, 0.22f, 0.07f, Theme.Coin);
            pen.Canvas.Ellipse(P(at, 0.03f), new Vector2(0.06f, 0.035f), Theme.Coin, Fine, Ink);
        }
        // The false leaves out the prism's own top, because the rim below paints that same outline
        // in white.
        pen.Prism(Vector2.Zero, size, 0.32f, 0.17f, 0.62f, Theme.BathPorcelain, false);
        ObjectCanvas rim = pen.Floor(0.62f);
        rim.RoundedBox(Vector2.Zero, size, 0.32f, Color.White, Fine, Ink);
        // Opening of 1.2 by 0.5 inside 1.4 by 0.7, which leaves a rim 0.1 wide all round.
        rim.RoundedBox(Vector2.Zero, new Vector2(1.2f, 0.5f), 0.23f, Theme.BathFoamShade, Fine, Ink);
        // The water is smaller than the opening and moved 0.03 towards the viewer, so the shaded
        // inner wall shows as a strip 0.06 to 0.07 wide on the far sides and almost vanishes on
        // the near ones.
        rim.RoundedBox(new Vector2(0.03f, 0.03f), new Vector2(1.12f, 0.44f), 0.2f, Theme.BathWater);
        rim.Line(new Vector2(-0.3f, 0.05f), new Vector2(-0.05f, 0.05f), 0.02f, Color.White.WithAlpha(200));
        rim.Line(new Vector2(0.1f, -0.08f), new Vector2(0.3f, -0.08f), 0.02f, Color.White.WithAlpha(200));
        BathDuck(pen.Canvas, P(-0.2f, -0.05f, 0.62f), 1f);
        BathGoldTap(pen, new Vector2(0.6f, -0.12f), 0.62f);
        // Drawn in both passes, since the front pass paints the near side afresh and would
        // otherwise cover the towel.
        BathTowelOverEdge(pen);
    }

    /// <summary>A striped towel thrown over the clawfoot tub's near edge.</summary>
    private static void BathTowelOverEdge(IsoPen pen)
    {
        // The plane b = 0.35 is the tub's near face, half of its 0.7 depth. The hanging part spans
        // heights 0.29 to 0.63, just past the rim at 0.62, and so meets the flat part drawn last.
        ObjectCanvas front = pen.AlongA(0.35f);
        front.RoundedBox(new Vector2(-0.14f, 0.46f), new Vector2(0.34f, 0.34f), 0.04f, Theme.BathTowelPink, Fine, Ink);
        front.Line(new Vector2(-0.29f, 0.36f), new Vector2(0.01f, 0.36f), 0.04f, Theme.BathTowelStripe);
        front.Line(new Vector2(-0.29f, 0.33f), new Vector2(0.01f, 0.33f), 0.015f, Theme.BathTowelStripe);
        // Lies 0.005 above the rim and covers b from 0.21 to 0.35, the edge where the hanging part
        // begins; the lighter colour marks it as a top.
        pen.Floor(0.625f).RoundedBox(new Vector2(-0.14f, 0.28f), new Vector2(0.34f, 0.14f), 0.04f, Lit(Theme.BathTowelPink), Fine, Ink);
    }

    /// <summary>
    /// Both passes end up with the same tile joints: PrismFront repaints the near faces plain, so
    /// the joints have to go on again after it. Its radius of 0 gives the square corners that match
    /// the box of the full pass.
    /// </summary>
    private static void BathBuiltInTub(IsoPen pen, bool front)
    {
        if (front)
        {
            pen.PrismFront(Vector2.Zero, new Vector2(1.4f, 0.7f), 0f, new Vector2(1.16f, 0.5f), 0.2f, 0f, 0.55f, Theme.BathPorcelain, PropPalette.Marble);
            BathBuiltInTiles(pen);
            return;
        }
        pen.Shadow(Vector2.Zero, new Vector2(1.4f, 0.7f), 0.05f);
        pen.Box(-0.7f, -0.35f, 0.7f, 0.35f, 0f, 0.55f, PropPalette.Marble, Theme.BathPorcelain, Theme.BathFoamShade);
        BathBuiltInTiles(pen);
        BathBuiltInTop(pen);
    }

    /// <summary>
    /// Joints for the two visible faces of the 1.4 by 0.7 by 0.55 box, at b = 0.35 and a = 0.7. The
    /// upright ones stop 0.02 short of the top and bottom so they don't run into the dark outline.
    /// </summary>
    private static void BathBuiltInTiles(IsoPen pen)
    {
        ObjectCanvas left = pen.AlongA(0.35f);
        ObjectCanvas right = pen.AlongB(0.7f);
        for (int i = 1; i < 7; i++)
        {
            // Runs from -0.5 at i = 1 to 0.5 at i = 6, which cuts the long face into seven tiles
            // of 0.2.
            float u = -0.7f + (i * 0.2f);
            left.Line(new Vector2(u, 0.02f), new Vector2(u, 0.53f), 0.012f, Theme.BathChromeDark.WithAlpha(120));
        }
        // Rows at 0.18 and 0.36 on both faces, at equal heights so the joints meet round the
        // corner.
        for (int i = 1; i < 3; i++)
        {
            left.Line(new Vector2(-0.7f, i * 0.18f), new Vector2(0.7f, i * 0.18f), 0.012f, Theme.BathChromeDark.WithAlpha(120));
            right.Line(new Vector2(-0.35f, i * 0.18f), new Vector2(0.35f, i * 0.18f), 0.012f, Theme.BathChromeDark.WithAlpha(120));
        }
        right.Line(new Vector2(0f, 0.02f), new Vector2(0f, 0.53f), 0.012f, Theme.BathChromeDark.WithAlpha(120));
    }

    /// <summary>
    /// Stands everything on the tub's top at 0.55, starting with the flat opening and water and
    /// going from the back edge to the near one, so that nearer things cover farther ones.
    /// </summary>
    private static void BathBuiltInTop(IsoPen pen)
    {
        ObjectCanvas top = pen.Floor(0.55f);
        top.RoundedBox(new Vector2(0.02f, 0f), new Vector2(1.16f, 0.5f), 0.2f, Theme.BathFoamShade, Fine, Ink);
        top.RoundedBox(new Vector2(0.05f, 0.03f), new Vector2(1.08f, 0.44f), 0.18f, Theme.BathWater);
        top.Line(new Vector2(-0.2f, 0.08f), new Vector2(0.1f, 0.08f), 0.02f, Color.White.WithAlpha(200));
        // Chrome mixer on the back edge, bottles and a plant on the corners.
        pen.Cylinder(new Vector2(-0.05f, -0.3f), 0.04f, 0.55f, 0.68f, Theme.BathChrome);
        // The spout runs from b = -0.3 to -0.17, past the opening's back edge at -0.25, so it ends
        // over the water.
        pen.Canvas.Line(P(-0.05f, -0.3f, 0.68f), P(-0.05f, -0.17f, 0.66f), 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Circle(P(-0.05f, -0.3f, 0.7f), 0.035f, Theme.BathChromeDark, Fine, Ink);
        pen.Cylinder(new Vector2(0.55f, -0.27f), 0.045f, 0.55f, 0.72f, Theme.BathBottle);
        pen.Cylinder(new Vector2(0.45f, -0.27f), 0.035f, 0.55f, 0.66f, Theme.BathMatTeal);
        pen.Cylinder(new Vector2(-0.6f, -0.25f), 0.06f, 0.55f, 0.65f, Theme.BathDuckBeak);
        // The top of the pot as a point on the canvas; the leaves are offset from it in upright
        // screen directions, not in floor coordinates, and the lighter middle leaf goes last to
        // stand in front.
        Vector2 plant = P(-0.6f, -0.25f, 0.65f);
        pen.Canvas.Ellipse(plant + new Vector2(-0.05f, 0.08f), new Vector2(0.045f, 0.1f), Theme.BathLeaf, Fine, Ink);
        pen.Canvas.Ellipse(plant + new Vector2(0.05f, 0.09f), new Vector2(0.045f, 0.1f), Shade(Theme.BathLeaf), Fine, Ink);
        pen.Canvas.Ellipse(plant + new Vector2(0f, 0.13f), new Vector2(0.04f, 0.11f), Lit(Theme.BathLeaf), Fine, Ink);
        // Two folded towels on the near end.
        pen.Box(0.42f, 0.08f, 0.64f, 0.3f, 0.55f, 0.62f, Theme.BathTowelBlue);
        // Starts at 0.62, where the towel under it ends, and is 0.02 smaller on each side so the
        // lower one shows round it.
        pen.Box(0.44f, 0.1f, 0.62f, 0.28f, 0.62f, 0.69f, Theme.BathTowelPink);
        BathDuck(pen.Canvas, P(0.2f, 0.02f, 0.55f), 0.9f);
    }


    /// <summary>
    /// The front pass returns before the time argument is used, so the foam on the near rim stands
    /// still; the drifting bubbles belong to the full pass and are covered by whoever is drawn
    /// after it.
    /// </summary>
    private static void BathBubbleTub(IsoPen pen, bool front, double time)
    {
        Vector2 size = new(1.4f, 0.72f);
        if (front)
        {
            pen.PrismFront(Vector2.Zero, size, 0.36f, new Vector2(1.2f, 0.52f), 0.26f, 0.1f, 0.58f, Theme.BathTubPink, Lit(Theme.BathTubPink));
            // Foam spilling over the near rim.
            for (int i = 0; i < 6; i++)
            {
                // Six blobs from a = -0.45 to 0.4 along the near rim, odd ones lifted by 0.03 and
                // radii cycling through 0.075, 0.087 and 0.099, so the row looks uneven without a
                // random source.
                Vector2 at = P(-0.45f + (i * 0.17f), 0.24f, 0.6f) + new Vector2(0f, (i % 2) * 0.03f);
                pen.Canvas.Circle(at, 0.075f + ((i % 3) * 0.012f), Theme.BathFoam, Fine * 0.7f, Theme.BathFoamShade);
            }
            return;
        }
        pen.Shadow(Vector2.Zero, new Vector2(1.36f, 0.7f));
        // A narrower foot up to 0.1, where the body begins; drawn first so the wider body
        // overhangs it.
        pen.Prism(Vector2.Zero, new Vector2(1.28f, 0.6f), 0.28f, 0f, 0.1f, Shade(Theme.BathTubPink), false);
        pen.Prism(Vector2.Zero, size, 0.36f, 0.1f, 0.58f, Theme.BathTubPink, false);
        ObjectCanvas rim = pen.Floor(0.58f);
        rim.RoundedBox(Vector2.Zero, size, 0.36f, Lit(Theme.BathTubPink), Fine, Ink);
        rim.RoundedBox(Vector2.Zero, new Vector2(1.2f, 0.52f), 0.26f, Theme.BathWater, Fine, Ink);
        BathGoldTap(pen, new Vector2(0.6f, -0.1f), 0.58f);
        // A heap of foam over the water.
        for (int i = 0; i < 13; i++)
        {
            // One hash per blob feeds three values through different remainders. A hash of 57
            // would give b = 17 / 100 - 0.2 = -0.03, a radius of 0.08 + 0.012 = 0.092 and no lift.
            // The index is the sole input that changes, so the heap doesn't flicker between
            // frames.
            int h = Hash(i, 11);
            float a = -0.5f + (i * 0.08f);
            float b = ((h % 40) / 100f) - 0.2f;
            float r = 0.08f + ((h % 7) * 0.012f);
            Vector2 at = P(a, b, 0.6f) + new Vector2(0f, (h % 3) * 0.03f);
            pen.Canvas.Circle(at, r, Theme.BathFoam, Fine * 0.7f, Theme.BathFoamShade);
        }
        // A second, higher layer without outlines, which covers some of the lines between the
        // blobs beneath and makes the heap read as one mass.
        for (int i = 0; i < 5; i++)
        {
            Vector2 at = P(-0.35f + (i * 0.18f), 0.05f, 0.68f) + new Vector2(0f, (i % 2) * 0.04f);
            pen.Canvas.Circle(at, 0.07f, Theme.BathFoam);
        }
        BathDuck(pen.Canvas, P(0.05f, 0f, 0.7f), 1.1f);
        // Bubbles drift up from the foam and fade.
        for (int i = 0; i < 6; i++)
        {
            // Six bubbles share one cycle, a sixth apart, so one is always about to start as
            // another fades. With time 1 and i = 3 the phase is 0.3 + 0.5 = 0.8, which puts the
            // bubble at height 0.75 + 0.88 = 1.63 with an alpha of about 44.
            float phase = (float)(((time * 0.3) + (i / 6.0)) % 1.0);
            // Columns 0.24 apart with a sway of up to 0.05 either way; adding i to the sine's
            // angle keeps the bubbles from swaying together.
            float x = -0.6f + (i * 0.24f) + (0.05f * MathF.Sin((float)(time * 2.0) + i));
            Vector2 at = P(x, 0f, 0.75f + (phase * 1.1f));
            byte alpha = (byte)(220 * (1f - phase));
            float r = 0.035f + ((i % 3) * 0.015f);
            // This goes to the draw list directly, which works in screen points and pixels, so the
            // position, radius and line width are each converted first. A ring leaves the middle
            // of the bubble clear.
            pen.Canvas.List.CircleOutline(pen.Canvas.ToScreen(at), pen.Canvas.ToPixels(r), pen.Canvas.ToPixels(0.012f), Theme.BathWaterDeep.WithAlpha(alpha));
            // The glint sits up and to the left by 0.35 of the radius and shares the ring's alpha,
            // so both fade together.
            pen.Canvas.Circle(at + new Vector2(-r * 0.35f, r * 0.35f), r * 0.25f, Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>A rubber duck seen from the side, its foot point at <paramref name="at"/>.</summary>
    private static void BathDuck(ObjectCanvas canvas, Vector2 at, float scale)
    {
        // Offsets are plain canvas directions scaled by s, so the duck stands upright facing left
        // whatever plane it sits on. The outline width is not scaled and stays equal to that of
        // its surroundings.
        float s = scale;
        // The tail, a three-pointed star, goes first so that the body covers its inner part; body,
        // head, beak and eye then overlap in that order.
        canvas.Star(at + (new Vector2(0.1f, 0.08f) * s), 0.05f * s, 0.02f * s, 3, Theme.BathDuck, Fine, Ink);
        canvas.Ellipse(at + (new Vector2(0f, 0.05f) * s), new Vector2(0.11f, 0.065f) * s, Theme.BathDuck, Fine, Ink);
        canvas.Circle(at + (new Vector2(-0.06f, 0.14f) * s), 0.055f * s, Theme.BathDuck, Fine, Ink);
        canvas.Ellipse(at + (new Vector2(-0.125f, 0.13f) * s), new Vector2(0.04f, 0.018f) * s, Theme.BathDuckBeak, Fine, Ink);
        canvas.Circle(at + (new Vector2(-0.07f, 0.155f) * s), 0.012f * s, Ink);
        canvas.Ellipse(at + (new Vector2(0.02f, 0.06f) * s), new Vector2(0.05f, 0.025f) * s, Lit(Theme.BathDuck));
    }

    /// <summary>A gold swan-neck tap standing on a rim at floor point <paramref name="at"/>, pouring towards −a.</summary>
    private static void BathGoldTap(IsoPen pen, Vector2 at, float h)
    {
        pen.Cylinder(at, 0.04f, h, h + 0.06f, Theme.Coin);
        Vector2 foot = P(at, h + 0.06f);
        Vector2 top = P(at, h + 0.22f);
        // The mouth is 0.14 back along a and 0.02 lower than the neck's top. For the clawfoot tub,
        // with the tap at a = 0.6 and h = 0.62, it lands at a = 0.46 and height 0.82, over the
        // water.
        Vector2 mouth = P(at - new Vector2(0.14f, 0f), h + 0.2f);
        pen.Canvas.Line(foot, top, 0.04f, Theme.Coin, Fine, Ink);
        pen.Canvas.Line(top, mouth, 0.04f, Theme.Coin, Fine, Ink);
        pen.Canvas.Line(mouth, mouth - new Vector2(0f, 0.04f), 0.04f, Theme.Coin, Fine, Ink);
        // The two knobs sit 0.1 either side along b, the farther one first.
        pen.Canvas.Circle(P(at + new Vector2(0f, -0.1f), h + 0.08f), 0.035f, Theme.Coin, Fine, Ink);
        pen.Canvas.Circle(P(at + new Vector2(0f, 0.1f), h + 0.08f), 0.035f, Theme.Coin, Fine, Ink);
    }

    /// <summary>
    /// The mirror and towel go on the wall before the basin, which stands in front of them; the
    /// stand is then built upwards from its foot.
    /// </summary>
    private static void BathPedestalSink(IsoPen pen)
    {
        ObjectCanvas wall = pen.AlongB(BathWashBack);
        BathWallMirror(wall, new Vector2(0f, 1.38f), new Vector2(0.5f, 0.62f), 0.22f, Theme.BathPorcelain);
        // A towel ring beside it.
        wall.List.CircleOutline(wall.ToScreen(new Vector2(0.5f, 1.05f)), wall.ToPixels(0.09f), wall.ToPixels(0.025f), Theme.BathChromeDark);
        // The towel's top is at 1.0 and the ring's lowest point at 0.96, so the towel hides the
        // bottom of the ring and looks threaded through it.
        wall.RoundedBox(new Vector2(0.5f, 0.82f), new Vector2(0.2f, 0.36f), 0.05f, Theme.BathTowelBlue, Fine, Ink);
        wall.Line(new Vector2(0.41f, 0.72f), new Vector2(0.59f, 0.72f), 0.03f, Theme.BathTowelStripe);
        pen.Shadow(Vector2.Zero, new Vector2(0.34f, 0.34f));
        pen.Cylinder(new Vector2(0.02f, 0f), 0.1f, 0f, 0.04f, Theme.BathPorcelain);
        // The column ends at 0.64 and the basin starts at 0.62, so the basin, drawn next, covers
        // the joint.
        pen.Cylinder(new Vector2(0.02f, 0f), 0.075f, 0.04f, 0.64f, Theme.BathPorcelain);
        pen.Prism(Vector2.Zero, new Vector2(0.5f, 0.62f), 0.22f, 0.62f, 0.8f, Theme.BathPorcelain, Color.White);
        ObjectCanvas top = pen.Floor(0.8f);
        // Moved 0.03 towards the viewer, so the bowl starts at a = -0.14 and leaves a ledge at the
        // back for the tap at -0.19, whose spout reaches -0.06.
        top.RoundedBox(new Vector2(0.03f, 0f), new Vector2(0.34f, 0.46f), 0.15f, Theme.BathFoamShade, Fine, Ink);
        top.Ellipse(new Vector2(0.05f, 0f), new Vector2(0.025f), Theme.BathChromeDark);
        BathChromeTap(pen, new Vector2(-0.19f, 0f), 0.8f, 0.14f);
        pen.Cylinder(new Vector2(-0.17f, 0.22f), 0.04f, 0.8f, 0.9f, Theme.BathTowelBlue);
        // The brushes start at 0.88, a little below the cup's rim at 0.9, and lean apart so both
        // can be seen.
        pen.Canvas.Line(P(-0.17f, 0.21f, 0.88f), P(-0.19f, 0.2f, 1.0f), 0.02f, Theme.BathDuck, Fine * 0.6f, Ink);
        pen.Canvas.Line(P(-0.16f, 0.23f, 0.88f), P(-0.13f, 0.25f, 0.98f), 0.02f, Theme.BathTowelPink, Fine * 0.6f, Ink);
        pen.Box(-0.19f, -0.27f, -0.09f, -0.17f, 0.8f, 0.83f, Theme.BathTowelPink);
    }

    /// <summary>
    /// A cabinet of stacked boxes against the wall plane. The box sizes set the planes used
    /// afterwards: doors lie on a = 0.2, the cabinet's front, and the things on the counter stand
    /// at 0.79, its top.
    /// </summary>
    private static void BathVanity(IsoPen pen)
    {
        ObjectCanvas wall = pen.AlongB(BathWashBack);
        BathWallMirror(wall, new Vector2(0f, 1.4f), new Vector2(0.78f, 0.54f), 0.04f, Theme.BathPorcelain);
        for (int i = 0; i < 3; i++)
        {
            // Bulbs at -0.26, 0 and 0.26 along the top of the mirror's frame, which ends at 1.4 +
            // 0.27 + 0.05 = 1.72.
            Vector2 bulb = new(-0.26f + (i * 0.26f), 1.73f);
            // The glow goes under its bulb and fades to the same colour at alpha 0, so it ends
            // without an edge; it is given in screen units because it is drawn on the list.
            wall.List.RadialGradient(wall.ToScreen(bulb), wall.ToPixels(0.1f), Theme.BedLampGlow, Theme.BedLampGlow.WithAlpha(0));
            wall.Circle(bulb, 0.045f, Theme.BedLampShade, Fine, Ink);
        }
        pen.Shadow(new Vector2(-0.04f, 0f), new Vector2(0.48f, 0.8f), 0.05f);
        // The plinth stands back 0.03 from the cabinet's front and sides, while the counter
        // further down sticks out by 0.05 and 0.04.
        pen.Box(-0.275f, -0.37f, 0.17f, 0.37f, 0f, 0.06f, Shade(Theme.BedWood));
        pen.Box(-0.275f, -0.4f, 0.2f, 0.4f, 0.06f, 0.72f, Theme.BedWoodLight);
        ObjectCanvas doors = pen.AlongB(0.2f);
        for (int i = 0; i < 2; i++)
        {
            // b grows to the left on the screen, so i = 0 is the right-hand door. The doors are
            // 0.34 wide and leave a gap of 0.04 between them, with the knobs at -0.05 and 0.05
            // beside it.
            float u = i == 0 ? -0.19f : 0.19f;
            doors.RoundedBox(new Vector2(u, 0.39f), new Vector2(0.34f, 0.52f), 0.03f, Shade(Theme.BedWoodLight), Fine, Ink);
            doors.RoundedBox(new Vector2(u, 0.39f), new Vector2(0.24f, 0.42f), 0.02f, Theme.BedWoodPale.Mix(Shade(Theme.BedWoodLight), 0.6f));
            doors.Circle(new Vector2(i == 0 ? -0.05f : 0.05f, 0.45f), 0.025f, Theme.Coin, Fine, Ink);
        }
        pen.Box(-0.275f, -0.44f, 0.25f, 0.44f, 0.72f, 0.79f, PropPalette.Marble);
        ObjectCanvas top = pen.Floor(0.79f);
        top.RoundedBox(new Vector2(0.01f, 0.02f), new Vector2(0.3f, 0.4f), 0.13f, Theme.BathFoamShade, Fine, Ink);
        BathChromeTap(pen, new Vector2(-0.2f, 0.02f), 0.79f, 0.13f);
        // A soap pump and a little plant on the counter.
        pen.Cylinder(new Vector2(-0.16f, -0.32f), 0.04f, 0.79f, 0.9f, Theme.BathMatTeal);
        pen.Post(new Vector2(-0.16f, -0.32f), 0.9f, 0.95f, 0.02f, Theme.BathChrome);
        pen.Cylinder(new Vector2(-0.14f, 0.34f), 0.06f, 0.79f, 0.88f, Theme.BathPorcelain);
        Vector2 leaf = P(-0.14f, 0.34f, 0.88f);
        pen.Canvas.Ellipse(leaf + new Vector2(-0.04f, 0.07f), new Vector2(0.04f, 0.09f), Theme.BathLeaf, Fine, Ink);
        pen.Canvas.Ellipse(leaf + new Vector2(0.04f, 0.08f), new Vector2(0.04f, 0.09f), Shade(Theme.BathLeaf), Fine, Ink);
    }

    private static void BathMarbleBasin(IsoPen pen)
    {
        ObjectCanvas wall = pen.AlongB(BathWashBack);
        wall.Ellipse(new Vector2(0f, 1.45f), new Vector2(0.34f), Theme.Coin, Line, Ink);
        // The glass is built as a polygon so it can take a gradient. The buffer of 40 leaves room
        // above the 36 asked for, and the returned count n marks how many points to use.
        Span<Vector2> glass = stackalloc Vector2[40];
        int n = ShapePoints.Ellipse(glass, new Vector2(0f, 1.45f), new Vector2(0.28f), 36);
        // The gradient's ends, 1.73 and 1.17, are the glass's top and bottom: 1.45 plus and minus
        // the radius of 0.28. They have to move with the mirror.
        wall.PolygonGradient(glass[..n], new Vector2(0f, 1.73f), Theme.BathSkyLow, new Vector2(0f, 1.17f), Theme.BathWater, Fine, Ink);
        wall.Line(new Vector2(-0.12f, 1.35f), new Vector2(0.05f, 1.62f), 0.04f, Color.White.WithAlpha(190));
        wall.Line(new Vector2(0.02f, 1.3f), new Vector2(0.11f, 1.44f), 0.025f, Color.White.WithAlpha(190));
        pen.Shadow(new Vector2(-0.02f, 0f), new Vector2(0.46f, 0.74f), 0.05f);
        // The legs end at 0.7, the underside of the slab, which is drawn after them and closes
        // their tops.
        pen.Post(new Vector2(0.16f, -0.32f), 0f, 0.7f, 0.045f, Theme.BathChrome);
        pen.Post(new Vector2(0.16f, 0.32f), 0f, 0.7f, 0.045f, Theme.BathChrome);
        pen.Canvas.Line(P(0.16f, -0.32f, 0.28f), P(0.16f, 0.32f, 0.28f), 0.03f, Theme.BathChrome, Fine, Ink);
        // The towel's plane is 0.01 in front of the rail at a = 0.16, and its top edge at 0.29
        // just covers the rail at 0.28, so it appears to hang there.
        ObjectCanvas towel = pen.AlongB(0.17f);
        towel.RoundedBox(new Vector2(0f, 0.18f), new Vector2(0.34f, 0.22f), 0.03f, Theme.BathTowelPink, Fine, Ink);
        towel.Line(new Vector2(-0.15f, 0.12f), new Vector2(0.15f, 0.12f), 0.03f, Theme.BathTowelStripe);
        pen.Box(-0.275f, -0.4f, 0.22f, 0.4f, 0.7f, 0.8f, PropPalette.Marble);
        ObjectCanvas slab = pen.AlongB(0.22f);
        // Faint veins on the slab's front face, kept inside its heights of 0.7 to 0.8.
        slab.Line(new Vector2(-0.3f, 0.78f), new Vector2(-0.1f, 0.72f), 0.01f, Theme.BathChromeDark.WithAlpha(140));
        slab.Line(new Vector2(0.05f, 0.77f), new Vector2(0.3f, 0.73f), 0.01f, Theme.BathChromeDark.WithAlpha(140));
        pen.Floor(0.8f).Line(new Vector2(-0.2f, -0.3f), new Vector2(0.1f, 0.1f), 0.012f, Theme.BathChromeDark.WithAlpha(110));
        pen.Cylinder(new Vector2(0.02f, 0f), 0.17f, 0.8f, 0.93f, Color.White);
        // The bowl's mouth, on the plane of the cylinder's top; 0.13 inside 0.17 leaves a white
        // rim.
        pen.Floor(0.93f).Ellipse(new Vector2(0.03f, 0f), new Vector2(0.13f), Theme.BathFoamShade, Fine, Ink);
        // Taller than on the other stands because the bowl rises to 0.93: the spout ends at 0.8 +
        // 0.26 - 0.02 = 1.04 and clears the rim by 0.11.
        BathChromeTap(pen, new Vector2(-0.21f, 0f), 0.8f, 0.26f);
        pen.Cylinder(new Vector2(0f, 0.3f), 0.05f, 0.8f, 0.88f, Theme.BathDuckBeak);
        Vector2 leaf = P(0f, 0.3f, 0.88f);
        pen.Canvas.Ellipse(leaf + new Vector2(-0.03f, 0.08f), new Vector2(0.035f, 0.09f), Theme.BathLeaf, Fine, Ink);
        pen.Canvas.Ellipse(leaf + new Vector2(0.04f, 0.07f), new Vector2(0.035f, 0.08f), Shade(Theme.BathLeaf), Fine, Ink);
    }

    /// <summary>A mirror hung on a wall plane: a frame, glass lighter at the top, two streaks of shine.</summary>
    private static void BathWallMirror(ObjectCanvas wall, Vector2 c, Vector2 size, float corner, Color frame)
    {
        // The frame is 0.05 wider on each side and its corner radius grows by the same 0.05, which
        // keeps the band even round the bends.
        wall.RoundedBox(c, size + new Vector2(0.1f), corner + 0.05f, frame, Line, Ink);
        wall.RoundedBoxGradient(c, size, corner, Theme.BathSkyLow, Theme.BathWater, Fine, Ink);
        // The streaks are placed by shares of the mirror's size, so they keep their position in
        // the wide mirror and the narrow one; their thickness is fixed.
        wall.Line(c + new Vector2(-size.X * 0.3f, -size.Y * 0.15f), c + new Vector2(-size.X * 0.05f, size.Y * 0.25f), 0.04f, Color.White.WithAlpha(190));
        wall.Line(c + new Vector2(size.X * 0.02f, -size.Y * 0.2f), c + new Vector2(size.X * 0.15f, 0f), 0.025f, Color.White.WithAlpha(190));
    }

    /// <summary>A chrome tap at the back of a basin, pouring towards +a.</summary>
    private static void BathChromeTap(IsoPen pen, Vector2 at, float h, float height)
    {
        // height counts from the surface h to the top of the tap. With h = 0.8 and height 0.14 the
        // top is at 0.94, the spout ends at 0.92 and the lever, at 0.6 of the height, sits at
        // 0.884.
        pen.Cylinder(at, 0.035f, h, h + 0.03f, Theme.BathChrome);
        Vector2 top = P(at, h + height);
        pen.Canvas.Line(P(at, h + 0.03f), top, 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Line(top, P(at + new Vector2(0.13f, 0f), h + height - 0.02f), 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Line(P(at, h + (height * 0.6f)), P(at + new Vector2(0f, 0.07f), h + (height * 0.6f)), 0.03f, Theme.BathChromeDark, Fine, Ink);
    }

    /// <summary>
    /// The tray's top is at 0.09, which is also where the glass panes and posts begin. The inner
    /// floor is 0.1 smaller than the square and leaves a lip of 0.05.
    /// </summary>
    private static void BathShowerTray(IsoPen pen, Color colour)
    {
        const float s = BathShowerHalf;
        pen.Shadow(Vector2.Zero, new Vector2(2f * s), 0.05f);
        pen.Box(-s, -s, s, s, 0f, 0.09f, colour);
        pen.Floor(0.09f).RoundedBox(Vector2.Zero, new Vector2((2f * s) - 0.1f), 0.04f, Shade(Lit(colour)), Fine, Ink);
        pen.Floor(0.09f).Ellipse(new Vector2(0.05f, 0.05f), new Vector2(0.045f), Theme.BathChromeDark, Fine, Ink);
    }

    /// <summary>A shower head on an arm from the back-right wall, over the tray's middle; returns the head's middle.</summary>
    private static Vector2 BathWallHead(IsoPen pen, float h)
    {
        const float s = BathShowerHalf;
        ObjectCanvas back = pen.AlongA(-s);
        back.Line(new Vector2(0f, 0.9f), new Vector2(0f, h), 0.045f, Theme.BathChrome, Fine, Ink);
        back.Circle(new Vector2(0f, 1.15f), 0.06f, Theme.BathChrome, Fine, Ink);
        back.Line(new Vector2(-0.06f, 1.15f), new Vector2(0.06f, 1.15f), 0.02f, Theme.BathChromeDark);
        // The arm runs free from the wall to b = -0.08, inside the head's radius of 0.11 round b =
        // -0.02, so the head drawn next hides its end.
        pen.Canvas.Line(P(0f, -s, h), P(0f, -0.08f, h), 0.04f, Theme.BathChrome, Fine, Ink);
        pen.Cylinder(new Vector2(0f, -0.02f), 0.11f, h - 0.06f, h, Theme.BathChrome);
        return new Vector2(0f, -0.02f);
    }

    /// <summary>Water falling from a head of <paramref name="radius"/> at <paramref name="head"/> to the tray, the drops moving.</summary>
    private static void BathRunningWater(IsoPen pen, Vector2 head, float h, float radius, int streams, double time)
    {
        // t is the middle of each stream's share of the head: five streams give 0.1, 0.3, 0.5, 0.7
        // and 0.9. With streams at 0 this loop and the next are skipped, so neither divides by it.
        for (int i = 0; i < streams; i++)
        {
            float t = (i + 0.5f) / streams;
            Vector2 from = head + new Vector2((t - 0.5f) * radius * 1.6f, ((Hash(i, 5) % 30) / 100f - 0.15f) * radius);
            // Scaling by 1.5 spreads the foot points away from the tray's middle, which works
            // because the middle is the origin of these coordinates.
            Vector2 to = from * 1.5f;
            pen.Canvas.Line(P(from, h - 0.07f), P(to, 0.1f), 0.03f, Theme.BathStream);
        }
        for (int i = 0; i < streams * 2; i++)
        {
            // Two drops per stream, each started at its own point of the cycle by its hash so they
            // don't fall in step.
            float phase = (float)(((time * 1.4) + (Hash(i, 9) / 255.0)) % 1.0);
            // The remainder pairs drops with streams: of ten drops, the one with i = 7 falls in
            // column 2, where t is 0.5.
            float t = ((i % streams) + 0.5f) / streams;
            Vector2 from = head + new Vector2((t - 0.5f) * radius * 1.6f, 0f);
            Vector2 at = Vector2.Lerp(P(from, h - 0.07f), P(from * 1.5f, 0.1f), phase);
            pen.Canvas.Line(at, at - new Vector2(0f, 0.09f), 0.028f, Theme.BathWaterDeep.WithAlpha(230));
        }
        for (int i = 0; i < 4; i++)
        {
            // Four splashes a quarter of a cycle apart, which rise by 0.08, widen and fade. The
            // phase stays below 1 before the cast, so the alpha runs from 200 down towards 0 and
            // fits a byte.
            float phase = (float)(((time * 0.8) + (i * 0.25)) % 1.0);
            Vector2 at = P(head.X - 0.2f + (i * 0.13f), head.Y + 0.1f, 0.1f) + new Vector2(0f, phase * 0.08f);
            pen.Canvas.Ellipse(at, new Vector2(0.05f + (phase * 0.05f), 0.02f + (phase * 0.02f)), Color.White.WithAlpha((byte)(200 * (1f - phase))));
        }
        for (int i = 0; i < 3; i++)
        {
            // Three slow puffs of steam, rising 0.4 from just below the head while they grow from
            // 0.09 to 0.15 and fade.
            float phase = (float)(((time * 0.25) + (i / 3.0)) % 1.0);
            Vector2 at = P(head, h - 0.3f) + new Vector2(-0.15f + (i * 0.15f), phase * 0.4f);
            pen.Canvas.Circle(at, 0.09f + (phase * 0.06f), Color.White.WithAlpha((byte)(90 * (1f - phase))));
        }
    }

    private static void BathCurtainShower(IsoPen pen, bool running, double time)
    {
        const float s = BathShowerHalf;
        const float rail = 2.05f;
        BathShowerTray(pen, Theme.BathPorcelain);
        Vector2 head = BathWallHead(pen, 1.95f);
        pen.Box(-s, -s, -s + 0.14f, -s + 0.22f, 1.3f, 1.34f, Theme.BathChrome);
        pen.Cylinder(new Vector2(-s + 0.07f, -s + 0.1f), 0.035f, 1.34f, 1.46f, Theme.BathBottle);
        // The water comes before the curtain, so the cloth hides the part of the spray behind it.
        if (running)
        {
            BathRunningWater(pen, head, 1.95f, 0.11f, 5, time);
        }
        pen.Canvas.Line(P(s, -s, rail), P(s, s, rail), 0.03f, Theme.BathChrome, Fine, Ink);
        // The curtain, gathered to the left along the front, yellow with blue spots and soft folds.
        ObjectCanvas front = pen.AlongA(s);
        const float left = -s;
        const float right = 0.02f;
        Span<Vector2> cloth = stackalloc Vector2[24];
        int n = 0;
        cloth[n++] = new Vector2(left, rail - 0.02f);
        cloth[n++] = new Vector2(right, rail - 0.02f);
        // Walks the hem from right back to left, so the points follow on from the two top corners
        // and go round the cloth once. Even points hang at 0.16 and odd ones at 0.195, which makes
        // the folds; the first is pushed out by 0.06 to flare the free edge.
        for (int i = 0; i <= 8; i++)
        {
            float u = right - (i * (right - left) / 8f);
            cloth[n++] = new Vector2(u + (i == 0 ? 0.06f : 0f), 0.16f + (0.035f * (i % 2)));
        }
        Span<Vector2> hem = stackalloc Vector2[24];
        // The outline drawn after the folds and spots works from this copy, so it doesn't depend
        // on what the fill does with the points it is handed.
        cloth[..n].CopyTo(hem);
        front.Polygon(cloth[..n], Theme.BathCurtain);
        for (int i = 1; i < 8; i += 2)
        {
            // Same spacing as the hem, at its raised odd points, so the dark folds end where the
            // cloth is drawn up; the first one leans 0.04 to follow the flared edge.
            float u = right - (i * (right - left) / 8f);
            front.Line(new Vector2(u, rail - 0.05f), new Vector2(u + (i == 1 ? 0.04f : 0f), 0.2f), 0.05f, Shade(Theme.BathCurtain).WithAlpha(140));
        }
        for (int i = 0; i < 12; i++)
        {
            // Three columns by i % 3 and four rows by i / 3, with odd spots 0.14 higher. Spot 4 is
            // in column 1, row 1, at u = -0.235 and h = 0.77; spot 5 is at height 0.91.
            float u = left + 0.06f + ((i % 3) * 0.13f);
            float h = 0.35f + ((i / 3) * 0.42f) + ((i % 2) * 0.14f);
            front.Circle(new Vector2(u, h), 0.035f, Theme.BathCurtainDot);
        }
        front.PolygonOutline(hem[..n], Fine, Ink);
        pen.Canvas.Line(P(-s, s, rail), P(s, s, rail), 0.03f, Theme.BathChrome, Fine, Ink);
        for (int i = 0; i < 5; i++)
        {
            // Five rings spread evenly from 0.03 inside one edge of the cloth to 0.03 inside the
            // other, drawn over both cloth and rail.
            front.Circle(new Vector2(left + 0.03f + (i * (right - left - 0.06f) / 4f), rail), 0.025f, Theme.BathChromeDark);
        }
    }

    private static void BathGlassCabin(IsoPen pen, bool running, double time)
    {
        const float s = BathShowerHalf;
        const float top = 2.05f;
        BathShowerTray(pen, Theme.BathPorcelain);
        Vector2 head = BathWallHead(pen, 1.9f);
        // The two back rails go before the water and glass so they are seen through them; the
        // front rails and posts wait until the end.
        pen.Canvas.Line(P(-s, -s, top), P(s, -s, top), 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Line(P(-s, -s, top), P(-s, s, top), 0.035f, Theme.BathChrome, Fine, Ink);
        if (running)
        {
            BathRunningWater(pen, head, 1.9f, 0.11f, 5, time);
        }
        // Running water changes the panes to the fogged colour, and the drops further down are
        // added for the same state.
        Color glass = running ? Theme.BathGlassFog : Theme.BathGlass;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int side = 0; side < 2; side++)
        {
            // Side 0 is the left-hand pane and side 1 the right-hand one, so both share the same
            // upright coordinates and streaks.
            ObjectCanvas pane = side == 0 ? pen.AlongA(s) : pen.AlongB(s);
            Rect(quad, -s, 0.09f, s, top);
            pane.Polygon(quad, glass);
            pane.Line(new Vector2(-s + 0.15f, 0.6f), new Vector2(-s + 0.45f, 1.35f), 0.06f, Color.White.WithAlpha(120));
            pane.Line(new Vector2(-s + 0.35f, 0.5f), new Vector2(-s + 0.5f, 0.88f), 0.03f, Color.White.WithAlpha(120));
            if (running)
            {
                for (int i = 0; i < 5; i++)
                {
                    // Adding side to the hash's second input gives the two panes different drops,
                    // at heights from 0.5 to 1.49, that stay put between frames.
                    int h = Hash(i, side + 3);
                    pane.Circle(new Vector2(-s + 0.1f + (i * 0.16f), 0.5f + ((h % 100) / 100f)), 0.025f, Color.White.WithAlpha(200));
                }
            }
        }
        pen.AlongA(s).Line(new Vector2(0.3f, 0.85f), new Vector2(0.3f, 1.3f), 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Post(new Vector2(-s, s), 0.09f, top, 0.04f, Theme.BathChrome);
        pen.Post(new Vector2(s, -s), 0.09f, top, 0.04f, Theme.BathChrome);
        pen.Canvas.Line(P(-s, s, top), P(s, s, top), 0.035f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Line(P(s, -s, top), P(s, s, top), 0.035f, Theme.BathChrome, Fine, Ink);
        // The nearest corner's post comes last so that it covers the ends of the two rails meeting
        // there.
        pen.Post(new Vector2(s, s), 0.09f, top, 0.045f, Theme.BathChrome);
    }

    private static void BathRainShower(IsoPen pen, bool running, double time)
    {
        const float s = BathShowerHalf;
        const float h = 2.1f;
        pen.Shadow(Vector2.Zero, new Vector2(0.82f), 0.05f);
        // A round tray 0.08 high, with a radius of 0.41 that keeps it just inside the square of
        // the other showers.
        pen.Cylinder(Vector2.Zero, 0.41f, 0f, 0.08f, Theme.BathPorcelain);
        ObjectCanvas tray = pen.Floor(0.08f);
        tray.Ellipse(Vector2.Zero, new Vector2(0.34f), Shade(Lit(Theme.BathPorcelain)), Fine, Ink);
        tray.Ellipse(new Vector2(0.04f, 0.04f), new Vector2(0.05f), Theme.BathChromeDark, Fine, Ink);
        tray.Ellipse(new Vector2(0.04f, 0.04f), new Vector2(0.02f), Ink);
        // The riser stands against the back-left wall, so its arm reaches out over the tray.
        Vector2 riser = new(-s + 0.05f, 0.05f);
        pen.Post(riser, 0.08f, h, 0.05f, Theme.BathChrome);
        pen.Canvas.Circle(P(riser, 1.1f), 0.06f, Theme.BathChrome, Fine, Ink);
        pen.Canvas.Circle(P(riser, 1.1f), 0.025f, Theme.BathPaneRed);
        // A corner shelf with a bottle and a sponge.
        Span<Vector2> shelf = stackalloc Vector2[3];
        // A triangle flat at height 1.3, with its right angle in the back corner where the two
        // walls meet.
        shelf[0] = P(-s, -s, 1.3f);
        shelf[1] = P(-s + 0.3f, -s, 1.3f);
        shelf[2] = P(-s, -s + 0.3f, 1.3f);
        pen.Canvas.Polygon(shelf, Theme.BathChrome, Fine, Ink);
        pen.Cylinder(new Vector2(-s + 0.15f, -s + 0.05f), 0.035f, 1.3f, 1.45f, Theme.BathMatTeal);
        pen.Box(-s + 0.03f, -s + 0.12f, -s + 0.11f, -s + 0.22f, 1.3f, 1.36f, Theme.BathDuck);
        pen.Canvas.Line(P(riser, h), P(0f, 0f, h), 0.04f, Theme.BathChrome, Fine, Ink);
        if (running)
        {
            for (int i = 0; i < 16; i++)
            {
                float phase = (float)(((time * 1.6) + (Hash(i, 2) / 255.0)) % 1.0);
                // Scatters the drops from -0.22 to 0.21 both ways, which keeps them mostly under
                // the head of radius 0.28.
                Vector2 spot = new(((Hash(i, 4) % 44) / 100f) - 0.22f, ((Hash(i, 6) % 44) / 100f) - 0.22f);
                // Falls straight down from the head's underside: 2.04 at phase 0, and towards 2.04
                // - 1.95 = 0.09 at phase 1, just above the tray.
                Vector2 at = P(spot, h - 0.06f - (phase * (h - 0.15f)));
                pen.Canvas.Line(at, at - new Vector2(0f, 0.12f), 0.022f, Theme.BathWaterDeep.WithAlpha(200));
            }
            for (int i = 0; i < 5; i++)
            {
                float phase = (float)(((time * 0.9) + (i * 0.2)) % 1.0);
                // Five splashes in rows of three by i % 3 and i / 3: i = 4 lands at (0, 0.12).
                Vector2 at = P(((i % 3) * 0.14f) - 0.14f, ((i / 3) * 0.18f) - 0.06f, 0.09f) + new Vector2(0f, phase * 0.06f);
                pen.Canvas.Ellipse(at, new Vector2(0.04f + (phase * 0.05f), 0.015f + (phase * 0.02f)), Color.White.WithAlpha((byte)(220 * (1f - phase))));
            }
        }
        // Drawn after the rain so that the head covers the tops of the drops and they seem to come
        // out from beneath it.
        pen.Prism(Vector2.Zero, new Vector2(0.56f), 0.28f, h - 0.06f, h, Theme.BathChrome);
        pen.Floor(h).Ellipse(Vector2.Zero, new Vector2(0.1f), Theme.BathChromeDark.WithAlpha(120));
        if (!running)
        {
            // With the water off, one still drop hangs just under the head.
            pen.Canvas.Circle(P(0.1f, 0.1f, h - 0.12f), 0.025f, Theme.BathWater, Fine * 0.6f, Ink);
        }
    }

    private static void BathStripedMat(IsoPen pen)
    {
        Vector2 size = new(0.95f, 0.55f);
        pen.Shadow(Vector2.Zero, size, 0.03f);
        pen.Prism(Vector2.Zero, size, 0.1f, 0f, 0.03f, Theme.BathMatBlue);
        // The pattern's plane is the mat's thickness, 0.03; the two numbers have to change
        // together or the stripes leave the surface.
        ObjectCanvas top = pen.Floor(0.03f);
        for (int i = 0; i < 3; i++)
        {
            float b = -0.15f + (i * 0.15f);
            top.Line(new Vector2(-0.4f, b), new Vector2(0.4f, b), 0.05f, Color.White.WithAlpha(230));
        }
        for (int i = 0; i < 7; i++)
        {
            // Seven tassels from b = -0.24 to 0.24 at each short end, starting at the mat's edge
            // of 0.475, half of 0.95, and reaching 0.065 beyond it.
            float b = -0.24f + (i * 0.08f);
            top.Line(new Vector2(0.475f, b), new Vector2(0.54f, b), 0.018f, Color.White);
            top.Line(new Vector2(-0.475f, b), new Vector2(-0.54f, b), 0.018f, Color.White);
        }
    }

    private static void BathDuckMat(IsoPen pen)
    {
        Vector2 size = new(1f, 0.62f);
        pen.Shadow(Vector2.Zero, size, 0.03f);
        pen.Prism(Vector2.Zero, size, 0.28f, 0f, 0.03f, Theme.BathMatTeal);
        ObjectCanvas top = pen.Floor(0.03f);
        // The fill has alpha 0, so just the white line shows. It runs 0.05 inside the edge, and
        // its radius is smaller by the same amount (0.28 to 0.23) to stay parallel.
        top.RoundedBox(Vector2.Zero, size - new Vector2(0.1f), 0.23f, Lit(Theme.BathMatTeal).WithAlpha(0), 0.018f, Color.White.WithAlpha(200));
        // This duck is made of floor-plane ellipses, so it lies flat as a print on the mat, unlike
        // the upright one from BathDuck.
        top.Ellipse(new Vector2(0.08f, 0.02f), new Vector2(0.24f, 0.16f), Theme.BathDuck, Fine, Ink);
        top.Ellipse(new Vector2(-0.16f, -0.1f), new Vector2(0.11f), Theme.BathDuck, Fine, Ink);
        top.Ellipse(new Vector2(-0.27f, -0.17f), new Vector2(0.07f, 0.035f), Theme.BathDuckBeak, Fine, Ink);
        top.Ellipse(new Vector2(-0.19f, -0.14f), new Vector2(0.022f), Ink);
        top.Ellipse(new Vector2(0.12f, 0.06f), new Vector2(0.12f, 0.07f), Lit(Theme.BathDuck));
        for (int i = 0; i < 4; i++)
        {
            // Odd bubbles are 0.06 farther back and half as big again: 0.045 against 0.03.
            top.Circle(new Vector2(-0.32f + (i * 0.2f), 0.22f - ((i % 2) * 0.06f)), 0.03f + ((i % 2) * 0.015f), Color.White.WithAlpha(210));
        }
    }

    private static void BathPebbleMat(IsoPen pen)
    {
        Vector2 size = new(1f, 0.6f);
        pen.Shadow(Vector2.Zero, size, 0.03f);
        pen.Prism(Vector2.Zero, size, 0.2f, 0f, 0.02f, Theme.BathMatBlue.Mix(Theme.BathPebble, 0.6f));
        for (int i = 0; i < 15; i++)
        {
            int h = Hash(i, 13);
            // Three rows of five by i / 5 and i % 5, loosened by the hash. Stone 7 has column 2
            // and row 1, so it starts from (0, 0), gets 0.02 in b for being odd and up to 0.032 in
            // a.
            Vector2 at = new(-0.36f + ((i % 5) * 0.18f) + ((h % 5) * 0.008f), -0.17f + ((i / 5) * 0.17f) + ((i % 2) * 0.02f));
            Vector2 radii = new(0.07f + ((h % 4) * 0.008f), 0.055f + ((h % 3) * 0.007f));
            // The same remainder sets the stone's colour and its radius in b, so stones of one
            // colour share that radius.
            Color stone = (h % 3) switch { 0 => Theme.BathPebble, 1 => Theme.BathPebbleLight, _ => Theme.BathPebbleWarm };
            // A dark ellipse on the mat with a slightly smaller one 0.03 above it makes the stone
            // look raised; the pale spot is shifted to the far side as a highlight. Rows go from
            // far to near, so nearer stones overlap the ones behind.
            pen.Floor(0.02f).Ellipse(at, radii, Shade(stone), Fine, Ink);
            pen.Floor(0.05f).Ellipse(at, radii * 0.92f, stone);
            pen.Floor(0.05f).Ellipse(at - new Vector2(0.02f, 0.02f), radii * 0.4f, Lit(stone));
        }
    }
}
