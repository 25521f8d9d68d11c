/*
 * Stands in for a sound device in tests by turning each request into a short line of text, in call
 * order.
 */
using Haymaker.Platform.Audio;

namespace Haymaker.Tests.Platform.Audio;

/// <summary>An output that writes down what the audio system asks of the device.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public List<string> Calls { get; } = [];

    public bool Disposed { get; private set; }

    /// <summary>
    /// Volumes keep at most two decimals, so 1 is written "1" and 0.25 "0.25"; expected strings in
    /// tests depend on this format.
    /// </summary>
    public void Play(int voice, AudioClip clip, float volume, bool loop) => Calls.Add($"play {voice} {clip.Name} {volume:0.##}{(loop ? " loop" : "")}");

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    public void Pause(int voice) => Calls.Add($"pause {voice}");

    public void Resume(int voice) => Calls.Add($"resume {voice}");

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.##}");

    public void Dispose() => Disposed = true;
}
