namespace Haymaker.Platform.UI;

/// <summary>A control that the mouse wheel scrolls while the pointer is over it or over anything inside it.</summary>
internal interface IUiScrollHandler
{
    /// <summary>Notches turned this frame: positive toward the start, as <see cref="Input.PointerInput.WheelDelta"/>.</summary>
    void OnScroll(float notches);
}
