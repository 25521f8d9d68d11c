namespace Haymaker.Gameplay;

/// <summary>One chapter of ten levels: its number from 1, the name the level list shows, and the scene it plays in.</summary>
public readonly record struct Chapter(int Number, string Name, Backdrop Backdrop)
{
    public int FirstLevel => (Number - 1) * Chapters.LevelsPerChapter + 1;

    public int LastLevel => Number * Chapters.LevelsPerChapter;

    public bool Contains(int level) => level >= FirstLevel && level <= LastLevel;
}
