using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>Scales the UI canvas from its reference resolution to the screen.</summary>
public sealed class CanvasScaler : Component
{
    public float ReferenceWidth = ReferenceView.Width;

    public float ReferenceHeight = ReferenceView.Height;

    /// <summary>0 matches the screen's width, 1 its height; values between blend the two.</summary>
    public float MatchWidthOrHeight = 0.5f;
}
