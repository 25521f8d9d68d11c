using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The fist designs, one per <see cref="HandType"/>, drawn in fist widths on any canvas: centred, knuckles along +y,
/// so the level's fist and the shop's cells draw the same picture at any size.
/// </summary>
public static class FistPainter
{
    /// <summary>Finger centres across the fist and how far each stands up, in fist widths.</summary>
    private static readonly Vector2[] Fingers = [new(-0.33f, 0.17f), new(-0.11f, 0.2f), new(0.11f, 0.2f), new(0.33f, 0.16f)];

    /// <summary>The colour of the arm behind <paramref name="hand"/>.</summary>
    public static Color ArmColor(HandType hand) => Theme.Fist;

    /// <summary>Draws <paramref name="hand"/>; <paramref name="outline"/> is the outline width in fist widths.</summary>
    public static void Paint(in ObjectCanvas canvas, HandType hand, float outline)
    {
        PaintStarter(canvas, outline);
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
}
