using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>Fists in something worn: the boxing glove, the cartoon glove, the knight's gauntlet, the golden fist.</summary>
public static partial class FistPainter
{
    /// <summary>The gauntlet's flared cuff, wider at the arm.</summary>
    private static readonly Vector2[] GauntletCuff = [new(-0.36f, -0.64f), new(0.4f, -0.64f), new(0.31f, -0.37f), new(-0.27f, -0.37f)];

    /// <summary>A boxing glove: one padded red mitt, the thumb along its side, a white laced cuff.</summary>
    private static void PaintBoxingGlove(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.03f, -0.5f), new Vector2(0.62f, 0.28f), 0.1f, GloveCuff, o, edge);
        canvas.RoundedBox(new Vector2(0.03f, -0.575f), new Vector2(0.56f, 0.06f), 0.03f, GloveRed);
        // Laces across the cuff's front.
        canvas.Line(new Vector2(-0.04f, -0.53f), new Vector2(0.1f, -0.43f), 0.03f, GloveCuffShade);
        canvas.Line(new Vector2(-0.04f, -0.43f), new Vector2(0.1f, -0.53f), 0.03f, GloveCuffShade);
        // The thumb lies along the mitt's side, half behind it.
        ObjectCanvas thumb = Tilt(canvas, new Vector2(-0.29f, -0.1f), -14f);
        thumb.Ellipse(Vector2.Zero, new Vector2(0.15f, 0.26f), GloveRed, o, edge);
        thumb.Ellipse(new Vector2(-0.05f, 0.06f), new Vector2(0.04f, 0.1f), Color.White.WithAlpha(150));
        canvas.RoundedBox(new Vector2(0.06f, -0.01f), new Vector2(0.8f, 0.8f), 0.38f, GloveRed, o, edge);
        canvas.Ellipse(new Vector2(0.18f, -0.22f), new Vector2(0.24f, 0.13f), GloveRedShade.WithAlpha(150));
        // The seam under the knuckle pad, and the stitched edge the thumb is sewn to.
        Arc(canvas, new Vector2(0.11f, 0.51f), new Vector2(0.32f, 0.38f), 225f, 315f, 6, 0.03f, GloveRedShade);
        Arc(canvas, new Vector2(-0.5f, -0.1f), new Vector2(0.3f, 0.28f), -38f, 38f, 5, 0.03f, GloveRedShade);
        canvas.Line(new Vector2(-0.1f, 0.27f), new Vector2(0.14f, 0.31f), 0.07f, Color.White.WithAlpha(170));
        canvas.Circle(new Vector2(0.27f, 0.26f), 0.035f, Color.White.WithAlpha(170));
    }

    /// <summary>The cartoon hero's glove: white, three stitches on the back, a puffy rolled cuff.</summary>
    private static void PaintCartoonGlove(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.02f, -0.5f), new Vector2(0.72f, 0.27f), 0.135f, GloveWhite, o, edge);
        canvas.Line(new Vector2(-0.24f, -0.5f), new Vector2(0.28f, -0.5f), 0.03f, GloveWhiteShade);
        canvas.Line(new Vector2(-0.2f, -0.56f), new Vector2(0.24f, -0.56f), 0.03f, GloveWhiteShade);
        HandShape(canvas, o, Fingers, GloveWhite, GloveWhiteShade, GloveWhiteShine);
        for (int i = 0; i < 3; i++)
        {
            float x = 0.02f + i * 0.13f;
            canvas.Line(new Vector2(x, -0.36f), new Vector2(x + 0.02f, -0.2f), 0.035f, edge);
        }
    }

    /// <summary>A knight's gauntlet: steel plates over each finger, riveted bands on the back, a flared cuff with gold trim.</summary>
    private static void PaintGauntlet(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        Shape(canvas, GauntletCuff, Steel, o, edge);
        canvas.Line(new Vector2(-0.31f, -0.58f), new Vector2(0.35f, -0.58f), 0.055f, GoldTrim);
        canvas.Line(new Vector2(-0.2f, -0.45f), new Vector2(-0.22f, -0.55f), 0.04f, SteelLight);
        canvas.RoundedBox(new Vector2(0.02f, -0.14f), new Vector2(0.88f, 0.58f), 0.16f, Steel, o, edge);
        // Overlapping bands across the back of the hand.
        canvas.Line(new Vector2(-0.36f, -0.28f), new Vector2(0.4f, -0.28f), o, edge);
        canvas.Line(new Vector2(-0.38f, -0.13f), new Vector2(0.42f, -0.13f), o, edge);
        canvas.RoundedBox(new Vector2(0.02f, -0.35f), new Vector2(0.76f, 0.08f), 0.04f, SteelShade.WithAlpha(110));
        for (int i = 0; i < 2; i++)
        {
            float y = i == 0 ? -0.21f : -0.36f;
            canvas.Circle(new Vector2(-0.3f, y), 0.028f, SteelDark);
            canvas.Circle(new Vector2(0.36f, y), 0.028f, SteelDark);
        }
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.RoundedBox(f + new Vector2(0f, -0.08f), new Vector2(0.24f, 0.22f), 0.06f, SteelShade, o, edge);
            canvas.RoundedBox(f + new Vector2(0f, 0.075f), new Vector2(0.25f, 0.23f), 0.11f, Steel, o, edge);
            canvas.Line(f + new Vector2(-0.06f, 0.12f), f + new Vector2(0.02f, 0.14f), 0.04f, SteelLight);
        }
        canvas.Line(new Vector2(-0.42f, -0.05f), new Vector2(0.02f, 0.02f), 0.22f, Steel, o, edge);
        canvas.Line(new Vector2(-0.2f, -0.1f), new Vector2(-0.17f, 0.07f), o, edge);
        canvas.Line(new Vector2(-0.36f, 0.0f), new Vector2(-0.07f, 0.04f), 0.04f, SteelLight);
        canvas.Circle(new Vector2(-0.4f, -0.04f), 0.028f, SteelDark);
    }

    /// <summary>The golden fist: the starter cast in gold, a diamond ring, a ruby ring and a glint or two, on a royal cuff.</summary>
    private static void PaintGold(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.02f, -0.51f), new Vector2(0.64f, 0.25f), 0.09f, RoyalVelvet, o, edge);
        canvas.Line(new Vector2(-0.26f, -0.59f), new Vector2(0.3f, -0.59f), 0.04f, GoldLight);
        canvas.Star(new Vector2(0.03f, -0.5f), 0.06f, 0.028f, 4, GoldLight);
        canvas.RoundedBoxGradient(new Vector2(0.02f, -0.13f), new Vector2(0.88f, 0.6f), 0.27f, GoldLight, GoldShade, o, edge);
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.RoundedBoxGradient(f, new Vector2(0.25f, 0.38f), 0.125f, GoldLight, Gold, o, edge);
            canvas.Line(f + new Vector2(-0.05f, 0.02f), f + new Vector2(0.05f, 0.02f), 0.03f, GoldShade);
            canvas.Ellipse(f + new Vector2(-0.04f, 0.11f), new Vector2(0.05f, 0.032f), Color.White.WithAlpha(200));
        }
        // A diamond on the ring finger, the only one the thumb leaves in sight, and a ruby on the thumb.
        Vector2 ring = Fingers[3];
        canvas.RoundedBox(ring + new Vector2(0f, -0.09f), new Vector2(0.27f, 0.07f), 0.03f, GoldDeep, o, edge);
        canvas.Star(ring + new Vector2(0f, -0.06f), 0.1f, 0.055f, 4, Diamond, o, edge);
        canvas.Ellipse(ring + new Vector2(-0.02f, -0.04f), new Vector2(0.022f, 0.016f), Color.White);
        canvas.Line(new Vector2(-0.42f, -0.04f), new Vector2(0.02f, 0.02f), 0.21f, Gold, o, edge);
        canvas.Line(new Vector2(-0.36f, 0.0f), new Vector2(-0.08f, 0.04f), 0.05f, GoldLight);
        ObjectCanvas thumbRing = Tilt(canvas, new Vector2(-0.2f, -0.015f), 8f);
        thumbRing.RoundedBox(Vector2.Zero, new Vector2(0.07f, 0.23f), 0.03f, GoldDeep, o, edge);
        thumbRing.Circle(Vector2.Zero, 0.055f, Ruby, o, edge);
        thumbRing.Circle(new Vector2(-0.015f, 0.015f), 0.017f, Color.White);
        Glint(canvas, new Vector2(0.3f, -0.2f), 0.09f, Color.White);
        Glint(canvas, new Vector2(-0.27f, 0.28f), 0.06f, Color.White);
    }
}
