using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Returns its pooled object to the pool a fixed time after it is shown.</summary>
public sealed class ObjectPoolDespawn : Component
{
    public float timeToDespawn = 2f;

    private readonly PoolReturn _return = new();

    protected override void OnEnable() => _return.After(this, timeToDespawn);

    protected override void OnDisable() => _return.Drop();

    protected override void Update() => _return.Tick(this);
}
