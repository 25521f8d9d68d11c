/*
 * Tests the timed reactions at the end of a level, and a pet that answers game events. A pose
 * waits for its delay, then activates its steps one after another; each step shows and hides
 * objects and may hand over to the next after its own delay. The pet changes its skeleton
 * animation as events are dispatched, so its checks need no engine step in between.
 */
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class PoseTests
{
    private static Step MakeStep(string name, float delay, bool next, SceneObject? show = null, SceneObject? hide = null)
    {
        var o = new SceneObject(name);
        // Switched off before the component is added, so the step opens when the pose activates it
        // and not while it is being built.
        o.SetActive(false);
        Step step = o.AddComponent<Step>();
        step.delayTime = delay;
        step.isNextSep = next;
        if (show is not null)
        {
            step.listShow.Add(show);
        }
        if (hide is not null)
        {
            step.ListHide.Add(hide);
        }
        return step;
    }

    [Fact]
    public void AWinPoseOpensItsStepsInTurnAfterItsDelay()
    {
        using var scope = new EngineScope();
        var flag = new SceneObject("Flag");
        flag.SetActive(false);
        var sign = new SceneObject("Sign");
        Step first = MakeStep("First", 0.5f, next: true, show: flag, hide: sign);
        Step second = MakeStep("Second", 0.5f, next: false);
        PoseHandle pose = new SceneObject("Pose").AddComponent<PoseHandle>();
        pose.winSteps.AddRange([first, second]);
        pose.delayTimeWin = 1f;

        pose.WinPose();
        scope.Host.RunSeconds(0.9);
        Assert.False(first.SceneObject.ActiveSelf);

        // Now at 1.1 seconds, just past the pose's delay of 1: the first step is open and has
        // shown the flag and hidden the sign.
        scope.Host.RunSeconds(0.2);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(flag.ActiveSelf);
        Assert.False(sign.ActiveSelf);

        // At 1.6 seconds the first step's own 0.5, counted from 1, is over, so it has closed and
        // the index points to the second.
        scope.Host.RunSeconds(0.5);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(1, pose.index);

        // A step that does not end by itself stays open and ends the sequence.
        scope.Host.RunSeconds(2);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(1, pose.index);
    }

    [Fact]
    public void APoseWhoseLevelIsGoneBeforeItsDelayDoesNothing()
    {
        using var scope = new EngineScope();
        Step step = MakeStep("Step", 0.5f, next: true);
        var level = new SceneObject("Level");
        // As a child of the level the step is destroyed with it, so when the delay runs out both
        // the pose and its target are gone.
        step.SceneObject.Transform.SetParent(level.Transform);
        PoseHandle pose = level.AddComponent<PoseHandle>();
        pose.loseSteps.Add(step);
        pose.delayTimeLose = 0.5f;

        pose.LosePose();
        Component.Destroy(level);
        scope.Host.RunSeconds(1.5);

        Assert.Empty(scope.Errors);
        Assert.False(step.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APetIdlesRunsWhenThingsMoveAndSulksWhenTheLevelEnds()
    {
        using var scope = new EngineScope();
        var dog = new SceneObject("Dog");
        // The dog stays off until its skeleton has an asset and the pet is added, so both are
        // complete when it is switched on.
        dog.SetActive(false);
        SkeletonAnimation skeleton = dog.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataAsset = "Skeletons/Dog";
        Pet pet = dog.AddComponent<Pet>();
        dog.SetActive(true);
        scope.Host.Step();
        Assert.Equal(("idle", true), (skeleton.AnimationState.Current.Animation.Name, pet.IsLoop));

        EventDispacher.Dispatch(EventName.On_Start_Move);
        Assert.Equal(("move", true), (skeleton.AnimationState.Current.Animation.Name, pet.IsLoop));

        EventDispacher.Dispatch(EventName.On_Win);
        // A win makes the pet play "lose" once, without looping.
        Assert.Equal(("lose", false), (skeleton.AnimationState.Current.Animation.Name, pet.IsLoop));

        // A switched-off pet no longer reacts: the move event leaves "lose" in place.
        dog.SetActive(false);
        EventDispacher.Dispatch(EventName.On_Start_Move);
        Assert.Equal("lose", skeleton.AnimationState.Current.Animation.Name);
    }
}
