using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Splits a frame's drawing order into runs a renderer can keep as pictures: a command that is the same as the one
/// drawn at its place in the previous frame is steady, and a run of enough steady commands is drawn once into a kept
/// layer and shown from it until one of its commands changes. Changing commands (moving bodies, counters) form live
/// runs drawn every frame. Runs keep the drawing order, so what lies between them still overlaps correctly.
/// </summary>
public sealed class LayerPlan
{
    /// <summary>Steady runs shorter than this are drawn live: a kept layer costs a picture of its own.</summary>
    public const int MinKeptCommands = 3;

    /// <summary>Room around a command's shape for its smoothed edge, in reference-view pixels.</summary>
    private const float EdgeMargin = 4f;

    private readonly Slot[] _slots;
    // Sized for a busy frame (about 700 commands), so a level coming into view does not grow them.
    private ulong[] _signatures = new ulong[1024];
    private ulong[] _previous = new ulong[1024];
    private int _previousCount;
    private LayerRun[] _runs = new LayerRun[64];
    private int _runCount;
    private long _frame;

    public LayerPlan(int layers = 8)
    {
        _slots = new Slot[Math.Max(0, layers)];
    }

    /// <summary>The runs of the last <see cref="Plan"/>, in drawing order; their starts index its drawing order.</summary>
    public ReadOnlySpan<LayerRun> Runs => _runs.AsSpan(0, _runCount);

    public int LayerCount => _slots.Length;

    /// <summary>Forgets every kept layer, for when their pictures are lost (a new window size).</summary>
    public void Invalidate()
    {
        Array.Clear(_slots);
        _previousCount = 0;
    }

    public void Plan(DrawList list)
    {
        _frame++;
        ReadOnlySpan<int> order = list.DrawingOrder();
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        if (_signatures.Length < order.Length)
        {
            _signatures = new ulong[order.Length * 2];
        }
        for (int i = 0; i < order.Length; i++)
        {
            _signatures[i] = Signature(in commands[order[i]], vertices);
        }
        _runCount = 0;
        int start = 0;
        while (start < order.Length)
        {
            bool steady = IsSteady(start);
            int end = start + 1;
            while (end < order.Length && IsSteady(end) == steady)
            {
                end++;
            }
            AddRun(start, end - start, steady && end - start >= MinKeptCommands, order, commands, vertices);
            start = end;
        }
        (_previous, _signatures) = (_signatures, _previous);
        _previousCount = order.Length;
    }

    private bool IsSteady(int index) => index < _previousCount && _previous[index] == _signatures[index];

    private void AddRun(int start, int count, bool keep, ReadOnlySpan<int> order, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> vertices)
    {
        var bounds = new CommandBounds();
        ulong key = Mix(Mix(0xCBF2_9CE4_8422_2325ul, (ulong)start), (ulong)count);
        for (int i = start; i < start + count; i++)
        {
            bounds.Add(in commands[order[i]], vertices);
            key = Mix(key, _signatures[i]);
        }
        int slot = -1;
        bool redraw = false;
        if (keep)
        {
            slot = Find(key);
            if (slot < 0)
            {
                slot = Free();
                redraw = slot >= 0;
            }
            if (slot >= 0)
            {
                _slots[slot] = new Slot(key, _frame, true);
            }
        }
        Vector2 min = bounds.Min - new Vector2(EdgeMargin);
        Vector2 max = bounds.Max + new Vector2(EdgeMargin);
        if (slot < 0 && _runCount > 0 && !_runs[_runCount - 1].IsKept)
        {
            // Live runs side by side are drawn as one.
            LayerRun before = _runs[_runCount - 1];
            _runs[_runCount - 1] = before with { Count = before.Count + count, Min = Vector2.Min(before.Min, min), Max = Vector2.Max(before.Max, max) };
            return;
        }
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }
        _runs[_runCount++] = new LayerRun(start, count, min, max, slot, redraw);
    }

    private int Find(ulong key)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].Used && _slots[i].Key == key)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>An unused layer, else the one shown longest ago; none when all are shown this frame.</summary>
    private int Free()
    {
        int best = -1;
        for (int i = 0; i < _slots.Length; i++)
        {
            if (!_slots[i].Used)
            {
                return i;
            }
            if (_slots[i].Frame != _frame && (best < 0 || _slots[i].Frame < _slots[best].Frame))
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>Everything that shapes what a command draws, folded into one number.</summary>
    private static ulong Signature(in DrawCommand c, ReadOnlySpan<Vector2> vertices)
    {
        ulong h = Mix(0x9E37_79B9_7F4A_7C15ul, (ulong)c.Kind | ((ulong)c.Anchor << 8) | ((ulong)(uint)c.SortKey << 32));
        h = Mix(h, Bits(c.A));
        h = Mix(h, Bits(c.B));
        h = Mix(h, ((ulong)BitConverter.SingleToUInt32Bits(c.Radius) << 32) | BitConverter.SingleToUInt32Bits(c.Thickness));
        h = Mix(h, ((ulong)Pack(c.Color) << 32) | Pack(c.Color2));
        for (int i = 0; i < c.VertexCount; i++)
        {
            h = Mix(h, Bits(vertices[c.VertexStart + i]));
        }
        if (c.Text is { } text)
        {
            h = Mix(h, (ulong)string.GetHashCode(text, StringComparison.Ordinal));
            h = Mix(h, (ulong)text.Length);
        }
        return h;
    }

    private static ulong Bits(Vector2 v) => ((ulong)BitConverter.SingleToUInt32Bits(v.X) << 32) | BitConverter.SingleToUInt32Bits(v.Y);

    private static uint Pack(Color c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;

    private static ulong Mix(ulong h, ulong value)
    {
        h = (h ^ value) * 0x9E37_79B9_7F4A_7C15ul;
        return h ^ (h >> 32);
    }

    private readonly record struct Slot(ulong Key, long Frame, bool Used);
}
