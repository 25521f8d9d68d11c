namespace Haymaker.App.Tools;

/// <summary>One fault the level checker found: which level, which object (or file), and what is wrong.</summary>
public sealed record LevelProblem(int Level, string Subject, string Message)
{
    public override string ToString() => $"level {Level}: {Subject}: {Message}";
}
