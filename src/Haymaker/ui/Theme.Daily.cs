using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The daily gifts: the calendar cells' three looks, their gift colours and the claimable cell's pulse.</summary>
public static partial class Theme
{
    public static readonly Color DailyClaimedFace = Color.FromHex("#EEF2F6");
    public static readonly Color DailyClaimedEdge = Color.FromHex("#CBD4DE");
    public static readonly Color DailyTodayFace = Color.FromHex("#FFF3C4");
    public static readonly Color DailyTodayEdge = Color.FromHex("#F2C94C");
    public static readonly Color DailyTodayOutline = Color.FromHex("#FF8A00");
    public static readonly Color DailyHint = Color.FromHex("#FFE066");

    /// <summary>A claimed cell's content shows at this alpha under its check.</summary>
    public const float DailyClaimedAlpha = 0.45f;

    /// <summary>The claimable cell swells by this share and back once a period.</summary>
    public const float DailyPulseScale = 0.045f;
    public const float DailyPulseSeconds = 1.2f;

    public const float DailyTodayOutlineWidth = 10f;
}
