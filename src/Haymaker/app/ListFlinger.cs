using System.Numerics;
using Haymaker.Platform.Input;
using Haymaker.Platform.UI;

namespace Haymaker.App;

/// <summary>
/// Flings a scroll view through all its content and back, over and over, as a finger would: press, drag for a fifth
/// of a second, let go and let it glide, then the next fling; at either end it turns round. One step a frame; for
/// looking at a list in motion and timing it.
/// </summary>
public sealed class ListFlinger
{
    public const int FlingFrames = 40;
    public const int DragFrames = 12;
    public const float DragStep = 40f;

    private int _frame;
    private bool _up = true;
    private Vector2 _start;

    /// <summary>Where the presses land: low in the view for flings toward the end, high for flings back.</summary>
    public float LowY { get; init; } = 1500f;

    public float HighY { get; init; } = 700f;

    public float X { get; init; } = 540f;

    public void Step(PointerInput input, ScrollView view)
    {
        int frame = _frame++ % FlingFrames;
        if (frame == 0)
        {
            if (view.Position >= view.MaxPosition - 1f)
            {
                _up = false;
            }
            else if (view.Position <= 1f)
            {
                _up = true;
            }
            _start = new Vector2(X, _up ? LowY : HighY);
            input.Press(_start);
        }
        else if (frame <= DragFrames)
        {
            input.MoveTo(_start + new Vector2(0f, (_up ? -DragStep : DragStep) * frame));
        }
        else if (frame == DragFrames + 1)
        {
            input.Release(_start + new Vector2(0f, (_up ? -DragStep : DragStep) * DragFrames));
        }
    }
}
