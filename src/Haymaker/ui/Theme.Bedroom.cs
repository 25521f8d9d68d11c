/*
 * Holds the bedroom's fixed colours as static fields, each parsed from its own hex literal when
 * Theme is initialised. None of them reads another field, so their order here does not matter.
 * Where two pieces share a colour, or a shade belongs to a base, the match is kept only by the
 * literals: editing one leaves the other as it was.
 */
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>The bedroom's pieces: wood, bedding, night colours and lamp light.</summary>
public static partial class Theme
{
    /// <summary>
    /// The floor's three colours darken in order, red falling from 217 to 196 to 168, which keeps
    /// planks and edge visible against the boards.
    /// </summary>
    public static readonly Color BedFloor = Color.FromHex("#D9A066");
    public static readonly Color BedFloorPlank = Color.FromHex("#C48A52");
    public static readonly Color BedFloorEdge = Color.FromHex("#A8703C");

    /// <summary>
    /// The right colour is darker than the left, here by 16, 17 and 18 in red, green and blue. The
    /// cloud, panel and wall paint pairs below keep the same order, so change both halves together.
    /// </summary>
    public static readonly Color BedNightLeft = Color.FromHex("#5A6FB0");
    public static readonly Color BedNightRight = Color.FromHex("#4A5E9E");
    public static readonly Color BedNightStar = Color.FromHex("#FFE9A8");
    public static readonly Color BedCloudLeft = Color.FromHex("#BFE3FF");
    public static readonly Color BedCloudRight = Color.FromHex("#A9D4F7");
    public static readonly Color BedCloud = Color.FromHex("#FFFFFF");
    public static readonly Color BedPanelLeft = Color.FromHex("#D6A06A");
    public static readonly Color BedPanelRight = Color.FromHex("#C48D58");
    public static readonly Color BedPanelLine = Color.FromHex("#9C6A3A");
    public static readonly Color BedWallPaintLeft = Color.FromHex("#F4E1C1");
    public static readonly Color BedWallPaintRight = Color.FromHex("#E7CFA6");
    public static readonly Color BedSkirting = Color.FromHex("#FFFFFF");

    /// <summary>
    /// The woods lighten in order, with red at 185, 227 and 244.
    /// </summary>
    public static readonly Color BedWood = Color.FromHex("#B9793F");
    public static readonly Color BedWoodLight = Color.FromHex("#E3A35F");
    public static readonly Color BedWoodPale = Color.FromHex("#F4C58C");
    public static readonly Color BedSheet = Color.FromHex("#FFFFFF");
    public static readonly Color BedSheetShade = Color.FromHex("#E6ECF2");
    public static readonly Color BedDuvetBlue = Color.FromHex("#3DB2FF");
    public static readonly Color BedDuvetCoral = Color.FromHex("#FF8A5C");
    public static readonly Color BedDuvetPurple = Color.FromHex("#9A7BE0");
    public static readonly Color BedDuvetDot = Color.FromHex("#FFFFFF");
    public static readonly Color BedCanopy = Color.FromHex("#FFE3EC");
    public static readonly Color BedCanopyShade = Color.FromHex("#F5C2D3");
    public static readonly Color BedTeddy = Color.FromHex("#C98E55");

    public static readonly Color BedNightSky = Color.FromHex("#2B3A6B");
    /// <summary>
    /// Same value as BedNightLeft, held separately.
    /// </summary>
    public static readonly Color BedNightSkyLow = Color.FromHex("#5A6FB0");
    public static readonly Color BedMoon = Color.FromHex("#FFE9A8");
    public static readonly Color BedCurtainRed = Color.FromHex("#FF6B6B");
    public static readonly Color BedCurtainRedShade = Color.FromHex("#D94F55");
    public static readonly Color BedCurtainGreen = Color.FromHex("#39C36B");
    public static readonly Color BedCurtainGreenShade = Color.FromHex("#2A9A53");
    public static readonly Color BedCushion = Color.FromHex("#FFD23F");

    public static readonly Color BedLampShade = Color.FromHex("#FFE9A8");
    /// <summary>
    /// The unlit shade is greyer, not just darker: red drops from 255 to 230 while blue rises from
    /// 168 to 184.
    /// </summary>
    public static readonly Color BedLampShadeOff = Color.FromHex("#E6D9B8");
    /// <summary>
    /// The lit shade's RGB with a fourth byte for alpha: 0x70 is 112 of 255, about 44 percent, so
    /// what lies behind shows through.
    /// </summary>
    public static readonly Color BedLampGlow = Color.FromHex("#FFE9A870");
    public static readonly Color BedLampMetal = Color.FromHex("#FF8A00");
    public static readonly Color BedLavaGlass = Color.FromHex("#FF6BB5");
    public static readonly Color BedLavaGlassOff = Color.FromHex("#B86C97");
    public static readonly Color BedLavaBlob = Color.FromHex("#FFD23F");
    public static readonly Color BedLavaBlobOff = Color.FromHex("#C9A64A");

    public static readonly Color BedRugNavy = Color.FromHex("#2B3A6B");
    public static readonly Color BedRugStar = Color.FromHex("#FFD23F");
    public static readonly Color BedFleece = Color.FromHex("#FFFDF6");
    public static readonly Color BedFleeceShade = Color.FromHex("#EDE6D6");
    /// <summary>
    /// The three braid colours equal BedDuvetCoral, BedCushion and BedDuvetBlue; recolouring the
    /// bedding does not carry over to them.
    /// </summary>
    public static readonly Color BedBraidA = Color.FromHex("#FF8A5C");
    public static readonly Color BedBraidB = Color.FromHex("#FFD23F");
    public static readonly Color BedBraidC = Color.FromHex("#3DB2FF");
    public static readonly Color BedBook1 = Color.FromHex("#FF4D4D");
    public static readonly Color BedBook2 = Color.FromHex("#39C36B");
    public static readonly Color BedBook3 = Color.FromHex("#3DB2FF");
    public static readonly Color BedKnob = Color.FromHex("#FFC400");
}
