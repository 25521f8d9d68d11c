/*
 * Proves that running tweens allocate nothing per frame, using 50 targets with three endless
 * tweens each and a mix of eases and loop types.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class TweenAllocationTests : TweenTestBase
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        int updates = 0;
        // One delegate is shared by all targets, so the callback adds no allocation of its own.
        Action onUpdate = () => updates++;
        for (int i = 0; i < 50; i++)
        {
            var target = new SceneObject($"Target {i}");
            FadingComponent fader = target.AddComponent<FadingComponent>();
            LoopType loop = (LoopType)(i % 3);
            Tweens.Move(target.Transform, new Vector2(i, 1f), 0.7f).SetLoops(-1, loop).SetEase((Ease)(i % 31)).OnUpdate(onUpdate);
            Tweens.Fade(fader, 0f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            Tweens.PunchScale(target.Transform, new Vector2(0.2f), 0.4f).SetLoops(-1);
        }
        // These frames run unmeasured, so that first-time work does not count against the tweens.
        for (int i = 0; i < 300; i++)
        {
            Step();
        }

        FrameAllocations.Measure(600, Step).AssertNone();

        Assert.Equal(150, Tweens.Count);
        // 300 warm-up and 600 measured frames each update the 50 move tweens once.
        Assert.Equal(900 * 50, updates);
    }

    // The tween pass alone, so that allocations elsewhere in the frame do not count here.
    private void Step()
    {
        Engine.Clock.BeginFrame(FrameTime);
        Tweens.Step();
    }
}
