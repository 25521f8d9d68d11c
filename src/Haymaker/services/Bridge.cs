using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;

namespace Haymaker.Services;

/// <summary>The one facade game code calls for analytics and outside services.</summary>
public sealed class Bridge : VANTIRO.Singleton<Bridge>
{
    public void SendEventToFirebase(string eventName) => Analytics.Send(eventName);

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
