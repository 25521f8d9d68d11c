namespace Haymaker.Platform.Audio;

/// <summary>
/// What the main thread wants of one mixer voice. A new generation starts <see cref="Samples"/> from its first sample
/// (none: silence); volume and pause apply to whatever plays.
/// </summary>
internal readonly record struct VoiceRequest(float[]? Samples, int Generation, float Volume, bool Loop, bool Paused);
