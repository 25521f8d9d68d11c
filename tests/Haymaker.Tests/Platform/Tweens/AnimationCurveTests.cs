/*
 * Checks the curve that runs through a list of time and value keys, both evaluated directly and
 * used as an ease for tweens. Bar is the shared example, with uneven but steadily rising keys; the
 * other curves are built where a special shape is needed. Together the tests require that the
 * curve meets its keys, stays within their values and allocates nothing while running.
 */
using Haymaker.Platform.Tweens;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class AnimationCurveTests
{
    private static readonly AnimationCurve Bar = new(new CurveKey(0f, 0f), new CurveKey(0.18f, 0.34f), new CurveKey(0.5f, 0.58f), new CurveKey(0.82f, 0.86f), new CurveKey(1f, 1f));

    /// <summary>
    /// Times before the first key and after the last hold the end values: -1 gives 0 and 3 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.18f, 0.34f)]
    [InlineData(0.5f, 0.58f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void ItPassesThroughItsKeysAndHoldsBeyondThem(float time, float value) => Assert.Equal(value, Bar.Evaluate(time), 5);

    [Fact]
    public void ARisingRunNeverSlipsBackNorOvershoots()
    {
        // The slope drops from 9 to about 0.06 at the second key, where a smooth curve that
        // ignored the change would shoot past and come back.
        var steep = new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(0.1f, 0.9f), new CurveKey(0.9f, 0.95f), new CurveKey(1f, 1f));
        foreach (AnimationCurve curve in new[] { Bar, steep })
        {
            float previous = 0f;
            for (int i = 0; i <= 1000; i++)
            {
                float value = curve.Evaluate(i / 1000f);
                // The small tolerance allows for float rounding between neighbouring samples.
                Assert.True(value >= previous - 1e-6f, $"slipped back at {i / 1000f}");
                Assert.InRange(value, 0f, 1f);
                previous = value;
            }
        }
    }

    [Fact]
    public void APeakStaysThePeak()
    {
        var bump = new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

        for (int i = 0; i <= 100; i++)
        {
            Assert.InRange(bump.Evaluate(i / 100f), 0f, 1f);
        }
    }

    [Fact]
    public void AsAnEaseItSpansTheTweensWholeLengthWhateverTheKeysTimes()
    {
        var seconds = new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(2f, 0.25f), new CurveKey(4f, 1f));
        Func<float, float> ease = seconds.AsEase();

        // The ease maps 0..1 onto the keys' 0..4 seconds, so 0.5 reads the curve at 2, where the
        // key holds 0.25.
        Assert.Equal(seconds.Evaluate(2f), ease(0.5f), 5);
        Assert.Equal(1f, ease(1f));
    }

    [Fact]
    public void EvaluatingAllocatesNothing()
    {
        // Made outside the measured block, because creating the delegate may allocate.
        Func<float, float> ease = Bar.AsEase();
        float sink = 0f;
        FrameAllocations allocated = FrameAllocations.Measure(200, () =>
        {
            for (int i = 0; i < 50; i++)
            {
                sink += ease(i / 50f);
            }
        });

        Assert.True(sink > 0f);
        allocated.AssertNone();
    }
}
