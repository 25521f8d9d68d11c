/*
 * Checks the easing functions through Eases.Evaluate. The end values are tested for every member
 * of Ease, while halfway values, symmetry and overshoot are tested for chosen ones.
 */
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class EasesTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested at its ends without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Times outside 0..1 are held at the end values, even for eases that overshoot in between.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 2f));
    }

    /// <summary>
    /// The values follow from the usual formulas: OutQuint gives 1 - 0.5^5 = 0.96875 and InExpo
    /// gives 2^-5 = 0.03125. In and Out partners add up to 1, as with InBack at -0.0876975 and
    /// OutBack at 1.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void HalfwayValues(Ease ease, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void InOutEasesArePointSymmetricAboutTheMiddle(Ease ease)
    {
        foreach (float t in new[] { 0.1f, 0.23f, 0.4f })
        {
            // The second half mirrors the first: the value at 0.9 must be 1 minus the value at
            // 0.1.
            Assert.Equal(1f - Eases.Evaluate(ease, t), Eases.Evaluate(ease, 1f - t), 5);
        }
    }

    [Fact]
    public void BackEasesOvershootByTheUsualTenPercent()
    {
        float peak = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            peak = MathF.Max(peak, Eases.Evaluate(Ease.OutBack, i / 1000f));
        }
        // Compared to two decimals, since the samples need not hit the exact peak.
        Assert.Equal(1.1f, peak, 2);
    }
}
