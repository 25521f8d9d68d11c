using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, looping if <see cref="Loop"/>) and any number of
/// overlapping one-shots. <see cref="IsPlaying"/> is true while the main clip or a one-shot still sounds; pausing
/// holds the main clip. Disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private VoiceHandle _voice = VoiceHandle.None;
    private AudioClip? _clip;
    private float _volume = 1f;

    /// <summary>The main clip. Changing it stops the main clip that plays now, as a new record would.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0 to 1; applies at once to everything the source plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (volume == _volume)
            {
                return;
            }
            _volume = volume;
            Audio?.VolumeChanged(this);
        }
    }

    /// <summary>Takes effect the next time the main clip is played.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the main clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => Audio is { } audio && (audio.IsSounding(_voice, Now) || audio.AnyOneShotSounding(this, Now));

    /// <summary>Seconds into the main clip.</summary>
    public float Time => Audio is { } audio ? (float)audio.Position(_voice, Now) : 0f;

    /// <summary>Plays the main clip from its start, cutting off the previous pass.</summary>
    public void Play()
    {
        if (_clip is null || Audio is not { } audio)
        {
            return;
        }
        audio.Stop(_voice);
        _voice = audio.Start(this, _clip, 1f, Loop, oneShot: false, Now);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Audio?.StopAll(this);
        _voice = VoiceHandle.None;
    }

    public void Pause() => Audio?.Pause(_voice, Now);

    public void UnPause() => Audio?.Resume(_voice, Now);

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds already, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && Audio is { } audio)
        {
            audio.Start(this, clip, volumeScale, loop: false, oneShot: true, Now);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    // Templates set clips and volumes before the object joins an engine; there is nothing to tell the voices then.
    private AudioSystem? Audio => (SceneObject?.Scene?.Engine ?? Engine.Current)?.Audio;

    private double Now => Audio is null ? 0.0 : Clock.UnscaledTime;

    private void StopMain()
    {
        if (_voice != VoiceHandle.None)
        {
            Audio?.Stop(_voice);
            _voice = VoiceHandle.None;
        }
    }
}
