namespace Haymaker.Platform.Video;

/// <summary>
/// A picture a video plays into: RGBA pixels, rows from the top, that the window uploads when <see cref="Version"/>
/// moves. Its pixel buffer is swapped with the decoder's rather than copied, so a new frame costs no allocation.
/// </summary>
public sealed class VideoTexture
{
    private static int _serials;

    public VideoTexture(int width, int height)
    {
        Serial = Interlocked.Increment(ref _serials);
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[ByteCount];
    }

    /// <summary>Tells textures apart in a draw list's signatures, and the window's uploaded copies apart.</summary>
    public int Serial { get; }

    public int Width { get; }

    public int Height { get; }

    public int ByteCount => Width * Height * 4;

    public byte[] Pixels { get; private set; }

    /// <summary>Counts the frames shown; 0 while the texture holds no picture.</summary>
    public int Version { get; private set; }

    /// <summary>The shown frame's place in its clip, from 0 at each start of the loop.</summary>
    public int FrameIndex { get; private set; }

    public bool HasFrame => Version > 0;

    /// <summary>Shows <paramref name="frame"/> and hands back the buffer it replaces.</summary>
    internal byte[] Swap(byte[] frame, int frameIndex)
    {
        byte[] old = Pixels;
        Pixels = frame;
        FrameIndex = frameIndex;
        Version = Version == int.MaxValue ? 1 : Version + 1;
        return old;
    }

    /// <summary>Back to no picture, for a video that stopped or failed.</summary>
    public void Clear()
    {
        Version = 0;
        FrameIndex = 0;
    }
}
