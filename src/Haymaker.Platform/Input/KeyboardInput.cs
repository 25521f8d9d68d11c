namespace Haymaker.Platform.Input;

/// <summary>
/// Key state for the frame. Hosts report presses and releases as they come; like the pointer, each frame takes at
/// most one press of a key from the queue, so a tap shorter than a frame still shows as one press.
/// </summary>
public sealed class KeyboardInput
{
    private const int KeyCount = (int)Key.Down + 1;

    private readonly int[] _pending = new int[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wentDown = new bool[KeyCount];

    /// <summary>The key went down this frame.</summary>
    public bool WentDown(Key key) => _wentDown[(int)key];

    /// <summary>The key is held, or went down this frame.</summary>
    public bool IsDown(Key key) => _held[(int)key] || _wentDown[(int)key];

    public void Press(Key key)
    {
        _pending[(int)key]++;
        _held[(int)key] = true;
    }

    public void Release(Key key) => _held[(int)key] = false;

    internal void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _wentDown[i] = _pending[i] > 0;
            if (_wentDown[i])
            {
                _pending[i]--;
            }
        }
    }
}
