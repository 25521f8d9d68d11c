using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.CrossPromo;

/// <summary>The panel: a video frame beside the promoted game's name; a tap runs <see cref="OnClickCross"/>.</summary>
public sealed class CrossAdsPrefab : Component
{
#pragma warning disable IDE1006 // template field names
    public RectTransform? parent;
    public Text? textGameName;
    public SceneObject? viewFrame;
    public SceneObject? objCrossAds;

    /// <summary>The ease of the frame's grow-in.</summary>
    public AnimationCurve? curveIn;
#pragma warning restore IDE1006

    public Action? OnClickCross;

    /// <summary>Bound to the panel's button.</summary>
    public void ClickCrossAds() => OnClickCross?.Invoke();
}
