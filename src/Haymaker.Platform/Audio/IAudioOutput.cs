namespace Haymaker.Platform.Audio;

/// <summary>
/// Where voices become sound. The audio system owns the voices and their timing; an output only mirrors them on a
/// device, by voice slot (0 to <see cref="AudioSystem.MaxVoices"/> − 1). Volumes are final (source × one-shot scale).
/// </summary>
public interface IAudioOutput : IDisposable
{
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);
}
