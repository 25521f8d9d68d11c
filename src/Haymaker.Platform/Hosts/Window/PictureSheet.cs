using Haymaker.Platform.Rendering;
using Raylib_cs;
using Color = Haymaker.Platform.Rendering.Color;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Many views drawn small and laid side by side in one picture: a window the size of one cell draws each
/// <see cref="DrawList"/> through the game's renderer, and its picture is copied into a grid kept in memory until
/// <see cref="Save"/>. Needs a display.
/// </summary>
public sealed unsafe class PictureSheet : IDisposable
{
    private readonly RaylibRenderer _renderer = new();
    private readonly int _columns;
    private readonly int _gap;
    private Image _sheet;
    private bool _open;

    private PictureSheet(int count, int columns, int cellWidth, int cellHeight, int gap, Color background)
    {
        _columns = Math.Max(1, columns);
        _gap = gap;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        int rows = Math.Max(1, (count + _columns - 1) / _columns);
        _open = true;
        _renderer.LoadFont();
        int width = (_columns * cellWidth) + ((_columns + 1) * gap);
        int height = (rows * cellHeight) + ((rows + 1) * gap);
        _sheet = Raylib.GenImageColor(width, height, new Raylib_cs.Color(background.R, background.G, background.B, background.A));
    }

    /// <summary>Opens the drawing window and the sheet; none, with the reason, when the window cannot be opened.</summary>
    public static PictureSheet? Open(int count, int columns, int cellWidth, int cellHeight, int gap, Color background, out string? reason)
    {
        reason = WindowStart.Open(cellWidth, cellHeight, "Haymaker contact sheet");
        return reason is null ? new PictureSheet(count, columns, cellWidth, cellHeight, gap, background) : null;
    }

    public int CellWidth { get; }

    public int CellHeight { get; }

    /// <summary>Draws the view into cell <paramref name="index"/>, counted row by row from the top left.</summary>
    public void Draw(int index, DrawList list)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(list, Letterbox.Fit(CellWidth, CellHeight));
        // Read the back buffer only once everything queued has been drawn into it.
        Rlgl.DrawRenderBatchActive();
        Image shot = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            float x = _gap + ((index % _columns) * (CellWidth + _gap));
            float y = _gap + ((index / _columns) * (CellHeight + _gap));
            var cell = new Rectangle(0f, 0f, Math.Min(CellWidth, shot.Width), Math.Min(CellHeight, shot.Height));
            fixed (Image* sheet = &_sheet)
            {
                Raylib.ImageDraw(sheet, shot, cell, new Rectangle(x, y, cell.Width, cell.Height), Raylib_cs.Color.White);
            }
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    /// <summary>Writes the sheet as a PNG; false when it could not be written.</summary>
    public bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
        // raylib picks the format by extension: write a .png and move it when the path names something else.
        bool png = Path.GetExtension(full).Equals(".png", StringComparison.OrdinalIgnoreCase);
        string target = png ? full : full + ".png";
        if (!Raylib.ExportImage(_sheet, target) || !File.Exists(target))
        {
            return false;
        }
        if (!png)
        {
            File.Move(target, full, overwrite: true);
        }
        return true;
    }

    public void Dispose()
    {
        if (_sheet.Width > 0)
        {
            Raylib.UnloadImage(_sheet);
            _sheet = default;
        }
        _renderer.Dispose();
        if (_open)
        {
            Raylib.CloseWindow();
            _open = false;
        }
    }
}
