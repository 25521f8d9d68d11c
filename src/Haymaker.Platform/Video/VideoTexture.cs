namespace Haymaker.Platform.Video;

/// <summary>A picture a video plays into: RGBA pixels that the window uploads when they change.</summary>
public sealed class VideoTexture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
