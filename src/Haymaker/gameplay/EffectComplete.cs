using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>The win effect: plays its particle systems where it stands.</summary>
public sealed class EffectComplete : Component
{
    public List<ParticleSystem> listParticles = [];

    public void PlayEffect()
    {
        foreach (ParticleSystem particles in listParticles)
        {
            particles?.Play();
        }
    }
}
