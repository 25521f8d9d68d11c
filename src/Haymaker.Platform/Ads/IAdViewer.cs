namespace Haymaker.Platform.Ads;

/// <summary>
/// Puts a full-screen advert in front of the player and says how it ended. The networks call it on the main thread;
/// <c>ended</c> runs exactly once, on the main thread, in a later frame than <see cref="Show"/> (never inside it).
/// </summary>
public interface IAdViewer
{
    /// <summary>True while an advert is in front of the player.</summary>
    bool IsShowing { get; }

    void Show(AdShowRequest request, Action<AdViewEnd> ended);
}
