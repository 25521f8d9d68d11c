/*
 * Checks that composed music loops cleanly and keeps exact time. One test measures the jump across
 * the seam of the finished music clips; the others build short bass lines with MusicLoop and
 * compare stretches of samples through Close.
 */
using Haymaker.Platform.Audio;
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Tests.Platform.Audio;

public sealed class MusicLoopTests
{
    [Theory]
    [InlineData("musicGameplay1")]
    [InlineData("musicGameplay2")]
    [InlineData("musicMenu1")]
    [InlineData("musicSelect1")]
    public void MusicRunsOnFromItsLastSampleIntoItsFirstWithoutAJump(string name)
    {
        ReadOnlySpan<float> samples = AudioClips.Get(name).Samples;
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }
        // Sorting turns the steps into percentiles by index: in 1000 steps, index 900 has nine
        // tenths of them before it. The seam is measured from the samples, so the reordering does
        // not touch it.
        Array.Sort(steps);
        float seam = MathF.Abs(samples[0] - samples[^1]);

        // The step across the seam is an ordinary one: no bigger than nine steps in ten inside the loop.
        Assert.True(seam <= steps[(int)(steps.Length * 0.9)], $"{name}: seam step {seam} against the loop's 90th percentile {steps[(int)(steps.Length * 0.9)]}");
    }

    [Fact]
    public void AllBarsOfALoopHaveTheSameWholeNumberOfSamples()
    {
        var loop = new MusicLoop(132f, 8);
        // Eight entries fill one bar, and the line repeats for all eight bars, giving the 64 steps
        // expected below.
        AudioClip clip = loop.Track(Instrument.Bass, 1f, "C3 . . . . . . .").Build("bars");

        Assert.Equal(64, loop.Steps);
        Assert.Equal(loop.Steps * loop.StepSamples, clip.SampleCount);
        // A note on every bar line: each bar starts with the same waveform, to the sample.
        ReadOnlySpan<float> samples = clip.Samples;
        int bar = loop.StepSamples * 8;
        for (int b = 1; b < 8; b++)
        {
            Assert.True(Close(samples.Slice(0, 2000), samples.Slice(b * bar, 2000)), $"bar {b} starts differently");
        }
    }

    [Fact]
    public void AShortLineRepeatsToFillTheLoop()
    {
        // Sixteen entries spell out both bars; the eight-entry line below must come out the same
        // by repeating.
        AudioClip once = new MusicLoop(120f, 2).Track(Instrument.Bass, 1f, "C3 . . . . . . . C3 . . . . . . .").Build("full");
        AudioClip repeated = new MusicLoop(120f, 2).Track(Instrument.Bass, 1f, "C3 . . . . . . .").Build("short");
        Assert.True(Close(once.Samples, repeated.Samples));
    }

    /// <summary>
    /// Samples may differ by up to 1e-4. The lengths are compared last, so b must be no shorter
    /// than a.
    /// </summary>
    private static bool Close(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (MathF.Abs(a[i] - b[i]) > 1e-4f)
            {
                return false;
            }
        }
        return a.Length == b.Length;
    }
}
