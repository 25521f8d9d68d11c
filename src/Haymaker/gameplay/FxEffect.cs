using Haymaker.Core;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>A pooled effect: plays when it is shown and goes back to the pool a second later.</summary>
public sealed class FxEffect : Component
{
    public const float LifeSeconds = 1f;

    public List<ParticleSystem> listParticles = [];

    private Action? _despawn;

    protected internal override void OnEnable()
    {
        PlayEffect();
        DeSpawnEffect();
    }

    public void PlayEffect()
    {
        foreach (ParticleSystem particles in listParticles)
        {
            particles?.Play();
        }
    }

    public void DeSpawnEffect()
    {
        _despawn ??= () => GameController.Instance.PoolManager?.DespawnGameObject(SceneObject);
        TaskUtil.Delay(this, _despawn, LifeSeconds);
    }
}
