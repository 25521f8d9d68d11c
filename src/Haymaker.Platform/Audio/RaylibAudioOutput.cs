using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Haymaker.Platform.Logging;
using Raylib_cs;

namespace Haymaker.Platform.Audio;

/// <summary>
/// The mixer on raylib's audio device: one stream that the device's thread fills from <see cref="Mixer.Render"/>, so
/// loops, levels and the end of the run are the mixer's to shape, whatever the frame rate.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    // Silence to render after the quit fade before closing: more than the device may hold (a sound server can keep
    // 100 ms), so what it drops on closing is silence, not the fade. And the longest the quit may wait for it.
    private const int SilenceBeforeClose = AudioClip.SampleRate * 3 / 20;
    private const double LongestQuitWait = 0.5;

    // Raylib's stream callback carries no context, and there is one device per process.
    private static Mixer? _playing;

    private readonly Mixer _mixer = new();
    private readonly AudioStream _stream;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
    }

    /// <summary>Opens the device; none, with one warning, when the machine has no sound device.</summary>
    public static RaylibAudioOutput? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("audio: no sound device, running silent");
            return null;
        }
        AudioStream stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("audio: the device would not take a stream, running silent");
            Raylib.CloseAudioDevice();
            return null;
        }
        AudioClips.RenderAllInBackground();
        var output = new RaylibAudioOutput(stream);
        Volatile.Write(ref _playing, output._mixer);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return output;
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop) => _mixer.Play(voice, clip, volume, loop);

    public void Stop(int voice) => _mixer.Stop(voice);

    public void Pause(int voice) => _mixer.Pause(voice);

    public void Resume(int voice) => _mixer.Resume(voice);

    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);

    /// <summary>Fades the master out and lets the device play the fade before it closes, so quitting never cuts a wave.</summary>
    public void Dispose()
    {
        _mixer.FadeOut(Mixer.QuitFadeSeconds);
        long started = Stopwatch.GetTimestamp();
        while (_mixer.SilentSamples < SilenceBeforeClose && Stopwatch.GetElapsedTime(started).TotalSeconds < LongestQuitWait)
        {
            Thread.Sleep(1);
        }
        Raylib.StopAudioStream(_stream);
        Volatile.Write(ref _playing, null);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (Volatile.Read(ref _playing) is { } mixer)
            {
                mixer.Render(output);
                return;
            }
        }
        catch (Exception e)
        {
            // Nothing may escape into the device's thread: one line, then silence for the rest of the run.
            Volatile.Write(ref _playing, null);
            Log.Error($"audio: mixing failed, running silent: {e.Message}");
        }
        output.Clear();
    }
}
