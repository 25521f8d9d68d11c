/*
 * Plays advert requests on the window's rewarded advert and checks which end is reported back.
 * Most tests get the viewer and an empty list from the Viewer helper, pass the list's Add as the
 * callback, run the host past a chosen moment and tap the advert's buttons by path. Comparing the
 * whole list then proves both the kind of end and that it was reported once. The last test starts
 * from the game's hint button instead and checks what the player gets for the video.
 */
using Haymaker.Platform.Ads;
using Haymaker.Platform.Rendering;
using Haymaker.Ui.Ads;

namespace Haymaker.Tests.Ui;

/// <summary>The networks' requests played on the window's advert, and their ends told back in the seam's words.</summary>
public sealed class WindowAdViewerTests
{
    /// <summary>
    /// The waits in the tests follow from these numbers: the early close is due at 3 s and the
    /// normal close at 8 s.
    /// </summary>
    private static readonly AdShowRequest Request = new()
    {
        Network = "MAX",
        LengthSeconds = 8f,
        CloseButtonAfterSeconds = 3f,
        Creative = new AdCreative("Lantern Lagoon", "Light every island", new Color(0x3D, 0x7E, 0xF0), new Color(0xFF, 0xE0, 0x5A)),
    };

    [Fact]
    public void ARequestPlaysForItsLengthWithItsGameAndNetworkAndEndsWatched()
    {
        using var game = new UiGame().Started();
        (IAdViewer viewer, List<AdViewEnd> ends) = Viewer(game);

        viewer.Show(Request, ends.Add);
        RewardedAdvert advert = game.UI.RewardedAdvert!;
        Assert.True(viewer.IsShowing);
        Assert.Equal(("Lantern Lagoon", "Light every island", 8f), (advert.Card!.Name, advert.Card.Tagline, advert.Length));
        Assert.Equal("AD \u00B7 MAX", game.Find("RewardedAdvert/AdTag/Label").GetComponent<Haymaker.Platform.UI.Text>()!.Value);

        // Close is tapped just after the 8 s are over, which is what makes the end count as
        // watched.
        game.Host.RunSeconds(8.2);
        game.Tap("RewardedAdvert/Close");

        Assert.Equal([AdViewEnd.Watched], ends);
        Assert.False(viewer.IsShowing);
    }

    [Fact]
    public void TheEarlyCloseComesWhenTheNetworkSaysAndEndsClosedEarly()
    {
        using var game = new UiGame().Started();
        (IAdViewer viewer, List<AdViewEnd> ends) = Viewer(game);
        viewer.Show(Request, ends.Add);

        game.Host.RunSeconds(2.9);
        Assert.False(game.Find("RewardedAdvert/EarlyClose").ActiveSelf);
        // The two waits straddle the 3 s mark: nothing is shown at 2.9 s, and the button can be
        // tapped at 3.1 s.
        game.Host.RunSeconds(0.2);
        game.Tap("RewardedAdvert/EarlyClose");
        // The early close only opens a question; the video ends when leaving is confirmed there.
        game.Tap("RewardedAdvert/Confirm/Panel/CloseVideo");

        Assert.Equal([AdViewEnd.ClosedEarly], ends);
    }

    [Fact]
    public void AVideoWhoseCloseComesOnlyAtTheEndCannotBeLeftEarly()
    {
        using var game = new UiGame().Started();
        (IAdViewer viewer, List<AdViewEnd> ends) = Viewer(game);
        // The copy differs from the shared request only in its close delay, which now equals the
        // full 8 s, so no moment is left for an early close.
        viewer.Show(Request with { CloseButtonAfterSeconds = Request.LengthSeconds }, ends.Add);

        // Seven rounds of one second and one step stay short of the 8 s end, and the 1.2 s after
        // the loop go past it. Pressing back in each round must not bring up the question either.
        for (int second = 0; second < 7; second++)
        {
            game.Host.RunSeconds(1);
            game.Host.Engine.Input.PressBack();
            game.Host.Step();
            Assert.False(game.Find("RewardedAdvert/EarlyClose").ActiveSelf);
            Assert.False(game.Find("RewardedAdvert/Confirm").ActiveSelf);
        }
        Assert.Empty(ends);
        game.Host.RunSeconds(1.2);
        game.Tap("RewardedAdvert/Close");

        Assert.Equal([AdViewEnd.Watched], ends);
    }

    [Fact]
    public void ARequestWhileTheScreenIsTakenFailsToShowOnTheNextFrameNotInsideShow()
    {
        using var game = new UiGame().Started();
        (IAdViewer viewer, List<AdViewEnd> ends) = Viewer(game);
        var second = new List<AdViewEnd>();
        viewer.Show(Request, ends.Add);

        viewer.Show(Request, second.Add);
        // The caller must not be called back while still inside Show, so the failure may arrive
        // only once frames have run.
        Assert.Empty(second);
        game.Host.RunFrames(2);

        Assert.Equal([AdViewEnd.FailedToShow], second);
        // The refused request leaves the first one playing, with no end reported for it.
        Assert.True(viewer.IsShowing);
        Assert.Empty(ends);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayersHintPaysOnlyForAVideoWatchedToTheEnd(bool watch)
    {
        using var game = new UiGame();
        // Adverts are switched to the screen before the game starts here, so the hint button's own
        // request is played on the advert too.
        game.Game.Scope.Game.ShowAdvertsOnScreen();
        game.Started();
        Haymaker.Profile.SectionSettings.LastLevel = 2;
        game.Controller.LoadLevel(2, false);
        game.UI.GamePlay!.OnOpen();
        Assert.Equal(0, Haymaker.Profile.SectionSettings.Hint);
        RewardedAdvert advert = game.UI.RewardedAdvert!;

        game.Tap("GamePlay/BtnHint");
        Assert.True(game.Host.RunUntil(() => advert.IsShowing, 60));
        if (watch)
        {
            // This request comes from the game and not from the shared one above, so its times are
            // read from the advert, with 0.1 s added to be past them.
            game.Host.RunSeconds(advert.Length + 0.1);
            game.Tap("RewardedAdvert/Close");
        }
        else
        {
            game.Host.RunSeconds(advert.CloseAfter + 0.1);
            game.Tap("RewardedAdvert/EarlyClose");
            game.Tap("RewardedAdvert/Confirm/Panel/CloseVideo");
        }
        game.Host.RunSeconds(1);

        Assert.False(advert.IsShowing);
        Assert.Equal(watch, game.Controller.CurrentLevel!.IsHintShown);
        // The stock of hints ends at zero in both cases: a watched video shows the hint on the
        // current level and leaves none in store.
        Assert.Equal(0, Haymaker.Profile.SectionSettings.Hint);
    }

    private static (IAdViewer Viewer, List<AdViewEnd> Ends) Viewer(UiGame game)
    {
        game.Game.Scope.Game.ShowAdvertsOnScreen();
        return (game.Game.Scope.Engine.Ads.Viewer, []);
    }
}
