namespace Haymaker.Platform.Audio;

/// <summary>One voice as the mixer plays it, on the device's thread: where it is in its samples and how loud.</summary>
internal sealed class MixerVoice
{
    // Volumes arrive once a frame; gliding over a few milliseconds turns their staircase into a smooth curve.
    private const float GlideSeconds = 0.008f;
    private const float ReleaseSeconds = 0.005f;
    private const float ReleaseStep = 1f / (ReleaseSeconds * AudioClip.SampleRate);
    private const float Close = 1e-5f;
    private static readonly float Glide = 1f - MathF.Exp(-1f / (GlideSeconds * AudioClip.SampleRate));

    private float[]? _samples;
    private int _position;
    private bool _loop;
    private bool _paused;
    private bool _releasing;
    private float _gain;
    private float _target;

    public int Generation { get; private set; }

    public bool Sounding => _samples is not null;

    /// <summary>A new pass from the first sample, at its volume at once: the attack belongs to the sound.</summary>
    public void Start(in VoiceRequest request)
    {
        Generation = request.Generation;
        _samples = request.Samples is { Length: > 0 } samples ? samples : null;
        _position = 0;
        _loop = request.Loop;
        _releasing = false;
        _gain = request.Volume;
    }

    public void Follow(in VoiceRequest request)
    {
        _target = request.Volume;
        _paused = request.Paused;
    }

    /// <summary>Plays on from where <paramref name="voice"/> was, fading out fast, so a sound stopped mid-wave does not click.</summary>
    public void Release(MixerVoice voice)
    {
        _samples = voice._paused ? null : voice._samples;
        _position = voice._position;
        _loop = voice._loop;
        _paused = false;
        _releasing = true;
        _gain = voice._gain;
        _target = 0f;
    }

    public void MixInto(Span<float> output)
    {
        if (_samples is not { } samples || _paused)
        {
            return;
        }
        int position = _position;
        float gain = _gain;
        for (int i = 0; i < output.Length; i++)
        {
            if (position == samples.Length)
            {
                if (!_loop)
                {
                    _samples = null;
                    break;
                }
                // The loop's next sample is its first: the seam is exact.
                position = 0;
            }
            if (gain != _target)
            {
                gain = _releasing ? Math.Max(0f, gain - ReleaseStep) : Approach(gain, _target);
                if (_releasing && gain == 0f)
                {
                    _samples = null;
                    break;
                }
            }
            output[i] += samples[position++] * gain;
        }
        _position = position;
        _gain = gain;
    }

    private static float Approach(float gain, float target)
    {
        float next = gain + ((target - gain) * Glide);
        return MathF.Abs(target - next) < Close ? target : next;
    }
}
