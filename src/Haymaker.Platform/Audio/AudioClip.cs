namespace Haymaker.Platform.Audio;

/// <summary>
/// A named sound: mono float samples at <see cref="SampleRate"/>, made by code and never changed after.
/// Its length is known at once; synthesised samples are rendered the first time they are read (thread-safe).
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        SampleCount = samples.Length;
        _samples = new Lazy<float[]>(samples);
    }

    internal AudioClip(string name, int sampleCount, Func<float[]> render)
    {
        Name = name;
        SampleCount = sampleCount;
        _samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public ReadOnlySpan<float> Samples => Data;

    public bool IsRendered => _samples.IsValueCreated;

    internal double Duration => SampleCount / (double)SampleRate;

    /// <summary>The buffer itself, for outputs that copy it into a device's memory.</summary>
    internal float[] Data => _samples.Value;

    public override string ToString() => Name;
}
