using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.CrossPromo;

/// <summary>The panel: a video frame over the promoted game's name; a tap runs <see cref="OnClickCross"/>.</summary>
public sealed class CrossAdsPrefab : Component
{
#pragma warning disable IDE1006 // template field names
    public RectTransform? parent;
    public Text? textGameName;
    public SceneObject? viewFrame;
    public SceneObject? objCrossAds;
#pragma warning restore IDE1006

    public Action? OnClickCross;

    public void ClickCrossAds() => OnClickCross?.Invoke();
}
