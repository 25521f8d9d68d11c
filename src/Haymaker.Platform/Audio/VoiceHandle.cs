namespace Haymaker.Platform.Audio;

/// <summary>A source's grip on a voice it started; it goes stale by itself once the slot is reused.</summary>
internal readonly record struct VoiceHandle(int Slot, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
