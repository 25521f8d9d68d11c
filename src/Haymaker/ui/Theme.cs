using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The game's one palette and its sizes; screens and art take their numbers from here.</summary>
public static class Theme
{
    public static readonly Color SkyTop = Color.FromHex("#7EC8FF");
    public static readonly Color SkyBottom = Color.FromHex("#D6F0FF");
    public static readonly Color Ground = Color.FromHex("#5B6B7C");
    public static readonly Color GroundEdge = Color.FromHex("#3A4552");
    public static readonly Color Outline = Color.FromHex("#1E2430");
    public static readonly Color StickmanTarget = Color.FromHex("#FFFFFF");
    public static readonly Color StickmanSpare = Color.FromHex("#FFD23F");
    public static readonly Color Fist = Color.FromHex("#F2B48C");
    public static readonly Color PrimaryFace = Color.FromHex("#FF8A00");
    public static readonly Color PrimaryEdge = Color.FromHex("#C85F00");
    public static readonly Color SecondaryFace = Color.FromHex("#3DB2FF");
    public static readonly Color SecondaryEdge = Color.FromHex("#1F7FC4");
    public static readonly Color Coin = Color.FromHex("#FFC400");
    public static readonly Color CoinEdge = Color.FromHex("#B07D00");
    public static readonly Color Danger = Color.FromHex("#FF4D4D");
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color PanelBand = Color.FromHex("#E6ECF2");
    public static readonly Color Dim = Color.FromHex("#0000008C");

    /// <summary>Outline widths: UI in reference pixels, world in metres.</summary>
    public const float UiOutline = 6f;
    public const float WorldOutline = 0.04f;

    public const float PanelCornerRadius = 40f;
    public const float ButtonCornerFraction = 0.3f;
    public const float ButtonEdge = 10f;

    public const float SafeSide = 48f;
    public const float SafeTopBottom = 64f;
    public const float MinTouch = 120f;

    public const float TitleSize = 96f;
    public const float HeadingSize = 72f;
    public const float ButtonTextSize = 56f;
    public const float BodySize = 44f;
    public const float SmallSize = 34f;
    public const float TextOutline = 4f;
}
