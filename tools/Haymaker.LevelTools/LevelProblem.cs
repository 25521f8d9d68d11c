namespace Haymaker.App.Tools;

/// <summary>One fault the level checker found: which level, which object (or file; none for the level as a whole), and what is wrong.</summary>
public sealed record LevelProblem(int Level, string Subject, string Message)
{
    public override string ToString() => Subject.Length == 0 ? $"level {Level}: {Message}" : $"level {Level}: {Subject}: {Message}";
}
