/*
 * Checks the timing of the loading screen: when its bar fills, when it hands over to the game,
 * that it does so once, and how its title animates. Most tests run the whole game, where the first
 * frame starts the screen by itself; one instantiates the screen alone and calls `Run` by hand to
 * count the callbacks. Time is counted in simulated frames, so the hand-over can be pinned to an
 * exact frame.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class LoadingScreenTests
{
    [Fact]
    public void TheBarIsFullSevenSecondsAfterRunAndTheLevelLoadsInThatFrame()
    {
        using var game = new GameScope();
        LoadingScreen loading = game.UI.LoadingPopup!;
        // The first frame makes the game call `Run`, so the count is taken from the frame number
        // read after it.
        game.Host.Step();
        Assert.True(loading.HasRun);
        long runFrame = game.Scope.Engine.Clock.FrameCount;

        float before = -1f;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (game.Game.CurrentLevel is null)
            {
                // Updated only while there is no level, so it ends up holding the bar's fill from
                // the last frame before the hand-over. That must be close to full yet below 1,
                // which shows the bar does not fill early.
                before = loading.slider!.FillAmount;
            }
            return game.Game.CurrentLevel is not null;
        }, LoadingScreen.Frames + 10));

        Assert.Equal(runFrame + LoadingScreen.Frames, game.Scope.Engine.Clock.FrameCount);
        Assert.Equal(1f, loading.slider!.FillAmount);
        Assert.InRange(before, 0.9f, 1f - 1e-6f);
        Assert.False(loading.container!.ActiveSelf);
        Assert.True(game.UI.GamePlay!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBarFollowsItsCurveNotAStraightLine()
    {
        using var game = new GameScope();
        LoadingScreen loading = game.UI.LoadingPopup!;
        game.Host.Step();

        game.Host.RunSeconds(LoadingScreen.Seconds * 0.18);

        // The authored curve is well ahead of the clock early on, as a loading bar that starts briskly is.
        Assert.Equal(loading.animationCurve.Evaluate(0.18f), loading.slider!.FillAmount, 0.01f);
        // A straight line would stand at 0.18 here, so the curve has to be clearly ahead of it.
        Assert.True(loading.slider.FillAmount > 0.3f);
    }

    [Fact]
    public void ASecondRunAndLaterFramesNeverHandOverAgain()
    {
        // `Started` has already taken the game past loading, so this `Run` comes after the
        // hand-over and its callback must be dropped.
        using var game = new GameScope().Started();
        LoadingScreen loading = game.UI.LoadingPopup!;
        SceneObject level = game.Game.CurrentLevelPrefab!;
        int calls = 0;

        loading.Run(() => calls++);
        game.Host.RunSeconds(LoadingScreen.Seconds * 2);

        Assert.Equal(0, calls);
        Assert.Same(level, game.Game.CurrentLevelPrefab);
        Assert.False(loading.container!.ActiveSelf);
    }

    [Fact]
    public void ATemplateRunHandsOverOnceEvenWhenRunTwice()
    {
        using var scope = new EngineScope();
        SceneObject root = scope.Engine.Resources.Instantiate("UI/LoadingScreen")!;
        LoadingScreen loading = root.GetComponent<LoadingScreen>()!;
        scope.Host.Step();
        int calls = 0;

        loading.Run(() => calls++);
        // Adding 10 instead of 1 tells the callbacks apart: a final count of 1 proves that the
        // first ran once and the second was ignored, where 10 would mean it had replaced the
        // first.
        loading.Run(() => calls += 10);
        // One frame short of the full run nothing may have been called; the next step must do it.
        scope.Host.RunFrames(LoadingScreen.Frames - 1);
        Assert.Equal(0, calls);
        scope.Host.Step();
        Assert.Equal(1, calls);
        scope.Host.RunSeconds(10);

        Assert.Equal(1, calls);
        Assert.False(loading.container!.ActiveSelf);
    }

    [Fact]
    public void TheTitleOpensWithItsBlowThenSwaysLoopingAfterOnePointSixSeconds()
    {
        using var game = new GameScope();
        game.Host.Step();
        SkeletonGraphic title = game.Scope.Engine.Find("Main/Canvas/LoadingScreen/View/Title")!.GetComponent<SkeletonGraphic>()!;
        Transform wordmark = title.SceneObject.Transform.Find("Wordmark")!;
        Assert.True(title.SceneObject.ActiveInHierarchy);
        Assert.Equal((GameTitle.BeginClip, false), (title.AnimationState.Current.Animation.Name, title.AnimationState.Current.Loop));

        game.Host.RunSeconds(0.55);
        // In the middle of the blow the wordmark is scaled away from its resting size, which
        // proves that the clip really moves it.
        Assert.NotEqual(1f, wordmark.LocalScale.X);
        // Stops two frames before the switch, where the opening clip must still be current; the
        // three frames after it cross the boundary with one to spare.
        game.Host.RunSeconds(GameTitle.IdleDelay - 0.55 - (2 / 60.0));
        Assert.Equal(GameTitle.BeginClip, title.AnimationState.Current.Animation.Name);
        game.Host.RunFrames(3);

        Assert.Equal((GameTitle.IdleClip, true), (title.AnimationState.Current.Animation.Name, title.AnimationState.Current.Loop));
        Assert.Equal(1f, wordmark.LocalScale.X);
    }
}
