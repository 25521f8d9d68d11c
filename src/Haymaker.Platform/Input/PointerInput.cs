using System.Numerics;

namespace Haymaker.Platform.Input;

/// <summary>
/// The primary pointer (mouse button 0 or the first touch) in reference-view pixels, origin top-left.
/// Hosts report raw presses and moves; each frame takes at most one press or release from the queue,
/// so a click shorter than a frame still shows as a press followed by a release.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<bool> _transitions = new();
    private bool _latched;
    private int _backPresses;
    private float _wheel;

    public Vector2 Position { get; private set; }

    /// <summary>Held down during this frame.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>
    /// Notches the mouse wheel turned since the last frame: positive away from the player (toward the start of a
    /// list), negative toward them; fractions come from smooth wheels and touchpads.
    /// </summary>
    public float WheelDelta { get; private set; }

    /// <summary>The back key (Esc, or a phone's back button) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Touches (or the mouse button) held; one at most, since only one touch is tracked.</summary>
    public int TouchCount => IsDown ? 1 : 0;

    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The keyboard, stepped with the pointer at the start of each frame.</summary>
    public KeyboardInput Keys { get; } = new();

    public void MoveTo(Vector2 position) => Position = position;

    public void Press(Vector2 position)
    {
        Position = position;
        if (_latched)
        {
            return;
        }
        _latched = true;
        _transitions.Enqueue(true);
    }

    public void Release(Vector2 position)
    {
        Position = position;
        if (!_latched)
        {
            return;
        }
        _latched = false;
        _transitions.Enqueue(false);
    }

    /// <summary>Reports a turn of the wheel; all the turns reported before a frame reach it together.</summary>
    public void Scroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            _wheel += notches;
        }
    }

    /// <summary>Reports one press of the back key; like the pointer, each frame takes at most one.</summary>
    public void PressBack() => _backPresses++;

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        WentDown = false;
        WentUp = false;
        WheelDelta = _wheel;
        _wheel = 0f;
        BackPressed = _backPresses > 0;
        if (BackPressed)
        {
            _backPresses--;
        }
        if (_transitions.TryDequeue(out bool down))
        {
            WentDown = down;
            WentUp = !down;
            IsDown = down;
        }
    }
}
