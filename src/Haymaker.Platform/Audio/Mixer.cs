namespace Haymaker.Platform.Audio;

/// <summary>
/// Every voice mixed in code into one mono stream, so the seams and the loudness are the game's own: a loop wraps to
/// the sample, the sum keeps <see cref="Headroom"/> and a soft limiter holds it under full scale, volume changes
/// glide, a stopped voice fades over a few milliseconds, and the master fades out before the device closes.
/// The main thread uses the <see cref="IAudioOutput"/> side; the device's thread calls <see cref="Render"/>.
/// They meet only in the requests, under one short lock.
/// </summary>
public sealed partial class Mixer : IAudioOutput
{
    /// <summary>The master's gain before the limiter: music, a hit and a voice together mostly stay clear of it.</summary>
    public const float Headroom = 0.5f;

    /// <summary>Highest level the mix can reach.</summary>
    public const float Ceiling = SoftLimiter.Ceiling;

    /// <summary>How long the master takes to fall silent on quit: short, but long enough not to cut a wave.</summary>
    public const float QuitFadeSeconds = 0.04f;

    private readonly Lock _gate = new();
    private readonly VoiceRequest[] _requests = new VoiceRequest[AudioSystem.MaxVoices];
    private int _fadeRequests;
    private int _fadeSamples;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        // Taken before the lock: a clip not synthesised yet is rendered here, and the device must never wait for that.
        float[] samples = clip.Data;
        lock (_gate)
        {
            ref VoiceRequest request = ref _requests[voice];
            request = new VoiceRequest(samples, request.Generation + 1, volume, loop, Paused: false);
        }
    }

    public void Stop(int voice)
    {
        lock (_gate)
        {
            ref VoiceRequest request = ref _requests[voice];
            request = new VoiceRequest(null, request.Generation + 1, 0f, Loop: false, Paused: false);
        }
    }

    public void Pause(int voice) => Change(voice, paused: true);

    public void Resume(int voice) => Change(voice, paused: false);

    public void SetVolume(int voice, float volume)
    {
        lock (_gate)
        {
            _requests[voice] = _requests[voice] with { Volume = volume };
        }
    }

    /// <summary>Fades the whole mix to silence over <paramref name="seconds"/>; it stays silent after.</summary>
    public void FadeOut(float seconds)
    {
        lock (_gate)
        {
            _fadeSamples = Math.Max(1, (int)MathF.Round(seconds * AudioClip.SampleRate));
            _fadeRequests++;
        }
    }

    /// <summary>Samples rendered since the master's fade reached silence: what the device has been given to play out.</summary>
    public long SilentSamples => Interlocked.Read(ref _silent);

    public void Dispose()
    {
    }

    private void Change(int voice, bool paused)
    {
        lock (_gate)
        {
            _requests[voice] = _requests[voice] with { Paused = paused };
        }
    }
}
