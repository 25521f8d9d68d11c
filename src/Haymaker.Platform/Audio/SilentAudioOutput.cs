namespace Haymaker.Platform.Audio;

/// <summary>The output with no device: headless runs, and windows on machines without sound.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Dispose()
    {
    }
}
