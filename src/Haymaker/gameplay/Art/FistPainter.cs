using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The fist designs, one per <see cref="HandType"/>, drawn in fist widths on any canvas: centred, knuckles along +y,
/// so the level's fist and the shop's cells draw the same picture at any size. Every design keeps to the starter's
/// footprint (about -0.53 to 0.47 across, -0.64 to 0.4 up), so none looks bigger than the fist it hits with.
/// </summary>
public static partial class FistPainter
{
    /// <summary>Finger centres across the fist and how far each stands up, in fist widths.</summary>
    private static readonly Vector2[] Fingers = [new(-0.33f, 0.17f), new(-0.11f, 0.2f), new(0.11f, 0.2f), new(0.33f, 0.16f)];

    /// <summary>The most corners a design's own outline table may have.</summary>
    private const int MaxShape = 32;

    /// <summary>The colour of the arm behind <paramref name="hand"/>.</summary>
    public static Color ArmColor(HandType hand) => hand switch
    {
        HandType.Hand1 => Theme.Fist,
        HandType.Hand2 => GloveArm,
        HandType.Hand3 => CatFur,
        HandType.Hand4 => ZombieSleeve,
        HandType.Hand5 => CactusGreen,
        HandType.Hand6 => IceArm,
        HandType.Hand7 => RobotArm,
        HandType.Hand8 => BearFur,
        HandType.Hand9 => MailArm,
        HandType.Hand10 => LobsterShade,
        HandType.Hand11 => BoneSleeve,
        HandType.Hand12 => RockArm,
        HandType.Hand13 => SuitArm,
        HandType.Hand14 => RoyalVelvet,
        _ => Theme.Fist,
    };

    /// <summary>Draws <paramref name="hand"/>; <paramref name="outline"/> is the outline width in fist widths.</summary>
    public static void Paint(in ObjectCanvas canvas, HandType hand, float outline)
    {
        switch (hand)
        {
            case HandType.Hand1:
                PaintBoxingGlove(canvas, outline);
                break;
            case HandType.Hand2:
                PaintCartoonGlove(canvas, outline);
                break;
            case HandType.Hand3:
                PaintCatPaw(canvas, outline);
                break;
            case HandType.Hand4:
                PaintZombie(canvas, outline);
                break;
            case HandType.Hand5:
                PaintCactus(canvas, outline);
                break;
            case HandType.Hand6:
                PaintIce(canvas, outline);
                break;
            case HandType.Hand7:
                PaintRobot(canvas, outline);
                break;
            case HandType.Hand8:
                PaintBearPaw(canvas, outline);
                break;
            case HandType.Hand9:
                PaintGauntlet(canvas, outline);
                break;
            case HandType.Hand10:
                PaintLobster(canvas, outline);
                break;
            case HandType.Hand11:
                PaintSkeleton(canvas, outline);
                break;
            case HandType.Hand12:
                PaintLava(canvas, outline);
                break;
            case HandType.Hand13:
                PaintAlien(canvas, outline);
                break;
            case HandType.Hand14:
                PaintGold(canvas, outline);
                break;
            default:
                PaintStarter(canvas, outline);
                break;
        }
    }

