using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The game's one palette and its sizes; screens and art take their numbers from here.</summary>
public static partial class Theme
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

    public static readonly Color TextDark = Color.FromHex("#1E2430");
    public static readonly Color TextMuted = Color.FromHex("#5B6B7C");
    public static readonly Color StarOff = Color.FromHex("#C9D3DD");
    public static readonly Color Pill = Color.FromHex("#1E2430B3");
    public static readonly Color ToastBack = Color.FromHex("#1E2430E6");
    public static readonly Color DangerEdge = Color.FromHex("#C22F2F");

    /// <summary>The dimming panel behind the rating prompt fades to this alpha.</summary>
    public const float PanelDimAlpha = 190f / 255f;

    public const float PopupFadeSeconds = 0.5f;
    public const float PopupStartScale = 0.9f;
    public const float ButtonPopPercent = 105f;
    public const float ButtonPopSeconds = 0.05f;
    public const float IconOutline = 5f;

    /// <summary>World art: the park's clouds and ground (other chapters' colours are in Theme.Backdrops), the fist's cuff, the aim mark.</summary>
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color CloudShade = Color.FromHex("#E2F1FC");
    public static readonly Color GroundDetail = Color.FromHex("#506070");
    public static readonly Color Grass = Color.FromHex("#7CCB5B");
    public static readonly Color GrassEdge = Color.FromHex("#4E9A3C");
    public static readonly Color FistShade = Color.FromHex("#D9946C");
    public static readonly Color AimShadow = Color.FromHex("#1E243050");

    /// <summary>Stickmen, standing or flying: limb thickness and how far their outline reaches past the fill, in metres.</summary>
    public const float FigureLimb = 0.08f;
    public const float FigureOutline = 0.035f;

    /// <summary>House adverts: the scenes of the made-up games beyond the game's own colours.</summary>
    public static readonly Color AdvertSun = Color.FromHex("#FFE066");
    public static readonly Color AdvertMoonGold = Color.FromHex("#FFE9A8");
    public static readonly Color AdvertMoonGoldCrater = Color.FromHex("#E9C96E");
    public static readonly Color AdvertMoonGrey = Color.FromHex("#C9D3DD");
    public static readonly Color AdvertMoonGreyCrater = Color.FromHex("#AEB8C4");
    public static readonly Color AdvertWater = Color.FromHex("#3DB2FF");
    public static readonly Color AdvertWaterEdge = Color.FromHex("#1F7FC4");
    public static readonly Color Equipped = Color.FromHex("#39C36B");
}
