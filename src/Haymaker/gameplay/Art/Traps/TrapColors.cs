/*
 * Fixed tints for drawing traps, parsed from hex once when the type initialises and read-only
 * afterwards. Eight-digit values carry their alpha in the last two digits. Faded multiplies the
 * alpha a colour already has and drops the fraction, so LaserGlow at fade 0.5 goes from 80 to 40,
 * and a fade above 1 leaves it at 80.
 */
using Haymaker.Platform.Rendering;

namespace Haymaker.Gameplay.Art;

/// <summary>The traps' own colours, beside the game's palette: metal, wood, laser light, ice and egg.</summary>
internal static class TrapColors
{
    public static readonly Color Iron = Color.FromHex("#3A4552");
    public static readonly Color IronLight = Color.FromHex("#5B6B7C");
    public static readonly Color Steel = Color.FromHex("#8A97A5");
    public static readonly Color Wood = Color.FromHex("#C98B4F");
    public static readonly Color WoodDark = Color.FromHex("#8A5A2E");
    public static readonly Color Fuse = Color.FromHex("#D9B77A");
    public static readonly Color Gas = Color.FromHex("#7CCB5B");
    public static readonly Color GasDark = Color.FromHex("#4E9A3C");
    public static readonly Color Laser = Color.FromHex("#FF4D4D");
    /// <summary>
    /// Laser's red at alpha 0x50, 80 of 255; if Laser changes, change these first six digits too.
    /// </summary>
    public static readonly Color LaserGlow = Color.FromHex("#FF4D4D50");
    public static readonly Color LaserCore = Color.FromHex("#FFE8E8");
    public static readonly Color LampOff = Color.FromHex("#6B7785");
    public static readonly Color Ice = Color.FromHex("#9FDCF5A0");
    public static readonly Color IceRim = Color.FromHex("#DDF4FFC8");
    public static readonly Color Snow = Color.FromHex("#FFFFFF");
    public static readonly Color SnowShade = Color.FromHex("#D6ECF7");
    public static readonly Color Egg = Color.FromHex("#FFF3DC");
    public static readonly Color EggShade = Color.FromHex("#EBD3A8");
    public static readonly Color Yolk = Color.FromHex("#FFC400");
    public static readonly Color Highlight = Color.FromHex("#FFFFFF78");
    /// <summary>
    /// Taken from the prop palette, so a change there reaches the traps as well.
    /// </summary>
    public static readonly Color Shadow = PropPalette.Shadow;

    /// <summary>The colour with its alpha scaled by <paramref name="fade"/> (0 to 1).</summary>
    public static Color Faded(Color color, float fade) => color.WithAlpha((byte)(color.A * Math.Clamp(fade, 0f, 1f)));
}
