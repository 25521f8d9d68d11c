/*
 * Paints the zombie and skeleton fists by laying simple shapes over one another in fist widths,
 * with +y towards the knuckles. Paint calls one of the two methods for the chosen hand, passing
 * the outline width, and ArmColor supplies the matching sleeve tone for the arm. Later calls cover
 * earlier ones, so the order of calls is part of each picture: shapes without an outline are often
 * there to hide seams between outlined ones. The zombie builds on HandShape with its own finger
 * table, while the skeleton assembles its hand from separate bones and borrows the starter's
 * finger positions.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>Fists from the graveyard: the zombie's hand and the skeleton's.</summary>
public static partial class FistPainter
{
    /// <summary>The zombie's fingers, not quite in line: one bent lower than the rest.</summary>
    private static readonly Vector2[] ZombieFingers = [new(-0.33f, 0.13f), new(-0.11f, 0.2f), new(0.11f, 0.17f), new(0.33f, 0.14f)];

    /// <summary>The tips of the rags the torn sleeve ends in, left to right.</summary>
    private static readonly Vector2[] ZombieRags = [new(-0.27f, -0.34f), new(-0.12f, -0.38f), new(0.03f, -0.33f), new(0.18f, -0.37f), new(0.31f, -0.34f)];

    /// <summary>
    /// Centres of the four bones in the back of the hand, 0.18 apart and balanced around x = 0.02,
    /// where the sleeve is centred too.
    /// </summary>
    private static readonly float[] BoneColumns = [-0.25f, -0.07f, 0.11f, 0.29f];

    /// <summary>A zombie's green hand: a bandaged finger, stitches across the back, a torn sleeve.</summary>
    private static void PaintZombie(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        // Goes first because it draws the whole hand, thumb included; bandage, stitches and sleeve
        // then lie on top.
        HandShape(canvas, o, ZombieFingers, ZombieSkin, ZombieShade, Color.White.WithAlpha(90));
        Vector2 bent = ZombieFingers[1];
        // At 0.28 wide against the finger's 0.25, the wrap stands out 0.015 on either side. It is
        // placed from the finger's centre, so it follows a change in the table.
        canvas.RoundedBox(bent + new Vector2(0f, -0.03f), new Vector2(0.28f, 0.11f), 0.03f, Bandage, o, edge);
        canvas.Line(bent + new Vector2(-0.09f, -0.03f), bent + new Vector2(0.09f, -0.01f), 0.02f, BandageShade);
        canvas.Line(new Vector2(0.08f, -0.3f), new Vector2(0.38f, -0.16f), 0.025f, ZombieStitch);
        for (int i = 0; i < 4; i++)
        {
            // The half step puts stitches at 1/8, 3/8, 5/8 and 7/8 of the seam, clear of both
            // ends; the first lands at (0.1175, -0.2825).
            Vector2 at = Vector2.Lerp(new Vector2(0.08f, -0.3f), new Vector2(0.38f, -0.16f), (i + 0.5f) / 4f);
            canvas.Line(at + new Vector2(-0.025f, 0.045f), at + new Vector2(0.025f, -0.045f), 0.022f, ZombieStitch);
        }
        canvas.Circle(new Vector2(-0.22f, -0.3f), 0.045f, ZombieBruise);
        canvas.Circle(new Vector2(0.22f, 0.05f), 0.03f, ZombieShade);
        // The sleeve comes over the wrist and ends in rags.
        canvas.RoundedBox(new Vector2(0.02f, -0.54f), new Vector2(0.7f, 0.2f), 0.05f, ZombieSleeve, o, edge);
        for (int i = 0; i < ZombieRags.Length; i++)
        {
            Vector2 tip = ZombieRags[i];
            // The base at y = -0.47 is tucked 0.03 below the sleeve's upper edge at -0.44, so no
            // gap opens between rag and sleeve.
            Span<Vector2> rag = [new(tip.X - 0.075f, -0.47f), new(tip.X + 0.075f, -0.47f), tip];
            canvas.Polygon(rag, ZombieSleeve, o, edge);
        }
        // Without an outline and in the sleeve's colour, this covers the rags' base edges at
        // -0.47, so rags and sleeve read as one cloth. It must follow the rags.
        canvas.RoundedBox(new Vector2(0.02f, -0.49f), new Vector2(0.66f, 0.09f), 0.02f, ZombieSleeve);
        canvas.Line(new Vector2(-0.2f, -0.6f), new Vector2(-0.1f, -0.52f), 0.025f, ZombieSleeveShade);
        canvas.Line(new Vector2(0.22f, -0.6f), new Vector2(0.26f, -0.5f), 0.025f, ZombieSleeveShade);
    }

    /// <summary>A skeleton's fist: knobbly bones for fingers, palm and thumb, out of a dark robe's sleeve.</summary>
    private static void PaintSkeleton(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        Glow(canvas, new Vector2(0.02f, -0.1f), 0.44f, BoneGlow, BoneGlow.WithAlpha(0));
        // Unlike the zombie's, this sleeve comes before the hand, so the wrist bones at y = -0.4
        // show over its upper edge at -0.38.
        canvas.RoundedBox(new Vector2(0.02f, -0.51f), new Vector2(0.66f, 0.26f), 0.1f, BoneSleeve, o, edge);
        canvas.Line(new Vector2(-0.24f, -0.57f), new Vector2(0.28f, -0.57f), 0.035f, BoneSleeveLight);
        for (int i = 0; i < 3; i++)
        {
            canvas.Circle(new Vector2(-0.12f + i * 0.16f, -0.4f), 0.07f, Bone, o, edge);
        }
        for (int i = 0; i < BoneColumns.Length; i++)
        {
            float x = BoneColumns[i];
            canvas.Line(new Vector2(x, -0.3f), new Vector2(x, -0.06f), 0.1f, Bone, o, edge);
            canvas.Circle(new Vector2(x, -0.3f), 0.065f, Bone, o, edge);
            canvas.Line(new Vector2(x + 0.02f, -0.24f), new Vector2(x + 0.02f, -0.12f), 0.025f, BoneShade);
        }
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.Line(f + new Vector2(0f, -0.1f), f + new Vector2(0f, 0.08f), 0.17f, Bone, o, edge);
            canvas.Circle(f + new Vector2(-0.05f, 0.13f), 0.06f, Bone, o, edge);
            canvas.Circle(f + new Vector2(0.05f, 0.13f), 0.06f, Bone, o, edge);
            // Fills the middle of the finger end without an outline, hiding the inner edges where
            // the two knobs and the shaft cross.
            canvas.RoundedBox(f + new Vector2(0f, 0.1f), new Vector2(0.14f, 0.08f), 0.03f, Bone);
            // The joint takes the outline width itself, so it thickens and thins with the outline.
            canvas.Line(f + new Vector2(-0.05f, -0.03f), f + new Vector2(0.05f, -0.03f), o, edge);
        }
        canvas.Line(new Vector2(-0.44f, -0.07f), new Vector2(-0.24f, -0.03f), 0.15f, Bone, o, edge);
        canvas.Line(new Vector2(-0.2f, -0.02f), new Vector2(0.0f, 0.02f), 0.13f, Bone, o, edge);
        // The knuckle comes after both thumb pieces to cover the gap between their ends at x =
        // -0.24 and -0.2.
        canvas.Circle(new Vector2(-0.22f, -0.025f), 0.07f, Bone, o, edge);
        canvas.Line(new Vector2(-0.4f, -0.04f), new Vector2(-0.3f, -0.02f), 0.03f, Color.White);
    }
}
