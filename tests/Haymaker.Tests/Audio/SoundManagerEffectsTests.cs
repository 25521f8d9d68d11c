/*
 * Exercises SoundManager's effects, music ducking and switches on a SoundStage, without a real
 * wait. A test calls the manager, moves time on with the stage's Run, and then reads the stage's
 * log of started clips and the state of its Music, Effects and PageTurn sources. Volume changes
 * such as ducking develop over time, so they show only after Run. Some tests set soundEnable and
 * haveSound directly, others go through the SoundEnable and MusicEnable properties, whose values
 * are also found in SectionSettings.
 */
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Profile;

namespace Haymaker.Tests.Audio;

public sealed class SoundManagerEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with its own
    /// stage and a play count of its own.
    /// </summary>
    private readonly SoundStage _stage = new();

    private SoundManager Sound => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each row names an operation for Act, the two switches and the number of clips that must
    /// start. A loss has no clip, so its count is 0 even with both switches on.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Guards => new()
    {
        // operation, haveSound, soundEnable, clips started
        { "clip", true, true, 1 },
        { "clip", true, false, 0 },
        { "clip", false, true, 0 },
        { "random", true, true, 1 },
        { "random", true, false, 0 },
        { "random", false, true, 0 },
        { "win", true, true, 1 },
        { "win", true, false, 0 },
        { "pageTurn", true, true, 1 },
        { "pageTurn", true, false, 0 },
        // The page turn asks only the effects switch.
        { "pageTurn", false, true, 1 },
        { "lose", true, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void EffectsPlayOnlyWithTheirSwitchesOn(string operation, bool haveSound, bool soundEnable, int plays)
    {
        Sound.haveSound = haveSound;
        Sound.soundEnable = soundEnable;

        Act(operation);

        Assert.Equal(plays, _stage.Played.Total);
    }

    [Fact]
    public void WithSoundOffTheMusicStillPlays()
    {
        Sound.SoundEnable = false;
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        Sound.PlayAudioClip(Sound.coinCollect);

        // The music is still the last clip logged, which shows that the coin sound asked for after
        // it was not started.
        Assert.Equal("musicMenu1", _stage.Played.Last?.Clip);
        Assert.True(_stage.Music.IsPlaying);
        Assert.False(_stage.Effects.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAtTheCurrentVolumeScale()
    {
        Sound.PlayAudioClip(Sound.winPopup);
        // A short run leaves the first clip still sounding, so the later ones have to overlap it
        // to bring the count to three voices.
        _stage.Run(0.2);
        Sound.PlayAudioClip(Sound.coinCollect);
        Sound.volSound = 0.4f;
        Sound.PlayAudioClip(Sound.coinCollect);

        Assert.Equal(3, _stage.Scope.Engine.Audio.ActiveVoices);
        // The scale is taken when a clip starts: lowering volSound to 0.4 affects the third shot
        // and leaves the two before it logged at 1.
        Assert.Equal([1f, 1f, 0.4f], _stage.Played.Recent().Select(p => p.Volume));
        Assert.All(_stage.Played.Recent(), p => Assert.Equal("Effects", p.Source));
    }

    [Fact]
    public void ARandomEffectComesFromItsListAndEveryEntryComesUp()
    {
        for (int i = 0; i < 120; i++)
        {
            Sound.PlayRandomAudioClip(Sound.punchHit);
        }

        Assert.Equal(120, _stage.Played.Total);
        // The draw is random, so the bounds are wide: with n entries a fair draw gives about 120/n
        // each. An entry that hardly comes up, or one that takes nearly all draws, fails.
        Assert.All(Sound.punchHit, clip => Assert.InRange(_stage.Played.Count(clip.Name), 15, 105));
    }

    [Fact]
    public void AnEmptyListPlaysNothing()
    {
        Sound.PlayRandomAudioClip([]);
        Sound.PlayRandomAudioClip(null);
        Assert.Equal(0, _stage.Played.Total);
    }

    [Fact]
    public void APageTurnDuringTheSoundDoesNotRestartIt()
    {
        Sound.PlayNextPageLevel();
        _stage.Run(0.1);
        Sound.PlayNextPageLevel();

        Assert.Equal(1, _stage.Played.Count("pageTurn"));
        // A restart would put the time back to zero, so a position near 0.1 s proves that the
        // second call left the sound alone.
        Assert.InRange(_stage.PageTurn.Time, 0.09f, 0.12f);

        // The clip is already 0.1 s in, so running its full length carries it past its end, and
        // the next call may start it again.
        _stage.Run(_stage.PageTurn.Clip!.Length);
        Sound.PlayNextPageLevel();
        Assert.Equal(2, _stage.Played.Count("pageTurn"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void StopCurrentSoundSilencesTheEffectsOnlyWithSoundOn(bool soundEnable, bool stillPlaying)
    {
        // The clip has to start before the switch is set, because with sound off it would not
        // start and there would be nothing left to stop.
        Sound.PlayAudioClip(Sound.winPopup);
        Sound.soundEnable = soundEnable;

        Sound.StopCurrentSound();

        Assert.Equal(stillPlaying, _stage.Effects.IsPlaying);
    }

    [Fact]
    public void AWinPlaysItsJingleAndDucksTheMusicForSixSeconds()
    {
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);

        Sound.PlayWin();
        Assert.Equal("winPopup", _stage.Played.Last?.Clip);
        // The checks fall at 1.1, 5.9 and 7.1 s after the win: the music is silent at the first
        // two and back to full volume, within 0.05, at the last.
        _stage.Run(1.1);
        Assert.Equal(0f, _stage.Music.Volume);
        _stage.Run(4.8);
        Assert.Equal(0f, _stage.Music.Volume);
        _stage.Run(1.2);
        Assert.Equal(1f, _stage.Music.Volume, 0.05f);
    }

    [Fact]
    public void ALossDucksTheMusicForThreeSecondsWithNoClip()
    {
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        // Starting the music is logged as a play too, so the loss is measured against the count
        // taken after it.
        int before = _stage.Played.Total;

        Sound.PlayLose();
        _stage.Run(2.9);
        Assert.Equal(0f, _stage.Music.Volume);
        _stage.Run(1.2);
        Assert.Equal(1f, _stage.Music.Volume, 0.05f);
        Assert.Equal(before, _stage.Played.Total);
    }

    [Theory]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, true)]
    public void AnAdvertSilencesTheGameOnlyWhileSoundIsOn(bool soundEnable, float musicDuringAd, bool effectsPlayOn)
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        // The effect is started on the source itself and before the switch changes, so it is
        // sounding in both cases when the advert opens.
        _stage.Effects.PlayOneShot(AudioClips.Get("winPopup"));
        Sound.soundEnable = soundEnable;

        Sound.MuteSoundWhenAdsOpen();
        Assert.Equal(musicDuringAd, _stage.Music.Volume);
        Assert.Equal(musicDuringAd, Sound.volSound);
        Assert.Equal(effectsPlayOn, _stage.Effects.IsPlaying);

        // Closing must end at full volume in both cases, also where opening the advert changed
        // nothing.
        Sound.PlaySoundWhenAdsClose();
        Assert.Equal(1f, _stage.Music.Volume);
        Assert.Equal(1f, Sound.volSound);
    }

    [Fact]
    public void TheSwitchesAreSavedInTheProfile()
    {
        Sound.SoundEnable = false;
        Sound.MusicEnable = false;
        Assert.False(SectionSettings.SoundEnable);
        Assert.False(SectionSettings.MusicEnable);

        Sound.SoundEnable = true;
        Assert.True(SectionSettings.SoundEnable);
        // Turning sound back on must leave the music switch as it was, since the two are kept
        // apart.
        Assert.False(Sound.MusicEnable);
    }

    private void Act(string operation)
    {
        switch (operation)
        {
            case "clip": Sound.PlayAudioClip(Sound.coinCollect); break;
            case "random": Sound.PlayRandomAudioClip(Sound.punchSprunky); break;
            case "win": Sound.PlayWin(); break;
            case "lose": Sound.PlayLose(); break;
            // Any name without a case of its own ends here, "pageTurn" among them, so a misspelt
            // operation would play the page turn.
            default: Sound.PlayNextPageLevel(); break;
        }
    }
}
