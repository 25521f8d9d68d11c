using System.Numerics;

namespace Haymaker.Platform.UI;

/// <summary>
/// A control that a press can drag (a scroll view). It hears of every press that lands on it or on anything inside
/// it; once the pointer has moved past <see cref="UiEventSystem.DragThreshold"/> the press becomes its drag, and no
/// control inside it is clicked by that press.
/// </summary>
internal interface IUiDragHandler
{
    /// <summary>A press landed on it. True when that press only stops the control's motion and must click nothing.</summary>
    bool OnPointerDown();

    /// <summary>The press became a drag: it went down at <paramref name="pressedAt"/> and is now at <paramref name="position"/>.</summary>
    void OnBeginDrag(Vector2 pressedAt, Vector2 position);

    /// <summary>Every frame of the drag, moved or not, with the pointer's position.</summary>
    void OnDrag(Vector2 position);

    /// <summary>The press was released at <paramref name="position"/>, where the pointer may have moved since the last frame.</summary>
    void OnEndDrag(Vector2 position);
}
