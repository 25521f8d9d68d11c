using System.Globalization;

namespace Haymaker.Gameplay;

/// <summary>The game's levels as content: how many there are and which template each one is.</summary>
public static class LevelContent
{
    public const int Count = 100;

    /// <summary>"Level_3": the level's template file, without its extension, and the name of its object in play.</summary>
    public static string Name(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Levels/Level_3": the template path the game loads the level from.</summary>
    public static string Template(int level) => "Levels/" + Name(level);
}
