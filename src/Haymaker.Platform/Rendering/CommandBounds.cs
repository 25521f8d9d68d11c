using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// The reference-view rectangle a set of commands can touch; texts, measured only when drawn, are given room to spare.
/// A command cut to a clip rectangle reaches no further than it, and one clipped away entirely adds nothing.
/// </summary>
public struct CommandBounds
{
    /// <summary>Glyphs of a bold sans are narrower than their size; a text is given this much of its size per character.</summary>
    private const float TextCharWidth = 1f;

    private Vector2 _min;
    private Vector2 _max;
    private bool _any;

    public readonly Vector2 Min => _any ? _min : Vector2.Zero;

    public readonly Vector2 Max => _any ? _max : Vector2.Zero;

    public void Add(in DrawCommand c, ReadOnlySpan<Vector2> vertices) => Add(in c, vertices, default);

    /// <summary>Adds one command; <paramref name="clips"/> are its list's clip rectangles (<see cref="DrawList.Clips"/>).</summary>
    public void Add(in DrawCommand c, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<ClipArea> clips)
    {
        var own = new CommandBounds();
        own.AddUnclipped(in c, vertices);
        if (!own._any)
        {
            return;
        }
        if (c.Clip > 0 && c.Clip < clips.Length)
        {
            ClipArea cut = new ClipArea(own._min, own._max).Intersect(clips[c.Clip]);
            if (cut.IsEmpty)
            {
                return;
            }
            Span(cut.Min, cut.Max);
            return;
        }
        Span(own._min, own._max);
    }

    private void AddUnclipped(in DrawCommand c, ReadOnlySpan<Vector2> vertices)
    {
        float half = c.Thickness * 0.5f;
        switch (c.Kind)
        {
            case DrawCommandKind.Circle:
            case DrawCommandKind.CircleOutline:
            case DrawCommandKind.Ring:
                Around(c.A, new Vector2(c.Radius + half));
                break;
            case DrawCommandKind.Rectangle:
            case DrawCommandKind.RectangleGradient:
            case DrawCommandKind.RoundedRectangle:
            case DrawCommandKind.Texture:
            case DrawCommandKind.RectangleOutline:
            case DrawCommandKind.RoundedRectangleOutline:
                Span(Vector2.Min(c.A, c.A + c.B) - new Vector2(half), Vector2.Max(c.A, c.A + c.B) + new Vector2(half));
                break;
            case DrawCommandKind.Line:
                Span(Vector2.Min(c.A, c.B) - new Vector2(half), Vector2.Max(c.A, c.B) + new Vector2(half));
                break;
            case DrawCommandKind.RadialGradient:
                Around(c.A, Vector2.Abs(c.B));
                break;
            case DrawCommandKind.Polygon:
            case DrawCommandKind.PolygonOutline:
            case DrawCommandKind.PolygonGradient:
                // Sharp corners of an outline reach out to three half-widths (the mitre cap).
                half *= 3f;
                for (int i = 0; i < c.VertexCount; i++)
                {
                    Around(vertices[c.VertexStart + i], new Vector2(half));
                }
                break;
            case DrawCommandKind.Text:
                float width = ((c.Text?.Length ?? 0) + 1) * c.Radius * TextCharWidth + c.Thickness;
                Around(c.A, new Vector2(width, (c.Radius * 1.5f) + c.Thickness));
                break;
        }
    }

    private void Around(Vector2 center, Vector2 reach) => Span(center - reach, center + reach);

    private void Span(Vector2 min, Vector2 max)
    {
        _min = _any ? Vector2.Min(_min, min) : min;
        _max = _any ? Vector2.Max(_max, max) : max;
        _any = true;
    }
}
