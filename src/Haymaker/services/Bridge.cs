using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Ui;

namespace Haymaker.Services;

/// <summary>The one facade game code calls for analytics and outside services.</summary>
public sealed class Bridge : VANTIRO.Singleton<Bridge>
{
    public const string NoVideoMessage = "No video available right now";

    public void SendEventToFirebase(string eventName) => Analytics.Send(eventName);

    /// <summary>
    /// Asks for a rewarded video; <paramref name="reward"/> runs only after a video watched to the end. No advert network
    /// is wired in yet, so none is ever shown: the reward is not granted and the player is told so.
    /// </summary>
    public void ShowRewardedAd(Action reward)
    {
        Log.Info("Show Rewarded Ad");
        Log.Info("No rewarded video is available: no advert network is set up.");
        UIController.Instance.Toast?.Show(NoVideoMessage);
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
}
