using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A pooled object that belongs to the level it came out in. Pooled objects live outside the level, so when that
/// level is unloaded this one goes straight back to the pool instead of showing in the next.
/// </summary>
public sealed class LevelPooled : Component
{
    private SceneObject? _level;

    protected override void OnEnable() => _level = GameController.Instance.CurrentLevelPrefab;

    protected override void Update()
    {
        GameController game = GameController.Instance;
        if (_level is not null && (_level.IsDestroyed || game.CurrentLevelPrefab != _level))
        {
            _level = null;
            game.PoolManager?.DespawnGameObject(SceneObject);
        }
    }
}
