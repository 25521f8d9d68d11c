/*
 * Tests the video player by itself in a bare engine scope, without the game's screens. ffmpeg
 * decodes in the background while pictures reach the texture only in a host step, so tests wait
 * for a decoded frame, step, and compare the texture's version to see whether a new picture was
 * shown. Tests that decode call VideoDecoding.Require first, and the others point the locator at a
 * missing file. The locator override and the player's static state outlive a test, so they are
 * reset around each one.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Video;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.CrossPromo;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly TempFolder _folder = new();

    public VideoPlayerTests()
    {
        // xUnit makes a new instance for each test, so every test starts from a clean static
        // state, including those that expect a message to be logged once.
        VideoPlayer.ResetForTests();
    }

    public void Dispose()
    {
        _scope.Dispose();
        FfmpegLocator.Override = null;
        VideoPlayer.ResetForTests();
        _folder.Dispose();
    }

    [SkippableFact]
    public void TheClipPlaysIntoTheTextureFrameAfterFrameAndLoopsBackToItsFirstPicture()
    {
        VideoDecoding.Require();
        VideoPlayer player = NewPlayer(VideoDecoding.Clip, loop: true);

        player.Play();
        byte[]? first = null;
        bool changed = false;
        bool looped = false;
        int lastIndex = -1;
        int clipFrames = 0;
        // A pass of the clip takes about 60 steps, so 400 is ample and only ends the test if the
        // clip never loops.
        for (int step = 0; step < 400 && !looped; step++)
        {
            Assert.True(player.WaitForDecodedFrame(VideoDecoding.Patience), "no frame was decoded");
            int version = player.targetTexture!.Version;
            _scope.Host.Step();
            VideoTexture texture = player.targetTexture;
            // An unchanged version means no picture was due in this step.
            if (texture.Version == version)
            {
                continue;
            }
            if (first is null)
            {
                Assert.Equal(0, texture.FrameIndex);
                // Copied, because the texture's pixels are to be compared with later pictures.
                first = (byte[])texture.Pixels.Clone();
            }
            else if (texture.FrameIndex == 0)
            {
                // A restarted decoder gives the same first picture again.
                clipFrames = lastIndex + 1;
                Assert.Equal(first, texture.Pixels);
                looped = true;
            }
            else
            {
                changed |= !texture.Pixels.AsSpan().SequenceEqual(first);
            }
            // Set after the checks, so when index 0 returns it still holds the last index of the
            // finished pass: 29, which makes 30 pictures.
            lastIndex = texture.FrameIndex;
        }

        Assert.True(changed, "the picture never changed");
        Assert.True(looped, "the clip never started again");
        Assert.True(player.Loops >= 1);
        Assert.Null(player.Failure);
        // One second at 30 frames a second.
        Assert.Equal(30, clipFrames);
    }

    [SkippableFact]
    public void FramesAreShownAtThirtyASecondOfGameTimeWhateverTheDecoderHasReady()
    {
        VideoDecoding.Require();
        VideoPlayer player = NewPlayer(VideoDecoding.Clip, loop: true);
        player.Play();

        var shownAt = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            Assert.True(player.WaitForDecodedFrame(VideoDecoding.Patience));
            int version = player.targetTexture!.Version;
            _scope.Host.Step();
            if (player.targetTexture.Version != version)
            {
                shownAt.Add(frame);
            }
        }

        // A picture is due every thirtieth of a second and a step is a sixtieth, so new ones
        // appear at frames 2, 4 and so on up to 60. The decoder is waited for each time, so only
        // the clock can set this pace.
        Assert.Equal(Enumerable.Range(1, 30).Select(i => i * 2), shownAt);
    }

    [SkippableFact]
    public void AFileFfmpegCannotReadIsOneLogLineAndNoPicture()
    {
        VideoDecoding.Require();
        string broken = Path.Combine(_folder.Path, "cache5.mp4");
        File.WriteAllText(broken, "<html>not a video</html>");
        VideoPlayer player = NewPlayer(broken, loop: true);

        player.Play();
        Assert.True(player.WaitForDecoderEnd(VideoDecoding.Patience));
        // Gives the player steps in which to notice the failure after the decoder has ended, and
        // to repeat its log line if it tried the looping file again.
        _scope.Host.RunFrames(30);

        Assert.False(player.targetTexture!.HasFrame);
        Assert.NotNull(player.Failure);
        Assert.Single(_scope.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("could not play") && l.Message.Contains(broken));
    }

    [Fact]
    public void WithoutFfmpegNothingPlaysAndTheLogSaysWhyOnce()
    {
        FfmpegLocator.Override = VideoDecoding.Missing;
        VideoPlayer one = NewPlayer(VideoDecoding.Clip, loop: true);
        VideoPlayer two = NewPlayer(VideoDecoding.Clip, loop: false);

        one.Play();
        two.Play();
        // Stopping and playing again, like the second player, must not repeat the message: three
        // Play calls share one line.
        one.Stop();
        one.Play();
        _scope.Host.RunFrames(30);

        Assert.False(one.targetTexture!.HasFrame);
        Assert.False(two.targetTexture!.HasFrame);
        // Playing is what was asked for, not proof of a picture; Failure tells that nothing could
        // be decoded.
        Assert.True(one.isPlaying);
        Assert.NotNull(one.Failure);
        Assert.Single(_scope.Logged, l => l.Message.Contains("ffmpeg was not found"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingOrDestroyingThePlayerEndsTheDecoderAndClearsThePicture(bool destroy)
    {
        VideoDecoding.Require();
        VideoPlayer player = NewPlayer(VideoDecoding.Clip, loop: true);
        player.Play();
        Assert.True(player.WaitForDecodedFrame(VideoDecoding.Patience));
        _scope.Host.RunFrames(2);
        Assert.True(player.targetTexture!.HasFrame);
        VideoTexture texture = player.targetTexture;
        // Must be made while the player still has its decoder, before either way of ending it.
        var watch = new DecoderWatch(player);

        if (destroy)
        {
            Component.Destroy(player.SceneObject);
            // Destruction is given a step to take effect, whereas Stop must clear the picture
            // before it returns.
            _scope.Host.Step();
        }
        else
        {
            player.Stop();
            Assert.False(texture.HasFrame);
        }

        // The decoding thread ends only once ffmpeg has exited and been waited for.
        Assert.True(watch.WaitForEnd(VideoDecoding.Patience));
    }

    private VideoPlayer NewPlayer(string file, bool loop)
    {
        var holder = new SceneObject("Video");
        VideoPlayer player = holder.AddComponent<VideoPlayer>();
        player.url = file;
        player.isLooping = loop;
        player.targetTexture = new VideoTexture(160, 90);
        return player;
    }

    /// <summary>Holds on to the player's decoder, which the player lets go of when it stops.</summary>
    private sealed class DecoderWatch(VideoPlayer player)
    {
        /// <summary>
        /// Fetched on construction, so the wait still works once the player has dropped its
        /// decoder.
        /// </summary>
        private readonly Func<TimeSpan, bool> _wait = player.DecoderEndWaiter();

        public bool WaitForEnd(TimeSpan timeout) => _wait(timeout);
    }
}
