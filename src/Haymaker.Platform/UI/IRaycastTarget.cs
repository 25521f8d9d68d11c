namespace Haymaker.Platform.UI;

/// <summary>A UI graphic that presses can land on; the topmost one under the pointer takes the press.</summary>
internal interface IRaycastTarget
{
    bool RaycastTarget { get; }

    int SortingOrder { get; }

    UiRect HitRect { get; }
}
