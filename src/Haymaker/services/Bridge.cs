using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Ui;
using VANTIRO;

namespace Haymaker.Services;

/// <summary>The one facade game code calls for analytics and outside services.</summary>
public sealed class Bridge : VANTIRO.Singleton<Bridge>
{
    public const string NoVideoMessage = "No video available right now";

    public void SendEventToFirebase(string eventName) => Analytics.Send(eventName);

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
}
