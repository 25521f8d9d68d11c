using System.Numerics;
using Haymaker.Platform.Rendering;
using Raylib_cs;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Clip rectangles as scissor boxes: a pass keeps a scissor of its own (the letterbox, or its band of the scratch
/// texture), and a command cut to a clip is drawn inside the overlap of that box and its clip, mapped into the
/// target's pixels. The scissor changes only where consecutive commands differ in clip, since each change flushes the batch.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    private int _passX;
    private int _passY;
    private int _passWidth;
    private int _passHeight;
    private float _clipScale;
    private Vector2 _clipOffset;
    private int _activeClip;

    /// <summary>Starts a pass scissored to the given box, whose reference-view points land at offset + scale × point.</summary>
    private void BeginPass(int x, int y, int width, int height, float scale, Vector2 offset)
    {
        _passX = x;
        _passY = y;
        _passWidth = width;
        _passHeight = height;
        _clipScale = scale;
        _clipOffset = offset;
        _activeClip = 0;
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private void ClipFor(in DrawCommand c, ReadOnlySpan<ClipArea> clips)
    {
        int clip = c.Clip > 0 && c.Clip < clips.Length ? c.Clip : 0;
        if (clip == _activeClip)
        {
            return;
        }
        _activeClip = clip;
        if (clip == 0)
        {
            Raylib.BeginScissorMode(_passX, _passY, _passWidth, _passHeight);
            return;
        }
        ClipArea area = clips[clip];
        float x0 = Math.Max(_passX, MathF.Floor((area.Min.X * _clipScale) + _clipOffset.X));
        float y0 = Math.Max(_passY, MathF.Floor((area.Min.Y * _clipScale) + _clipOffset.Y));
        float x1 = Math.Min(_passX + _passWidth, MathF.Ceiling((area.Max.X * _clipScale) + _clipOffset.X));
        float y1 = Math.Min(_passY + _passHeight, MathF.Ceiling((area.Max.Y * _clipScale) + _clipOffset.Y));
        Raylib.BeginScissorMode((int)x0, (int)y0, (int)Math.Max(0f, x1 - x0), (int)Math.Max(0f, y1 - y0));
    }

    private static void EndPass() => Raylib.EndScissorMode();
}
