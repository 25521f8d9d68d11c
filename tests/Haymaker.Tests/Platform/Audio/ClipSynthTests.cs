/*
 * Checks the synthesised clips and the tools that make them. The clip tests run over the named
 * clips and look at level, length, repeatability and silent edges. The rest build small sounds
 * directly with the synth, the note parser or a music loop, and compare samples or expect a
 * FormatException. Clips come from Get where any instance will do, and from BuildFresh where a
 * test needs a build of its own.
 */
using Haymaker.Platform.Audio;
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Tests.Platform.Audio;

public sealed class ClipSynthTests
{
    public static TheoryData<string> AllClips => new(AudioClips.Names);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClipIsAudibleWithinFullScaleAndFreeOfNaN(string name)
    {
        AudioClip clip = AudioClips.Get(name);

        float peak = 0f;
        foreach (float sample in clip.Samples)
        {
            Assert.True(float.IsFinite(sample), $"{name} has a sample that is not a number");
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        // The lower bound catches a clip that renders but is close to silent; the upper one is
        // full scale.
        Assert.InRange(peak, 0.3f, 1f);
        Assert.Equal(name, clip.Name);
    }

    [Fact]
    public void TheSameRecipeGivesTheSameSamplesEveryTime()
    {
        foreach (string name in AudioClips.Names)
        {
            // Both sides are separate builds compared by value, so a recipe drawing on
            // unrepeatable noise would fail here.
            Assert.True(AudioClips.BuildFresh(name).Samples.SequenceEqual(AudioClips.BuildFresh(name).Samples), $"{name} differs between two builds");
        }
    }

    [Theory]
    [InlineData("mainButton", 0.03, 0.15)]
    [InlineData("punchHit1", 0.15, 0.5)]
    [InlineData("punchMiss", 0.2, 0.6)]
    [InlineData("coinCollect", 0.2, 0.8)]
    [InlineData("explodeGas", 0.6, 1.5)]
    [InlineData("winPopup", 1.8, 2.5)]
    [InlineData("lose", 1.0, 2.0)]
    [InlineData("levelWin", 0.4, 1.2)]
    [InlineData("endingCheer", 0.6, 1.4)]
    [InlineData("endingWave", 0.3, 1.0)]
    [InlineData("endingFreed", 0.5, 1.2)]
    [InlineData("musicGameplay1", 8, 16)]
    [InlineData("musicGameplay2", 8, 16)]
    [InlineData("musicMenu1", 8, 16)]
    [InlineData("musicSelect1", 8, 16)]
    public void ClipsLastAsLongAsTheirJob(string name, double min, double max)
    {
        AudioClip clip = AudioClips.Get(name);
        Assert.InRange(clip.Length, min, max);
        // The cast forces a float division; dividing two integers would drop the fraction of a
        // second.
        Assert.Equal(clip.SampleCount / (float)AudioClip.SampleRate, clip.Length);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void OneShotsStartAndEndOnSilenceSoTheyDoNotClick(string name)
    {
        // Music is exempt because it loops: its last sample has to lead into its first, not into
        // silence.
        if (name.StartsWith("music", StringComparison.Ordinal))
        {
            return;
        }
        ReadOnlySpan<float> samples = AudioClips.Get(name).Samples;
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void AClipKnowsItsLengthAtOnceAndRendersOnlyWhenItsSamplesAreRead()
    {
        AudioClip clip = AudioClips.BuildFresh("musicMenu1");
        // The order matters: the length is read while the clip is still unrendered, and reading
        // Samples below is what renders it.
        Assert.False(clip.IsRendered);
        Assert.Equal(9.6f, clip.Length, 0.01f);

        Assert.Equal(clip.SampleCount, clip.Samples.Length);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public void ALoopBufferWrapsATailPastItsEndBackToItsStart()
    {
        int length = AudioClip.SampleRate / 10;
        ClipSynth wrapped = ClipSynth.Loop(length).Tone(0.08f, 0.05f, 440f, Timbre.Triangle, 1f, Envelope.Hold());
        ClipSynth cut = new ClipSynth(0.1f).Tone(0.08f, 0.05f, 440f, Timbre.Triangle, 1f, Envelope.Hold());

        ReadOnlySpan<float> loop = wrapped.Build("loop").Samples;
        ReadOnlySpan<float> once = cut.Build("once").Samples;

        // 0.05 s from 0.08 s runs 0.03 s past the end: the loop hears it at its start, the one-shot does not.
        int tail = ClipSynth.ToSamples(0.03f);
        // The ten samples of margin keep the checks clear of the tail's exact edge, where rounding
        // and the envelope's release decide the level.
        Assert.True(Signal.Peak(loop[..(tail - 10)]) > 0.5f);
        Assert.Equal(0f, Signal.Peak(once[..(tail - 10)]));
        // Between the wrapped tail and the tone's start at 0.08 s the loop must be empty, so the
        // tail is not smeared further.
        Assert.Equal(0f, Signal.Peak(loop[(tail + 10)..ClipSynth.ToSamples(0.07f)]));
    }

    [Fact]
    public void APitchSlideEndsOnItsTargetPitch()
    {
        // 200 Hz to 800 Hz over the first half, then held: the second half has 800 Hz's zero crossings.
        AudioClip clip = new ClipSynth(0.5f).Tone(0f, 0.5f, 200f, 800f, Timbre.Sine, 1f, Envelope.Hold(0.001f, 0.001f), slide: 0.25f).Build("slide");
        // The window opens after the slide ends at 0.25 s and closes before the tone does. A sine
        // crosses zero twice a cycle, so 0.15 s at 800 Hz gives 240 crossings, and 237 to 243
        // pass.
        int crossings = ZeroCrossings(clip.Samples[ClipSynth.ToSamples(0.3f)..ClipSynth.ToSamples(0.45f)]);
        Assert.InRange(crossings, (int)(0.15 * 800 * 2) - 3, (int)(0.15 * 800 * 2) + 3);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("c6", 1046.5f)]
    public void NoteNamesGiveEqualTemperedPitches(string name, float hz) => Assert.Equal(hz, Notes.Hz(name), 0.02f);

    /// <summary>
    /// The rows cover a letter that is no note, a missing octave with and without a sharp, and a
    /// negative octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("x")]
    [InlineData("E-1")]
    public void ABadNoteNameIsRefused(string name) => Assert.Throws<FormatException>(() => Notes.Hz(name));

    /// <summary>
    /// Build is never called, so the bad note must be refused while the line is being added, even
    /// after a valid first note.
    /// </summary>
    [Fact]
    public void AMusicTrackWithANoteItCannotParseFailsLoudly() =>
        Assert.Throws<FormatException>(() => new MusicLoop(120f, 1).Track(Instrument.Marimba, 1f, "C5 Q5"));

    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // An exact zero counts as positive, so -1, 0, 1 is one crossing and not two.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }
        return count;
    }
}
