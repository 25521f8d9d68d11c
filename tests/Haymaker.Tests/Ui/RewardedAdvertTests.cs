/*
 * Runs the rewarded video through its phases and checks the single result it reports: true when it
 * was played to the end and then closed, false when it was left early or refused. Show starts a
 * ten-second video whose callback adds to a list, so the list's length shows how often it reported
 * and its content shows what. Time passes only when the host runs frames, which lets tests stop
 * just before and just after a limit. The last tests check what the video does to the game beneath
 * it: presses, sound and a second request.
 */
using System.Numerics;
using Haymaker.Audio;
using Haymaker.Profile;
using Haymaker.Ui.Ads;

namespace Haymaker.Tests.Ui;

/// <summary>The rewarded video as the window shows it, driven frame by frame on the game's clock with scripted presses.</summary>
public sealed class RewardedAdvertTests
{
    /// <summary>
    /// Seconds of video, and the base for the waits below.
    /// </summary>
    private const float Length = 10f;
    private const string Root = "RewardedAdvert";
    private const string EarlyClose = Root + "/EarlyClose";
    private const string Close = Root + "/Close";
    private const string Resume = Root + "/Confirm/Panel/Resume";
    private const string CloseVideo = Root + "/Confirm/Panel/CloseVideo";

    [Fact]
    public void OnlyAVideoPlayedToItsEndAndThenClosedReportsACompletedView()
    {
        using var game = new UiGame().Started();
        var ends = new List<bool>();
        RewardedAdvert advert = Show(game, ends);
        // The position is taken now because the close button is still hidden when it is pressed
        // below.
        Vector2 closeAt = game.CenterOf(Close);

        game.Host.RunSeconds(Length - 0.5);
        Assert.False(game.Find(Close).ActiveSelf);
        game.Host.Tap(closeAt);
        game.Host.RunFrames(8);
        Assert.Empty(ends);
        Assert.Equal(AdvertPhase.Playing, advert.Phase);

        // 9.5 and 0.4 seconds make 9.9; the frames run for the press in between carry the clock
        // past 10.
        game.Host.RunSeconds(0.4);
        Assert.Equal(AdvertPhase.Finished, advert.Phase);
        Assert.True(game.Find(Close).ActiveSelf);
        Assert.False(game.Find(EarlyClose).ActiveSelf);
        // Reaching the end reports nothing yet; the result waits for the close button.
        Assert.Empty(ends);

        game.Tap(Close);
        Assert.Equal([true], ends);
        Assert.False(advert.IsShowing);
        Assert.False(game.Find(Root).ActiveSelf);
        // A further second shows that the result is not reported again.
        game.Host.RunSeconds(1);
        Assert.Equal([true], ends);
    }

    [Fact]
    public void LeavingEarlyAsksFirstAndReportsTheViewAsNotCompleted()
    {
        using var game = new UiGame().Started();
        var ends = new List<bool>();
        RewardedAdvert advert = Show(game, ends);

        // Checks half a second before the limit and half a second after it, so the early close
        // button must appear in between.
        game.Host.RunSeconds(RewardedAdvert.EarlyCloseSeconds - 0.5);
        Assert.False(game.Find(EarlyClose).ActiveSelf);
        game.Host.RunSeconds(1);
        Assert.True(game.Find(EarlyClose).ActiveSelf);

        game.Tap(EarlyClose);
        Assert.Equal(AdvertPhase.Confirming, advert.Phase);
        float pausedAt = advert.Played;
        // A whole video length passes while the question is open. Played must not move at all, or
        // the video could finish behind the question.
        game.Host.RunSeconds(Length);
        Assert.Equal(pausedAt, advert.Played);
        Assert.Empty(ends);

        game.Tap(CloseVideo);
        Assert.Equal([false], ends);
        Assert.False(advert.IsShowing);
    }

    [Fact]
    public void KeepWatchingCarriesOnWhereTheVideoStoodAndStillPaysAtTheEnd()
    {
        using var game = new UiGame().Started();
        var ends = new List<bool>();
        RewardedAdvert advert = Show(game, ends);
        game.Host.RunSeconds(RewardedAdvert.EarlyCloseSeconds + 1);
        game.Tap(EarlyClose);
        // These three seconds are spent in the question and must not count as watched.
        game.Host.RunSeconds(3);

        game.Tap(Resume);
        Assert.Equal(AdvertPhase.Playing, advert.Phase);
        // The remainder is worked out from Played, since the taps used up frames as well. The two
        // waits then stop 0.1 seconds before the end and 0.1 seconds after it.
        double left = Length - advert.Played;
        game.Host.RunSeconds(left - 0.1);
        Assert.Equal(AdvertPhase.Playing, advert.Phase);
        game.Host.RunSeconds(0.2);
        Assert.Equal(AdvertPhase.Finished, advert.Phase);
        game.Tap(Close);

        Assert.Equal([true], ends);
    }

