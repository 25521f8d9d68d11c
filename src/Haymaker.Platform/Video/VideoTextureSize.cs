namespace Haymaker.Platform.Video;

/// <summary>The stored description of a video texture: the size its frames are decoded at, in pixels.</summary>
public sealed class VideoTextureSize
{
    public int Width = 320;

    public int Height = 180;

    public VideoTexture Create() => new(Width, Height);
}
