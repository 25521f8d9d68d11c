/*
 * Renders what SoundManager plays into sample arrays and checks the samples themselves. A test
 * starts sounds through the manager, and each call of the stage's Hear returns the next stretch of
 * the mix, so calls in a row form one continuous recording. The results are compared with the
 * clips' own samples, scaled by Mixer.Headroom, or with limits such as Mixer.Ceiling. Peak,
 * LargestStep, FirstMismatch and LongestSilence come from the Signal helper, while PlainSum works
 * out what simple addition would give.
 */
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using static Haymaker.Tests.Platform.Audio.Signal;

namespace Haymaker.Tests.Audio;

/// <summary>The sound manager's mix rendered offline, frame by frame, as the window's device takes it.</summary>
public sealed class SoundManagerMixTests : IDisposable
{
    private readonly SoundStage _stage = new();
    private readonly Mixer _mixer;

    /// <summary>
    /// Field initialisers run before the constructor body, so the stage already exists when Listen
    /// is called on it.
    /// </summary>
    public SoundManagerMixTests() => _mixer = _stage.Listen();

    private SoundManager Sound => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    // Every hit with every voice of the stickman, one after another over the music from a moment into it.
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(0, 4.0)]
    [InlineData(0, 9.5)]
    [InlineData(1, 1.0)]
    [InlineData(1, 6.5)]
    [InlineData(1, 12.0)]
    public void APunchOverMusicNeverReachesFullScale(int track, double into)
    {
        AudioClip music = Sound.listMusicGamePlay[track];
        // A list with one entry fixes which track plays, so the samples used for comparison belong
        // to the music that is heard.
        Sound.PlayBackgroundSound([music]);
        _ = _stage.Hear(into);
        float naive = 0f;
        float heard = 0f;
        foreach (AudioClip hit in Sound.punchHit)
        {
            foreach (AudioClip voice in Sound.punchSprunky)
            {
                // The music's position is read before Hear moves it on, so that PlainSum starts at
                // the same music sample as the mix. At 4.0 s it is four times the sample rate.
                int at = (int)(_stage.Music.Time * AudioClip.SampleRate);
                Sound.PlayAudioClip(hit);
                Sound.PlayAudioClip(voice);
                heard = Math.Max(heard, Peak(_stage.Hear(0.6)));
                naive = Math.Max(naive, PlainSum(music, at, hit, voice));
            }
        }

        // The plain sum has to reach full scale at least once. Otherwise a quiet mix would prove
        // nothing about how the mixer holds peaks down.
        Assert.True(naive >= 1f, $"added up plainly these punches peak at {naive}, so the case shows nothing");
        Assert.True(heard < Mixer.Ceiling, $"the mix peaked at {heard}");
    }

    [Theory]
    [InlineData("musicGameplay1")]
    [InlineData("musicGameplay2")]
    [InlineData("musicMenu1")]
    [InlineData("musicSelect1")]
    public void MusicLoopsWithoutAHoleAtItsSeam(string name)
    {
        AudioClip music = AudioClips.Get(name);
        Sound.PlayBackgroundSound([music]);

        // Half a second past the end leaves room for the tenth of a second that is compared after
        // the seam.
        float[] heard = _stage.Hear(music.Length + 0.5);

        int seam = music.SampleCount;
        ReadOnlySpan<float> around = heard.AsSpan(seam - AudioClip.SampleRate / 10, AudioClip.SampleRate / 5);
        // The window runs a tenth of a second to each side of the seam. At i = SampleRate / 10 the
        // index is seam % seam = 0, so the expected samples go on from the start of the clip. A
        // negative result means that no sample differs.
        int first = FirstMismatch(around, i => Mixer.Headroom * music.Samples[(seam - (AudioClip.SampleRate / 10) + i) % seam]);
        Assert.True(first < 0, $"{name}: the mix leaves the music {first - (AudioClip.SampleRate / 10)} samples from the seam");
        Assert.Equal(0, LongestSilence(heard));
    }

    [Fact]
    public void WithBothSwitchesOffTheMixIsTrueSilence()
    {
        Sound.SoundEnable = false;
        Sound.MusicEnable = false;

        Sound.UpdateSoundBG();
        Sound.PlayBackgroundSound(Sound.listMusicGamePlay);
        Sound.PlayRandomAudioClip(Sound.punchHit);
        Sound.PlayRandomAudioClip(Sound.punchSprunky);
        Sound.PlayWin();
        Sound.PlayNextPageLevel();

        // The samples must be exactly zero, with no tolerance, after music, hits, voices, the win
        // and the page turn have all been asked for.
        Assert.All(_stage.Hear(3.0), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void TheWinDucksTheMusicSmoothlyUnderTheJingle()
    {
        AudioClip music = AudioClips.Get("musicMenu1");
        Sound.PlayBackgroundSound([music]);
        _ = _stage.Hear(1.0);

        Sound.ControlBGM(3f);
        float[] ducking = _stage.Hear(1.1);
        // This stretch covers 1.1 to 2.1 s after the call, which lies inside the 3 s asked for, so
        // the music must be fully silent throughout.
        float[] ducked = _stage.Hear(1.0);

        Assert.Equal(0f, Peak(ducked));
        // A volume written once a frame, heard as a slope: no step larger than the music's own.
        Assert.True(LargestStep(ducking) <= Mixer.Headroom * LargestStep(music.Samples) + 1e-4f);
    }

    /// <summary>
    /// Adds the three clips sample by sample with no headroom or limit and returns the highest
    /// absolute value. The music wraps at its end as it does when looping, and the shorter of hit
    /// and voice counts as zero once it is over.
    /// </summary>
    private static float PlainSum(AudioClip music, int at, AudioClip hit, AudioClip voice)
    {
        float peak = 0f;
        for (int i = 0; i < Math.Max(hit.SampleCount, voice.SampleCount); i++)
        {
            float sum = music.Samples[(at + i) % music.SampleCount]
                + (i < hit.SampleCount ? hit.Samples[i] : 0f)
                + (i < voice.SampleCount ? voice.Samples[i] : 0f);
            peak = Math.Max(peak, MathF.Abs(sum));
        }
        return peak;
    }
}
