using System.Globalization;
using System.Numerics;
using Haymaker.CrossPromo;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;
using Haymaker.Ui;
using VANTIRO;

namespace Haymaker.Services;

/// <summary>The one facade game code calls for analytics and outside services.</summary>
public sealed class Bridge : VANTIRO.Singleton<Bridge>
{
    public const string NoVideoMessage = "No video available right now";

    private OutsidePages? _pages;

    /// <summary>A parameterless analytics event; it waits in the services' queue until analytics is ready.</summary>
    public void SendEventToFirebase(string eventName) => ServicesManager.Instance?.LogEventFirebase(eventName);

    /// <summary>True when at least one network has a rewarded video ready to show.</summary>
    public bool IsRewardedAdReady() => AdsManager.Instance?.IsRewardedAdReady() ?? false;

    /// <summary>Seconds between two full-screen adverts, as configured remotely.</summary>
    public float GetAdDuration() => AdsManager.Instance?.AdDuration ?? 0f;

    /// <summary>
    /// Asks for a rewarded video; <paramref name="OnCompleted"/> runs once, on the main thread, only after a video
    /// watched to the end. When no network has one to show, the player is told so.
    /// </summary>
    public void ShowRewardedAd(Action OnCompleted)
    {
        Log.Info("Show Rewarded Ad");
        if (AdsManager.Instance is not { } ads)
        {
            NoVideo();
            return;
        }
        ads.ShowRewardedAd(OnCompleted, NoVideo);
    }

    private static void NoVideo() => UIController.Instance.Toast?.Show(NoVideoMessage);

    /// <summary>
    /// Scales the container, removes its placeholder picture at once (screens mark the panel's place with one), and
    /// shows a promoted game there after <paramref name="delayShow"/> seconds.
    /// </summary>
    public void ShowCrossAds(RectTransform container, float scale, float delayShow)
    {
        container.Transform.LocalScale = new Vector2(scale);
        if (container.SceneObject.GetComponent<Image>() is { } placeholder)
        {
            Component.DestroyImmediate(placeholder);
        }
        CrossAdsManager.Instance?.ShowCrossAds(container, delayShow);
    }

    /// <summary>Hides the panel, wherever it is shown.</summary>
    public void HideCrossAds(RectTransform container)
    {
        _ = container;
        CrossAdsManager.Instance?.HideCrossAds();
    }

    public void SendEventLoadLevel(int lv) => SendLevelEvent("LevelLoaded_", "Load Level ", lv);

    public void SendEventShowHint(int lv) => SendLevelEvent("Hint_", "Hint Level ", lv);

    /// <summary>Two digits below 10 ("07"), the plain number above.</summary>
    public static string LevelLabel(int lv) => lv < 10 ? "0" + lv.ToString(CultureInfo.InvariantCulture) : lv.ToString(CultureInfo.InvariantCulture);

    private void SendLevelEvent(string eventPrefix, string logPrefix, int lv)
    {
        string label = LevelLabel(lv);
        Log.Info(logPrefix + label);
        SendEventToFirebase(eventPrefix + label);
    }

    /// <summary>The store's page of this app: its address from the settings, with the app's identifier as "id".</summary>
    public void OpenRate()
    {
        if (Pages?.storePage is not { } store || !WebPages.IsOpenable(store))
        {
            Log.Warning("The store page's address is not set.");
            return;
        }
        string separator = new Uri(store).Query.Length > 0 ? "&" : "?";
        WebPages.Open(store + separator + "id=" + Uri.EscapeDataString(AppInfo.Identifier));
    }

    public void PrivacyPolicy() => OpenPage(Pages?.privacyPolicy, "privacy policy");

    public void TermsOfService() => OpenPage(Pages?.termsOfService, "terms of service");

    /// <summary>Nothing calls it: attribution events go out from the ads manager.</summary>
    private void SendEventToAdjust(string eventToken) => ServicesManager.Instance?.LogEventAdjust(eventToken);

    private OutsidePages? Pages => _pages ??= Engine.Resources.LoadRecord<OutsidePages>(OutsidePages.Path);

    private static void OpenPage(string? address, string page)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning($"The {page} page's address is not set.");
            return;
        }
        WebPages.Open(address);
    }
}
