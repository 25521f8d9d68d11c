namespace Haymaker.Platform.Audio;

/// <summary>
/// Holds the master under full scale without a hard edge. Below <see cref="Threshold"/> the signal passes untouched;
/// above it the gain follows the peak at once and lets go over about <see cref="ReleaseSeconds"/>, bending the level
/// smoothly towards <see cref="Ceiling"/>, which it never reaches.
/// </summary>
internal struct SoftLimiter
{
    public const float Threshold = 0.5f;

    /// <summary>About −0.9 dBFS, so a resampler's overshoot downstream stays under full scale too.</summary>
    public const float Ceiling = 0.9f;

    public const float ReleaseSeconds = 0.1f;

    private const float Room = Ceiling - Threshold;
    private static readonly float Release = MathF.Exp(-1f / (ReleaseSeconds * AudioClip.SampleRate));

    private float _peak;

    public float Process(float sample)
    {
        float level = MathF.Abs(sample);
        // Flushed at the bottom: a peak decaying through tiny floats would be slow arithmetic in long silences.
        float decayed = _peak * Release;
        _peak = level >= decayed ? level : decayed < 1e-9f ? 0f : decayed;
        if (_peak <= Threshold)
        {
            return sample;
        }
        float bent = Threshold + (Room * MathF.Tanh((_peak - Threshold) / Room));
        return sample * (bent / _peak);
    }
}
