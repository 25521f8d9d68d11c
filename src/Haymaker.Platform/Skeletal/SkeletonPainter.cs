/*
 * Turns a posed skeleton into lines, circles and polygons on a draw list. The public Draw works
 * out the colours and outline width once, then cuts the sorted draw order into runs of equal layer
 * for DrawLayer. That goes over each run three times, sending slots to DrawShape and heads to
 * DrawHeadFeatures, which hands the face and halo to FacePainter. Bone matrices are read as they
 * stand, so the skeleton must be posed before the call.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// Draws a placed skeleton into a draw list, layer by layer: a layer's outlines, then its fills, then its faces and halos.
/// Everything goes through one world-to-screen matrix taken from the camera, so it allocates nothing.
/// </summary>
public static class SkeletonPainter
{
    /// <summary>
    /// Also the size of the buffer shared by the polygon shapes. A star needs 10 points and a
    /// rounded box four times a quarter of this, so it must not drop below 10.
    /// </summary>
    private const int EllipsePoints = 24;

    public static void Draw(DrawList list, Camera camera, Skeleton skeleton, Color tint) => Draw(list, camera.WorldToScreenMatrix, skeleton, tint);

    /// <summary>Draws through <paramref name="toScreen"/>, from the skeleton's world to the view's pixels.</summary>
    public static void Draw(DrawList list, in Matrix3x2 toScreen, Skeleton skeleton, Color tint)
    {
        if (skeleton.Skin is not { } skin)
        {
            return;
        }
        // Tint and skeleton colour are combined once. Body and accent take the whole product,
        // while the outline takes just its alpha and keeps its hue.
        Color colour = Multiply(tint, skeleton.Color);
        var style = new SlotStyle
        {
            Body = Multiply(skin.Body, colour),
            Accent = Multiply(skin.Accent, colour),
            Outline = Fade(skin.Outline, colour.A),
            Alpha = colour.A,
            OutlinePixels = skeleton.Data.Outline * ScaleOf(skeleton.RootMatrix * toScreen),
        };
        // The order is sorted by layer, so a layer's slots lie side by side. Layers 0, 0, 1 give
        // the runs 0..2 and 2..3.
        ReadOnlySpan<int> order = skeleton.Data.DrawOrder;
        int start = 0;
        while (start < order.Length)
        {
            int layer = skeleton.Data.Slots[order[start]].Layer;
            int end = start;
            while (end < order.Length && skeleton.Data.Slots[order[end]].Layer == layer)
            {
                end++;
            }
            DrawLayer(list, skeleton, order[start..end], toScreen, style, skin);
            start = end;
        }
    }

    /// <summary>How many units one unit of the matrix's source becomes, on average over the axes.</summary>
    public static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// 255 leaves a channel unchanged and 0 clears it. The product is computed as an int, so it
    /// can't overflow, and division rounds down: 128 times 128 gives 64.
    /// </summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>The colour with its alpha scaled by <paramref name="alpha"/> (255 keeps it).</summary>
    public static Color Fade(Color color, byte alpha) => color with { A = (byte)(color.A * alpha / 255) };

    /// <summary>
    /// The passes are the outer loop so that no slot's outline lands on a fill of the same layer;
    /// overlapping limbs then join without a line between them.
    /// </summary>
    private static void DrawLayer(DrawList list, Skeleton skeleton, ReadOnlySpan<int> slots, in Matrix3x2 toScreen, in SlotStyle style, SkinData skin)
    {
        // Pass 0 lays the outlines, pass 1 the fills over them, pass 2 the faces and halos on top.
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                int index = slots[i];
                if (!skeleton.IsSlotVisible(index))
                {
                    continue;
                }
                SlotData slot = skeleton.Data.Slots[index];
                // The left matrix applies first: bone space to world, then world to screen.
                Matrix3x2 boneToScreen = skeleton.BoneArray[slot.Bone.Index].WorldMatrix * toScreen;
                if (pass == 2)
                {
                    if (slot.Kind == SlotKind.Head)
                    {
                        DrawHeadFeatures(list, skeleton, slot, boneToScreen, style, skin);
                    }
                }
                else if (pass == 1 || (slot.Outlined && style.OutlinePixels > 0f))
                {
                    // The outline pass leaves out slots that have none or a width of zero; the
                    // fill pass takes every visible slot.
                    DrawShape(list, slot, boneToScreen, style, outline: pass == 0);
                }
            }
        }
    }

    /// <summary>
    /// An outline is the shape drawn larger beneath its fill. At 200 pixels a metre, a limb 0.1
    /// thick is 20 pixels wide, and a 7-pixel outline makes it 34, as it shows on both sides.
    /// </summary>
    private static void DrawShape(DrawList list, SlotData slot, in Matrix3x2 m, in SlotStyle style, bool outline)
    {
        Color fill = style.Fill(slot);
        Color color = outline ? style.Outline : fill;
        float grow = outline ? style.OutlinePixels : 0f;
        switch (slot.Kind)
        {
            case SlotKind.Limb:
            {
                // A limb runs from the slot's offset along the bone's x axis for the bone's
                // length; the slot's rotation plays no part.
                Vector2 from = Vector2.Transform(new Vector2(slot.X, slot.Y), m);
                Vector2 to = Vector2.Transform(new Vector2(slot.X + slot.Bone.Length, slot.Y), m);
                // The length of the bone's y axis on screen, so stretching a bone along its length
                // doesn't thicken the limb.
                float across = new Vector2(m.M21, m.M22).Length();
                list.Line(from, to, (slot.Thickness * across) + (2f * grow), color);
                break;
            }
            case SlotKind.Circle:
            case SlotKind.Head:
                // The mean scale keeps it a circle on an unevenly scaled bone: scales of 2 and 0.5
                // give 1.
                list.Circle(Vector2.Transform(new Vector2(slot.X, slot.Y), m), (slot.Radius * ScaleOf(m)) + grow, color);
                break;
            default:
                DrawPolygon(list, slot, m, color, outline ? 2f * grow : 0f);
                break;
        }
    }

    private static void DrawPolygon(DrawList list, SlotData slot, in Matrix3x2 m, Color color, float outlineWidth)
    {
        Span<Vector2> points = stackalloc Vector2[EllipsePoints];
        int count = slot.Kind switch
        {
            SlotKind.Star => StarPoints(points, slot.Radius),
            SlotKind.Box => BoxPoints(points, slot.Width * 0.5f, slot.Height * 0.5f, slot.Radius),
            _ => EllipsePointsOf(points, slot.Width * 0.5f, slot.Height * 0.5f),
        };
        // The shape turns about its own centre, then moves to its offset, then follows the bone.
        // Swapping the first two would swing it round the bone's origin.
        Matrix3x2 place = Matrix3x2.CreateRotation(slot.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(slot.X, slot.Y) * m;
        for (int i = 0; i < count; i++)
        {
            points[i] = Vector2.Transform(points[i], place);
        }
        // The points are already in pixels, so the width is used unscaled. Zero means fill.
        if (outlineWidth > 0f)
        {
            list.PolygonOutline(points[..count], outlineWidth, color);
        }
        else
        {
            list.Polygon(points[..count], color);
        }
    }

    /// <summary>A box's outline: four quarter arcs of <paramref name="radius"/> (kept inside the box), or four corners.</summary>
    private static int BoxPoints(Span<Vector2> points, float hx, float hy, float radius)
    {
        // A box 0.4 by 0.2 with radius 0.5 gets 0.1, half its shorter side. Math.Clamp throws if
        // the upper bound is below zero, so the half sides must not be negative.
        float r = Math.Clamp(radius, 0f, Math.Min(hx, hy));
        if (r <= 0f)
        {
            points[0] = new Vector2(-hx, -hy);
            points[1] = new Vector2(hx, -hy);
            points[2] = new Vector2(hx, hy);
            points[3] = new Vector2(-hx, hy);
            return 4;
        }
        const int PerCorner = EllipsePoints / 4;
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // The centres go round in the same direction as the angle below, so the arcs join into
            // one outline that doesn't cross itself.
            Vector2 centre = corner switch
            {
                0 => new Vector2(hx - r, hy - r),
                1 => new Vector2(-hx + r, hy - r),
                2 => new Vector2(-hx + r, -hy + r),
                _ => new Vector2(hx - r, -hy + r),
            };
            for (int i = 0; i < PerCorner; i++)
            {
                // Dividing by one less than the count puts a point on both ends of the arc: corner
                // 1 runs from 90 to 180 degrees in steps of 18.
                float a = (corner + (i / (float)(PerCorner - 1))) * MathF.PI * 0.5f;
                points[n++] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
        return n;
    }

    private static int EllipsePointsOf(Span<Vector2> points, float rx, float ry)
    {
        for (int i = 0; i < EllipsePoints; i++)
        {
            // Dividing by the full count stops at 345 degrees, so the first point isn't repeated.
            float a = i * 2f * MathF.PI / EllipsePoints;
            points[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return EllipsePoints;
    }

    /// <summary>
    /// Ten points 36 degrees apart, tips alternating with notches at 0.48 of the radius. It starts
    /// at 90 degrees, so the first tip lies on the y axis.
    /// </summary>
    private static int StarPoints(Span<Vector2> points, float radius)
    {
        for (int i = 0; i < 10; i++)
        {
            float a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            float r = i % 2 == 0 ? radius : radius * 0.48f;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return 10;
    }

    private static void DrawHeadFeatures(DrawList list, Skeleton skeleton, SlotData slot, in Matrix3x2 boneToScreen, in SlotStyle style, SkinData skin)
    {
        // Head space: one unit is the head's radius, y up the face, x to its right.
        float a = slot.Rotation * MathF.PI / 180f;
        float c = MathF.Cos(a) * slot.Radius;
        float s = MathF.Sin(a) * slot.Radius;
        // With no slot rotation, up the face maps to the bone's x axis and its right to minus y,
        // so a head on a bone that points up is upright. The radius in c and s makes the matrix
        // scale too.
        var headToBone = new Matrix3x2(s, -c, c, s, slot.X, slot.Y);
        Matrix3x2 head = headToBone * boneToScreen;
        // Comes before the expression test, so a head without a face keeps its halo.
        if (skin.Halo is { } halo)
        {
            FacePainter.Halo(list, head, Fade(halo, style.Alpha), style.Outline, style.OutlinePixels);
        }
        if (skeleton.Face == FaceExpression.None)
        {
            return;
        }
        FaceLayout layout = slot.Face;
        // Scaling comes before the move, so the offset isn't multiplied by the face's scale.
        Matrix3x2 face = Matrix3x2.CreateScale(layout.Scale) * Matrix3x2.CreateTranslation(layout.X, layout.Y) * head;
        var ink = new FaceInk(style.Outline, skeleton.Data.FacePalette, style.Alpha);
        // Figures that start together would blink together: where each stands shifts its face's clock a little.
        Vector2 at = skeleton.RootMatrix.Translation;
        // Standing at (3, 1) gives 2.2, whose fraction 0.2 becomes a shift of 0.5. The remainder
        // keeps the sign of a negative position, hence the absolute value below; the shift stays
        // under 2.5.
        float offset = ((at.X * 0.61f) + (at.Y * 0.37f)) % 1f * 2.5f;
        FacePainter.Draw(list, face, skeleton.Face, skeleton.FaceTime + MathF.Abs(offset), layout, ink);
    }
}
