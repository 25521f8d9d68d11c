/*
 * Decorates the face of a ground block with marks that suit its backdrop. DrawFace insets the
 * block's face to a FaceArea, gives up if nothing is left, and hands the area to one pattern
 * method chosen by Kind. The patterns work in metres around the block's centre with +y up, and
 * mostly measure down from the area's top. Where they vary, they call Hash with an index, a number
 * kept for that one use (0 to 6) and the block's half size, so a new use should take a new number.
 * Nothing is stored between calls.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>The marks of each chapter's material on a block's face, kept inside its outline and under its top band.</summary>
public sealed partial class GroundRenderer
{
    /// <summary>How far below the top band each layer of desert rock runs, in metres.</summary>
    private static readonly float[] StrataDepths = [0.22f, 0.62f, 1.15f, 1.8f];

    /// <summary>
    /// Takes the block's half extents and the height of its top band. With half (1, 0.5) and band
    /// 0.2 the area runs from -0.88 to 0.88 across and -0.4 to 0.22 up, so 1.76 by 0.62.
    /// </summary>
    private void DrawFace(ObjectCanvas canvas, BackdropPalette palette, Vector2 half, float band)
    {
        var area = new FaceArea(-half.X + 0.12f, half.X - 0.12f, -half.Y + 0.1f, half.Y - band - 0.08f);
        // A block up to 0.24 wide, or no taller than the band plus 0.18, stays plain. The patterns
        // rely on this check for a positive width and height.
        if (area.Top <= area.Bottom || area.Right <= area.Left)
        {
            return;
        }
        // Only bricks and pebbles use this see-through tone; the line patterns take the palette's
        // detail colour as it is.
        Color mark = palette.GroundDetail.WithAlpha(170);
        switch (Kind)
        {
            case Backdrop.Rooftops:
                Bricks(canvas, area, half, 0.2f, 0.5f, mark);
                break;
            case Backdrop.Castle:
                Bricks(canvas, area, half, 0.3f, 0.6f, mark);
                break;
            case Backdrop.Desert:
                Strata(canvas, area, half, palette.GroundDetail);
                break;
            case Backdrop.Factory:
                Plates(canvas, area, palette.GroundDetail, 1.2f, rivets: true);
                break;
            case Backdrop.SpaceStation:
                Plates(canvas, area, palette.GroundDetail, 0.9f, rivets: false);
                break;
            case Backdrop.Party:
                Planks(canvas, area, half, palette.GroundDetail);
                break;
            case Backdrop.Beach:
                Pebbles(canvas, area, half, mark, palette.GroundTrim);
                break;
            default:
                // Passing one tone twice makes the fifth pebbles look like the rest.
                Pebbles(canvas, area, half, mark, mark);
                break;
        }
    }

    /// <summary>Flat pebbles scattered over the face; every fifth one in <paramref name="odd"/> (shells on the beach).</summary>
    private static void Pebbles(ObjectCanvas canvas, in FaceArea area, Vector2 half, Color tone, Color odd)
    {
        // About 1.6 pebbles per square metre, rounded down: a 4 by 1 area gets 6, and one under
        // 0.625 square metres gets none.
        int count = Math.Min(MaxDetails, (int)(area.Width * area.Height * 1.6f));
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + area.Width * Hash(i, 0, half);
            float y = area.Bottom + area.Height * Hash(i, 1, half);
            // For hashes from 0 to 1, r runs from 0.035 to 0.08, so the ellipse's sizes reach at
            // most 0.12 by 0.08. That fits DrawFace's insets, and a pebble centred on the area's
            // rim stays on the face.
            float r = 0.035f + 0.045f * Hash(i, 2, half);
            canvas.Ellipse(new Vector2(x, y), new Vector2(r * 1.5f, r), i % 5 == 4 ? odd : tone);
        }
    }

    /// <summary>Some bricks of a staggered course showing through, the rest left as plain wall, as cartoon walls have it.</summary>
    private static void Bricks(ObjectCanvas canvas, in FaceArea area, Vector2 half, float course, float length, Color tone)
    {
        int rows = (int)(area.Height / course);
        // The extra column is for shifted rows, which lose their first brick on the left and have
        // room for another on the right. At width 1.76 and length 0.5 that gives 4 columns, of
        // which each row can fit 3.
        int columns = (int)(area.Width / length) + 1;
        int drawn = 0;
        for (int row = 0; row < rows && drawn < MaxDetails; row++)
        {
            float y = area.Top - course * (row + 0.5f);
            float shift = row % 2 == 0 ? 0f : length * 0.5f;
            for (int column = 0; column < columns && drawn < MaxDetails; column++)
            {
                float left = area.Left + column * length - shift;
                float right = left + length;
                // Drops bricks that would cross the sides, with 0.001 of slack for rounding, then
                // those whose hash is above 0.34. The factor 64 gives each brick its own index as
                // long as a row has no more than 64 columns.
                if (left < area.Left - 0.001f || right > area.Right + 0.001f || Hash(row * 64 + column, 3, half) > 0.34f)
                {
                    continue;
                }
                // Drawing each brick 0.06 short both ways leaves the mortar gap.
                canvas.RoundedBox(new Vector2((left + right) * 0.5f, y), new Vector2(length - 0.06f, course - 0.06f), 0.035f, tone);
                drawn++;
            }
        }
    }

    /// <summary>Layers of rock across the face, each a little wavy, with a few loose stones.</summary>
    private static void Strata(ObjectCanvas canvas, in FaceArea area, Vector2 half, Color tone)
    {
        for (int i = 0; i < StrataDepths.Length; i++)
        {
            float y = area.Top - StrataDepths[i];
            // Stopping here relies on StrataDepths rising: in an area 1 metre high, the layers at
            // 0.22 and 0.62 are drawn and 1.15 ends the loop.
            if (y < area.Bottom)
            {
                break;
            }
            // At least one piece, so a face narrower than 0.8 still gets a layer and the next line
            // never divides by zero.
            int pieces = Math.Max(1, (int)(area.Width / 0.8f));
            float step = area.Width / pieces;
            for (int k = 0; k < pieces; k++)
            {
                float wave = (Hash(i * 16 + k, 4, half) - 0.5f) * 0.08f;
                float from = area.Left + k * step + 0.05f;
                // Each dash covers 55 to 90 percent of its step for hashes from 0 to 1, leaving
                // breaks in the layer. On a narrow face the 0.05 start can push it past the side,
                // hence the Min below.
                float to = from + step * (0.55f + 0.35f * Hash(i * 16 + k, 5, half));
                canvas.Line(new Vector2(from, y + wave), new Vector2(Math.Min(to, area.Right), y - wave), 0.05f, tone);
            }
        }
    }

    /// <summary>Metal plates: seams every <paramref name="plate"/> metres, with rivets beside each seam or bolts where seams cross.</summary>
    private static void Plates(ObjectCanvas canvas, in FaceArea area, Color tone, float plate, bool rivets)
    {
        // A riveted seam costs five shapes, one line and four rivets, so dividing by 5 keeps the
        // total within MaxDetails. The seams split the width evenly: 1.76 with 1.2 plates gives
        // one seam, in the middle.
        int seams = Math.Min(MaxDetails / 5, (int)(area.Width / plate));
        float step = area.Width / (seams + 1);
        // The cross seam sits 0.45 below the top, or halfway down on faces lower than 0.9.
        float middle = area.Top - Math.Min(0.45f, area.Height * 0.5f);
        if (!rivets && area.Height > 0.5f)
        {
            canvas.Line(new Vector2(area.Left, middle), new Vector2(area.Right, middle), 0.035f, tone);
        }
        for (int i = 1; i <= seams; i++)
        {
            float x = area.Left + i * step;
            canvas.Line(new Vector2(x, area.Top), new Vector2(x, area.Bottom), 0.035f, tone);
            if (rivets)
            {
                canvas.Circle(new Vector2(x - 0.12f, area.Top - 0.08f), 0.04f, tone);
                canvas.Circle(new Vector2(x + 0.12f, area.Top - 0.08f), 0.04f, tone);
                canvas.Circle(new Vector2(x - 0.12f, area.Bottom + 0.08f), 0.04f, tone);
                canvas.Circle(new Vector2(x + 0.12f, area.Bottom + 0.08f), 0.04f, tone);
            }
            else if (area.Height > 0.5f)
            {
                canvas.Circle(new Vector2(x, middle), 0.055f, tone);
            }
        }
    }

    /// <summary>Boards of a stage: a line between each board and one joint a board, with its two nails.</summary>
    private static void Planks(ObjectCanvas canvas, in FaceArea area, Vector2 half, Color tone)
    {
        const float board = 0.28f;
        // Each board takes up to four shapes, a line, a joint and two nails, hence the 4. A height
        // of 0.62 fits two boards, and the remainder stays bare below.
        int rows = Math.Min(MaxDetails / 4, (int)(area.Height / board));
        // Runs once more than there are boards: the last pass only closes the bottom board, and
        // the first draws no line because the area's top already bounds it.
        for (int row = 0; row <= rows; row++)
        {
            float y = area.Top - row * board;
            if (row > 0)
            {
                canvas.Line(new Vector2(area.Left, y), new Vector2(area.Right, y), 0.03f, tone);
            }
            if (row < rows)
            {
                // Keeps the joint between 15 and 85 percent of the width for hashes from 0 to 1,
                // away from the board's ends.
                float x = area.Left + area.Width * (0.15f + 0.7f * Hash(row, 6, half));
                canvas.Line(new Vector2(x, y), new Vector2(x, y - board), 0.03f, tone);
                canvas.Circle(new Vector2(x - 0.08f, y - board * 0.5f), 0.03f, tone);
                canvas.Circle(new Vector2(x + 0.08f, y - board * 0.5f), 0.03f, tone);
            }
        }
    }

    /// <summary>
    /// The part of the face open to marks, in the block's own metres. Top is the larger y, so both
    /// sizes are positive once DrawFace's check has passed.
    /// </summary>
    private readonly record struct FaceArea(float Left, float Right, float Bottom, float Top)
    {
        public float Width => Right - Left;

        public float Height => Top - Bottom;
    }
}
