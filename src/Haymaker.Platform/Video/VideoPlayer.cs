using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Video;

/// <summary>Plays a video file into a <see cref="VideoTexture"/>, looping when asked.</summary>
public sealed class VideoPlayer : Component
{
#pragma warning disable IDE1006 // names the game's managers use
    public string? url;
    public bool isLooping;
    public VideoTexture? targetTexture;

    public bool isPlaying { get; private set; }
#pragma warning restore IDE1006

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;
}
