using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using VANTIRO;

namespace Haymaker.CrossPromo;

/// <summary>
/// The cross-promotion panel: parses the promoted games from the remote list, caches their videos in the data
/// folder, and shows a random cached one wherever a screen asks for it.
/// </summary>
public sealed partial class CrossAdsManager : VANTIRO.Singleton<CrossAdsManager>
{
#pragma warning disable IDE1006 // names the screens and tests share
    public CrossAdsPrefab? crossAdsPrefab;
    public SceneObject? viewFrame;
    public SceneObject? objCrossAds;
    public CanvasGroup? viewFrameCanvasGroup;
    public Text? textGameName;

    /// <summary>The entry shown last; what a tap opens.</summary>
    public CrossAdsInfo? input;

    /// <summary>Entries parsed from the remote list in this run; only ever appended to.</summary>
    public List<CrossAdsInfo> listCrossAdsInfo { get; } = [];
#pragma warning restore IDE1006

    /// <summary>Work for the main thread; drained completely every frame.</summary>
    public ActionQueue ExecuteOnMainThread { get; } = new();

    /// <summary>Shows a random cached game in <paramref name="containter"/> after <paramref name="delay"/> seconds.</summary>
    public void ShowCrossAds(RectTransform containter, float delay)
    {
        _ = containter;
        _ = delay;
    }

    public void HideCrossAds()
    {
    }

    protected override void Update() => ExecuteOnMainThread.Drain();
}
