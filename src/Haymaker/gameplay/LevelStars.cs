using Haymaker.Profile;

namespace Haymaker.Gameplay;

/// <summary>
/// The stars a level was won with, against the punches of its stored solution: as few → 3, one more → 2, more → 1.
/// A level without a stored solution cannot be judged and lights all three.
/// </summary>
public static class LevelStars
{
    /// <summary>The best stars kept for level <paramref name="level"/> (1 to 100); 0 until it is won.</summary>
    public static int Best(int level) => SectionSettings.GetLevelStars(level);

    /// <summary>The stars that <paramref name="punches"/> punches earn on level <paramref name="level"/>.</summary>
    public static int Judge(int level, int punches)
    {
        if (LevelSolutions.Punches(level) is not { } fewest || punches <= fewest)
        {
            return SectionSettings.MaxStars;
        }
        return punches == fewest + 1 ? 2 : 1;
    }

    /// <summary>Judges a win and keeps it when it beats the best; a worse replay never lowers it.</summary>
    public static int Record(int level, int punches)
    {
        int stars = Judge(level, punches);
        if (stars > Best(level))
        {
            SectionSettings.SetLevelStars(level, stars);
        }
        return stars;
    }
}
