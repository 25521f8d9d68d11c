using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// A frame's drawing, recorded in reference-view pixels (1080×1920, origin top-left) and executed later by a renderer.
/// Commands carry the <see cref="SortKey"/> current when they were added; lower keys draw first, equal keys in the
/// order they were added. Buffers grow once and are reused, so a steady frame allocates nothing.
/// </summary>
public sealed partial class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _vertices = new Vector2[256];
    private ulong[] _keys = new ulong[256];
    private int[] _order = new int[256];
    private int _count;
    private int _vertexCount;
    private bool _ordered = true;
    private bool _orderValid;

    /// <summary>The key given to commands added from now on.</summary>
    public int SortKey { get; set; }

    public int Count => _count;

    /// <summary>Commands in the order they were added.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>The shared vertex buffer that polygon commands point into.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, _vertexCount);

    public void Clear()
    {
        // Text references are dropped so the list does not keep old strings alive.
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _vertexCount = 0;
        _ordered = true;
        _orderValid = false;
        SortKey = 0;
        ClearClips();
        ClearTextures();
    }

    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Circle, A = center, Radius = radius, Color = color });

    public void CircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.CircleOutline, A = center, Radius = radius, Thickness = thickness, Color = color });

    public void Rectangle(float x, float y, float width, float height, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Rectangle, A = new(x, y), B = new(width, height), Color = color });

    public void RectangleOutline(float x, float y, float width, float height, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RectangleOutline, A = new(x, y), B = new(width, height), Thickness = thickness, Color = color });

    public void RectangleGradient(float x, float y, float width, float height, Color top, Color bottom) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RectangleGradient, A = new(x, y), B = new(width, height), Color = top, Color2 = bottom });

    public void RoundedRectangle(float x, float y, float width, float height, float cornerRadius, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RoundedRectangle, A = new(x, y), B = new(width, height), Radius = cornerRadius, Color = color });

    public void RoundedRectangleOutline(float x, float y, float width, float height, float cornerRadius, float thickness, Color color) =>
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.RoundedRectangleOutline,
            A = new(x, y),
            B = new(width, height),
            Radius = cornerRadius,
            Thickness = thickness,
            Color = color,
        });

    /// <summary>A thick line with round caps.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Line, A = from, B = to, Thickness = thickness, Color = color });

    /// <summary>A filled polygon, convex or star-shaped around its vertex average, in either winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color) =>
        AddPolygon(DrawCommandKind.Polygon, points, 0f, color);

    /// <summary>The closed outline of a polygon, round-jointed.</summary>
    public void PolygonOutline(ReadOnlySpan<Vector2> points, float thickness, Color color) =>
        AddPolygon(DrawCommandKind.PolygonOutline, points, thickness, color);

    /// <summary>A text, kept by reference and measured by the renderer when it is drawn.</summary>
    public void Text(string text, Vector2 position, float size, Color color, TextAnchor anchor = TextAnchor.TopLeft) =>
        Text(text, position, size, color, anchor, default, 0f);

    /// <summary>A text with an outline of <paramref name="outlineWidth"/> pixels around its glyphs.</summary>
    public void Text(string text, Vector2 position, float size, Color color, TextAnchor anchor, Color outlineColor, float outlineWidth)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Text = text,
            A = position,
            Radius = size,
            Color = color,
            Anchor = anchor,
            Color2 = outlineColor,
            Thickness = outlineWidth,
        });
    }

    /// <summary>Command indices in drawing order: by sort key, then by the order they were added.</summary>
    public ReadOnlySpan<int> DrawingOrder()
    {
        if (!_orderValid)
        {
            BuildOrder();
        }
        return _order.AsSpan(0, _count);
    }

    private void AddPolygon(DrawCommandKind kind, ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        int start = AddVertices(points);
        if (start >= 0)
        {
            Add(new DrawCommand { Kind = kind, VertexStart = start, VertexCount = points.Length, Thickness = thickness, Color = color });
        }
    }

    /// <summary>Copies a polygon's points into the shared buffer; the first one's index, or -1 when there are too few.</summary>
    private int AddVertices(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            return -1;
        }
        if (_vertexCount + points.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + points.Length));
        }
        points.CopyTo(_vertices.AsSpan(_vertexCount));
        int start = _vertexCount;
        _vertexCount += points.Length;
        return start;
    }

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
        {
            Grow();
        }
        if (_count > 0 && SortKey < _commands[_count - 1].SortKey)
        {
            _ordered = false;
        }
        _commands[_count] = command;
        _commands[_count].SortKey = SortKey;
        _commands[_count].Clip = Clip;
        _count++;
        _orderValid = false;
    }

    private void Grow()
    {
        int size = _commands.Length * 2;
        Array.Resize(ref _commands, size);
        _keys = new ulong[size];
        _order = new int[size];
    }

    private void BuildOrder()
    {
        if (_ordered)
        {
            for (int i = 0; i < _count; i++)
            {
                _order[i] = i;
            }
        }
        else
        {
            // The key (sign flipped, so it orders as unsigned) in the high half and the index in the low half:
            // a plain sort of these numbers is stable and allocates nothing.
            for (int i = 0; i < _count; i++)
            {
                uint key = (uint)_commands[i].SortKey ^ 0x8000_0000u;
                _keys[i] = ((ulong)key << 32) | (uint)i;
            }
            Array.Sort(_keys, 0, _count);
            for (int i = 0; i < _count; i++)
            {
                _order[i] = (int)(_keys[i] & 0xFFFF_FFFF);
            }
        }
        _orderValid = true;
    }
}
