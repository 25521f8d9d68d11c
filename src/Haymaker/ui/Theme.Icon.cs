using Haymaker.Platform.Hosts.Window;

namespace Haymaker.Ui;

public static partial class Theme
{
    /// <summary>
    /// The window's icon: the starter fist with a primary cuff punching into a coin-yellow burst, on a badge that runs
    /// from the sky's top to the secondary button's blue, with cloud-white streaks.
    /// </summary>
    public static readonly WindowIconPalette WindowIcon = new(SkyTop, SecondaryFace, Outline, Fist, FistShade, PrimaryFace, Coin, Cloud);
}
