namespace Haymaker.Platform.Physics;

/// <summary>
/// <see cref="Force"/>: applied during the next physics step, so momentum changes by force × 1/60 s.
/// <see cref="Impulse"/>: momentum changes by the value at once.
/// </summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
