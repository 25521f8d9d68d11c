/*
 * Renders the mix in two stages: TakeRequests brings the voices up to date under the lock, then
 * Render mixes without it, so callers posting requests never wait for the mixing. The voices and
 * fade progress here belong to the rendering thread; only the silent-sample count is shared,
 * through interlocked access.
 */
namespace Haymaker.Platform.Audio;

/// <summary>The device's side: take the latest requests, mix, then the master's headroom, limiter and fade.</summary>
public sealed partial class Mixer
{
    private readonly MixerVoice[] _voices = NewVoices();
    /// <summary>
    /// One fading tail per slot, so a second cut in the same slot replaces a tail still fading.
    /// </summary>
    private readonly MixerVoice[] _releases = NewVoices();
    private SoftLimiter _limiter;
    private int _fadesTaken;
    private float _master = 1f;
    private float _masterStep;
    private long _silent;

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Render(Span<float> output)
    {
        TakeRequests();
        output.Clear();
        for (int slot = 0; slot < _voices.Length; slot++)
        {
            _voices[slot].MixInto(output);
            _releases[slot].MixInto(output);
        }
        // Taken before the loop, so a buffer in which the fade only reaches zero is not counted as
        // silent.
        bool silent = _master == 0f;
        for (int i = 0; i < output.Length; i++)
        {
            _master = Math.Max(0f, _master - _masterStep);
            output[i] = _limiter.Process(output[i] * Headroom) * _master;
        }
        if (silent)
        {
            Interlocked.Add(ref _silent, output.Length);
        }
    }

    private static MixerVoice[] NewVoices()
    {
        var voices = new MixerVoice[AudioSystem.MaxVoices];
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i] = new MixerVoice();
        }
        return voices;
    }

    private void TakeRequests()
    {
        lock (_gate)
        {
            for (int slot = 0; slot < _voices.Length; slot++)
            {
                ref readonly VoiceRequest request = ref _requests[slot];
                MixerVoice voice = _voices[slot];
                // Stop also raises the generation, with null samples, so it takes this same path.
                if (request.Generation != voice.Generation)
                {
                    // The pass it replaces fades out beside it instead of stopping dead.
                    if (voice.Sounding)
                    {
                        _releases[slot].Release(voice);
                    }
                    voice.Start(request);
                }
                voice.Follow(request);
            }
            if (_fadeRequests != _fadesTaken)
            {
                _fadesTaken = _fadeRequests;
                // Starts from the current level: from 1 over 1764 samples, each step is 1/1764.
                _masterStep = _master / _fadeSamples;
            }
        }
    }
}
