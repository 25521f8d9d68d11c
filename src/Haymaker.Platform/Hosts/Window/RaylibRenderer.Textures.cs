/*
 * Draws video textures from one GPU copy per texture serial. DrawTexture finds the texture through
 * the list that Draw stored, Upload creates or refreshes its copy, and Dispose frees the copies
 * through ReleaseTextures.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Video;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Video textures: each gets a GPU copy the first time it is drawn, and its pixels are uploaded again only when it
/// shows a new frame, right before the first command that draws it.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    private readonly Dictionary<int, Uploaded> _uploaded = [];
    private DrawList? _drawing;

    private void DrawTexture(in DrawCommand c, RlColor tint)
    {
        // Here VertexStart selects a texture in the draw list; with no match nothing is drawn.
        if (_drawing?.TextureAt(c.VertexStart) is not { } texture)
        {
            return;
        }
        Texture2D gpu = Upload(texture);
        if (gpu.Id == 0)
        {
            return;
        }
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        Raylib.DrawTexturePro(gpu, source, new Rectangle(c.A, c.B), Vector2.Zero, 0f, tint);
    }

    private Texture2D Upload(VideoTexture texture)
    {
        if (!_uploaded.TryGetValue(texture.Serial, out Uploaded uploaded))
        {
            Image blank = Raylib.GenImageColor(texture.Width, texture.Height, new RlColor(0, 0, 0, 0));
            Texture2D gpu = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            // The blank copy counts as version 0, so a texture still at version 0 skips the upload
            // and shows transparent.
            uploaded = new Uploaded(gpu, 0);
        }
        if (uploaded.Version != texture.Version && uploaded.Texture.Id != 0)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                // Overwrites the whole copy, so Pixels must hold width × height × 4 bytes in RGBA
                // order, like the blank image.
                Raylib.UpdateTexture(uploaded.Texture, pixels);
            }
            uploaded = uploaded with { Version = texture.Version };
        }
        // A failed load is stored too, with Id 0, so later draws skip it instead of retrying.
        _uploaded[texture.Serial] = uploaded;
        return uploaded.Texture;
    }

    private void ReleaseTextures()
    {
        foreach (Uploaded uploaded in _uploaded.Values)
        {
            Raylib.UnloadTexture(uploaded.Texture);
        }
        _uploaded.Clear();
    }

    private readonly record struct Uploaded(Texture2D Texture, int Version);
}
