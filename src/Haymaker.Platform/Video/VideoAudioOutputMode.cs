namespace Haymaker.Platform.Video;

/// <summary>Where a video's sound goes.</summary>
public enum VideoAudioOutputMode
{
    None,
    AudioSource,
}
