using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A delay bound to a pooled object that sends it back to the pool: dropped when the object is switched off first,
/// like any bound delay, but kept as a time to reach rather than a routine, so spawning effects allocates nothing.
/// </summary>
internal sealed class PoolReturn
{
    private double _at = double.PositiveInfinity;

    public void After(Component owner, float seconds) => _at = owner.Clock.Time + seconds;

    /// <summary>Switched off before the time came: the return is dropped.</summary>
    public void Drop() => _at = double.PositiveInfinity;

    public void Tick(Component owner)
    {
        // The same hair of tolerance as routines, so a second is exactly 60 frames.
        if (owner.Clock.Time + 1e-9 < _at)
        {
            return;
        }
        _at = double.PositiveInfinity;
        GameController.Instance.PoolManager?.DespawnGameObject(owner.SceneObject);
    }
}
