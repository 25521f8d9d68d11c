/*
 * Builds the tower upwards from the ground, then plays a 3 s cycle for the fifth block on top of
 * it. TumbleTower takes everything from t and stores nothing. The stacking loop leaves u and v at
 * the top block's centre and upper edge, and the fall, landing and pop stages all place the fifth
 * block from them, so the loop must run first.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui.Ads;

// The scene of "Tumble Tower", the stacking game.
public static partial class AdvertPainter
{
    /// <summary>Blocks sway on a stack; a new one drops in, lands with a squash and a "PERFECT!", then pops away for the next.</summary>
    private static void TumbleTower(in ArtPen pen, AdvertCard card, float t)
    {
        float drift = (t * 0.02f) % 1.4f;
        CloudAt(in pen, 0.15f + drift, 0.34f, 0.07f);
        CloudAt(in pen, 0.85f - (drift * 0.6f), 0.44f, 0.05f);
        pen.Band(0.84f, 1f, Grass);
        pen.Band(0.84f, 0.86f, GrassEdge);

        const float blockW = 0.36f;
        const float blockH = 0.1f;
        float ground = 0.84f;
        float u = 0.5f;
        float v = ground;
        float lean = MathF.Sin(t * 1.7f) * 2.2f;
        for (int i = 0; i < 4; i++)
        {
            float w = blockW - (i * 0.025f);
            // Sway is added to u block by block, so upper blocks carry the shift of those below;
            // block 0 stays put.
            float sway = MathF.Sin((t * 1.7f) + (i * 0.6f)) * 0.006f * i;
            u += sway;
            float cy = v - pen.V(blockH / 2f);
            pen.Box(u, cy, w, blockH, 0.025f, lean * i * 0.5f, BlockColor(i, card));
            pen.Box(u - pen.U(w * 0.3f), cy - pen.V(blockH * 0.18f), w * 0.22f, blockH * 0.16f, 0.02f, lean * i * 0.5f, Theme.Cloud, outlined: false);
            v -= pen.V(blockH);
        }

        const float period = 3f;
        float p = t % period;
        float landV = v - pen.V(blockH / 2f);
        float fallTime = 1.1f;
        // Continues the loop's narrowing for i = 4, giving 0.26.
        float topW = blockW - (4 * 0.025f);
        if (p < fallTime)
        {
            float k = p / fallTime;
            float fromV = 0.3f;
            // k squared speeds the fall up like gravity, and the swing fades to zero at k = 1, so
            // the block meets the stack at u without a jump.
            float cv = fromV + ((landV - fromV) * k * k);
            float swing = MathF.Sin(p * 5f) * 0.15f * (1f - k);
            pen.Box(u + swing, cv, topW, blockH, 0.025f, 0f, BlockColor(4, card));
        }
        else if (p < 2.5f)
        {
            float since = p - fallTime;
            // Halfway through the 0.25 s squash the block is 0.82 of its height and 1.18 of its
            // width; the shift down by half the lost height keeps its base on the stack.
            float squash = since < 0.25f ? 1f - (MathF.Sin(since / 0.25f * MathF.PI) * 0.18f) : 1f;
            pen.Box(u, landV + pen.V(blockH * (1f - squash) / 2f), topW * (2f - squash), blockH * squash, 0.025f, lean * 2f, BlockColor(4, card));
            float pop = Math.Clamp(since / 0.3f, 0f, 1f);
            float rise = since * 0.04f;
            pen.List.Text("PERFECT!", pen.At(0.5f, landV - pen.V(0.16f) - rise), pen.Size(0.1f) * (0.6f + (0.4f * pop)),
                pen.Fade(Theme.Coin), TextAnchor.MiddleCenter, pen.Outline, pen.OutlineWidth * 0.9f);
            for (int s = 0; s < 5; s++)
            {
                Vector2 at = pen.Around(u, landV, 0.2f + (since * 0.12f), (s * 72f) + (since * 90f));
                // 1.4 is this stage's length, 2.5 - 1.1, so the stars shrink to nothing as it
                // ends; change these together.
                pen.Star(at.X, at.Y, 0.025f * (1f - (since / 1.4f)), since * 200f, Theme.Coin);
            }
        }
        else
        {
            // Falls from 1 towards 0 over the last 0.5 s, shrinking the block away before the next
            // drop.
            float k = 1f - ((p - 2.5f) / (period - 2.5f));
            pen.Box(u, landV, topW * k, blockH * k, 0.025f, (1f - k) * 90f, BlockColor(4, card));
        }
    }

    private static Color BlockColor(int i, AdvertCard card) => i switch
    {
        0 => card.Accent,
        1 => Theme.SecondaryFace,
        2 => Theme.Coin,
        3 => Theme.Danger,
        _ => Theme.Grass,
    };
}
