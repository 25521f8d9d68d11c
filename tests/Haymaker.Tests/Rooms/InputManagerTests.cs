/*
 * Feeds scripted pointer input to an InputManager and checks the event names it raises. Each
 * pointer change is followed by a host step, because the manager compares positions from frame to
 * frame. One test keeps only swipe events and runs a table of drags; the other records everything
 * for a plain press.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class InputManagerTests
{
    /// <summary>
    /// A swipe needs more than 10 on an axis within one frame. Steps of 10 raise nothing even when
    /// they add up to 30, two steps of 30 raise two swipes, and (12, 12) raises one per axis,
    /// horizontal first. Positive y is down. At 60 frames a second, 18 held frames are 0.3 s and
    /// come too late, while 15 are 0.25 s and still count.
    /// </summary>
    public static TheoryData<float[], int, string[]> Drags => new()
    {
        // Pixels moved each held frame (x, y pairs), frames held before the moves start, and the swipes raised.
        { [11f, 0f], 0, [InputManager.SwipeRight] },
        { [-11f, 0f], 0, [InputManager.SwipeLeft] },
        { [0f, -11f], 0, [InputManager.SwipeUp] },
        { [0f, 11f], 0, [InputManager.SwipeDown] },
        { [12f, 12f], 0, [InputManager.SwipeRight, InputManager.SwipeDown] },
        { [10f, 0f, 10f, 0f, 10f, 0f], 0, [] },
        { [5f, 0f, 5f, 0f, 5f, 0f, 5f, 0f, 5f, 0f, 5f, 0f], 0, [] },
        { [30f, 0f, 30f, 0f], 0, [InputManager.SwipeRight, InputManager.SwipeRight] },
        { [40f, 0f], 18, [] },
        { [40f, 0f], 15, [InputManager.SwipeRight] },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ASwipeIsAJumpOfMoreThanTenPixelsBetweenFramesInTheFirstThreeTenthsOfASecond(float[] moves, int waitFrames, string[] swipes)
    {
        using var scope = new EngineScope();
        InputManager input = new SceneObject("Input").AddComponent<InputManager>();
        var raised = new List<string>();
        // The press and release raise events too, and these would spoil the exact comparison at
        // the end.
        input.Raised += name =>
        {
            if (name.StartsWith("OnSwipe", StringComparison.Ordinal))
            {
                raised.Add(name);
            }
        };
        scope.Host.Step();
        var at = new Vector2(500f, 900f);
        scope.Host.Press(at);
        scope.Host.Step();
        for (int i = 0; i < waitFrames; i++)
        {
            scope.Host.Step();
        }
        for (int i = 0; i < moves.Length; i += 2)
        {
            at += new Vector2(moves[i], moves[i + 1]);
            scope.Host.MoveTo(at);
            scope.Host.Step();
        }
        scope.Host.Release(at);
        scope.Host.Step();

        Assert.Equal(swipes, raised);
    }

    [Fact]
    public void PressHoldAndReleaseRaiseTheirEventsInOrder()
    {
        using var scope = new EngineScope();
        InputManager input = new SceneObject("Input").AddComponent<InputManager>();
        var raised = new List<string>();
        input.Raised += raised.Add;
        scope.Host.Step();

        scope.Host.Press(new Vector2(100f, 100f));
        scope.Host.Step();
        // A second step with the pointer still down gives the hold a frame of its own before the
        // release.
        scope.Host.Step();
        scope.Host.Release(new Vector2(100f, 100f));
        scope.Host.Step();

        Assert.Equal([InputManager.MouseDown, InputManager.MouseEnter, InputManager.MouseUp], raised);
    }
}
