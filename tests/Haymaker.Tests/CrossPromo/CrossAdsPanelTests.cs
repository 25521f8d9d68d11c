/*
 * Boots the whole game headless and follows the one cross-promotion panel from a cached entry to
 * what is drawn. A test caches its games first, because the pick is made inside the show call,
 * then asks for the panel through the manager, the bridge or the menu, and advances the host,
 * since delay and growth move only with frames. DrawnFrames does the stepping where drawables,
 * draw commands or allocations are checked. Each test holds its CrossAdsPanelGame in a using,
 * whose disposal resets the process-wide data folder, ffmpeg override and video player state.
 */
using System.Numerics;
using Haymaker.CrossPromo;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Platform.Video;
using Haymaker.Services;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.CrossPromo;

public sealed class CrossAdsPanelTests
{
    [Fact]
    public void WithNothingCachedThePanelIsThereButShowsNoFrameAndPlaysNoVideo()
    {
        using var game = new CrossAdsPanelGame();
        RectTransform container = game.NewContainer("Host");

        game.Manager.ShowCrossAds(container, 0.5f);
        DrawnFrames frames = game.Game.Drawn();
        // A step is a sixtieth of a second, so 90 frames are 1.5 s, well past the 0.5 s delay and
        // 0.35 s of growth after which a cached game would be showing.
        frames.Run(90);

        Assert.True(game.Panel.SceneObject.ActiveSelf);
        Assert.Same(container.Transform, game.Panel.Transform.Parent);
        Assert.False(game.Manager.objCrossAds!.ActiveInHierarchy);
        Assert.False(game.Manager.viewFrame!.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, game.Manager.viewFrame.Transform.LocalScale);
        Assert.Null(game.Manager.input);
        Assert.False(game.Manager.videoPlayer!.isPlaying);
        Assert.DoesNotContain(frames.Renderer.Drawables, d => d is Component c && c.Transform.IsChildOf(game.Panel.Transform));
    }

    /// <summary>The frame grows in after the delay in scaled game time, over 0.35 s, and the name and video start with it.</summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void TheFrameGrowsInAfterTheDelayOfGameTimeWithTheGamesNameAndVideo(float delay, float timeScale)
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        game.Game.Game.Scope.Engine.Clock.TimeScale = timeScale;
        RectTransform container = game.NewContainer("Host");

        game.Manager.ShowCrossAds(container, delay);
        // The delay counts game time while RunSeconds counts host time, so the wait is divided by
        // the scale: 0.5 s at half speed takes 1 s.
        double real = delay / timeScale;
        game.Game.Host.RunSeconds(real - 0.05);
        Assert.False(game.Manager.objCrossAds!.ActiveSelf);
        Assert.False(game.Manager.videoPlayer!.isPlaying);

        // The wait before stopped 0.05 s short of the delay, so this one ends 0.05 s past it, with
        // growth begun but not done; hence a scale strictly between 0 and 1.
        game.Game.Host.RunSeconds(0.1);
        Assert.True(game.Manager.viewFrame!.ActiveInHierarchy);
        Assert.InRange(game.Manager.viewFrame.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.Equal("Tumble Tower", game.Manager.textGameName!.Value);
        Assert.True(game.Manager.videoPlayer.isPlaying);
        Assert.Equal(game.CacheFile(3), game.Manager.videoPlayer.url);

        // Growth slows with the game too: 0.35 s at half speed needs 0.7 s, and 0.05 s is added as
        // margin.
        game.Game.Host.RunSeconds((CrossAdsManager.RevealSeconds / timeScale) + 0.05);
        Assert.True(game.FrameShowing);
        Assert.Equal(3, game.Manager.input!.id);
    }

    [Fact]
    public void HidingWithinTheDelayFromAnyContainerKeepsThePanelHiddenWhileThePendingRevealStillStartsTheFrameAndVideo()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        RectTransform container = game.NewContainer("Host");

        game.Manager.ShowCrossAds(container, 0.5f);
        game.Game.Host.RunSeconds(0.2);
        // Whatever container it is given: the one panel hides.
        Bridge.Instance!.HideCrossAds(game.NewContainer("Other"));
        // Hidden at 0.2 s, the run goes on to 1.2 s, so the reveal due at 0.5 s comes while the
        // panel is off.
        game.Game.Host.RunSeconds(1);

