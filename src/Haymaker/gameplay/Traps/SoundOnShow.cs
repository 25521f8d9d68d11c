using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Plays a clip each time its object is shown: a pooled shot as it leaves, shards as they burst.</summary>
public sealed class SoundOnShow : Component
{
    public AudioClip? Clip;

    protected override void OnEnable() => SoundManager.Instance.PlayAudioClip(Clip);
}
