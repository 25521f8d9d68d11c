using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Video;

/// <summary>
/// Plays a video file into a <see cref="VideoTexture"/>, looping when asked. Frames come from the system's ffmpeg
/// (<see cref="FfmpegLocator"/>) on a thread of their own and are shown on the main thread at <see cref="FrameRate"/>
/// in game time, one at most a frame, with no allocation. Without ffmpeg, or with a file it cannot read, the
/// texture holds no picture and the log says why once; what the texture shows never steers anything else.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>Frames a second every video is decoded at, whatever its own rate.</summary>
    public const float FrameRate = 30f;

    private static readonly Lock MissingGate = new();
    private static bool _missingSaid;

    private FfmpegDecoder? _decoder;
    private string? _decoding;
    private double _due;
    private bool _failureSaid;

#pragma warning disable IDE1006 // names the game's managers use
    public string? url;
    public bool isLooping;
    public VideoTexture? targetTexture;

    /// <summary>Where the sound would go; the panel's videos play muted with no source assigned.</summary>
    public VideoAudioOutputMode audioOutputMode = VideoAudioOutputMode.None;

    public bool isPlaying { get; private set; }
#pragma warning restore IDE1006

    /// <summary>
    /// Holds the picture where it is without stopping: no frame is taken, so the decoder waits and ffmpeg with it.
    /// For a video that is out of sight.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Why the video shows no picture: no ffmpeg, or the file could not be decoded; none while it plays.</summary>
    public string? Failure { get; private set; }

    /// <summary>How many times the clip has started again from its beginning.</summary>
    public int Loops => _decoder?.Loops ?? 0;

    /// <summary>Starts the file in <see cref="url"/>; playing the one already playing goes on where it is.</summary>
    public void Play()
    {
        isPlaying = true;
        if (_decoder is not null && _decoding == url)
        {
            return;
        }
        StopDecoder();
        targetTexture?.Clear();
        Failure = null;
        _failureSaid = false;
        _decoding = url;
        _due = 0d;
        if (string.IsNullOrEmpty(url) || targetTexture is null)
        {
            return;
        }
        if (FfmpegLocator.Find() is not { } ffmpeg)
        {
            Failure = "ffmpeg is not installed";
            SayMissingOnce();
            return;
        }
        _decoder = new FfmpegDecoder(ffmpeg, url, targetTexture.Width, targetTexture.Height, FrameRate, isLooping);
        _decoder.Start();
    }

    public void Stop()
    {
        isPlaying = false;
        StopDecoder();
        _decoding = null;
        targetTexture?.Clear();
    }

    /// <summary>
    /// For tests: blocks until the decoder has a frame waiting (or has ended), so stepping the game then shows one.
    /// False when the time ran out first or nothing is decoding.
    /// </summary>
    internal bool WaitForDecodedFrame(TimeSpan timeout) => _decoder?.WaitForFrame(timeout) ?? false;

    /// <summary>For tests: blocks until the decoder has ended (failed, or stopped).</summary>
    internal bool WaitForDecoderEnd(TimeSpan timeout) => _decoder?.WaitForEnd(timeout) ?? true;

    /// <summary>For tests: waits on the decoder of now, which the player lets go of when it stops.</summary>
    internal Func<TimeSpan, bool> DecoderEndWaiter()
    {
        FfmpegDecoder? decoder = _decoder;
        return timeout => decoder?.WaitForEnd(timeout) ?? true;
    }

    internal static void ResetForTests()
    {
        lock (MissingGate)
        {
            _missingSaid = false;
        }
    }

    protected internal override void Update()
    {
        if (!isPlaying || _decoder is null || targetTexture is null)
        {
            return;
        }
        if (_decoder.Ended && _decoder.Failure is { } failure && !_failureSaid)
        {
            _failureSaid = true;
            Failure = failure;
            Log.Warning($"video: ffmpeg could not play {url}: {failure}; a still card shows instead.");
        }
        if (Paused)
        {
            return;
        }
        _due += Clock.UnscaledDeltaTime * FrameRate;
        // The slack keeps a rate that divides the step rate exact, whatever the rounding of the step.
        if (_due < 1d - 1e-6)
        {
            return;
        }
        // A decoder that fell behind shows what it has rather than racing to catch up.
        _due = Math.Clamp(_due - 1d, 0d, 1d);
        _decoder.TryShow(targetTexture);
    }

    protected internal override void OnDestroy() => StopDecoder();

    private void StopDecoder()
    {
        _decoder?.Stop();
        _decoder = null;
    }

    private static void SayMissingOnce()
    {
        lock (MissingGate)
        {
            if (_missingSaid)
            {
                return;
            }
            _missingSaid = true;
        }
        Log.Warning("video: ffmpeg was not found on PATH, so promoted games show a still card instead of their video.");
    }
}
