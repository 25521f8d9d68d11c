using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Splits a frame's drawing order into runs a renderer can keep as pictures: a command that is the same as the ones
/// drawn at its place in the last <see cref="SteadyFrames"/> frames is steady, and a run of enough steady commands is drawn once into a kept
/// layer and shown from it until one of its commands changes; so is a shorter one that is costly to draw again (a text)
/// or covers much of the view (a backdrop). Changing commands (moving bodies, counters) form live runs drawn every
/// frame; changing commands far apart (a stickman at the bottom, a counter at the top) go into separate live runs, so
/// a frame draws the places that change rather than the whole rectangle around them. Runs keep the drawing order, so
/// what lies between them still overlaps correctly. What an opaque rectangle over the whole view hides is left out.
/// </summary>
public sealed class LayerPlan
{
    /// <summary>Steady runs shorter than this are drawn live: a kept layer costs a picture of its own.</summary>
    public const int MinKeptCommands = 3;

    /// <summary>
    /// Frames a command must stay the same before it joins a kept layer: a body that comes to rest for a frame or two
    /// would otherwise change where a kept run ends, and its whole layer would be drawn again, twice.
    /// </summary>
    public const int SteadyFrames = 4;

    /// <summary>A steady run covering this much of the view is kept however few its commands.</summary>
    public const float LargeArea = ReferenceView.Width * ReferenceView.Height / 4f;

    /// <summary>
    /// A changing command joins the live run before it unless that would grow the run's rectangle by more than this
    /// beyond the two rectangles' own areas (in square reference pixels).
    /// </summary>
    public const float SplitSlack = ReferenceView.Width * ReferenceView.Height / 32f;

    /// <summary>
    /// Changing commands that would split into more live runs than this in a row (confetti all over the view) stay one
    /// run: every run is a pass of its own.
    /// </summary>
    public const int MaxLiveSplits = 32;

    /// <summary>Room around a command's shape for its smoothed edge, in reference-view pixels.</summary>
    private const float EdgeMargin = 4f;

