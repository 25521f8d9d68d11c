namespace Haymaker.Gameplay;

/// <summary>The stars a level was won with, against the fewest punches it takes.</summary>
public static class LevelStars
{
    /// <summary>The best stars kept for level <paramref name="level"/> (1 to 100); 0 until it is won.</summary>
    public static int Best(int level) => 0;
}