    [Fact]
    public void TheBackKeyAsksBeforeTheEndAndClosesAFinishedVideo()
    {
        using var game = new UiGame().Started();
        var ends = new List<bool>();
        RewardedAdvert advert = Show(game, ends);

        // Pressed right after the start, before early closing is offered, the key leaves the video
        // playing.
        game.Host.Engine.Input.PressBack();
        game.Host.RunFrames(2);
        Assert.Equal(AdvertPhase.Playing, advert.Phase);

        game.Host.RunSeconds(Length);
        // Once the video has finished, the same key acts as the close button and reports a
        // completed view.
        game.Host.Engine.Input.PressBack();
        game.Host.RunFrames(2);

        Assert.Equal([true], ends);
    }

    [Fact]
    public void NothingUnderTheVideoTakesAPress()
    {
        using var game = new UiGame().Started();
        // Three hints are in stock, so a press that reached the hint button would show up as a
        // lower count or a shown hint.
        SectionSettings.Hint = 3;
        game.UI.GamePlay!.OnOpen();
        var ends = new List<bool>();
        Show(game, ends);

        game.Tap("GamePlay/BtnHint");
        game.Host.Press(new Vector2(540f, 900f));
        game.Host.RunFrames(10);
        // Read while the press is still held, because releasing it could end the aim and hide that
        // the press got through.
        bool aimed = game.Controller.CurrentLevel!.IsMousePress || game.Controller.CurrentLevel.CrossHairObj!.SceneObject.ActiveSelf;
        game.Host.Release(new Vector2(540f, 900f));
        game.Host.RunFrames(30);

        Assert.Equal(3, SectionSettings.Hint);
        Assert.False(game.Controller.CurrentLevel.IsHintShown);
        Assert.False(aimed);
        Assert.False(game.UI.Toast!.IsShowing);
    }

    [Fact]
    public void TheGameIsSilentWhileTheVideoShowsAndSoundsAgainAfter()
    {
        using var game = new UiGame().Started();
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.coinCollect);
        Assert.True(sound.audioSource!.IsPlaying);
        Assert.Equal(1f, sound.backgroundSound!.Volume);
        var ends = new List<bool>();

        Show(game, ends);
        game.Host.RunFrames(1);
        Assert.False(sound.audioSource.IsPlaying);
        // Both volumes are zero, while the player's own sound and music switches are a separate
        // matter, checked in the next test.
        Assert.Equal((0f, 0f), (sound.volSound, sound.backgroundSound.Volume));

        game.Host.RunSeconds(Length + 0.5);
        // The video is over by now but not closed. Silence lasts until the close, not until the
        // end of playback.
        Assert.Equal(0f, sound.backgroundSound.Volume);
        game.Tap(Close);

        Assert.Equal((1f, 1f), (sound.volSound, sound.backgroundSound.Volume));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void APlayerWhoTurnedTheSoundOffStillHasItOffAfterTheVideo(bool soundOn, bool musicOn)
    {
        using var game = new UiGame().Started();
        SoundManager sound = SoundManager.Instance;
        sound.SoundEnable = soundOn;
        sound.MusicEnable = musicOn;
        sound.UpdateSoundBG();
        // Lets the music settle after the switches were changed, so that musicBefore is not
        // sampled during a change.
        game.Host.RunSeconds(2.5);
        bool musicBefore = sound.backgroundSound!.IsPlaying;
        var ends = new List<bool>();

        Show(game, ends);
        game.Host.RunSeconds(RewardedAdvert.EarlyCloseSeconds + 1);
        game.Tap(EarlyClose);
        game.Tap(CloseVideo);
        game.Host.RunSeconds(2.5);

        Assert.Equal([false], ends);
        Assert.Equal((soundOn, musicOn), (sound.SoundEnable, sound.MusicEnable));
        // The saved settings are checked as well as the live ones, since muting through the
        // switches would have overwritten the player's choice.
        Assert.Equal((soundOn, musicOn), (SectionSettings.SoundEnable, SectionSettings.MusicEnable));
        Assert.Equal(musicBefore, sound.backgroundSound.IsPlaying);
        Assert.Equal(musicOn, sound.backgroundSound.IsPlaying);
    }

    [Fact]
    public void ASecondVideoAskedForWhileOneShowsIsReportedNotCompletedAndTheFirstGoesOn()
    {
        using var game = new UiGame().Started();
        var ends = new List<bool>();
        var second = new List<bool>();
        RewardedAdvert advert = Show(game, ends);

        advert.Show(AdvertCards.RocketHop, Length, second.Add);

        // No frame has run since the call, so the refusal is reported from within Show itself.
        Assert.Equal([false], second);
        Assert.Same(AdvertCards.TumbleTower, advert.Card);
        game.Host.RunSeconds(Length + 0.1);
        game.Tap(Close);
        // The first video still gives its own single result, so the refused request replaced
        // neither its card nor its callback.
        Assert.Equal([true], ends);
    }

    /// <summary>
    /// Starts the game's own advert with a fixed card and length. Each report is appended to ends,
    /// so a repeated one would be seen.
    /// </summary>
    private static RewardedAdvert Show(UiGame game, List<bool> ends)
    {
        RewardedAdvert advert = game.UI.RewardedAdvert!;
        advert.Show(AdvertCards.TumbleTower, Length, ends.Add);
        return advert;
    }
}
