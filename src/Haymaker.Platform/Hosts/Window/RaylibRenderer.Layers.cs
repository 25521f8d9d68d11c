using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Smooth edges without relying on the driver's multisampling (often missing, as under virtual displays): what a
/// frame draws is drawn at twice the window's size into a see-through scratch texture and shrunk into the window with
/// bilinear filtering, so every window pixel is the average of four. Steady runs of the drawing order
/// (<see cref="LayerPlan"/>) are shrunk once into kept layers of window size and laid from them, so a frame redraws
/// only what changed. The live runs of a frame are drawn side by side into one scratch texture in one pass, because a
/// software driver pays for every switch between textures. Textures hold premultiplied colour, which keeps the
/// averaging and the stacking exact.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    private const int Supersample = 2;

    /// <summary>The scratch texture holds this many views' worth of live runs, stacked.</summary>
    private const int ScratchViews = 2;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);

    private readonly LayerPlan _plan = new(layers: 8);
    private RenderTexture2D _scratch;
    private RenderTexture2D[] _layers = [];
    private float[] _scratchRows = new float[64];
    private float[] _scratchScales = new float[64];
    private float _viewScale = 1f;
    private bool _hasTargets;
    private bool _targetsFailed;
    private int _viewWidth;
    private int _viewHeight;

    /// <summary>The tallest texture the view is drawn into; windows that would need more are drawn directly.</summary>
    public int SupersampleLimit { get; set; } = 2560;

    /// <summary>Runs drawn into a kept layer since the renderer was made: what frames redrew of the steady picture.</summary>
    public long LayersRedrawn { get; private set; }

    private bool DrawLayered(DrawList list, Letterbox box)
    {
        int width = (int)MathF.Ceiling(box.Width);
        int height = (int)MathF.Ceiling(box.Height);
        if (height * Supersample > SupersampleLimit || !EnsureTargets(width, height))
        {
            return false;
        }
        _viewScale = box.Scale;
        _zoom = box.Scale * Supersample;
        Raylib.DrawRectangle((int)box.OffsetX, (int)box.OffsetY, width, height, Rl(ViewBackground));
        _plan.Plan(list);
        ReadOnlySpan<LayerRun> runs = _plan.Runs;
        if (_scratchRows.Length < runs.Length)
        {
            _scratchRows = new float[runs.Length * 2];
            _scratchScales = new float[runs.Length * 2];
        }
        int first = 0;
        while (first < runs.Length)
        {
            int end = DrawScratch(list, runs, first, box);
            ShowRuns(runs, first, end, box);
            first = end;
        }
        return true;
    }

    /// <summary>
    /// Draws the runs from <paramref name="first"/> that need drawing into the scratch texture, one below the other,
    /// as many as fit; returns the end of those runs. Kept runs drawn again are shrunk into their layers here.
    /// </summary>
    private int DrawScratch(DrawList list, ReadOnlySpan<LayerRun> runs, int first, Letterbox box)
    {
        ReadOnlySpan<int> order = list.DrawingOrder();
        float row = 0f;
        int end = first;
        bool drawing = false;
        for (; end < runs.Length; end++)
        {
            LayerRun run = runs[end];
            _scratchRows[end] = -1f;
            Rectangle area = WindowArea(run, box);
            if ((run.IsKept && !run.Redraw) || area.Width <= 0f || area.Height <= 0f)
            {
                continue;
            }
            float scale = SampleScale(list, run, area);
            float tall = area.Height * scale;
            if (row + tall > _scratch.Texture.Height && end > first)
            {
                break;
            }
            if (!drawing)
            {
                Raylib.BeginTextureMode(_scratch);
                // Colour blends as usual; coverage adds up, so the texture ends in premultiplied colour.
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                drawing = true;
            }
            _scratchRows[end] = row;
            _scratchScales[end] = scale;
            DrawRun(list, order, run, area, row, scale);
            row += tall;
        }
        if (drawing)
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        for (int i = first; i < end; i++)
        {
            if (runs[i].IsKept && runs[i].Redraw && _scratchRows[i] >= 0f)
            {
                Rectangle area = WindowArea(runs[i], box);
                Raylib.BeginTextureMode(_layers[runs[i].Layer]);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                Raylib.DrawTexturePro(_scratch.Texture, ScratchSource(area, _scratchRows[i], _scratchScales[i]), area, Vector2.Zero, 0f, Raylib_cs.Color.White);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Raylib.EndTextureMode();
                LayersRedrawn++;
            }
        }
        return end;
    }

    /// <summary>
    /// How many scratch pixels a window pixel of the run gets. Kept runs and ordinary live ones are drawn at twice the
    /// size for smooth edges; a large live run that is nearly all content cut to a scroll view is a list on the move,
    /// whose edges nobody sees while it moves, and a quarter of the pixels keeps it at frame rate on software GL. It
    /// is drawn smooth again, into a kept layer, as soon as it stops.
    /// </summary>
    private float SampleScale(DrawList list, in LayerRun run, Rectangle area)
    {
        if (run.IsKept)
        {
            return Supersample;
        }
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<int> order = list.DrawingOrder();
        int clipped = 0;
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            if (commands[order[i]].Clip != 0)
            {
                clipped++;
            }
        }
        return SampleScaleFor(kept: false, area.Width * area.Height, (float)_viewWidth * _viewHeight, clipped, run.Count);
    }

    /// <summary>The rule of <see cref="SampleScale"/>: 1 for a live run over a quarter of the view or more, nine tenths of it cut to scroll views.</summary>
    internal static float SampleScaleFor(bool kept, float area, float viewArea, int clipped, int count) =>
        !kept && count > 0 && area * 4f >= viewArea && clipped * 10 >= count * 9 ? 1f : Supersample;

    /// <summary>Draws one run at <paramref name="scale"/> times the window's size into the scratch texture's band starting at <paramref name="row"/>.</summary>
    private void DrawRun(DrawList list, ReadOnlySpan<int> order, in LayerRun run, Rectangle area, float row, float scale)
    {
        _zoom = _viewScale * scale;
        int tall = (int)(area.Height * scale);
        var offset = new Vector2(-area.X * scale, row - (area.Y * scale));
        BeginPass(0, (int)row, (int)(area.Width * scale), tall, _zoom, offset);
        Raylib.ClearBackground(Clear);
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0f, _zoom));
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        ReadOnlySpan<ClipArea> clips = list.Clips;
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            ClipFor(in commands[order[i]], clips);
            Execute(in commands[order[i]], vertices);
        }
        Raylib.EndMode2D();
        EndPass();
    }

    /// <summary>Lays the runs over the window's picture in order: live ones from the scratch texture, kept ones from their layers.</summary>
    private void ShowRuns(ReadOnlySpan<LayerRun> runs, int first, int end, Letterbox box)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = first; i < end; i++)
        {
            Rectangle area = WindowArea(runs[i], box);
            if (area.Width <= 0f || area.Height <= 0f)
            {
                continue;
            }
            var to = new Rectangle(area.X + box.OffsetX, area.Y + box.OffsetY, area.Width, area.Height);
            if (runs[i].IsKept)
            {
                RenderTexture2D layer = _layers[runs[i].Layer];
                // Render textures are stored bottom row first, hence the flipped source.
                var source = new Rectangle(area.X, layer.Texture.Height - (area.Y + area.Height), area.Width, -area.Height);
                Raylib.DrawTexturePro(layer.Texture, source, to, Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
            else if (_scratchRows[i] >= 0f)
            {
                Raylib.DrawTexturePro(_scratch.Texture, ScratchSource(area, _scratchRows[i], _scratchScales[i]), to, Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
        Raylib.EndBlendMode();
    }

    private Rectangle ScratchSource(Rectangle area, float row, float scale)
    {
        float tall = area.Height * scale;
        return new Rectangle(0f, _scratch.Texture.Height - (row + tall), area.Width * scale, -tall);
    }

    /// <summary>The run's rectangle in whole window pixels of the letterboxed view, from its top-left corner.</summary>
    private Rectangle WindowArea(in LayerRun run, Letterbox box)
    {
        float x0 = Math.Clamp(MathF.Floor(run.Min.X * box.Scale), 0f, _viewWidth);
        float y0 = Math.Clamp(MathF.Floor(run.Min.Y * box.Scale), 0f, _viewHeight);
        float x1 = Math.Clamp(MathF.Ceiling(run.Max.X * box.Scale), 0f, _viewWidth);
        float y1 = Math.Clamp(MathF.Ceiling(run.Max.Y * box.Scale), 0f, _viewHeight);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private bool EnsureTargets(int width, int height)
    {
        if (_hasTargets && _viewWidth == width && _viewHeight == height)
        {
            return true;
        }
        if (_targetsFailed)
        {
            return false;
        }
        ReleaseTargets();
        _plan.Invalidate();
        _hasTargets = true;
        _viewWidth = width;
        _viewHeight = height;
        _scratch = Raylib.LoadRenderTexture(width * Supersample, height * Supersample * ScratchViews);
        _layers = new RenderTexture2D[_plan.LayerCount];
        bool valid = Raylib.IsRenderTextureValid(_scratch);
        for (int i = 0; i < _layers.Length && valid; i++)
        {
            _layers[i] = Raylib.LoadRenderTexture(width, height);
            valid = Raylib.IsRenderTextureValid(_layers[i]);
        }
        if (!valid)
        {
            // No off-screen drawing on this driver: draw straight into the window from now on.
            ReleaseTargets();
            _targetsFailed = true;
            return false;
        }
        Raylib.SetTextureFilter(_scratch.Texture, TextureFilter.Bilinear);
        return true;
    }

    private void ReleaseTargets()
    {
        if (!_hasTargets)
        {
            return;
        }
        foreach (RenderTexture2D texture in (RenderTexture2D[])[_scratch, .. _layers])
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadRenderTexture(texture);
            }
        }
        _scratch = default;
        _layers = [];
        _hasTargets = false;
    }
}
