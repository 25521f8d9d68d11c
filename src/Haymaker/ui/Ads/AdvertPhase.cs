namespace Haymaker.Ui.Ads;

/// <summary>Where a rewarded video stands.</summary>
public enum AdvertPhase
{
    Hidden,
    Playing,

    /// <summary>Paused, asking whether to leave without the reward.</summary>
    Confirming,

    /// <summary>Played to its end; the close button shows.</summary>
    Finished,
}
