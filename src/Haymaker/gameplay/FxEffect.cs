using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>A pooled effect: plays when it is shown and goes back to the pool a second later.</summary>
public sealed class FxEffect : Component
{
    public const float LifeSeconds = 1f;

    public List<ParticleSystem> listParticles = [];

    private readonly PoolReturn _return = new();

    protected override void OnEnable()
    {
        PlayEffect();
        DeSpawnEffect();
    }

    protected override void OnDisable() => _return.Drop();

    protected override void Update() => _return.Tick(this);

    public void PlayEffect()
    {
        foreach (ParticleSystem particles in listParticles)
        {
            particles?.Play();
        }
    }

    public void DeSpawnEffect() => _return.After(this, LifeSeconds);
}
