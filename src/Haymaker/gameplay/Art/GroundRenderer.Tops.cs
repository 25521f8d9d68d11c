/*
 * Draws the strip along the top of a ground block and the small marks that tell one chapter's
 * material from another's. DrawSized in the other half of the class gets a height from BandHeight,
 * caps it for thin blocks and calls DrawTop last, so the strip covers the face and its outline.
 * DrawTop lays the strip down, asks Marks how many spaces fit, and draws one mark at each inner
 * division according to Kind. Everything is in metres in the block's own space, with its centre at
 * the origin.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>The band along a block's top in each chapter and its trim: grass tufts, coping joints, icicles, stripes, lights.</summary>
public sealed partial class GroundRenderer
{
    private static float BandHeight(Backdrop kind) => kind switch
    {
        Backdrop.Rooftops or Backdrop.Castle => 0.18f,
        Backdrop.SnowPeaks => 0.24f,
        Backdrop.SpaceStation => 0.13f,
        Backdrop.Beach or Backdrop.Desert or Backdrop.Party => 0.15f,
        _ => 0.16f,
    };

    private void DrawTop(ObjectCanvas canvas, BackdropPalette palette, Vector2 half, float band)
    {
        // The band overhangs the face by half an outline on each side and sits a little proud of its top.
        float width = half.X * 2f + Outline;
        // With a 0.16 m band the top edge lies 0.15 × 0.16 = 0.024 m above the block and the
        // bottom edge 0.136 m below that top.
        float middle = half.Y - band * 0.35f;
        float bandTop = middle + band * 0.5f;
        float bandBottom = middle - band * 0.5f;
        canvas.RoundedBox(new Vector2(0f, middle), new Vector2(width, band), band * 0.5f, palette.GroundTop, Outline, palette.GroundTopEdge);
        // Marks keep one band height away from both ends, clear of the rounded corners; a block
        // too narrow for that gets a bare band.
        float left = -half.X + band;
        float right = half.X - band;
        if (right <= left)
        {
            return;
        }
        Color trim = palette.GroundTrim;
        Color joint = palette.GroundTopEdge.WithAlpha(150);
        int marks = Marks(Kind, left, right);
        // Starting at 1 leaves both ends unmarked, and a count of 0 or 1 skips the loop, so the
        // division by marks never meets zero.
        for (int i = 1; i < marks; i++)
        {
            float x = left + i * (right - left) / marks;
            switch (Kind)
            {
                case Backdrop.Park:
                case Backdrop.NightWoods:
                    Vector2 root = new(x, bandTop - band * 0.05f);
                    canvas.Line(root, root + new Vector2(-0.04f, 0.09f), 0.035f, trim);
                    canvas.Line(root, root + new Vector2(0.05f, 0.07f), 0.035f, trim);
                    break;
                case Backdrop.Rooftops:
                    canvas.Line(new Vector2(x, bandTop - 0.045f), new Vector2(x, bandBottom + 0.045f), 0.03f, joint);
                    break;
                case Backdrop.Castle:
                    canvas.Line(new Vector2(x, bandTop - 0.045f), new Vector2(x, bandBottom + 0.045f), 0.03f, joint);
                    // Every third joint, from the first (1, 4, 7), gets a patch hanging at the
                    // band's lower edge.
                    if (i % 3 == 1)
                    {
                        canvas.Ellipse(new Vector2(x + 0.2f, bandBottom - 0.01f), new Vector2(0.12f, 0.055f), trim);
                    }
                    break;
                case Backdrop.SnowPeaks:
                    // Between 0.1 and 0.22 m long; the hash depends on index and block size, so
                    // lengths vary along the row without flickering.
                    float length = 0.1f + 0.12f * Hash(i, 7, half);
                    Span<Vector2> icicle = [new(x - 0.045f, bandBottom + 0.02f), new(x + 0.045f, bandBottom + 0.02f), new(x, bandBottom - length)];
                    canvas.Polygon(icicle, trim);
                    break;
                case Backdrop.Factory:
                    float low = bandBottom + 0.03f;
                    float high = bandTop - 0.03f;
                    Span<Vector2> stripe = [new(x - 0.11f, low), new(x + 0.01f, low), new(x + 0.11f, high), new(x - 0.01f, high)];
                    canvas.Polygon(stripe, trim);
                    break;
                case Backdrop.SpaceStation:
                    canvas.Circle(new Vector2(x, middle), band * 0.24f, trim);
                    break;
                case Backdrop.Party:
                    canvas.Circle(new Vector2(x, middle), band * 0.16f, trim);
                    break;
                case Backdrop.Desert:
                    canvas.Line(new Vector2(x, middle + band * 0.15f), new Vector2(x + 0.12f, middle - band * 0.1f), 0.03f, trim);
                    break;
                case Backdrop.Beach:
                    canvas.Line(new Vector2(x - 0.08f, middle), new Vector2(x + 0.08f, middle), 0.03f, joint);
                    break;
            }
        }
    }

    /// <summary>How many spaces the trim divides the band into: tufts every 0.35 m, stripes every 0.3 m, lights every 0.6 m.</summary>
    private static int Marks(Backdrop kind, float left, float right)
    {
        float spacing = kind switch
        {
            Backdrop.Park or Backdrop.NightWoods => 0.35f,
            Backdrop.Factory => 0.3f,
            Backdrop.SnowPeaks or Backdrop.Party => 0.4f,
            Backdrop.Castle => 0.55f,
            Backdrop.SpaceStation => 0.6f,
            Backdrop.Rooftops or Backdrop.Beach => 0.75f,
            _ => 0.9f,
        };
        // Rounding down widens the gaps to fill the span: 1.68 m of Park gives 4 spaces of 0.42 m,
        // hence three tufts. At the cap, marks spread further apart.
        return Math.Min(MaxDetails, (int)((right - left) / spacing));
    }
}
