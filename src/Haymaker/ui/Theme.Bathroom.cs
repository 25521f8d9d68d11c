/*
 * Holds the bathroom's palette as read-only colours in the shared Theme class, parsed once from
 * hex strings when the class is initialised. Each field is built from its own literal and not from
 * another field, so neither their order here nor the order of the partial class's pieces matters.
 * The cost is that equal shades are separate copies: changing one leaves its twins as they were.
 */
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The bathroom's pieces: tiles, porcelain, chrome, water and the bits that make it a bathroom.</summary>
public static partial class Theme
{
    /// <summary>The soft patch under every room piece.</summary>
    public static readonly Color PieceShadow = Color.FromHex("#1E243040");

    /// <summary>
    /// The three floor shades step darker from base to tile to edge, which keeps the pattern and
    /// the rim readable.
    /// </summary>
    public static readonly Color BathFloor = Color.FromHex("#E4EEF6");
    public static readonly Color BathFloorTile = Color.FromHex("#C8DBEA");
    public static readonly Color BathFloorEdge = Color.FromHex("#9FB6C9");

    /// <summary>
    /// In each Left and Right pair below, the right shade is the darker one, as in BFE3F7 against
    /// A4D1EC; keep that step when recolouring, or the two sides merge.
    /// </summary>
    public static readonly Color BathTileBlueLeft = Color.FromHex("#BFE3F7");
    public static readonly Color BathTileBlueRight = Color.FromHex("#A4D1EC");
    public static readonly Color BathTileBlueBand = Color.FromHex("#3DB2FF");
    public static readonly Color BathTilePinkLeft = Color.FromHex("#FAD3DC");
    public static readonly Color BathTilePinkRight = Color.FromHex("#F0BAC8");
    public static readonly Color BathTilePinkBand = Color.FromHex("#E97A98");
    public static readonly Color BathMosaicLeft = Color.FromHex("#6CCFD2");
    public static readonly Color BathMosaicRight = Color.FromHex("#56BCC4");
    public static readonly Color BathMosaicDeep = Color.FromHex("#2F8FB8");
    public static readonly Color BathMosaicPale = Color.FromHex("#B8EEF0");
    public static readonly Color BathPaintLeft = Color.FromHex("#F4F8FC");
    public static readonly Color BathPaintRight = Color.FromHex("#E3ECF4");
    /// <summary>
    /// The last two of eight digits are opacity: 9A is 154 of 255, about 60%, so what lies beneath
    /// tints the white.
    /// </summary>
    public static readonly Color BathGrout = Color.FromHex("#FFFFFF9A");

    public static readonly Color BathPorcelain = Color.FromHex("#F7FBFF");
    public static readonly Color BathChrome = Color.FromHex("#C9D3DD");
    public static readonly Color BathChromeDark = Color.FromHex("#7D8A98");
    public static readonly Color BathWater = Color.FromHex("#8FDBFF");
    public static readonly Color BathWaterDeep = Color.FromHex("#3DB2FF");
    /// <summary>
    /// BathWater's own 8FDBFF with C0 added, about 75% opaque; change both together to keep the
    /// stream matched to the water.
    /// </summary>
    public static readonly Color BathStream = Color.FromHex("#8FDBFFC0");
    /// <summary>
    /// 66 is 40% opacity; the fogged glass below is paler and denser, at 80 or about 50%.
    /// </summary>
    public static readonly Color BathGlass = Color.FromHex("#BFE8FF66");
    public static readonly Color BathGlassFog = Color.FromHex("#EAF7FF80");
    public static readonly Color BathFoam = Color.FromHex("#FFFFFF");
    public static readonly Color BathFoamShade = Color.FromHex("#D6ECF8");
    public static readonly Color BathDuck = Color.FromHex("#FFD23F");
    public static readonly Color BathDuckBeak = Color.FromHex("#FF8A00");
    public static readonly Color BathTowelPink = Color.FromHex("#FF8FA3");
    public static readonly Color BathTowelBlue = Color.FromHex("#3DB2FF");
    public static readonly Color BathTowelStripe = Color.FromHex("#FFFFFF");
    public static readonly Color BathMatBlue = Color.FromHex("#7CC6F2");
    public static readonly Color BathMatTeal = Color.FromHex("#4FC1B5");
    public static readonly Color BathPebble = Color.FromHex("#A9B4C0");
    public static readonly Color BathPebbleLight = Color.FromHex("#CFD7E0");
    public static readonly Color BathPebbleWarm = Color.FromHex("#C2B8A6");
    public static readonly Color BathTubPink = Color.FromHex("#FFB3C4");
    public static readonly Color BathCurtain = Color.FromHex("#FFD23F");
    public static readonly Color BathCurtainDot = Color.FromHex("#3DB2FF");
    public static readonly Color BathSky = Color.FromHex("#7EC8FF");
    public static readonly Color BathSkyLow = Color.FromHex("#D6F0FF");
    public static readonly Color BathFrost = Color.FromHex("#EAF4FB");
    public static readonly Color BathBlind = Color.FromHex("#FFFFFF");
    public static readonly Color BathBlindStripe = Color.FromHex("#BFE3F7");
    /// <summary>
    /// The four panes are fully opaque, having six digits and no opacity pair.
    /// </summary>
    public static readonly Color BathPaneRed = Color.FromHex("#FF4D4D");
    public static readonly Color BathPaneYellow = Color.FromHex("#FFD23F");
    public static readonly Color BathPaneBlue = Color.FromHex("#3DB2FF");
    public static readonly Color BathPaneGreen = Color.FromHex("#39C36B");
    public static readonly Color BathLeaf = Color.FromHex("#5DBB63");
    public static readonly Color BathBottle = Color.FromHex("#9A7BE0");
}
