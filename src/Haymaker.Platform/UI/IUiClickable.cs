namespace Haymaker.Platform.UI;

/// <summary>A control that takes a click: a press and a release on it, with nothing in between leaving it.</summary>
internal interface IUiClickable
{
    bool IsInteractable { get; }

    void OnPointerClick();
}
