namespace Haymaker.Tests.Platform.Audio;

/// <summary>Measures of rendered sound, as the recordings of the game were measured.</summary>
public static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>The longest run of exact zeros (a single zero is a crossing, not a hole).</summary>
    public static int LongestSilence(ReadOnlySpan<float> samples)
    {
        int longest = 0;
        int run = 0;
        foreach (float sample in samples)
        {
            run = sample == 0f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest > 1 ? longest : 0;
    }

    /// <summary>The first sample that differs from <paramref name="expected"/>, or −1.</summary>
    public static int FirstMismatch(ReadOnlySpan<float> heard, Func<int, float> expected)
    {
        for (int i = 0; i < heard.Length; i++)
        {
            if (MathF.Abs(heard[i] - expected(i)) > 1e-6f)
            {
                return i;
            }
        }
        return -1;
    }
}
