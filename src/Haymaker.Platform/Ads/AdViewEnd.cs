namespace Haymaker.Platform.Ads;

/// <summary>How a full-screen advert ended.</summary>
public enum AdViewEnd
{
    /// <summary>Played to the end: a rewarded advert pays.</summary>
    Watched,

    /// <summary>The player closed it before the end: nothing is paid.</summary>
    ClosedEarly,

    /// <summary>It never came up (nothing to play, the screen was taken).</summary>
    FailedToShow,
}
