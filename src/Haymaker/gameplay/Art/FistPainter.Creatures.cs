using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>Fists that belong to an animal or stranger: the cat's paw, the bear's paw, the lobster's claw, the alien's hand.</summary>
public static partial class FistPainter
{
    private static readonly Vector2[] CatToes = [new(-0.27f, 0.2f), new(-0.085f, 0.26f), new(0.115f, 0.26f), new(0.3f, 0.2f)];

    private static readonly Vector2[] BearToes = [new(-0.3f, 0.08f), new(-0.15f, 0.14f), new(0.01f, 0.16f), new(0.17f, 0.14f), new(0.32f, 0.08f)];

    /// <summary>A claw from its root, curving a little to the right.</summary>
    private static readonly Vector2[] BearClaw = [new(-0.055f, 0f), new(0.055f, 0f), new(0.05f, 0.1f), new(0.02f, 0.19f), new(-0.035f, 0.12f)];

    /// <summary>The lobster claw's smaller, movable half on the left and its big fixed half on the right, opening upwards.</summary>
    private static readonly Vector2[] LobsterLeft =
    [
        new(-0.3f, -0.1f), new(-0.41f, 0.06f), new(-0.4f, 0.2f), new(-0.31f, 0.31f), new(-0.17f, 0.38f),
        new(-0.08f, 0.39f), new(-0.12f, 0.3f), new(-0.16f, 0.16f), new(-0.14f, -0.02f),
    ];

    private static readonly Vector2[] LobsterRight =
    [
        new(0.03f, -0.05f), new(0.07f, 0.12f), new(0.05f, 0.27f), new(-0.02f, 0.37f), new(0.1f, 0.4f),
        new(0.27f, 0.35f), new(0.41f, 0.22f), new(0.46f, 0.05f), new(0.4f, -0.12f),
    ];

    /// <summary>Teeth along the inside of each pincer, from the bottom of the gap up.</summary>
    private static readonly Vector2[] LobsterTeeth = [new(-0.135f, 0.06f), new(-0.15f, 0.16f), new(-0.13f, 0.26f), new(0.065f, 0.05f), new(0.07f, 0.15f), new(0.05f, 0.25f)];

    private static readonly Vector2[] AlienFingers = [new(-0.28f, 0.08f), new(0.025f, 0.12f), new(0.32f, 0.08f)];

    /// <summary>A ginger cat's paw, toe beans and pad towards the player, on a fluffy cream cuff.</summary>
    private static void PaintCatPaw(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        FluffCuff(canvas, o, CatCream, 12);
        canvas.RoundedBox(new Vector2(0.04f, -0.07f), new Vector2(0.84f, 0.7f), 0.33f, CatFur, o, edge);
        for (int i = 0; i < CatToes.Length; i++)
        {
            canvas.Circle(CatToes[i], 0.12f, CatFur, o, edge);
        }
        // The toes melt into the paw below their tops.
        canvas.RoundedBox(new Vector2(0.04f, 0.03f), new Vector2(0.74f, 0.27f), 0.12f, CatFur);
        canvas.Line(new Vector2(-0.34f, -0.06f), new Vector2(-0.25f, -0.05f), 0.04f, CatStripe);
        canvas.Line(new Vector2(-0.35f, -0.19f), new Vector2(-0.27f, -0.19f), 0.04f, CatStripe);
        canvas.Line(new Vector2(0.43f, -0.06f), new Vector2(0.35f, -0.05f), 0.04f, CatStripe);
        canvas.Line(new Vector2(0.42f, -0.19f), new Vector2(0.35f, -0.19f), 0.04f, CatStripe);
        for (int i = 0; i < CatToes.Length; i++)
        {
            canvas.Ellipse(CatToes[i] + new Vector2(0f, 0.01f), new Vector2(0.06f, 0.065f), CatBean);
        }
        canvas.Ellipse(new Vector2(0.05f, -0.17f), new Vector2(0.2f, 0.14f), CatBean);
        canvas.Ellipse(new Vector2(-0.02f, -0.12f), new Vector2(0.06f, 0.035f), Color.White.WithAlpha(120));
        canvas.Ellipse(new Vector2(-0.11f, 0.3f), new Vector2(0.05f, 0.03f), Color.White.WithAlpha(130));
    }

