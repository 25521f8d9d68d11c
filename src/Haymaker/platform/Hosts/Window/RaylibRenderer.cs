using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Raylib_cs;
using Color = Haymaker.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Executes a <see cref="DrawList"/> with raylib, straight into the window through the letterbox's scale and offset
/// (shapes are tessellated and text sampled at the window's real size, so they stay crisp). Needs an open window.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IDisposable
{
    /// <summary>Glyphs are rasterised this large once and scaled down, so text stays sharp in big windows.</summary>
    public const int FontAtlasSize = 96;

    private readonly Utf8TextCache _texts = new();
    private Font _font;
    private bool _ownsFont;
    private float _spacingPerSize;
    private float _zoom = 1f;

    public Color BarColor { get; set; } = new(0x1E, 0x24, 0x30, 255);

    /// <summary>Fills the view before the list is drawn, for frames whose content leaves gaps.</summary>
    public Color ViewBackground { get; set; } = new(0xD6, 0xF0, 0xFF, 255);

    public bool HasSystemFont => _ownsFont;

    /// <summary>Loads the given font file, or the system's bold sans, or falls back to the built-in font with one warning.</summary>
    public void LoadFont(string? path = null)
    {
        ReleaseFont();
        path ??= FontLocator.Find();
        if (path is not null && TryLoadFont(path, out Font font))
        {
            _font = font;
            _ownsFont = true;
            _spacingPerSize = 0f;
            return;
        }
        Log.Warning(path is null
            ? "No bold sans font was found on this system; texts use the built-in font."
            : $"The font '{path}' could not be loaded; texts use the built-in font.");
        _font = Raylib.GetFontDefault();
        // The built-in font is a pixel font whose glyphs touch without extra spacing.
        _spacingPerSize = 0.1f;
    }

    public void Draw(DrawList list, Letterbox box)
    {
        Raylib.ClearBackground(Rl(BarColor));
        if (box.Scale > 0f)
        {
            _zoom = box.Scale;
            Raylib.BeginScissorMode((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
            Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, DrawList.ViewWidth, DrawList.ViewHeight), Rl(ViewBackground));
            ReadOnlySpan<DrawCommand> commands = list.Commands;
            ReadOnlySpan<Vector2> vertices = list.Vertices;
            foreach (int index in list.DrawingOrder())
            {
                Execute(in commands[index], vertices);
            }
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }
        _texts.EndFrame();
    }

    public void Dispose() => ReleaseFont();

    private static bool TryLoadFont(string path, out Font font)
    {
        int[] codepoints = FontCodepoints.All;
        font = Raylib.LoadFontEx(path, FontAtlasSize, codepoints, codepoints.Length);
        // On failure raylib hands back its built-in font rather than an error.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            return false;
        }
        // Mipmaps let the large atlas shrink to small sizes without shimmering.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return true;
    }

    private void ReleaseFont()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
        }
        _ownsFont = false;
        _font = default;
    }

    private static RlColor Rl(Color color) => new(color.R, color.G, color.B, color.A);
}
