/*
 * Draws the separate faces as layered strokes, dots and ovals; Draw picks the method and passes
 * the eye offset with the layout's spacing already applied. Positions and sizes are in head radii
 * with y up, and are turned into drawing coordinates by At and Px. Shapes are laid down back to
 * front, so the order of the calls decides what covers what. Movement is worked out from the time
 * argument alone, with no state kept between frames, and mouths are left out when the layout has
 * none.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

internal static partial class FacePainter
{
    /// <summary>
    /// Both are in seconds. With the 1.1 added in Calm, the eyes first shut at about 2.16 (3.4 -
    /// 0.14 - 1.1), open at 2.3, and shut again every 3.4 seconds.
    /// </summary>
    private const float BlinkEvery = 3.4f;
    private const float BlinkLength = 0.14f;

    private static void Calm(DrawList list, in Matrix3x2 face, float eyeX, float time, FaceLayout layout, in FaceInk ink)
    {
        Cheeks(list, face, eyeX, 0.13f, layout, ink);
        // A blink now and then; the first comes a little after the face appears.
        bool blinking = (time + 1.1f) % BlinkEvery > BlinkEvery - BlinkLength;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * eyeX;
            if (blinking)
            {
                Stroke(list, face, x - 0.13f, 0.06f, x + 0.13f, 0.06f, Line, ink.Ink);
            }
            else
            {
                Oval(list, face, x, 0.08f, 0.13f, 0.16f, ink.Ink);
                // The glint is shifted the same way in both eyes, not mirrored by side, so the
                // light seems to come from one direction.
                Dot(list, face, x + 0.045f, 0.135f, 0.05f, ink.White);
            }
        }
        if (layout.Mouth)
        {
            // The angles straddle 270 degrees, the lowest point of the circle, which makes a
            // smile: it dips to -0.38 and its ends rise to about -0.26.
            Arc(list, face, 0f, -0.08f, 0.3f, 218f, 322f, Line, ink.Ink);
        }
    }

    private static void Happy(DrawList list, in Matrix3x2 face, float eyeX, FaceLayout layout, in FaceInk ink)
    {
        Cheeks(list, face, eyeX, 0.15f, layout, ink);
        Arc(list, face, -eyeX, 0f, 0.14f, 15f, 165f, Line * 1.1f, ink.Ink);
        Arc(list, face, eyeX, 0f, 0.14f, 15f, 165f, Line * 1.1f, ink.Ink);
        if (layout.Mouth)
        {
            // 180 to 360 degrees keeps the lower half, closed by a flat upper edge at -0.14. The
            // mouth reaches down to -0.48 and the tongue, drawn after it, to -0.45, so some ink
            // still shows below the tongue.
            Oval(list, face, 0f, -0.14f, 0.36f, 0.34f, ink.Ink, 180f, 360f);
            Oval(list, face, 0f, -0.36f, 0.16f, 0.09f, ink.Tongue);
        }
    }

    private static void Afraid(DrawList list, in Matrix3x2 face, float eyeX, float time, FaceLayout layout, in FaceInk ink)
    {
        // Pupils tremble: two fast sines out of step, so the shake never looks like a loop.
        float shakeX = 0.025f * MathF.Sin(time * 47f);
        float shakeY = 0.02f * MathF.Sin(time * 31f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * eyeX;
            // Each eye is three discs, largest first. The white leaves an ink rim of 0.055, and
            // the pupil, at most about 0.05 off centre with a radius of 0.07, stays inside the
            // white's 0.165; check that margin before making the shake stronger.
            Dot(list, face, x, 0.1f, 0.22f, ink.Ink);
            Dot(list, face, x, 0.1f, 0.165f, ink.White);
            Dot(list, face, x + shakeX, 0.08f + shakeY, 0.07f, ink.Ink);
            // Brows up and together.
            Stroke(list, face, x + (side * 0.2f), 0.42f, x - (side * 0.1f), 0.52f, Line * 0.9f, ink.Ink);
        }
        if (layout.Mouth)
        {
            Oval(list, face, 0f, -0.38f, 0.13f, 0.16f, ink.Ink);
        }
        // This drop has a fixed place on one side: it ignores the eye spacing and is drawn with or
        // without a mouth.
        Drop(list, face, 0.78f, 0.3f, 0.09f, ink.Ink, ink.Tear);
    }

    private static void Sad(DrawList list, in Matrix3x2 face, float eyeX, float time, FaceLayout layout, in FaceInk ink)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * eyeX;
            Oval(list, face, x, 0f, 0.11f, 0.13f, ink.Ink);
            Dot(list, face, x + 0.035f, 0.05f, 0.04f, ink.White);
            // Inner ends raised: the brows of someone about to cry.
            Stroke(list, face, x + (side * 0.16f), 0.24f, x - (side * 0.12f), 0.35f, Line * 0.9f, ink.Ink);
        }
        if (layout.Mouth)
        {
            // The circle's centre lies below the mouth and just its top is drawn, so the line
            // peaks at -0.32 and droops to about -0.4 at the ends.
            Arc(list, face, 0f, -0.58f, 0.26f, 45f, 135f, Line, ink.Ink);
        }
        // A tear runs down from one eye, fading as it goes, again and again.
        float t = time % 1.6f / 1.6f;
        // Squaring t keeps the tear strong at first: halfway down, at 0.8 seconds, fade is 191. It
        // nears 0 as t nears 1, which hides the jump back up to the eye.
        byte fade = (byte)(255f * (1f - (t * t)));
        Drop(list, face, eyeX + 0.02f, -0.16f - (0.4f * t), 0.075f, SkeletonPainter.Fade(ink.Ink, fade), SkeletonPainter.Fade(ink.Tear, fade));
    }

    private static void KnockedOut(DrawList list, in Matrix3x2 face, float eyeX, FaceLayout layout, in FaceInk ink)
    {
        const float size = 0.13f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * eyeX;
            Stroke(list, face, x - size, 0.06f - size, x + size, 0.06f + size, Line, ink.Ink);
            Stroke(list, face, x - size, 0.06f + size, x + size, 0.06f - size, Line, ink.Ink);
        }
        if (!layout.Mouth)
        {
            return;
        }
        // Tongue out of the corner, under a flat wobbly mouth.
        Dot(list, face, 0.12f, -0.4f, 0.12f + (Line * 0.5f), ink.Ink);
        Dot(list, face, 0.12f, -0.4f, 0.12f, ink.Tongue);
        // The mouth goes on last so that its line crosses over the top of the tongue, which
        // reaches up to -0.28.
        Wave(list, face, -0.26f, 0.26f, -0.3f, 0.035f, 1.5f, 0f, ink.Ink);
    }

    private static void Dizzy(DrawList list, in Matrix3x2 face, float eyeX, float time, FaceLayout layout, in FaceInk ink)
    {
        // Both eyes get the same spin, so they turn the same way instead of mirroring each other;
        // at 6 radians a second a turn takes just over a second.
        Spiral(list, face, -eyeX, 0.06f, time * 6f, ink.Ink);
        Spiral(list, face, eyeX, 0.06f, time * 6f, ink.Ink);
        if (layout.Mouth)
        {
            Wave(list, face, -0.24f, 0.24f, -0.34f, 0.05f, 2f, time * 5f, ink.Ink);
        }
    }

    private static void Ouch(DrawList list, in Matrix3x2 face, float eyeX, FaceLayout layout, in FaceInk ink)
    {
        // Squeezed shut: > <
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying the whole offset by side mirrors the eye, so both points face the
            // middle: at the usual spacing the strokes run from 0.48 in to 0.24 and back out.
            float outer = side * (eyeX + 0.14f);
            float inner = side * (eyeX - 0.1f);
            Stroke(list, face, outer, 0.22f, inner, 0.08f, Line, ink.Ink);
            Stroke(list, face, inner, 0.08f, outer, -0.06f, Line, ink.Ink);
        }
        if (layout.Mouth)
        {
            Oval(list, face, 0f, -0.33f, 0.22f, 0.15f, ink.Ink);
            Oval(list, face, 0f, -0.4f, 0.11f, 0.06f, ink.Tongue);
        }
    }

    /// <summary>A spiral of two turns from the centre out, turned by <paramref name="spin"/> radians.</summary>
    private static void Spiral(DrawList list, in Matrix3x2 face, float x, float y, float spin, Color color)
    {
        const int segments = 18;
        float thickness = Px(face, Line * 0.7f);
        Vector2 previous = At(face, x, y);
        for (int i = 1; i <= segments; i++)
        {
            float f = (float)i / segments;
            // 4 pi over the full run of f is two turns, in steps of 40 degrees. The minus sign
            // turns the spiral clockwise in face space as spin grows.
            float a = -spin + (f * 4f * MathF.PI);
            float r = 0.17f * f;
            Vector2 next = At(face, x + (r * MathF.Cos(a)), y + (r * MathF.Sin(a)));
            list.Line(previous, next, thickness, color);
            previous = next;
        }
    }

    /// <summary>
    /// Approximates a sine line with ten straight pieces; waves counts full periods and phase, in
    /// radians, slides the pattern along. Dizzy's two waves get five pieces each, so a higher count
    /// would need more segments to keep its shape.
    /// </summary>
    private static void Wave(DrawList list, in Matrix3x2 face, float from, float to, float y, float height, float waves, float phase, Color color)
    {
        const int segments = 10;
        float thickness = Px(face, Line);
        Vector2 previous = At(face, from, y + (height * MathF.Sin(phase)));
        for (int i = 1; i <= segments; i++)
        {
            float f = (float)i / segments;
            float x = from + ((to - from) * f);
            Vector2 next = At(face, x, y + (height * MathF.Sin(phase + (f * waves * 2f * MathF.PI))));
            list.Line(previous, next, thickness, color);
            previous = next;
        }
    }
}