    /// <summary>A brown bear's paw: five toes, big ivory claws, a shaggy cuff of fur.</summary>
    private static void PaintBearPaw(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        FluffCuff(canvas, o, BearShade, 11);
        for (int i = 0; i < BearToes.Length; i++)
        {
            Vector2 root = BearToes[i] + new Vector2(0f, 0.04f);
            Shape(canvas, BearClaw, root, Vector2.One, BearClawColor, o, edge);
            canvas.Line(root + new Vector2(-0.02f, 0.06f), root + new Vector2(-0.005f, 0.12f), 0.02f, Color.White);
        }
        canvas.RoundedBox(new Vector2(0.04f, -0.12f), new Vector2(0.86f, 0.62f), 0.31f, BearFur, o, edge);
        for (int i = 0; i < BearToes.Length; i++)
        {
            canvas.Circle(BearToes[i], 0.095f, BearFur, o, edge);
        }
        canvas.RoundedBox(new Vector2(0.03f, -0.08f), new Vector2(0.8f, 0.22f), 0.1f, BearFur);
        ObjectCanvas sheen = Tilt(canvas, new Vector2(-0.2f, -0.08f), 35f);
        sheen.Ellipse(Vector2.Zero, new Vector2(0.05f, 0.14f), BearLight);
        // Tufts of fur.
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = new(-0.02f + i * 0.14f, -0.22f - (i % 2) * 0.1f);
            canvas.Line(at, at + new Vector2(0.04f, 0.07f), 0.035f, BearShade);
            canvas.Line(at + new Vector2(0.06f, 0f), at + new Vector2(0.1f, 0.07f), 0.035f, BearShade);
        }
    }

    /// <summary>A lobster's claw: two toothed pincers opening towards the target, a knobbly red shell.</summary>
    private static void PaintLobster(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.03f, -0.52f), new Vector2(0.46f, 0.23f), 0.09f, LobsterShade, o, edge);
        canvas.Line(new Vector2(-0.17f, -0.51f), new Vector2(0.23f, -0.51f), o, edge);
        Shape(canvas, LobsterLeft, LobsterRed, o, edge);
        Shape(canvas, LobsterRight, LobsterRed, o, edge);
        for (int i = 0; i < LobsterTeeth.Length; i++)
        {
            // Each tooth points across the gap, towards the other pincer.
            Vector2 root = LobsterTeeth[i];
            float inward = root.X < 0f ? 1f : -1f;
            Span<Vector2> tooth = [root + new Vector2(0f, -0.035f), root + new Vector2(0.055f * inward, 0f), root + new Vector2(0f, 0.035f)];
            canvas.Polygon(tooth, LobsterLight, o * 0.6f, edge);
        }
        canvas.Line(new Vector2(-0.35f, 0.1f), new Vector2(-0.26f, 0.27f), 0.05f, LobsterLight);
        canvas.Line(new Vector2(0.24f, 0.33f), new Vector2(0.36f, 0.22f), 0.045f, LobsterLight);
        canvas.Line(new Vector2(0.4f, 0.02f), new Vector2(0.3f, 0.18f), 0.05f, LobsterShade);
        canvas.Ellipse(new Vector2(0.05f, -0.19f), new Vector2(0.36f, 0.25f), LobsterRed, o, edge);
        canvas.Ellipse(new Vector2(0.12f, -0.29f), new Vector2(0.22f, 0.1f), LobsterShade.WithAlpha(150));
        canvas.Line(new Vector2(-0.18f, -0.06f), new Vector2(0.0f, 0.0f), 0.06f, LobsterLight);
        canvas.Circle(new Vector2(0.22f, -0.1f), 0.03f, LobsterShade);
        canvas.Circle(new Vector2(0.3f, -0.2f), 0.025f, LobsterShade);
        canvas.Circle(new Vector2(-0.12f, -0.26f), 0.025f, LobsterShade);
    }

    /// <summary>An alien's hand: three fingers with glowing pads, spots, a space suit's cuff.</summary>
    private static void PaintAlien(in ObjectCanvas canvas, float o)
    {
        Color edge = Theme.Outline;
        canvas.RoundedBox(new Vector2(0.02f, -0.51f), new Vector2(0.64f, 0.25f), 0.1f, SuitWhite, o, edge);
        canvas.Line(new Vector2(-0.22f, -0.5f), new Vector2(0.26f, -0.5f), 0.06f, AlienGlow);
        canvas.Circle(new Vector2(-0.2f, -0.58f), 0.025f, AlienGlowDeep);
        canvas.Circle(new Vector2(0.24f, -0.58f), 0.025f, AlienGlowDeep);
        canvas.RoundedBox(new Vector2(0.02f, -0.14f), new Vector2(0.86f, 0.58f), 0.28f, AlienSkin, o, edge);
        canvas.RoundedBox(new Vector2(0.08f, -0.28f), new Vector2(0.5f, 0.16f), 0.08f, AlienShade.WithAlpha(110));
        for (int i = 0; i < AlienFingers.Length; i++)
        {
            Vector2 f = AlienFingers[i];
            canvas.RoundedBox(f, new Vector2(0.24f, 0.36f), 0.12f, AlienSkin, o, edge);
            canvas.Circle(f + new Vector2(0f, 0.15f), 0.115f, AlienLight, o, edge);
            canvas.Circle(f + new Vector2(0.01f, 0.14f), 0.05f, AlienGlow);
            canvas.Circle(f + new Vector2(-0.04f, 0.2f), 0.025f, Color.White.WithAlpha(200));
        }
        canvas.Circle(new Vector2(0.28f, -0.24f), 0.05f, AlienSpot);
        canvas.Circle(new Vector2(0.1f, -0.33f), 0.035f, AlienSpot);
        canvas.Circle(new Vector2(0.38f, -0.08f), 0.03f, AlienSpot);
        canvas.Line(new Vector2(-0.42f, -0.06f), new Vector2(0.0f, 0.0f), 0.21f, AlienSkin, o, edge);
        canvas.Line(new Vector2(-0.36f, -0.03f), new Vector2(-0.1f, 0.01f), 0.05f, AlienLight);
    }

    /// <summary>A fluffy cuff of fur at the wrist: puffs round a ring, their inner edges hidden by its middle.</summary>
    private static void FluffCuff(in ObjectCanvas canvas, float o, Color fur, int puffs)
    {
        Vector2 center = new(0.03f, -0.5f);
        Vector2 radii = new(0.27f, 0.075f);
        for (int i = 0; i < puffs; i++)
        {
            Vector2 at = center + Polar(i * MathF.Tau / puffs, radii);
            canvas.Circle(at, 0.062f, fur, o, Theme.Outline);
        }
        canvas.Ellipse(center, radii + new Vector2(0.01f, 0.01f), fur);
    }
}
