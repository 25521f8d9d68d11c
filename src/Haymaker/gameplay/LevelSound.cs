/*
 * Plays one of two clips when Level strikes its end pose, swapping the clip on the single
 * AudioSource found at start.
 */
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>A level's own win and lose sounds, played on its own source.</summary>
public sealed class LevelSound : Component
{
    public AudioClip? winSound;

    public AudioClip? loseSound;

    private AudioSource? _audioSource;

    protected override void Start() => _audioSource = GetComponent<AudioSource>();

    public void PlayWinSound() => Play(winSound);

    public void PlayLoseSound() => Play(loseSound);

    private void Play(AudioClip? clip)
    {
        // Stays silent when the clip or the source is missing, as before Start has run, or when
        // sound is off.
        if (clip is null || _audioSource is null || !SoundManager.Instance.SoundEnable)
        {
            return;
        }
        _audioSource.Clip = clip;
        _audioSource.Play();
    }
}