    /// <summary>The bare fist every player starts with.</summary>
    private static void PaintStarter(in ObjectCanvas canvas, float o)
    {
        Color skin = Theme.Fist;
        Color shade = Theme.FistShade;
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0f, -0.51f), new Vector2(0.6f, 0.24f), 0.08f, Theme.SecondaryFace, o, edge);
        canvas.Line(new Vector2(-0.21f, -0.46f), new Vector2(0.21f, -0.46f), 0.05f, Color.White.WithAlpha(120));
        canvas.RoundedBox(new Vector2(0.02f, -0.13f), new Vector2(0.88f, 0.6f), 0.27f, skin, o, edge);
        canvas.RoundedBox(new Vector2(0.08f, -0.27f), new Vector2(0.5f, 0.18f), 0.09f, shade.WithAlpha(80));
        for (int i = 0; i < Fingers.Length; i++)
        {
            Vector2 f = Fingers[i];
            canvas.RoundedBox(f, new Vector2(0.25f, 0.38f), 0.125f, skin, o, edge);
            canvas.Line(f + new Vector2(-0.05f, 0.02f), f + new Vector2(0.05f, 0.02f), 0.03f, shade);
            canvas.Ellipse(f + new Vector2(-0.04f, 0.11f), new Vector2(0.045f, 0.03f), Color.White.WithAlpha(110));
        }
        canvas.Line(new Vector2(-0.42f, -0.04f), new Vector2(0.02f, 0.02f), 0.21f, skin, o, edge);
        canvas.Line(new Vector2(-0.02f, -0.01f), new Vector2(0.02f, 0.02f), 0.1f, shade.WithAlpha(140));
    }

    /// <summary>
    /// The starter's palm, four fingers and thumb in other colours: the base of the designs that are still a hand.
    /// <paramref name="fingers"/> gives each finger's centre; <paramref name="shine"/> is drawn as a spot on each.
    /// </summary>
    private static void HandShape(in ObjectCanvas canvas, float o, ReadOnlySpan<Vector2> fingers, Color skin, Color shade, Color shine)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.02f, -0.13f), new Vector2(0.88f, 0.6f), 0.27f, skin, o, edge);
        canvas.RoundedBox(new Vector2(0.08f, -0.27f), new Vector2(0.5f, 0.18f), 0.09f, shade.WithAlpha(90));
        for (int i = 0; i < fingers.Length; i++)
        {
            Vector2 f = fingers[i];
            canvas.RoundedBox(f, new Vector2(0.25f, 0.38f), 0.125f, skin, o, edge);
            canvas.Line(f + new Vector2(-0.05f, 0.02f), f + new Vector2(0.05f, 0.02f), 0.03f, shade);
            canvas.Ellipse(f + new Vector2(-0.04f, 0.11f), new Vector2(0.045f, 0.03f), shine);
        }
        canvas.Line(new Vector2(-0.42f, -0.04f), new Vector2(0.02f, 0.02f), 0.21f, skin, o, edge);
        canvas.Line(new Vector2(-0.02f, -0.01f), new Vector2(0.02f, 0.02f), 0.1f, shade);
    }

    /// <summary>A design's own outline, moved by <paramref name="offset"/> and stretched by <paramref name="scale"/> (a negative x mirrors it).</summary>
    private static void Shape(in ObjectCanvas canvas, ReadOnlySpan<Vector2> shape, Vector2 offset, Vector2 scale, Color fill, float o = 0f, Color edge = default)
    {
        // The canvas turns the points in place, so the table is copied first.
        Span<Vector2> points = stackalloc Vector2[MaxShape];
        int count = Math.Min(shape.Length, MaxShape);
        for (int i = 0; i < count; i++)
        {
            points[i] = offset + shape[i] * scale;
        }
        canvas.Polygon(points[..count], fill, o, edge);
    }

    private static void Shape(in ObjectCanvas canvas, ReadOnlySpan<Vector2> shape, Color fill, float o = 0f, Color edge = default) =>
        Shape(canvas, shape, Vector2.Zero, Vector2.One, fill, o, edge);

    /// <summary>A stroke along an elliptic arc, angles in degrees from +x towards +y.</summary>
    private static void Arc(in ObjectCanvas canvas, Vector2 center, Vector2 radii, float fromDegrees, float toDegrees, int segments, float width, Color color)
    {
        float step = (toDegrees - fromDegrees) / segments * MathF.PI / 180f;
        float start = fromDegrees * MathF.PI / 180f;
        Vector2 last = center + Polar(start, radii);
        for (int i = 1; i <= segments; i++)
        {
            Vector2 next = center + Polar(start + i * step, radii);
            canvas.Line(last, next, width, color);
            last = next;
        }
    }

    private static Vector2 Polar(float radians, Vector2 radii)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return new Vector2(cos * radii.X, sin * radii.Y);
    }

    /// <summary>The canvas turned by <paramref name="degrees"/> (counter-clockwise) about <paramref name="at"/>, which becomes its origin.</summary>
    private static ObjectCanvas Tilt(in ObjectCanvas canvas, Vector2 at, float degrees) =>
        canvas.Then(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at));

    /// <summary>A four-pointed glint.</summary>
    private static void Glint(in ObjectCanvas canvas, Vector2 at, float size, Color color) =>
        canvas.Star(at, size, size * 0.28f, 4, color);

    /// <summary>A soft round glow, fading from <paramref name="inner"/> at its centre to <paramref name="outer"/> at its rim.</summary>
    private static void Glow(in ObjectCanvas canvas, Vector2 center, float radius, Color inner, Color outer) =>
        canvas.List.RadialGradient(canvas.ToScreen(center), canvas.ToPixels(radius), inner, outer);
}
