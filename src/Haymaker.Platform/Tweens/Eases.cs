/*
 * Turns linear progress into eased progress by pure functions that share no state. Evaluate
 * settles both ends itself and hands what lies between to the formula of the chosen ease. Many Out
 * and InOut forms mirror or halve an In form, while the bounces all derive from OutBounce, so a
 * change to a helper such as InElastic or OutBounce alters several eases at once.
 */
namespace Haymaker.Platform.Tweens;

/// <summary>Ease functions on progress 0..1. Every ease gives exactly 0 at 0 and exactly 1 at 1.</summary>
public static class Eases
{
    /// <summary>The ease of every tween that sets none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>The usual overshoot of the back eases (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // The negated comparison also catches NaN, which would slip through t <= 0f. The formulas
        // can't be relied on here: InExpo, for one, gives 2^-10 at 0.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) / 2f,
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => t < 0.5f ? InElastic(2f * t) / 2f : 1f - (InElastic(2f - (2f * t)) / 2f),
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Both halves meet at 0.5. With power 3, 0.25 gives 4 * 0.015625 = 0.0625 and 0.75 gives 1 -
    /// 0.125 / 2 = 0.9375.
    /// </summary>
    private static float InOutPower(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for the usual overshoot;
    /// reaches 1 at 1 for any overshoot.
    /// </summary>
    private static float InBack(float t, float overshoot) => ((overshoot + 1f) * t * t * t) - (overshoot * t * t);

    private static float InOutBack(float t)
    {
        // The in-out form uses a larger overshoot so that each half overshoots about as much as the single eases.
        const float s = BackOvershoot * 1.525f;
        return t < 0.5f ? InBack(2f * t, s) / 2f : 1f - (InBack(2f - (2f * t), s) / 2f);
    }

    private static float InElastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        // InOutElastic passes exactly 1 at its midpoint, and so does OutElastic when t is too
        // small to change 1f - t.
        if (t >= 1f)
        {
            return 1f;
        }
        // An angular factor: one sine cycle takes 3 units of 10t, which is 0.3 of the progress.
        const float period = 2f * MathF.PI / 3f;
        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * period);
    }

    private static float OutBounce(float t)
    {
        // This is d squared, so the first parabola reaches exactly 1 at t = 1 / d, where the next
        // arc takes over.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            // Centres the arc on its lowest point, 0.75. At either edge the offset is 0.5 / d,
            // which adds 0.25 and meets the neighbouring arcs at 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
