/*
 * Checks AudioSource by advancing the engine clock and reading its state, not by listening. xUnit
 * creates a new instance of the class for each test case, so each has its own engine and source,
 * and Dispose tears them down. Tests set a clip, play it, run the host, and read IsPlaying and
 * Time from the source, or the voice count and play record from the engine's audio.
 */
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// SceneObject is created.
    /// </summary>
    private readonly EngineScope _scope = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _source = new SceneObject("Speaker").AddComponent<AudioSource>();
        // Takes the new source through its first frame before a test starts measuring.
        _scope.Host.Step();
    }

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("mainButton")]
    [InlineData("punchHit2")]
    [InlineData("winPopup")]
    public void AClipPlaysForItsLengthOnTheEngineClockAndThenStops(string name)
    {
        AudioClip clip = AudioClips.Get(name);
        _source.Clip = clip;
        double started = _scope.Engine.Clock.UnscaledTime;

        _source.Play();
        Assert.True(_source.IsPlaying);
        // RunUntil returns whether the condition came true, so a clip that never ends fails here
        // instead of hanging.
        Assert.True(_scope.Host.RunUntil(() => !_source.IsPlaying, 600));

        double heard = _scope.Engine.Clock.UnscaledTime - started;
        // The end is noticed on a frame boundary, so it may come up to one fixed step late but not
        // early; 1e-6 absorbs rounding.
        Assert.InRange(heard, clip.Length - 1e-6, clip.Length + GameClock.FixedStep + 1e-6);
    }

    [Fact]
    public void AOneShotCountsAsPlayingUntilItEnds()
    {
        AudioClip clip = AudioClips.Get("coinCollect");

        _source.PlayOneShot(clip);
        // Stops 0.05 s short of the end; the later 0.07 s goes 0.02 s past it, just over one frame
        // of 1/60 s.
        _scope.Host.RunSeconds(clip.Length - 0.05);
        Assert.True(_source.IsPlaying);
        _scope.Host.RunSeconds(0.07);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ALoopingClipGoesOnPastItsLengthWithItsTimeWrapping()
    {
        _source.Clip = AudioClips.Get("punchMiss");
        _source.Loop = true;
        _source.Play();

        _scope.Host.RunSeconds(_source.Clip.Length * 2.5);

        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0f, _source.Clip.Length);
        // After 2.5 lengths, two full passes are gone and the third is half done.
        Assert.Equal(_source.Clip.Length * 0.5f, _source.Time, 0.02f);
    }

    [Fact]
    public void PausingHoldsThePlaceAndUnpausingGoesOnFromIt()
    {
        _source.Clip = AudioClips.Get("winPopup");
        _source.Play();
        _scope.Host.RunSeconds(0.5);
        _source.Pause();
        float held = _source.Time;

        _scope.Host.RunSeconds(3);
        Assert.False(_source.IsPlaying);
        Assert.Equal(held, _source.Time);

        _source.UnPause();
        Assert.True(_source.IsPlaying);
        // The remainder is counted from the held place, so time spent paused must not have used up
        // the clip.
        _scope.Host.RunSeconds(_source.Clip.Length - held - 0.05);
        Assert.True(_source.IsPlaying);
        _scope.Host.RunSeconds(0.07);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void PlayStartsOverFromTheBeginning()
    {
        _source.Clip = AudioClips.Get("winPopup");
        _source.Play();
        _scope.Host.RunSeconds(1);

        _source.Play();

        Assert.Equal(0f, _source.Time);
        // One voice means the restart replaced the first playback instead of layering over it.
        Assert.Equal(1, _scope.Engine.Audio.ActiveVoices);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void StoppingDisablingOrDestroyingSilencesTheMainClipAndEveryOneShot(string how)
    {
        _source.Clip = AudioClips.Get("musicMenu1");
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(AudioClips.Get("winPopup"));
        _source.PlayOneShot(AudioClips.Get("lose"));
        Assert.Equal(3, _scope.Engine.Audio.ActiveVoices);

        switch (how)
        {
            case "stop": _source.Stop(); break;
            case "disable": _source.Enabled = false; break;
            // The step lets the destruction take effect before the voices are counted.
            default: Component.Destroy(_source.SceneObject); _scope.Host.Step(); break;
        }

        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _scope.Engine.Audio.ActiveVoices);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOneButNotTheOneShots()
    {
        _source.Clip = AudioClips.Get("winPopup");
        _source.Play();
        _source.PlayOneShot(AudioClips.Get("lose"));

        _source.Clip = AudioClips.Get("musicMenu1");

        Assert.Equal(0f, _source.Time);
        // The new clip is not started by assigning it, so the voice left is the "lose" one-shot,
        // which also keeps IsPlaying true.
        Assert.Equal(1, _scope.Engine.Audio.ActiveVoices);
        Assert.True(_source.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PlayOnAwakePlaysTheClipWhenTheSourceWakes(bool playOnAwake, int plays)
    {
        var holder = new SceneObject("Jukebox");
        // Inactive while being set up, so the clip and PlayOnAwake are in place before the source
        // wakes.
        holder.SetActive(false);
        AudioSource jukebox = holder.AddComponent<AudioSource>();
        jukebox.Clip = AudioClips.Get("musicMenu1");
        jukebox.PlayOnAwake = playOnAwake;

        holder.SetActive(true);

        Assert.Equal(plays, _scope.Engine.Audio.Played.Count("musicMenu1"));
        Assert.Equal(playOnAwake, jukebox.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeStaysBetweenSilenceAndFull(float set, float expected)
    {
        // NaN compares false with every bound, so a plain clamp would let it through; it has to
        // come out as silence.
        _source.Volume = set;
        Assert.Equal(expected, _source.Volume);
    }

    [Fact]
    public void WhatWasPlayedIsRecordedWithItsVolume()
    {
        AudioPlays played = _scope.Engine.Audio.Played;
        _source.Volume = 0.5f;

        _source.PlayOneShot(AudioClips.Get("coinCollect"), 0.5f);
        _source.PlayOneShot(AudioClips.Get("coinCollect"));

        Assert.Equal(2, played.Count("coinCollect"));
        // With no scale given, the source's own 0.5 is recorded. No frame runs in between, so the
        // timestamp matches exactly.
        Assert.Equal(new PlayRecord("coinCollect", "Speaker", _scope.Engine.Clock.UnscaledTime, 0.5f, OneShot: true), played.Last);
        // The oldest play comes first: source volume 0.5 times scale 0.5 gives 0.25.
        Assert.Equal(0.25f, played.Recent()[0].Volume);
    }

    [Fact]
    public void NothingHappensWithoutAClip()
    {
        _source.Play();
        _source.PlayOneShot(null);
        Assert.False(_source.IsPlaying);
        // Calls without a clip neither throw nor leave a play record.
        Assert.Equal(0, _scope.Engine.Audio.Played.Total);
    }
}
