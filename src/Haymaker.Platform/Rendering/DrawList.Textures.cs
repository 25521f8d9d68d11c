using Haymaker.Platform.Video;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Pictures that change under the list (a playing video). A texture command keeps the texture in a table of the
/// frame's list: <see cref="DrawCommand.VertexStart"/> is its index there, <see cref="DrawCommand.Radius"/> the frame
/// shown and <see cref="DrawCommand.Color2"/> the texture's serial, so a new frame changes what the command draws and
/// a renderer that keeps steady layers draws it again.
/// </summary>
public sealed partial class DrawList
{
    private VideoTexture?[] _textures = new VideoTexture?[4];
    private int _textureCount;

    /// <summary>The texture stretched over the rectangle, tinted; nothing while it holds no frame.</summary>
    public void Texture(VideoTexture texture, float x, float y, float width, float height, Color tint)
    {
        if (!texture.HasFrame || width <= 0f || height <= 0f || tint.A == 0)
        {
            return;
        }
        if (_textureCount == _textures.Length)
        {
            Array.Resize(ref _textures, _textures.Length * 2);
        }
        _textures[_textureCount] = texture;
        uint serial = (uint)texture.Serial;
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Texture,
            A = new(x, y),
            B = new(width, height),
            Color = tint,
            Radius = texture.Version,
            Color2 = new Color((byte)serial, (byte)(serial >> 8), (byte)(serial >> 16), (byte)(serial >> 24)),
            VertexStart = _textureCount,
        });
        _textureCount++;
    }

    /// <summary>The texture a <see cref="DrawCommandKind.Texture"/> command of this frame draws.</summary>
    public VideoTexture? TextureAt(int index) => index >= 0 && index < _textureCount ? _textures[index] : null;

    private void ClearTextures()
    {
        Array.Clear(_textures, 0, _textureCount);
        _textureCount = 0;
    }
}
