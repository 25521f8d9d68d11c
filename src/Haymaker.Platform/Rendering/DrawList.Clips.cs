using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// Clip rectangles. Each command carries the clip current when it was added (<see cref="DrawCommand.Clip"/>, 0 for
/// none), so sorting the commands by key keeps every one cut to its own rectangle.
/// </summary>
public sealed partial class DrawList
{
    // Slot 0 is the whole plane, so readers need no test for "no clip".
    private ClipArea[] _clips = [ClipArea.None, .. new ClipArea[15]];
    private int _clipCount = 1;
    private int[] _clipStack = new int[8];
    private int _clipDepth;

    /// <summary>The clip given to commands added from now on; 0 cuts nothing.</summary>
    public int Clip { get; set; }

    /// <summary>The frame's clip rectangles by id; id 0 is the whole plane.</summary>
    public ReadOnlySpan<ClipArea> Clips => _clips.AsSpan(0, _clipCount);

    /// <summary>Registers a rectangle cut to the clip <paramref name="within"/> and returns its id.</summary>
    public int AddClip(in ClipArea area, int within = 0)
    {
        if (_clipCount == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[_clipCount] = within > 0 && within < _clipCount ? area.Intersect(_clips[within]) : area;
        return _clipCount++;
    }

    /// <summary>Cuts the commands added until <see cref="PopClip"/> to this rectangle, within the current clip.</summary>
    public void PushClip(float x, float y, float width, float height)
    {
        if (_clipDepth == _clipStack.Length)
        {
            Array.Resize(ref _clipStack, _clipStack.Length * 2);
        }
        _clipStack[_clipDepth++] = Clip;
        Clip = AddClip(new ClipArea(new Vector2(x, y), new Vector2(x + width, y + height)), Clip);
    }

    public void PopClip() => Clip = _clipDepth > 0 ? _clipStack[--_clipDepth] : 0;

    /// <summary>The rectangle a command is cut to; the whole plane when it has none.</summary>
    public ClipArea ClipOf(in DrawCommand command) =>
        command.Clip > 0 && command.Clip < _clipCount ? _clips[command.Clip] : ClipArea.None;

    private void ClearClips()
    {
        _clips[0] = ClipArea.None;
        _clipCount = 1;
        _clipDepth = 0;
        Clip = 0;
    }
}
