/*
 * Renders the mixer's output into arrays and measures it for seams, clipping, clicks and leftover
 * sound. A test starts voices by number, calls Render to pull samples in uneven blocks, changes
 * something, and renders again. The mixer keeps its position between calls, so consecutive renders
 * are one continuous stream and their order matters. Results are judged by the measures in Signal,
 * often against the source clip multiplied by the mixer's headroom.
 */
using Haymaker.Platform.Audio;
using static Haymaker.Tests.Platform.Audio.Signal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Audio;

public sealed class MixerTests
{
    private const int Rate = AudioClip.SampleRate;

    // A device asks for blocks of whatever size suits it; uneven ones find seams that line up with block edges.
    private static readonly int[] Blocks = [735, 1024, 37, 441, 1];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with a
    /// mixer that has no voices.
    /// </summary>
    private readonly Mixer _mixer = new();

    [Theory]
    [InlineData("musicGameplay1")]
    [InlineData("musicGameplay2")]
    [InlineData("musicMenu1")]
    [InlineData("musicSelect1")]
    public void ALoopRunsFromItsLastSampleIntoItsFirstWithNothingBetween(string name)
    {
        AudioClip music = AudioClips.Get(name);
        _mixer.Play(0, music, 1f, loop: true);

        // A tenth of a second more than the clip, so the render crosses the seam once.
        float[] heard = Render(music.SampleCount + Rate / 10);

        // Below the limiter the mix is the clip times the headroom, to the sample, across the seam too.
        int first = FirstMismatch(heard, i => Mixer.Headroom * music.Samples[i % music.SampleCount]);
        Assert.True(first < 0, $"{name}: sample {first} of the mix is not the clip's (seam at {music.SampleCount})");
        // LongestSilence reports a lone zero as 0, so this fails only on two or more zeros in a
        // row after the first second.
        Assert.Equal(0, LongestSilence(heard.AsSpan(Rate, heard.Length - Rate)));
    }

    [Fact]
    public void EverythingLoudAtOnceStaysUnderTheCeiling()
    {
        string[] loud = ["musicGameplay2", "punchHit1", "punchHit2", "punchHit3", "punchSprunky1", "punchSprunky2", "explodeGas", "winPopup"];
        for (int i = 0; i < loud.Length; i++)
        {
            _mixer.Play(i, AudioClips.Get(loud[i]), 1f, loop: false);
        }

        float[] heard = Render(Rate);

        // Checks the fixture before the mixer: unless the raw sum is well above full scale,
        // staying under the ceiling would prove nothing about the limiter.
        Assert.True(Peak(Sum(loud, Rate)) > 2f, "the fixture should add up far past full scale");
        float peak = Peak(heard);
        Assert.True(peak < Mixer.Ceiling, $"peak {peak}");
        Assert.True(peak > 0.8f * Mixer.Ceiling, $"peak {peak}: the limiter should bend, not crush");
    }

    [Fact]
    public void TheQuitFadeFallsSmoothlyToSilenceAndStaysThere()
    {
        AudioClip music = AudioClips.Get("musicGameplay1");
        _mixer.Play(0, music, 1f, loop: true);
        float[] before = Render(Rate / 2);
        int fade = (int)MathF.Round(Mixer.QuitFadeSeconds * Rate);

        _mixer.FadeOut(Mixer.QuitFadeSeconds);
        float[] after = Render(Rate / 5);

        float[] open = new float[after.Length];
        for (int i = 0; i < after.Length; i++)
        {
            // What would have been heard with no fade, picking up at the sample where the first
            // render stopped.
            open[i] = Mixer.Headroom * music.Samples[before.Length + i];
            // The limit is a straight line down to zero: halfway through the fade a sample may
            // have at most half its unfaded size. The 1e-6 allows for float rounding.
            float allowed = (MathF.Abs(open[i]) * Math.Max(0f, 1f - (i / (float)fade))) + 1e-6f;
            Assert.True(MathF.Abs(after[i]) <= allowed, $"sample {i} of the fade: {after[i]} against at most {allowed}");
        }
        Assert.All(after[(fade + 1)..], sample => Assert.Equal(0f, sample));
        Assert.True(LargestStep(after) <= LargestStep(open) + 1e-3f, "the fade must not step");
        // What the device has been given since silence, for the quit to wait on: every block begun after the fade.
        Assert.InRange(_mixer.SilentSamples, after.Length - fade - Blocks.Max(), after.Length - fade);
    }

