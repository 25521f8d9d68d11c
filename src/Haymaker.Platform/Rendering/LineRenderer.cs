using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// A thick line through a few points with round caps and joins, in world metres (or the object's local ones when
/// <see cref="UseWorldSpace"/> is off). The outline runs underneath, centred on the line's edge.
/// </summary>
public sealed class LineRenderer : Component, IDrawable
{
    /// <summary>Draws its points as given in the world; off, they move, turn and scale with the object.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Line width in metres.</summary>
    public float Width = 0.1f;

    public Color Color = new(255, 255, 255, 255);

    public Color OutlineColor = new(0x1E, 0x24, 0x30, 255);

    /// <summary>Outline width in metres, centred on the line's edge; 0 for none.</summary>
    public float OutlineWidth;

    public int SortingOrder;

    [Authored]
    private List<Vector3> _positions = [Vector3.Zero, Vector3.Zero];

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>How many points the line has; new ones start at the origin. Growing past the largest count so far allocates once.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            int count = Math.Max(0, value);
            if (count < _positions.Count)
            {
                _positions.RemoveRange(count, _positions.Count - count);
            }
            while (_positions.Count < count)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _positions.Count);
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _positions.Count);
        return _positions[index];
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (_positions.Count < 2 || Width <= 0f)
        {
            return;
        }
        Matrix3x2 toScreen = UseWorldSpace ? camera.WorldToScreenMatrix : Transform.LocalToWorld * camera.WorldToScreenMatrix;
        float ppm = ShapePoints.LengthScale(toScreen);
        float outline = Math.Max(0f, OutlineWidth);
        // Every segment's caps are discs, so joins come out round; the outline pass goes first so joins do not show seams.
        if (outline > 0f && OutlineColor.A > 0)
        {
            Strokes(list, toScreen, (Width + outline) * ppm, OutlineColor);
        }
        Strokes(list, toScreen, Math.Max(0f, Width - outline) * ppm, Color);
    }

    private void Strokes(DrawList list, in Matrix3x2 toScreen, float thickness, Color color)
    {
        Vector2 previous = Vector2.Transform(Flat(_positions[0]), toScreen);
        for (int i = 1; i < _positions.Count; i++)
        {
            Vector2 next = Vector2.Transform(Flat(_positions[i]), toScreen);
            list.Line(previous, next, thickness, color);
            previous = next;
        }
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
