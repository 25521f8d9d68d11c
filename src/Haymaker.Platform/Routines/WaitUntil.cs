namespace Haymaker.Platform.Routines;

/// <summary>Yielded by a routine to wait until a condition holds; tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
