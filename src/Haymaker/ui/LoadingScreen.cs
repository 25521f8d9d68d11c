using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;
using Haymaker.Platform.UI;
using Haymaker.Ui.Ads;

namespace Haymaker.Ui;

/// <summary>The start-up screen: a bar fills over seven seconds, then the game begins behind it.</summary>
public sealed class LoadingScreen : Component
{
    public const float Seconds = 7f;

    /// <summary>The frames the bar takes to fill.</summary>
    public const int Frames = (int)(Seconds * GameClock.StepsPerSecond);

    public Image? slider;

    public SceneObject? container;

    /// <summary>A house advert under the title while the bar fills.</summary>
    public NativeAdSlot? nativeAd;

    protected override void Start()
    {
        if (nativeAd is not null)
        {
            nativeAd.OnPaidEvent += value => VANTIRO.AdsManager.Instance?.ImmersiveAdsHandleAdPaidEvent(value);
            nativeAd.Fetch();
        }
    }

    public void Run(Action? onCompleteLoadingScreen)
    {
        if (slider is null)
        {
            Finish(onCompleteLoadingScreen);
            return;
        }
        Engine.Tweens.Fill(slider, 1f, Seconds).SetEase(Platform.Tweens.Ease.Linear).OnComplete(() => Finish(onCompleteLoadingScreen));
    }

    private void Finish(Action? onCompleteLoadingScreen)
    {
        onCompleteLoadingScreen?.Invoke();
        container?.SetActive(false);
    }
}
