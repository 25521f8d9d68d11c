using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Rendering;
using Raylib_cs;
using Color = Haymaker.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Executes a <see cref="DrawList"/> with raylib through the letterbox's scale and offset. Shapes are tessellated and
/// text sampled at the size they really have in the window (twice that while supersampling), so they stay crisp.
/// Needs an open window.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised once at each of these sizes; a text is drawn from the smallest atlas at least as large as
    /// it appears in the window, so bilinear sampling never shrinks it more than twofold and edges stay crisp.
    /// </summary>
    private static readonly int[] AtlasSizes = [32, 64, 128];

    private readonly Utf8TextCache _texts = new();
    private readonly Font[] _fonts = new Font[AtlasSizes.Length];
    private int _fontCount;
    private Font _builtIn;
    private float _spacingPerSize;
    private float _zoom = 1f;

    public Color BarColor { get; set; } = new(0x1E, 0x24, 0x30, 255);

    /// <summary>Fills the view before the list is drawn, for frames whose content leaves gaps.</summary>
    public Color ViewBackground { get; set; } = new(0xD6, 0xF0, 0xFF, 255);

    public bool HasSystemFont => _fontCount > 0;

    /// <summary>Loads the given font file, or the system's bold sans, or falls back to the built-in font with one warning.</summary>
    public void LoadFont(string? path = null)
    {
        ReleaseFont();
        path ??= FontLocator.Find();
        if (path is not null && TryLoadFont(path))
        {
            _spacingPerSize = 0f;
            return;
        }
        Log.Warning(path is null
            ? "No bold sans font was found on this system; texts use the built-in font."
            : $"The font '{path}' could not be loaded; texts use the built-in font.");
        _builtIn = Raylib.GetFontDefault();
        // The built-in font is a pixel font whose glyphs touch without extra spacing.
        _spacingPerSize = 0.1f;
    }

    public void Draw(DrawList list, Letterbox box)
    {
        _drawing = list;
        Raylib.ClearBackground(Rl(BarColor));
        if (box.Scale > 0f && !DrawLayered(list, box))
        {
            _zoom = box.Scale;
            BeginPass((int)box.OffsetX, (int)box.OffsetY, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height), box.Scale, new Vector2(box.OffsetX, box.OffsetY));
            Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
            DrawView(list);
            Raylib.EndMode2D();
            EndPass();
        }
        _texts.EndFrame();
    }

    public void Dispose()
    {
        ReleaseTargets();
        ReleaseFont();
        ReleaseTextures();
    }

    private void DrawView(DrawList list)
    {
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, ReferenceView.Width, ReferenceView.Height), Rl(ViewBackground));
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        ReadOnlySpan<ClipArea> clips = list.Clips;
        foreach (int index in list.DrawingOrder())
        {
            ClipFor(in commands[index], clips);
            Execute(in commands[index], vertices);
        }
    }

    /// <summary>The index of the atlas to draw a text of <paramref name="windowPixels"/> height from.</summary>
    public static int AtlasFor(float windowPixels, int atlasCount)
    {
        for (int i = 0; i < atlasCount - 1; i++)
        {
            if (AtlasSizes[i] >= windowPixels)
            {
                return i;
            }
        }
        return Math.Max(0, atlasCount - 1);
    }

    private Font FontFor(float size) => _fontCount == 0 ? _builtIn : _fonts[AtlasFor(size * _zoom, _fontCount)];

    private bool TryLoadFont(string path)
    {
        int[] codepoints = FontCodepoints.All;
        uint builtInTexture = Raylib.GetFontDefault().Texture.Id;
        foreach (int size in AtlasSizes)
        {
            Font font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // On failure raylib hands back an empty font or its built-in one rather than an error.
            if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == builtInTexture)
            {
                ReleaseFont();
                return false;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[_fontCount++] = font;
        }
        return true;
    }

    private void ReleaseFont()
    {
        for (int i = 0; i < _fontCount; i++)
        {
            Raylib.UnloadFont(_fonts[i]);
            _fonts[i] = default;
        }
        _fontCount = 0;
        _builtIn = default;
    }

    private static RlColor Rl(Color color) => new(color.R, color.G, color.B, color.A);
}