        Assert.False(game.Panel.SceneObject.ActiveSelf);
        // ActiveSelf is an object's own flag, while ActiveInHierarchy also needs its parents on:
        // the reveal switched these on, yet the hidden panel above keeps them out of sight.
        Assert.True(game.Manager.objCrossAds!.ActiveSelf);
        Assert.True(game.Manager.viewFrame!.ActiveSelf);
        Assert.False(game.Manager.viewFrame.ActiveInHierarchy);
        Assert.True(game.Manager.videoPlayer!.isPlaying);
    }

    [Fact]
    public void TwoShowsMoveTheOnePanelToTheSecondContainerKeepingItsSizeOnTheView()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        RectTransform first = game.NewContainer("First", y: -400f);
        RectTransform second = game.NewContainer("Second", y: 400f);
        RectTransform panelRect = game.Panel.SceneObject.GetComponent<RectTransform>()!;
        // Taken before the first show, as the reference for the size after both moves. A var
        // pattern always matches, so it only names the rectangle and the default is not reached.
        Vector2 size = panelRect.Rect is var r ? new Vector2(r.Width, r.Height) : default;

        Bridge.Instance!.ShowCrossAds(first, 0.8f, 0.5f);
        game.Game.Host.RunSeconds(1);
        Bridge.Instance.ShowCrossAds(second, 0.8f, 0.5f);
        game.Game.Host.RunSeconds(1);

        Assert.Same(second.Transform, game.Panel.Transform.Parent);
        Assert.Equal(0, first.Transform.ChildCount);
        Assert.Equal(second.Rect.Center, panelRect.Rect.Center);
        Assert.Equal(size.X, panelRect.Rect.Width, 0.01f);
        Assert.Equal(size.Y, panelRect.Rect.Height, 0.01f);
        Assert.True(game.FrameShowing);
        Assert.Equal(1, CrossAdsIn(game));
    }

    [Fact]
    public void TheBridgeScalesTheContainerAndRemovesItsPlaceholderPictureAtOnceAndOnlyOnce()
    {
        using var game = new CrossAdsPanelGame();
        RectTransform container = game.NewContainer("Host");
        var logged = game.Game.Game.Scope.Logged;

        Bridge.Instance!.ShowCrossAds(container, 0.8f, 0.5f);
        // Checked before any frame runs: the bridge removes the picture and sets the scale within
        // the call, without waiting for the delay.
        Assert.Null(container.SceneObject.GetComponent<Image>());
        Assert.Equal(new Vector2(0.8f), container.Transform.LocalScale);
        int lines = logged.Count;
        // Back to full size, so the 0.8 asserted below can come only from the second call. That
        // call finds no picture left to remove and must log neither an error nor a warning over
        // it.
        container.Transform.LocalScale = Vector2.One;
        Bridge.Instance.ShowCrossAds(container, 0.8f, 0.5f);
        game.Game.Host.RunFrames(5);

        Assert.Equal(new Vector2(0.8f), container.Transform.LocalScale);
        Assert.Empty(game.Game.Game.Scope.Errors);
        Assert.DoesNotContain(logged.Skip(lines), l => l.Level >= Haymaker.Platform.Logging.LogLevel.Warning);
    }

    [Fact]
    public void ATapOnTheShownPanelRunsTheManagersLinkThroughThePanelButton()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        game.Game.AtMenu();
        // Opening the menu asks for the panel by itself, so there is no show call here; the wait
        // covers the menu's delay, the panel's own delay and the growth.
        game.Game.Host.RunSeconds(1.5);
        Assert.True(game.FrameShowing);
        // Delegates are equal when their target and method are, so a new delegate for LoadLinkGame
        // matches the one the panel holds.
        Assert.Equal((Action)game.Manager.LoadLinkGame, game.Panel.OnClickCross);

        // The panel's button calls the panel's callback, whatever it was given.
        int taps = 0;
        // Kept so the counting wrapper still runs the manager's link. The wrapper is set after the
        // panel was shown, so a count of one also proves that the button uses the callback held at
        // the time of the tap.
        Action link = game.Panel.OnClickCross!;
        game.Panel.OnClickCross = () =>
        {
            taps++;
            link();
        };
        game.Game.Host.Tap(game.Panel.SceneObject.GetComponent<RectTransform>()!.WorldCenter);
        game.Game.Host.RunFrames(10);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void ThePickIsUniformOverTheCachedGamesAndRepeatsRunToRun()
    {
        // Boots a fresh game and records 200 picks. No frame runs between the shows, since the
        // input is set before ShowCrossAds returns.
        List<int> Picks()
        {
            using var game = new CrossAdsPanelGame();
            game.CacheGame(0, 3, "Tumble Tower");
            game.CacheGame(1, 7, "Pond Party");
            RectTransform container = game.NewContainer("Host");
            var picks = new List<int>();
            for (int i = 0; i < 200; i++)
            {
                game.Manager.ShowCrossAds(container, 0.5f);
                picks.Add(game.Manager.input!.id);
            }
            return picks;
        }

        List<int> first = Picks();
        List<int> second = Picks();

        // The lists can match only if the random sequence starts from the same state at each boot.
        Assert.Equal(first, second);
        // With two games, 200 fair picks give 100 on average with a standard deviation of about 7,
        // so 70 to 130 leaves more than four deviations on either side.
        Assert.InRange(first.Count(id => id == 3), 70, 130);
        Assert.All(first, id => Assert.Contains(id, new[] { 3, 7 }));
    }

    [Fact]
    public void WithoutFfmpegTheFrameShowsTheStillCardWithTheGamesNameAndTheLogSaysWhyOnce()
    {
        using var game = new CrossAdsPanelGame(ffmpeg: false);
        game.CacheGame(0, 3, "Tumble Tower");
        RectTransform container = game.NewContainer("Host");
        DrawnFrames frames = game.Game.Drawn();

        game.Manager.ShowCrossAds(container, 0.5f);
        frames.Run(60);
        // A second show gives the missing-ffmpeg message another chance to be logged, which the
        // Single check at the end rules out.
        game.Manager.ShowCrossAds(container, 0.5f);
        frames.Run(60);

        Assert.True(game.FrameShowing);
        Assert.Contains(frames.Renderer.Drawables, d => d is CrossAdsStillCard);
        Assert.Contains(frames.List.Commands.ToArray(), c => c.Kind == DrawCommandKind.Text && c.Text == "Tumble Tower");
        Assert.DoesNotContain(frames.List.Commands.ToArray(), c => c.Kind == DrawCommandKind.Texture);
        Assert.Single(game.Game.Game.Scope.Logged, l => l.Message.Contains("ffmpeg was not found"));
    }

    [SkippableFact]
    public void APlayingVideoDrawsItsFramesAndAllocatesNothingOnTheMainThread()
    {
        VideoDecoding.Require();
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        game.Game.AtMenu();
        DrawnFrames frames = game.Game.Drawn();
        frames.Run(90);
        VideoPlayer player = game.Manager.videoPlayer!;
        Assert.True(player.isPlaying);
        // Each frame waits for the decoder, so every other frame shows a new picture however busy the machine is.
        void Step()
        {
            player.WaitForDecodedFrame(VideoDecoding.Patience);
            frames.Step();
        }
        // Warm-up: a pass of the 30-picture clip takes 60 steps, so 300 steps loop it five times
        // and first-time work is done before measuring starts.
        for (int i = 0; i < 300; i++)
        {
            Step();
        }
        int version = player.targetTexture!.Version;

        FrameAllocations allocated = FrameAllocations.Measure(600, Step);

        // At 30 pictures a second against 60 steps, 600 steps must bring exactly 300 new pictures,
        // which proves the video was really playing while allocations were counted.
        Assert.Equal(version + 300, player.targetTexture.Version);
        Assert.Contains(frames.List.Commands.ToArray(), c => c.Kind == DrawCommandKind.Texture);
        allocated.AssertNone();
    }

    [SkippableFact]
    public void AVideoOutOfSightHoldsItsPictureAndGoesOnWhenShownAgain()
    {
        VideoDecoding.Require();
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        RectTransform container = game.NewContainer("Host");
        VideoPlayer player = game.Manager.videoPlayer!;
        game.Manager.ShowCrossAds(container, 0f);
        Advance(game, player, 20);
        Assert.True(player.targetTexture!.HasFrame);

        game.Manager.HideCrossAds();
        // One step lets the hide take effect before the version is noted. The 120 frames after it
        // are 2 s, in which a running video would have shown about 60 pictures.
        game.Game.Host.Step();
        int held = player.targetTexture.Version;
        game.Game.Host.RunFrames(120);
        Assert.Equal(held, player.targetTexture.Version);
        // Being out of sight holds the picture but is not a stop, so the player still counts as
        // playing.
        Assert.True(player.isPlaying);

        game.Manager.ShowCrossAds(container, 0f);
        Advance(game, player, 20);
        Assert.True(player.targetTexture.Version > held);
    }

    /// <summary>Frames stepped with the decoder waited for, so each new picture is ready when its frame comes.</summary>
    private static void Advance(CrossAdsPanelGame game, VideoPlayer player, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            player.WaitForDecodedFrame(VideoDecoding.Patience);
            game.Game.Host.Step();
        }
    }

    [Fact]
    public void ThePanelAtRestAllocatesNothingAFrame()
    {
        using var game = new CrossAdsPanelGame();
        game.Game.AtMenu();
        DrawnFrames frames = game.Game.Drawn();
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        // Guards the measurement: finding no allocations would prove little if the panel had been
        // hidden meanwhile.
        Assert.True(game.Panel.SceneObject.ActiveInHierarchy);
        allocated.AssertNone();
    }

    /// <summary>
    /// Counts switched-off panels as well, so a hidden duplicate would be noticed.
    /// </summary>
    private static int CrossAdsIn(CrossAdsPanelGame game) =>
        game.Game.Game.Scope.Engine.FindObjectsOfType<CrossAdsPrefab>(includeInactive: true).Count;
}