    // A sound stopped mid-wave (or replaced by a new pass) fades in a few milliseconds instead of clicking.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVoiceStoppedMidWaveFadesOutInsteadOfClicking(bool replaced)
    {
        AudioClip hum = Tone("hum", 110f, 0.9f, 2f);
        _mixer.Play(3, hum, 1f, loop: true);
        float[] playing = Render(Rate / 4);

        if (replaced)
        {
            // The replacement has zero amplitude, so whatever is still heard belongs to the hum
            // being faded out.
            _mixer.Play(3, Tone("quiet", 220f, 0f, 1f), 1f, loop: false);
        }
        else
        {
            _mixer.Stop(3);
        }
        float[] stopped = Render(Rate / 10);

        // A click is a jump between neighbouring samples, so the stop may not step further than
        // the hum does by itself.
        Assert.True(LargestStep(stopped) <= LargestStep(playing) + 1e-4f, $"step {LargestStep(stopped)} against the hum's {LargestStep(playing)}");
        Assert.True(Peak(stopped) > 0.1f, "the stop should fade, not cut");
        // From 10 ms after the stop onwards the output must be exactly zero.
        Assert.Equal(0f, Peak(stopped.AsSpan(Rate / 100)));
    }

    [Fact]
    public void AVolumeWrittenOnceAFrameGlidesAndSettlesExactly()
    {
        AudioClip hum = Tone("hum", 110f, 0.9f, 2f);
        _mixer.Play(0, hum, 1f, loop: true);
        float[] full = Render(Rate / 4);

        _mixer.SetVolume(0, 0f);
        float[] faded = Render(Rate / 4);

        Assert.True(LargestStep(faded) <= LargestStep(full) + 1e-4f);
        // The first eighth of a second is left for the glide; after it the volume must have
        // arrived at zero, not merely come near.
        Assert.Equal(0f, Peak(faded.AsSpan(Rate / 8)));

        _mixer.SetVolume(0, 0.5f);
        float[] half = Render(Rate / 4);
        // The expected peak is the new volume times the headroom times the hum's own amplitude of
        // 0.9.
        Assert.Equal(0.5f * Mixer.Headroom * 0.9f, Peak(half.AsSpan(Rate / 8)), 0.01f);
    }

    [Fact]
    public void APausedVoiceHoldsItsPlaceAndGoesOnFromItOnResume()
    {
        AudioClip music = AudioClips.Get("musicMenu1");
        _mixer.Play(5, music, 1f, loop: true);
        // The number of samples played so far is also the index in the clip where the voice must
        // go on after the pause.
        int played = Render(Rate / 3).Length;

        _mixer.Pause(5);
        // Rendering while paused would move the voice on if it were still being read, and the
        // match below would then fail.
        Assert.Equal(0f, Peak(Render(Rate / 3)));
        _mixer.Resume(5);
        float[] resumed = Render(Rate / 3);

        Assert.True(FirstMismatch(resumed, i => Mixer.Headroom * music.Samples[played + i]) < 0);
    }

    [Fact]
    public void NothingPlayingIsTrueSilence()
    {
        _mixer.Play(0, AudioClips.Get("punchHit1"), 1f, loop: false);
        _mixer.Play(1, AudioClips.Get("musicMenu1"), 0.7f, loop: true);
        _ = Render(Rate / 4);
        _mixer.Stop(1);

        // Long enough for both the stopped music's fade and the rest of the punch to run out
        // before silence is demanded.
        _ = Render(Rate / 2);
        Assert.All(Render(Rate), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        for (int i = 0; i < 6; i++)
        {
            // Voice 0 loops the music; voices 1 to 5 take punchHit2, 3, 1, 2 and 3 in turn.
            _mixer.Play(i, AudioClips.Get(i == 0 ? "musicGameplay1" : "punchHit" + ((i % 3) + 1)), 1f, loop: i == 0);
        }
        var block = new float[735];
        // One block is rendered before measuring, so first-use costs are not counted.
        _mixer.Render(block);

        int frame = 0;
        FrameAllocations.Measure(600, () =>
        {
            _mixer.SetVolume(0, (frame++ % 60) / 60f);
            _mixer.Render(block);
        }).AssertNone();
    }

    private static AudioClip Tone(string name, float hz, float amplitude, float seconds)
    {
        // A whole number of cycles, so the tone loops without a seam of its own.
        int cycle = (int)(Rate / hz);
        // The length is a multiple of the rounded cycle, so the pitch may be slightly off but the
        // end meets the start: 2 s at 110 Hz makes 220 identical cycles.
        var samples = new float[cycle * (int)(seconds * hz)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(MathF.Tau * (i % cycle) / cycle);
        }
        return new AudioClip(name, samples);
    }

    private static float[] Sum(string[] names, int length)
    {
        var sum = new float[length];
        foreach (string name in names)
        {
            ReadOnlySpan<float> samples = AudioClips.Get(name).Samples;
            // A clip shorter than the requested length adds nothing after its end.
            for (int i = 0; i < Math.Min(length, samples.Length); i++)
            {
                sum[i] += samples[i];
            }
        }
        return sum;
    }

    private float[] Render(int length)
    {
        var heard = new float[length];
        // Each call begins again at the first block size, and the last block is cut to what
        // remains.
        for (int at = 0, block = 0; at < length; block++)
        {
            int size = Math.Min(Blocks[block % Blocks.Length], length - at);
            _mixer.Render(heard.AsSpan(at, size));
            at += size;
        }
        return heard;
    }
}