    private readonly Slot[] _slots;
    // Sized for a busy frame (about 700 commands), so a level coming into view does not grow them.
    private ulong[] _signatures = new ulong[1024];
    private ulong[] _previous = new ulong[1024];
    private int[] _streaks = new int[1024];
    private int[] _previousStreaks = new int[1024];
    private int[] _sortKeys = new int[1024];
    private int[] _previousSortKeys = new int[1024];
    private int _previousCount;
    private LayerRun[] _runs = new LayerRun[256];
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
        ReadOnlySpan<ClipArea> clips = list.Clips;
        if (_signatures.Length < order.Length)
        {
            int size = order.Length * 2;
            Array.Resize(ref _signatures, size);
            Array.Resize(ref _streaks, size);
            Array.Resize(ref _sortKeys, size);
        }
        Compare(order, commands, vertices, clips);
        _runCount = 0;
        int start = FirstSeen(order, commands, clips);
        while (start < order.Length)
        {
            bool steady = IsSteady(start);
            int end = start + 1;
            while (end < order.Length && IsSteady(end) == steady)
            {
                end++;
            }
            AddRun(start, end - start, steady, order, commands, vertices, clips);
            start = end;
        }
        if (_previous.Length < _signatures.Length)
        {
            Array.Resize(ref _previous, _signatures.Length);
            Array.Resize(ref _previousStreaks, _signatures.Length);
            Array.Resize(ref _previousSortKeys, _signatures.Length);
        }
        (_previous, _signatures) = (_signatures, _previous);
        (_previousStreaks, _streaks) = (_streaks, _previousStreaks);
        (_previousSortKeys, _sortKeys) = (_sortKeys, _previousSortKeys);
        _previousCount = order.Length;
    }

    /// <summary>
    /// Signs each command and counts the frames it has stayed the same. Commands are compared with the ones at the same
    /// place among those of their sort key, so confetti that comes and goes does not shift what is drawn above it.
    /// </summary>
    private void Compare(ReadOnlySpan<int> order, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<ClipArea> clips)
    {
        int before = 0;
        int start = 0;
        while (start < order.Length)
        {
            int key = commands[order[start]].SortKey;
            int end = start + 1;
            while (end < order.Length && commands[order[end]].SortKey == key)
            {
                end++;
            }
            while (before < _previousCount && _previousSortKeys[before] < key)
            {
                before++;
            }
            int beforeEnd = before;
            while (beforeEnd < _previousCount && _previousSortKeys[beforeEnd] == key)
            {
                beforeEnd++;
            }
            for (int i = start; i < end; i++)
            {
                _signatures[i] = Signature(in commands[order[i]], vertices, clips);
                _sortKeys[i] = key;
                int then = before + (i - start);
                bool same = then < beforeEnd && _previous[then] == _signatures[i];
                _streaks[i] = same ? Math.Min(_previousStreaks[then] + 1, SteadyFrames) : 0;
            }
            before = beforeEnd;
            start = end;
        }
    }

    private bool IsSteady(int index) => _streaks[index] >= SteadyFrames;

    /// <summary>
    /// Where the picture starts: at the last opaque rectangle that covers the whole view (a full-screen screen's
    /// backdrop), since nothing drawn before it can be seen; else at the first command.
    /// </summary>
    private static int FirstSeen(ReadOnlySpan<int> order, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<ClipArea> clips)
    {
        for (int i = order.Length - 1; i > 0; i--)
        {
            ref readonly DrawCommand c = ref commands[order[i]];
            bool opaque = c.Kind == DrawCommandKind.Rectangle ? c.Color.A == 255
                : c.Kind == DrawCommandKind.RectangleGradient && c.Color.A == 255 && c.Color2.A == 255;
            if (opaque && c.A.X <= 0f && c.A.Y <= 0f && c.A.X + c.B.X >= ReferenceView.Width && c.A.Y + c.B.Y >= ReferenceView.Height
                && (c.Clip <= 0 || c.Clip >= clips.Length || Covers(clips[c.Clip])))
            {
                return i;
            }
        }
        return 0;
    }

    private static bool Covers(in ClipArea clip) =>
        clip.Min.X <= 0f && clip.Min.Y <= 0f && clip.Max.X >= ReferenceView.Width && clip.Max.Y >= ReferenceView.Height;

    private void AddRun(int start, int count, bool steady, ReadOnlySpan<int> order, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<ClipArea> clips)
    {
        var bounds = new CommandBounds();
        bool text = false;
        // Where the run starts is left out: the same commands make the same picture wherever they fall in the order.
        ulong key = Mix(0xCBF2_9CE4_8422_2325ul, (ulong)count);
        for (int i = start; i < start + count; i++)
        {
            bounds.Add(in commands[order[i]], vertices, clips);
            text |= commands[order[i]].Kind == DrawCommandKind.Text;
            key = Mix(key, _signatures[i]);
        }
        int slot = -1;
        bool redraw = false;
        if (steady && (count >= MinKeptCommands || text || Area(bounds.Min, bounds.Max) >= LargeArea))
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
                Append(new LayerRun(start, count, bounds.Min - new Vector2(EdgeMargin), bounds.Max + new Vector2(EdgeMargin), slot, redraw));
                return;
            }
        }
        AddLive(start, count, order, commands, vertices, clips);
    }

    /// <summary>Adds drawn-live commands, each to the live run before it when that one is near, else to a new one.</summary>
    private void AddLive(int start, int count, ReadOnlySpan<int> order, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<ClipArea> clips)
    {
        int first = _runCount;
        if (first > 0 && !_runs[first - 1].IsKept)
        {
            // The live runs since the last kept one belong to the same stretch.
            while (first > 0 && !_runs[first - 1].IsKept)
            {
                first--;
            }
        }
        for (int i = start; i < start + count; i++)
        {
            var one = new CommandBounds();
            one.Add(in commands[order[i]], vertices, clips);
            Vector2 min = one.Min - new Vector2(EdgeMargin);
            Vector2 max = one.Max + new Vector2(EdgeMargin);
            if (_runCount > first)
            {
                LayerRun before = _runs[_runCount - 1];
                Vector2 joinedMin = Vector2.Min(before.Min, min);
                Vector2 joinedMax = Vector2.Max(before.Max, max);
                if (Area(joinedMin, joinedMax) <= Area(before.Min, before.Max) + Area(min, max) + SplitSlack
                    || _runCount - first >= MaxLiveSplits)
                {
                    _runs[_runCount - 1] = before with { Count = before.Count + 1, Min = joinedMin, Max = joinedMax };
                    continue;
                }
            }
            Append(new LayerRun(i, 1, min, max, -1, false));
        }
        if (_runCount - first >= MaxLiveSplits)
        {
            // Too scattered to be worth the passes: one run around all of it.
            LayerRun all = _runs[first];
            for (int r = first + 1; r < _runCount; r++)
            {
                all = all with { Count = all.Count + _runs[r].Count, Min = Vector2.Min(all.Min, _runs[r].Min), Max = Vector2.Max(all.Max, _runs[r].Max) };
            }
            _runs[first] = all;
            _runCount = first + 1;
        }
    }

    private void Append(in LayerRun run)
    {
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }
        _runs[_runCount++] = run;
    }

    private static float Area(Vector2 min, Vector2 max) => Math.Max(0f, max.X - min.X) * Math.Max(0f, max.Y - min.Y);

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
    private static ulong Signature(in DrawCommand c, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<ClipArea> clips)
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
        if (c.Clip > 0 && c.Clip < clips.Length)
        {
            // The same shape cut elsewhere draws a different picture.
            h = Mix(h, Bits(clips[c.Clip].Min));
            h = Mix(h, Bits(clips[c.Clip].Max));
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
