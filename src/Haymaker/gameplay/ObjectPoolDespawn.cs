using Haymaker.Core;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Returns its pooled object to the pool a fixed time after it is shown.</summary>
public sealed class ObjectPoolDespawn : Component
{
    public float timeToDespawn = 2f;

    private Action? _despawn;

    protected internal override void OnEnable()
    {
        _despawn ??= () => GameController.Instance.PoolManager?.DespawnGameObject(SceneObject);
        TaskUtil.Delay(this, _despawn, timeToDespawn);
    }
}
