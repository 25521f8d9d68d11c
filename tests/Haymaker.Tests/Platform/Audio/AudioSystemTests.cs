/*
 * Checks how audio sources drive the engine's audio system, first with no device and then with a
 * recording one that keeps each request as text. The constructor builds a looping music source and
 * an effects source inside one engine scope and steps the host once. Tests then play through those
 * sources and read the outcome from the audio system, the scope's log or the recorded calls.
 * Disposing the test disposes the scope.
 */
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Audio;

public sealed class AudioSystemTests : IDisposable
{
    /// <summary>
    /// The initialiser runs before the constructor body, so the engine exists by the time the scene
    /// objects are made.
    /// </summary>
    private readonly EngineScope _scope = new();
    private readonly AudioSource _music;
    private readonly AudioSource _effects;

    public AudioSystemTests()
    {
        _music = new SceneObject("Music").AddComponent<AudioSource>();
        _music.Clip = AudioClips.Get("musicGameplay1");
        _music.Loop = true;
        _effects = new SceneObject("Effects").AddComponent<AudioSource>();
        _scope.Host.Step();
    }

    private AudioSystem Audio => _scope.Engine.Audio;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void HeadlessThereIsNoDeviceAndNothingIsLogged()
    {
        _music.Play();
        Assert.False(Audio.HasDevice);
        Assert.True(_music.IsPlaying);
        Assert.Empty(_scope.Logged);
    }

    [Fact]
    public void TheDeviceHearsStartsVolumesAndTheEndsOfClips()
    {
        var output = new RecordingOutput();
        Audio.UseOutput(output);
        AudioClip click = AudioClips.Get("mainButton");

        _music.Play();
        _effects.PlayOneShot(click, 0.5f);
        _music.Volume = 0.25f;
        // Running 0.02 s past the click's length lets it end, which gives the "stop 1" below; the
        // looping music gets no stop.
        _scope.Host.RunSeconds(click.Length + 0.02);
        Audio.Update(_scope.Engine.Clock.UnscaledTime);

        Assert.Equal(["play 0 musicGameplay1 1 loop", "play 1 mainButton 0.5", "volume 0 0.25", "stop 1"], output.Calls);
    }

    [Fact]
    public void MusicAlreadyPlayingCarriesOnWhenADeviceArrivesAndTheDeviceIsReleasedAtTheEnd()
    {
        _music.Play();
        _effects.PlayOneShot(AudioClips.Get("winPopup"));
        var output = new RecordingOutput();

        Audio.UseOutput(output);
        Assert.True(Audio.HasDevice);
        // Only the music is handed to the new device; the one-shot already under way is not
        // started on it.
        Assert.Equal(["play 0 musicGameplay1 1 loop"], output.Calls);

        Audio.CloseOutput();
        Assert.True(output.Disposed);
        Assert.False(Audio.HasDevice);
    }

    [Fact]
    public void WhenEveryVoiceIsBusyTheOldestEffectGivesWayAndTheMusicPlaysOn()
    {
        _music.Play();
        AudioClip jingle = AudioClips.Get("winPopup");
        // winPopup outlasts this loop, so no voice frees itself and the last starts must take over
        // a busy one.
        for (int i = 0; i < AudioSystem.MaxVoices + 5; i++)
        {
            _effects.PlayOneShot(jingle);
            _scope.Host.Step();
        }

        Assert.Equal(AudioSystem.MaxVoices, Audio.ActiveVoices);
        Assert.True(_music.IsPlaying);
        Assert.Equal(0.6f, _music.Time, 0.05f);
    }

    [Fact]
    public void SteadyPlayAllocatesNothing()
    {
        _music.Play();
        _effects.PlayOneShot(AudioClips.Get("punchHit1"));
        double now = _scope.Engine.Clock.UnscaledTime;
        // Warm-up frames come first, so that one-time allocations fall outside the measured 600.
        Step(ref now, 300);

        FrameAllocations.Measure(600, () => Step(ref now, 1)).AssertNone();
    }

    private void Step(ref double now, int frames)
    {
        // What a playing frame asks of audio: a fade writing the music volume, a playing check, the host's update.
        for (int i = 0; i < frames; i++)
        {
            now += 1.0 / 60.0;
            _music.Volume = (i % 60) / 60f;
            _ = _music.IsPlaying || _effects.IsPlaying;
            Audio.Update(now);
        }
    }
}
