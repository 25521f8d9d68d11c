namespace Haymaker.Platform.Services;

/// <summary>
/// App activations, counted for the social network's advertising. The desktop back-end is "activation.jsonl"; it
/// starts when the game's settings give it an app id.
/// </summary>
public sealed class AppActivation(string? appId)
{
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Starts the service and reports through <paramref name="onInitComplete"/>, on the calling thread.
    /// <paramref name="onHideGame"/> is for when the service covers the game with its own views; the desktop has none.
    /// </summary>
    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        ArgumentNullException.ThrowIfNull(onHideGame);
        IsInitialized = !string.IsNullOrWhiteSpace(appId);
        onInitComplete();
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            throw new InvalidOperationException("The activation service is not initialised.");
        }
        ServiceJournals.AppActivation.Write(new Dictionary<string, object?> { ["event"] = "activate_app", ["app_id"] = appId });
    }
}
