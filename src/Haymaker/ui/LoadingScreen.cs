using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Time;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Ui.Ads;

namespace Haymaker.Ui;

/// <summary>The start-up screen: the title plays and a bar fills over seven seconds, then the game begins behind it.</summary>
public sealed class LoadingScreen : Component
{
    public const float Seconds = 7f;

    /// <summary>The frames the bar takes to fill.</summary>
    public const int Frames = (int)(Seconds * GameClock.StepsPerSecond);

    [Authored]
    private SkeletonGraphic? _tittleSkeleton;

    public SceneObject? container;

    public Image? slider;

    /// <summary>How the bar's progress runs over the seconds; it must end at 1.</summary>
    public AnimationCurve animationCurve = AnimationCurve.Linear();

    /// <summary>A house advert under the title while the bar fills.</summary>
    public NativeAdSlot? nativeAd;

    private bool _ran;

    /// <summary>The loading sequence has started (it runs once a run).</summary>
    public bool HasRun => _ran;

    protected override void Start()
    {
        if (slider is not null)
        {
            slider.FillAmount = 0f;
        }
        if (nativeAd is not null)
        {
            nativeAd.OnPaidEvent += VANTIRO.AdsManager.ReportImmersivePaid;
            nativeAd.Fetch();
        }
    }

    /// <summary>
    /// Fills the bar over seven seconds, then hands over to <paramref name="onCompleteLoadingScreen"/> and hides.
    /// It runs once: a second call would hand over again, starting the game a second time.
    /// </summary>
    public void Run(Action? onCompleteLoadingScreen)
    {
        if (_ran)
        {
            return;
        }
        _ran = true;
        OnTittle(true);
        if (slider is null)
        {
            Finish(onCompleteLoadingScreen);
            return;
        }
        Engine.Tweens.Fill(slider, 1f, Seconds).SetEase(animationCurve.AsEase()).OnComplete(() => Finish(onCompleteLoadingScreen));
    }

    public void OnTittle(bool isOn) => GameTitle.OnTittle(_tittleSkeleton, isOn);

    private void Finish(Action? onCompleteLoadingScreen)
    {
        onCompleteLoadingScreen?.Invoke();
        container?.SetActive(false);
    }
}
