using Haymaker.Platform.Skeletal;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class BoneTimelineTests
{
    // Linear from 0 to 10, then held at 10 until the key of 20, then smooth to 40.
    private static readonly BoneTimeline Timeline = new(0, TimelineProperty.Rotate,
    [
        new Keyframe(0f, 0f, 0f, KeyEase.Linear),
        new Keyframe(1f, 10f, 0f, KeyEase.Step),
        new Keyframe(2f, 20f, 0f, KeyEase.Smooth),
        new Keyframe(3f, 40f, 0f, KeyEase.Linear),
    ]);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    // A step holds until the next key and then jumps.
    [InlineData(1.5f, 10f)]
    [InlineData(1.999f, 10f)]
    [InlineData(2f, 20f)]
    // Smooth is sine in-out: slow at both keys, exactly half way at the middle.
    [InlineData(2.25f, 22.9289f)]
    [InlineData(2.5f, 30f)]
    [InlineData(2.75f, 37.0711f)]
    [InlineData(3f, 40f)]
    [InlineData(10f, 40f)]
    public void ValuesBetweenKeysFollowTheEarlierKeysEase(float time, float expected)
    {
        Assert.Equal(expected, Timeline.Sample(time).X, 3);
    }

    [Fact]
    public void TranslationsMoveBothValuesTogether()
    {
        var timeline = new BoneTimeline(0, TimelineProperty.Translate,
            [new Keyframe(0f, 1f, -2f, KeyEase.Linear), new Keyframe(2f, 3f, 2f, KeyEase.Linear)]);

        Assert.Equal(new System.Numerics.Vector2(2f, 0f), timeline.Sample(1f));
    }
}
