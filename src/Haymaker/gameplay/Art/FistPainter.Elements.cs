/*
 * Paints four of the fists in vector shapes, one private method per fist, all taking the canvas
 * and an outline width `o`. Nothing is layered by depth: a later call covers an earlier one, so
 * the order of calls is what hides joins and inner outlines. Ice, robot and lava go from wrist to
 * palm to fingers to thumb, while the cactus draws its hand first and its pot last. The arrays
 * hold fixed outlines and positions that the methods only read, and the fingers are placed from
 * the class's shared `Fingers` centres.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>Fists made of something else: the potted cactus, ice, the robot's metal, molten rock.</summary>
public static partial class FistPainter
{
    /// <summary>
    /// Wider at the top (0.68) than at the base (0.58). The top edge at y -0.42 is later hidden
    /// under the rim.
    /// </summary>
    private static readonly Vector2[] CactusPot = [new(-0.27f, -0.64f), new(0.31f, -0.64f), new(0.36f, -0.42f), new(-0.32f, -0.42f)];

    /// <summary>Where the cactus's spines sprout, each a little tuft of three.</summary>
    private static readonly Vector2[] CactusSpines =
    [
        new(-0.4f, 0.18f), new(-0.2f, 0.3f), new(-0.02f, 0.33f), new(0.2f, 0.31f), new(-0.45f, -0.12f),
        new(0.44f, -0.05f), new(0.4f, -0.25f), new(-0.36f, -0.3f), new(0.16f, -0.2f), new(-0.08f, -0.32f),
    ];

    /// <summary>
    /// Its top edge at y -0.38 reaches above the palm's lowest points, at about -0.44, so the palm
    /// overlaps it and no gap shows at the wrist.
    /// </summary>
    private static readonly Vector2[] IceCuff = [new(-0.3f, -0.64f), new(0.34f, -0.64f), new(0.38f, -0.51f), new(0.33f, -0.38f), new(-0.29f, -0.38f), new(-0.34f, -0.51f)];

    /// <summary>
    /// Given in canvas coordinates, like the cuff and thumb, whereas the finger outlines below are
    /// relative to a finger's centre.
    /// </summary>
    private static readonly Vector2[] IcePalm =
    [
        new(-0.42f, -0.08f), new(-0.34f, -0.4f), new(0.0f, -0.44f), new(0.34f, -0.42f), new(0.46f, -0.22f),
        new(0.45f, 0.05f), new(0.3f, 0.14f), new(-0.3f, 0.15f), new(-0.42f, 0.05f),
    ];

    /// <summary>One finger as a chunk of crystal, about its centre; the light and deep faces sit on it.</summary>
    private static readonly Vector2[] IceFinger = [new(-0.12f, -0.17f), new(0.12f, -0.17f), new(0.125f, 0.1f), new(0.05f, 0.19f), new(-0.06f, 0.18f), new(-0.125f, 0.09f)];

    /// <summary>
    /// Stays just inside the finger's left edge. With the deep face on the right it leaves a strip
    /// of the base colour between them, so a change to the finger's outline must be matched in both
    /// faces.
    /// </summary>
    private static readonly Vector2[] IceFingerLight = [new(-0.11f, -0.14f), new(-0.01f, -0.05f), new(-0.04f, 0.165f), new(-0.11f, 0.08f)];

    private static readonly Vector2[] IceFingerDeep = [new(0.11f, -0.14f), new(0.11f, 0.09f), new(0.05f, 0.17f), new(0.035f, -0.02f)];

    /// <summary>
    /// Runs from the hand's left side across the lower fingers, and is positioned on its own rather
    /// than from `Fingers`.
    /// </summary>
    private static readonly Vector2[] IceThumb = [new(-0.48f, -0.03f), new(-0.42f, -0.15f), new(-0.02f, -0.1f), new(0.1f, 0.0f), new(0.03f, 0.12f), new(-0.42f, 0.08f)];

    /// <summary>
    /// Its lower edge drops to y -0.45, below the wrist block's top at -0.385, so the two overlap.
    /// </summary>
    private static readonly Vector2[] LavaPalm =
    [
        new(-0.4f, -0.1f), new(-0.36f, -0.36f), new(-0.12f, -0.45f), new(0.2f, -0.44f), new(0.42f, -0.32f),
        new(0.47f, -0.08f), new(0.36f, 0.1f), new(-0.28f, 0.12f),
    ];

    /// <summary>One finger as a lump of rock, about its centre; every other one is mirrored so they are not all alike.</summary>
    private static readonly Vector2[] LavaChunk = [new(-0.12f, -0.15f), new(0.1f, -0.17f), new(0.13f, 0.05f), new(0.07f, 0.18f), new(-0.06f, 0.19f), new(-0.13f, 0.07f)];

    /// <summary>
    /// The last run of cracks lies on this lump, so moving the thumb means moving those two points
    /// as well.
    /// </summary>
    private static readonly Vector2[] LavaThumb = [new(-0.48f, -0.02f), new(-0.42f, -0.14f), new(-0.1f, -0.11f), new(0.06f, -0.02f), new(0.0f, 0.1f), new(-0.4f, 0.09f)];

    /// <summary>The glowing cracks, each a run of points; a break between runs is marked by a NaN point.</summary>
    private static readonly Vector2[] LavaCracks =
    [
        new(-0.3f, -0.36f), new(-0.2f, -0.26f), new(-0.22f, -0.16f), new(-0.08f, -0.1f), new(float.NaN),
        new(0.36f, -0.36f), new(0.24f, -0.24f), new(0.3f, -0.14f), new(0.22f, -0.05f), new(float.NaN),
        new(0.02f, -0.42f), new(0.06f, -0.3f), new(float.NaN),
        new(-0.36f, 0.2f), new(-0.31f, 0.28f), new(float.NaN),
        new(0.12f, 0.12f), new(0.1f, 0.22f), new(0.14f, 0.3f), new(float.NaN),
        new(-0.32f, 0.0f), new(-0.22f, 0.04f),
    ];

    /// <summary>A cactus in a terracotta pot: ribbed green fingers, tufts of spines, a pink flower on top.</summary>
    private static void PaintCactus(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        // The plain hand comes first because the ribs, spines and flower are strokes laid on top
        // of it.
        HandShape(canvas, o, Fingers, CactusGreen, CactusShade, CactusLight);
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.Line(f + new Vector2(0.035f, -0.12f), f + new Vector2(0.035f, 0.08f), 0.025f, CactusShade);
        }
        for (int i = 0; i < 3; i++)
        {
            // Gives ribs at x 0.06, 0.19 and 0.32, on the back of the hand.
            float x = 0.06f + i * 0.13f;
            canvas.Line(new Vector2(x, -0.36f), new Vector2(x, -0.12f), 0.025f, CactusShade);
        }
        for (int i = 0; i < CactusSpines.Length; i++)
        {
            // Spines and flower sit at fixed canvas points, so they do not follow if `Fingers` is
            // changed.
            Vector2 at = CactusSpines[i];
            canvas.Line(at, at + new Vector2(-0.04f, 0.035f), 0.018f, CactusSpine);
            canvas.Line(at, at + new Vector2(0f, 0.05f), 0.018f, CactusSpine);
            canvas.Line(at, at + new Vector2(0.04f, 0.035f), 0.018f, CactusSpine);
        }
        Vector2 flower = new(0.3f, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart make a full turn, starting from 90 degrees: 90, 162,
            // 234, 306, 378. The angle is turned into radians for `Polar`.
            Vector2 petal = flower + Polar((90f + i * 72f) * MathF.PI / 180f, new Vector2(0.055f));
            canvas.Circle(petal, 0.045f, CactusFlower, o * 0.8f, edge);
        }
        // Drawn after the petals to cover the place where they meet.
        canvas.Circle(flower, 0.04f, Theme.Coin, o * 0.8f, edge);
        // The pot goes over the finished hand, so the hand seems to grow out of it; the rim then
        // spans y -0.465 to -0.355 and covers the pot's top edge.
        Shape(canvas, CactusPot, PotClay, o, edge);
        canvas.RoundedBox(new Vector2(0.02f, -0.41f), new Vector2(0.76f, 0.11f), 0.04f, PotRim, o, edge);
        canvas.Line(new Vector2(-0.16f, -0.53f), new Vector2(0.2f, -0.53f), 0.035f, PotShade);
    }

    /// <summary>A fist of ice: crystal chunks for fingers with light and deep faces, frosty glints, a band of deep ice at the wrist.</summary>
    private static void PaintIce(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        Shape(canvas, IceCuff, IceDeep, o, edge);
        canvas.Line(new Vector2(-0.22f, -0.45f), new Vector2(-0.12f, -0.58f), 0.035f, IceLight);
        Shape(canvas, IcePalm, Ice, o, edge);
        canvas.Line(new Vector2(0.12f, -0.38f), new Vector2(0.4f, -0.22f), 0.03f, IceDeep);
        canvas.Line(new Vector2(-0.28f, -0.32f), new Vector2(-0.1f, -0.36f), 0.04f, IceLight);
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            // All three layers use the same centre and unit scale, so the faces stay aligned with
            // their chunk. Only the chunk has an outline; the deep face is translucent and lets
            // the base ice tint it.
            Shape(canvas, IceFinger, f, Vector2.One, Ice, o, edge);
            Shape(canvas, IceFingerLight, f, Vector2.One, IceLight);
            Shape(canvas, IceFingerDeep, f, Vector2.One, IceDeep.WithAlpha(170));
        }
        Shape(canvas, IceThumb, Ice, o, edge);
        canvas.Line(new Vector2(-0.44f, 0.02f), new Vector2(-0.06f, 0.05f), 0.04f, IceLight);
        Glint(canvas, new Vector2(0.3f, -0.28f), 0.09f, Color.White);
        Glint(canvas, new Vector2(-0.33f, 0.3f), 0.06f, Color.White);
    }

    /// <summary>A robot's fist: square metal fingers with joints, a glowing core on the back, bolts and a ribbed wrist.</summary>
    private static void PaintRobot(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.02f, -0.52f), new Vector2(0.52f, 0.24f), 0.04f, RobotDark, o, edge);
        for (int i = 0; i < 3; i++)
        {
            // Ribs at x -0.12, 0.02 and 0.16, centred on the wrist block. They end at y -0.45,
            // just short of the palm's lower edge at -0.43.
            float x = -0.12f + i * 0.14f;
            canvas.Line(new Vector2(x, -0.6f), new Vector2(x, -0.45f), 0.04f, RobotMetal);
        }
        canvas.RoundedBox(new Vector2(0.02f, -0.15f), new Vector2(0.88f, 0.56f), 0.08f, RobotMetal, o, edge);
        canvas.RoundedBox(new Vector2(0.12f, -0.25f), new Vector2(0.46f, 0.24f), 0.04f, RobotPanel, o * 0.7f, edge);
        canvas.Circle(new Vector2(0.12f, -0.25f), 0.08f, RobotGlow, o * 0.7f, edge);
        canvas.Circle(new Vector2(0.1f, -0.23f), 0.03f, Color.White);
        canvas.Circle(new Vector2(-0.34f, -0.36f), 0.03f, RobotDark);
        canvas.Circle(new Vector2(0.4f, -0.37f), 0.03f, RobotDark);
        canvas.Line(new Vector2(-0.36f, 0.08f), new Vector2(0.4f, 0.08f), 0.04f, RobotLight);
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.RoundedBox(f, new Vector2(0.22f, 0.36f), 0.045f, RobotMetal, o, edge);
            // The joint spans the finger's full width of 0.22, meeting the outline on both sides;
            // change the two together.
            canvas.Line(f + new Vector2(-0.11f, -0.02f), f + new Vector2(0.11f, -0.02f), o, edge);
            canvas.Line(f + new Vector2(-0.06f, 0.12f), f + new Vector2(0.06f, 0.12f), 0.04f, RobotLight);
            canvas.Circle(f + new Vector2(0f, 0.045f), 0.022f, RobotGlow);
        }
        // The thumb gets its own frame, moved to its centre and tilted by 8 degrees, so its joint,
        // shine and light use untilted local coordinates and turn with it.
        ObjectCanvas thumb = Tilt(canvas, new Vector2(-0.2f, -0.015f), 8f);
        thumb.RoundedBox(Vector2.Zero, new Vector2(0.5f, 0.2f), 0.05f, RobotMetal, o, edge);
        thumb.Line(new Vector2(0.0f, -0.1f), new Vector2(0.0f, 0.1f), o, edge);
        thumb.Line(new Vector2(-0.2f, 0.05f), new Vector2(-0.05f, 0.05f), 0.04f, RobotLight);
        thumb.Circle(new Vector2(0.13f, 0f), 0.03f, RobotGlow);
    }

    /// <summary>A fist of molten rock: dark basalt lumps split by glowing cracks, in a haze of heat.</summary>
    private static void PaintLava(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        // Fades from alpha 150 to fully clear, and must come first so the haze stays behind the
        // rock.
        Glow(canvas, new Vector2(-0.02f, -0.12f), 0.46f, LavaGlow.WithAlpha(150), LavaGlow.WithAlpha(0));
        canvas.RoundedBox(new Vector2(0.02f, -0.51f), new Vector2(0.62f, 0.25f), 0.06f, RockDark, o, edge);
        // The same line twice, wide glow then narrow hot core, gives a bright centre with a softer
        // rim.
        canvas.Line(new Vector2(-0.24f, -0.5f), new Vector2(0.28f, -0.52f), 0.05f, LavaGlow);
        canvas.Line(new Vector2(-0.24f, -0.5f), new Vector2(0.28f, -0.52f), 0.02f, LavaHot);
        Shape(canvas, LavaPalm, Rock, o, edge);
        for (int i = 0; i < Fingers.Length; i++)
        {
            // Odd fingers flip in X only, so the corner at (0.13, 0.05) lands at (-0.13, 0.05).
            // The light stroke below is not flipped, which keeps the highlight on the same side of
            // each finger.
            Vector2 scale = new(i % 2 == 0 ? 1f : -1f, 1f);
            Shape(canvas, LavaChunk, Fingers[i], scale, Rock, o, edge);
            canvas.Line(Fingers[i] + new Vector2(-0.07f, 0.1f), Fingers[i] + new Vector2(0.0f, 0.14f), 0.04f, RockLight);
        }
        Shape(canvas, LavaThumb, Rock, o, edge);
        canvas.Line(new Vector2(-0.42f, 0.03f), new Vector2(-0.14f, 0.05f), 0.04f, RockLight);
        // Comes after palm, fingers and thumb because the cracks run over all of them; the wide
        // pass must precede the narrow one or it would bury it.
        Cracks(canvas, 0.055f, LavaGlow);
        Cracks(canvas, 0.02f, LavaHot);
        canvas.Circle(new Vector2(0.38f, 0.22f), 0.025f, LavaHot);
        canvas.Circle(new Vector2(-0.45f, 0.16f), 0.02f, LavaGlow);
    }

    /// <summary>
    /// Joins each point to the one before it, skipping any pair with a NaN end. With the first
    /// break at index 4, pairs 3-4 and 4-5 are dropped and 5-6 starts the next run. Testing X is
    /// enough, since `new(float.NaN)` fills both components. A run needs at least two points to
    /// show.
    /// </summary>
    private static void Cracks(in ObjectCanvas canvas, float width, Color color)
    {
        ReadOnlySpan<Vector2> points = LavaCracks;
        for (int i = 1; i < points.Length; i++)
        {
            if (!float.IsNaN(points[i].X) && !float.IsNaN(points[i - 1].X))
            {
                canvas.Line(points[i - 1], points[i], width, color);
            }
        }
    }
}
