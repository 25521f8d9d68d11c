/*
 * Holds the fixed colours that the fist designs paint with, as static fields shared by the whole
 * partial class. Colours come in runs per design, usually a base tone with darker or lighter
 * companions, and the painting methods pass them to the canvas as fill, shade or highlight.
 * ArmColor also hands some of them out for the arm behind the fist, so an edit to one of those
 * shows in two places. Each initializer reads no other field. Keep it so across the class's
 * declarations, because C# does not define the order in which static fields of separate partial
 * declarations are initialised.
 */
using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay.Art;

/// <summary>The fists' own colours, kept together so the designs stay one family with the game's palette.</summary>
public static partial class FistPainter
{
    /// <summary>
    /// The shade tones are written out rather than computed from the base, so a new red needs a new
    /// shade beside it: here red falls from E8 to B3, green from 41 to 2A and blue from 3C to 2E.
    /// </summary>
    private static readonly Color GloveRed = Color.FromHex("#E8413C");
    private static readonly Color GloveRedShade = Color.FromHex("#B32A2E");
    private static readonly Color GloveCuff = Color.FromHex("#F7F9FB");
    private static readonly Color GloveCuffShade = Color.FromHex("#AEB8C4");

    private static readonly Color GloveWhite = Color.FromHex("#FFFFFF");
    private static readonly Color GloveWhiteShade = Color.FromHex("#C9D3DD");
    private static readonly Color GloveWhiteShine = Color.FromHex("#E6ECF2");
    /// <summary>
    /// ArmColor returns this for Hand2, so it must sit well behind the glove's whites as well as
    /// match them.
    /// </summary>
    private static readonly Color GloveArm = Color.FromHex("#3A4552");

    /// <summary>
    /// Also the arm colour of Hand3, which lets the arm run on from the paw in one tone.
    /// </summary>
    private static readonly Color CatFur = Color.FromHex("#FFA94D");
    private static readonly Color CatStripe = Color.FromHex("#D9741E");
    private static readonly Color CatCream = Color.FromHex("#FFF1DC");
    private static readonly Color CatBean = Color.FromHex("#FF8FB1");

    /// <summary>
    /// PaintZombie passes this and ZombieShade to HandShape, which uses them for palm, fingers,
    /// thumb and creases.
    /// </summary>
    private static readonly Color ZombieSkin = Color.FromHex("#9CCB7E");
    private static readonly Color ZombieShade = Color.FromHex("#6F9F5B");
    private static readonly Color ZombieStitch = Color.FromHex("#3B2F3F");
    private static readonly Color ZombieBruise = Color.FromHex("#8E6FA8");
    /// <summary>
    /// Fills the sleeve, its rags and the strip that hides their joins, and is the arm of Hand4.
    /// Those three fills must stay one opaque colour or the joins show.
    /// </summary>
    private static readonly Color ZombieSleeve = Color.FromHex("#6D5A8C");
    private static readonly Color ZombieSleeveShade = Color.FromHex("#4E3F68");
    private static readonly Color Bandage = Color.FromHex("#F1EAD2");
    private static readonly Color BandageShade = Color.FromHex("#C9BC98");

    private static readonly Color CactusGreen = Color.FromHex("#4FB35C");
    private static readonly Color CactusShade = Color.FromHex("#2F8A43");
    private static readonly Color CactusLight = Color.FromHex("#9BE08F");
    private static readonly Color CactusSpine = Color.FromHex("#FFF6D8");
    private static readonly Color CactusFlower = Color.FromHex("#FF6FA8");
    private static readonly Color PotClay = Color.FromHex("#D9773F");
    private static readonly Color PotRim = Color.FromHex("#E8935A");
    private static readonly Color PotShade = Color.FromHex("#B35B2B");

    private static readonly Color Ice = Color.FromHex("#A9E4FF");
    private static readonly Color IceLight = Color.FromHex("#E4F7FF");
    private static readonly Color IceDeep = Color.FromHex("#5FB7E5");
    /// <summary>
    /// The arm of Hand6 has its own tone, a little paler than Ice, so either can change alone.
    /// </summary>
    private static readonly Color IceArm = Color.FromHex("#BDE8FF");

