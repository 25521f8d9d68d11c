using System.Globalization;

namespace Haymaker.Profile;

/// <summary>The best stars each level was won with: one int a level, as the level states are kept.</summary>
public static partial class SectionSettings
{
    /// <summary>Followed by the level's 0-based index, as <see cref="LevelStatusKey"/> is: "LevelStarsKey0" is level 1.</summary>
    public const string LevelStarsKey = "LevelStarsKey";

    public const int MaxStars = 3;

    // Made once: the level list reads every cell's stars as it scrolls.
    private static readonly string[] StarsKeys = MakeStarsKeys();

    /// <summary>0 until the level is won; a stored value out of 0..3 (a hand-edited profile) reads as 0.</summary>
    public static int GetLevelStars(int level)
    {
        if (level < 1 || level > TotalLevel)
        {
            return 0;
        }
        int stars = Store.GetInt(StarsKeys[level - 1], 0);
        return IsStars(stars) ? stars : 0;
    }

    public static void SetLevelStars(int level, int stars)
    {
        if (level >= 1 && level <= TotalLevel)
        {
            Store.SetInt(StarsKeys[level - 1], Math.Clamp(stars, 0, MaxStars));
        }
    }

    private static bool IsStars(int stars) => stars is >= 0 and <= MaxStars;

    private static string[] MakeStarsKeys()
    {
        var keys = new string[TotalLevel];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = LevelStarsKey + i.ToString(CultureInfo.InvariantCulture);
        }
        return keys;
    }
}
