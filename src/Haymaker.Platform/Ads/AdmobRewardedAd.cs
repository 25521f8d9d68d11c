namespace Haymaker.Platform.Ads;

/// <summary>A rewarded advert the AdMob network has loaded: shown once, then spent.</summary>
public sealed class AdmobRewardedAd
{
    private readonly AdmobNetwork _network;

    internal AdmobRewardedAd(AdmobNetwork network, HeldAd ad, AdmobResponseInfo response)
    {
        _network = network;
        Ad = ad;
        ResponseInfo = response;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public event Action<AdmobError>? FullScreenFailed;

    public AdmobResponseInfo ResponseInfo { get; }

    internal HeldAd Ad { get; }

    internal bool Spent { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the advert can still be shown: loaded, not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !Spent && !IsDestroyed;

    /// <summary>Shows the advert; <paramref name="rewarded"/> is raised when the viewer has earned the reward.</summary>
    public void Show(Action<AdmobReward> rewarded) => _network.Show(this, rewarded);

    public void Destroy()
    {
        IsDestroyed = true;
        _network.Forget(this);
    }

    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);

    internal void RaiseImpression() => ImpressionRecorded?.Invoke();

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseOpened() => FullScreenOpened?.Invoke();

    internal void RaiseClosed() => FullScreenClosed?.Invoke();

    internal void RaiseFailed(AdmobError error) => FullScreenFailed?.Invoke(error);
}