    private static readonly Color RobotMetal = Color.FromHex("#7D96B0");
    private static readonly Color RobotLight = Color.FromHex("#B4C6D8");
    private static readonly Color RobotDark = Color.FromHex("#46607A");
    private static readonly Color RobotPanel = Color.FromHex("#5A7590");
    private static readonly Color RobotGlow = Color.FromHex("#5CF2FF");
    private static readonly Color RobotArm = Color.FromHex("#5D738A");

    private static readonly Color BearFur = Color.FromHex("#8B5A3C");
    private static readonly Color BearShade = Color.FromHex("#6B4029");
    private static readonly Color BearLight = Color.FromHex("#A9744F");
    private static readonly Color BearClawColor = Color.FromHex("#F3EBDD");

    private static readonly Color Steel = Color.FromHex("#C7D0DA");
    private static readonly Color SteelLight = Color.FromHex("#F4F7FA");
    private static readonly Color SteelShade = Color.FromHex("#939FAD");
    private static readonly Color SteelDark = Color.FromHex("#5E6B7A");
    private static readonly Color GoldTrim = Color.FromHex("#E0B84A");
    private static readonly Color MailArm = Color.FromHex("#9AA6B4");

    private static readonly Color LobsterRed = Color.FromHex("#F0553A");
    /// <summary>
    /// ArmColor picks this darker tone for Hand10, not LobsterRed, so it serves as both shading and
    /// arm.
    /// </summary>
    private static readonly Color LobsterShade = Color.FromHex("#C23A25");
    private static readonly Color LobsterLight = Color.FromHex("#FF9A7A");

    private static readonly Color Bone = Color.FromHex("#F4EEDC");
    private static readonly Color BoneShade = Color.FromHex("#CFC6AC");
    private static readonly Color BoneSleeve = Color.FromHex("#3D3550");
    private static readonly Color BoneSleeveLight = Color.FromHex("#5A4F73");
    /// <summary>
    /// Has eight hex digits where the other colours have six. PaintSkeleton fades it to the same
    /// colour at alpha 0, so the glow thins out without changing hue.
    /// </summary>
    private static readonly Color BoneGlow = Color.FromHex("#9B7BFFA0");

    private static readonly Color Rock = Color.FromHex("#5C4A4E");
    private static readonly Color RockLight = Color.FromHex("#7E686C");
    private static readonly Color RockDark = Color.FromHex("#3F3236");
    /// <summary>
    /// Lies between Rock and RockDark in each channel: red is 4E, between 5C and 3F.
    /// </summary>
    private static readonly Color RockArm = Color.FromHex("#4E3F43");
    private static readonly Color LavaGlow = Color.FromHex("#FF7A1A");
    private static readonly Color LavaHot = Color.FromHex("#FFD23F");

    private static readonly Color AlienSkin = Color.FromHex("#9B6BFF");
    private static readonly Color AlienShade = Color.FromHex("#6E45CF");
    private static readonly Color AlienLight = Color.FromHex("#C9AEFF");
    private static readonly Color AlienGlow = Color.FromHex("#5CF2E6");
    private static readonly Color AlienGlowDeep = Color.FromHex("#1FB8C9");
    private static readonly Color AlienSpot = Color.FromHex("#7ADFD0");
    /// <summary>
    /// Equal in value to GloveWhiteShine but a separate field, so changing one design leaves the
    /// other alone.
    /// </summary>
    private static readonly Color SuitWhite = Color.FromHex("#E6ECF2");
    private static readonly Color SuitArm = Color.FromHex("#CDD6E2");

    private static readonly Color Gold = Color.FromHex("#FFC933");
    private static readonly Color GoldLight = Color.FromHex("#FFF0A8");
    private static readonly Color GoldShade = Color.FromHex("#E0A526");
    private static readonly Color GoldDeep = Color.FromHex("#B07D00");
    private static readonly Color Diamond = Color.FromHex("#8FEAFF");
    private static readonly Color Ruby = Color.FromHex("#FF4D6D");
    /// <summary>
    /// The arm of Hand14, a purple set against the golds above.
    /// </summary>
    private static readonly Color RoyalVelvet = Color.FromHex("#6C3BC9");
}
