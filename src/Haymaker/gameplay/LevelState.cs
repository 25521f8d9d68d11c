namespace Haymaker.Gameplay;

/// <summary>Stored as its number under "LevelStatusKey" + the level's index.</summary>
public enum LevelState
{
    Null = 0,
    Lock = 1,
    Unlock = 2,
    Pass = 3,
}
