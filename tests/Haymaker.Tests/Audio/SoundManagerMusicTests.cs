/*
 * Checks when background music starts, cross-fades, ducks and falls silent, by calling the sound
 * manager on a stage and then running frames for a set time. A fade spends one second falling and
 * one rising, and the clip changes or is cleared at the midpoint, so the tests sample at about
 * 0.5, 1.05 and just past 2 seconds. An assertion made straight after a call, with no frames
 * between, sees what the call itself did. Volumes caught in mid-fade are compared with a tolerance
 * or a range, since frame steps do not land on round values.
 */
using Haymaker.Audio;

namespace Haymaker.Tests.Audio;

public sealed class SoundManagerMusicTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so every case gets its own manager
    /// and an empty store.
    /// </summary>
    private readonly SoundStage _stage = new();

    private SoundManager Sound => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheFirstMusicOfARunStartsAtOnceAtFullVolume()
    {
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);

        Assert.True(_stage.Music.IsPlaying);
        Assert.Contains(_stage.MusicClip, new[] { "musicGameplay1", "musicGameplay2" });
        Assert.Equal(1f, _stage.Music.Volume);
        // A null handle shows that no fade was begun: with no clip playing there is nothing to
        // fade out.
        Assert.Null(Sound.coFadeBackgroundSound);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void WithMusicOffNoScreenStartsMusic(int screen)
    {
        Sound.musicEnable = false;

        Sound.PlayBackgroundSound(Playlist(screen));
        // Two and a half seconds outlast a whole two-second fade, so a late start would show up as
        // well.
        _stage.Run(2.5);

        Assert.Null(_stage.Music.Clip);
        Assert.Equal(0, _stage.Played.Total);
    }

    [Fact]
    public void TurningMusicOffFromTheMenuFadesTheClipOutOverASecondAndStopsIt()
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);

        Sound.MusicEnable = false;
        Sound.UpdateSoundBG();
        _stage.Run(0.5);
        Assert.Equal(0.5f, _stage.Music.Volume, 0.05f);
        Assert.True(_stage.Music.IsPlaying);

        // This brings the total to 1.05 s, just past the midpoint where the silent clip is stopped
        // and cleared.
        _stage.Run(0.55);
        Assert.False(_stage.Music.IsPlaying);
        Assert.Null(_stage.Music.Clip);

        // The silent source is brought back to full volume, ready for the next music.
        _stage.Run(1.0);
        Assert.Equal(1f, _stage.Music.Volume);
    }

    // Once the fade-out has cleared the clip, the menu music starts at once; before that it comes by a cross-fade.
    [Theory]
    [InlineData(2.1, 0.0, 1f)]
    [InlineData(0.5, 2.1, 1f)]
    public void TurningMusicOnFromTheMenuAlwaysStartsTheMenuPlaylist(double offFor, double thenRun, float volume)
    {
        // Starting on the gameplay music matters: finding musicMenu1 at the end proves that the
        // menu list was chosen and the earlier clip was not resumed.
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        Sound.MusicEnable = false;
        Sound.UpdateSoundBG();
        _stage.Run(offFor);

        Sound.MusicEnable = true;
        Sound.UpdateSoundBG();
        _stage.Run(thenRun);

        Assert.Equal("musicMenu1", _stage.MusicClip);
        Assert.True(_stage.Music.IsPlaying);
        Assert.Equal(volume, _stage.Music.Volume);
    }

    [Fact]
    public void ANewScreenCrossFadesToItsMusicAtTheMidpoint()
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        _stage.Run(3);

        Sound.PlayBackgroundSound(Sound.listMusicSelectLevel);
        _stage.Run(0.5);
        Assert.Equal("musicMenu1", _stage.MusicClip);
        Assert.Equal(0.5f, _stage.Music.Volume, 0.05f);

        // At 1.05 s the new clip has played for about 0.05 s and has risen to about 0.05, hence
        // the narrow ranges for both.
        _stage.Run(0.55);
        Assert.Equal("musicSelect1", _stage.MusicClip);
        Assert.InRange(_stage.Music.Time, 0f, 0.1f);
        Assert.InRange(_stage.Music.Volume, 0f, 0.1f);

        _stage.Run(1.0);
        Assert.Equal(1f, _stage.Music.Volume);
        // The handle stays set after the fade ends, so IsRunning tells whether a fade is under
        // way, and a null check would not.
        Assert.False(Sound.coFadeBackgroundSound!.IsRunning);
    }

    [Fact]
    public void TheSameClipPickedAgainStartsOverFromItsBeginning()
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        _stage.Run(3);

        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        // Just past the midpoint. Had the clip simply played on, some four seconds of play would
        // lie behind it instead of at most 0.1.
        _stage.Run(1.05);

        Assert.Equal("musicMenu1", _stage.MusicClip);
        Assert.InRange(_stage.Music.Time, 0f, 0.1f);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("switch")]
    public void AnotherScreenBeforeTheMidpointCancelsTheOldFadesChange(string first)
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        _stage.Run(3);
        if (first == "stop")
        {
            Sound.StopBackgroundSound();
        }
        else
        {
            Sound.PlayBackgroundSound(Sound.listMusicSelectLevel);
        }
        _stage.Run(0.5);
        // Read before the next call, because that call puts the volume back up at once.
        float fallen = _stage.Music.Volume;

        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);

        // The new fade starts from full: the music jumps back up before it falls again.
        Assert.InRange(fallen, 0.4f, 0.6f);
        Assert.True(_stage.Music.Volume > 0.95f);
        // The old fade would have reached its midpoint 0.5 s after the new call. At 0.6 s the menu
        // clip still plays, so neither the old stop nor the old switch took place; the new fade
        // changes clips only at 1 s.
        _stage.Run(0.6);
        Assert.Equal("musicMenu1", _stage.MusicClip);
        Assert.True(_stage.Music.IsPlaying);
        _stage.Run(0.5);
        Assert.StartsWith("musicGameplay", _stage.MusicClip, StringComparison.Ordinal);
        Assert.Equal(0, _stage.Played.Count("musicSelect1"));
    }

    [Fact]
    public void ACrossFadeDuringAnAdvertStillEndsAtFullVolume()
    {
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);
        Sound.MuteSoundWhenAdsOpen();

        Sound.PlayBackgroundSound(Sound.listMusicSelectLevel);
        // 1.5 s is halfway up the rise, where an unmuted fade stands near 0.5. The advert's mute
        // keeps the music at 0 here.
        _stage.Run(1.5);
        Assert.Equal(0f, _stage.Music.Volume);

        _stage.Run(0.6);
        Assert.Equal(1f, _stage.Music.Volume);
        // The mute is still in force: the end of the fade sets the source to full without regard
        // to volSound.
        Assert.Equal(0f, Sound.volSound);
    }

    // Wins at 0 s and 4 s: each ducks for six seconds, and the first one's rise is not cancelled by the second win.
    [Theory]
    [InlineData(0.5, 0.5f)]
    [InlineData(2.0, 0f)]
    [InlineData(4.0, 1f)]
    [InlineData(4.5, 0.5f)]
    [InlineData(5.5, 0f)]
    [InlineData(6.5, 0.5f)]
    [InlineData(8.0, 1f)]
    [InlineData(9.9, 1f)]
    [InlineData(10.5, 0.5f)]
    [InlineData(11.5, 1f)]
    public void TwoWinsFourSecondsApartDuckTheMusicTwiceOver(double at, float volume)
    {
        // The first win falls from 0 to 1 s and rises from 6 to 7 s. The second jumps back to full
        // at 4 s, falls until 5 s, then starts its own rise from silence at 10 s and ends it at 11
        // s. So 6.5 s shows the first win's rise and 10.5 s the second's.
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        const int SecondWin = 4 * 60;
        int frames = (int)Math.Round(at * 60);

        Sound.PlayWin();
        for (int frame = 1; frame <= frames; frame++)
        {
            // The step comes before the second win, so the 4.0 s case, frame 240, reads the volume
            // just after that call: back at 1.
            _stage.Scope.Host.Step();
            if (frame == SecondWin)
            {
                Sound.PlayWin();
            }
        }

        Assert.Equal(volume, _stage.Music.Volume, 0.05f);
    }

    [Theory]
    [InlineData(true, false, "musicMenu1")]
    [InlineData(false, true, "musicSelect1")]
    [InlineData(false, false, "musicGameplay")]
    public void TheRadioBringsBackTheMusicOfTheScreenThatShows(bool mainMenu, bool selectLevel, string music)
    {
        Sound.IsMainMenuActive = () => mainMenu;
        Sound.IsSelectLevelActive = () => selectLevel;
        int refreshed = 0;
        Sound.SwitchIconsChanged += () => refreshed++;
        Sound.PlayBackgroundSound(Sound.listMusicMainMenu);

        // The radio silences the music but leaves its clip in place, unlike switching music off,
        // which clears the clip after the fade.
        Sound.TurnOffSoundRadioAPI();
        Assert.False(_stage.Music.IsPlaying);
        Assert.Equal("musicMenu1", _stage.MusicClip);
        Assert.Equal(0f, Sound.volSound);

        Sound.TurnOnSoundRadioAPI();
        // Because a clip is still set, the return is a cross-fade, and 1.1 s carries it past the
        // change of clip.
        _stage.Run(1.1);

        Assert.StartsWith(music, _stage.MusicClip, StringComparison.Ordinal);
        Assert.True(_stage.Music.IsPlaying);
        Assert.Equal((true, true, 1f), (Sound.soundEnable, Sound.musicEnable, Sound.volSound));
        // One refresh of the icons for each of the two radio calls.
        Assert.Equal(2, refreshed);
    }

    [Fact]
    public void WithoutTheMasterSwitchNoMusicStarts()
    {
        // The music switch is left alone here, so the master switch by itself must hold back both
        // calls below.
        Sound.haveSound = false;

        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        Sound.UpdateSoundBG();

        Assert.Null(_stage.Music.Clip);
        Assert.Null(Sound.coFadeBackgroundSound);
    }

    [Fact]
    public void UpdateVolumeRestoresFullVolume()
    {
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        Sound.volSound = 0f;
        // Setting volSound does not reach the source by itself; this call applies it.
        Sound.SoundBackground();
        Assert.Equal(0f, _stage.Music.Volume);

        Sound.UpdateVolume();

        Assert.Equal((1f, 1f), (Sound.volSound, _stage.Music.Volume));
    }

    /// <summary>
    /// Any number other than 0 or 1 gives the level selection list.
    /// </summary>
    private List<Haymaker.Platform.Audio.AudioClip> Playlist(int screen) => screen switch
    {
        0 => Sound.listMusicGamePlay,
        1 => Sound.listMusicMainMenu,
        _ => Sound.listMusicSelectLevel,
    };
}
