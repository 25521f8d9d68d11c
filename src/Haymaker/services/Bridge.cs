using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Platform.Templates;
using Haymaker.Ui;

namespace Haymaker.Services;

/// <summary>The one facade game code calls for analytics and outside services.</summary>
public sealed class Bridge : VANTIRO.Singleton<Bridge>
{
    public const string NoVideoMessage = "No video available right now";

    private OutsidePages? _pages;

    /// <summary>A parameterless analytics event; it waits in the services' queue until analytics is ready.</summary>
    public void SendEventToFirebase(string eventName) => ServicesManager.Instance?.LogEventFirebase(eventName);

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

    /// <summary>The store's page of this app: its address from the settings, with the app's identifier as "id".</summary>
    public void OpenRate()
    {
        if (Pages?.StorePage is not { } store || !WebPages.IsOpenable(store))
        {
            Log.Warning("The store page's address is not set.");
            return;
        }
        string separator = new Uri(store).Query.Length > 0 ? "&" : "?";
        WebPages.Open(store + separator + "id=" + Uri.EscapeDataString(AppInfo.Identifier));
    }

    public void PrivacyPolicy() => OpenPage(Pages?.PrivacyPolicy, "privacy policy");

    public void TermsOfService() => OpenPage(Pages?.TermsOfService, "terms of service");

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
