namespace Haymaker.Platform.Audio;

/// <summary>One sounding clip, timed on the engine's unscaled clock. Slots are reused; the generation tells old handles apart.</summary>
internal sealed class Voice(int slot)
{
    public int Slot { get; } = slot;

    public int Generation { get; set; }

    public bool Active { get; set; }

    public AudioSource? Owner { get; set; }

    public AudioClip? Clip { get; set; }

    /// <summary>The one-shot's own scale; the owner's volume multiplies it.</summary>
    public float Scale { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool OneShot { get; set; }

    public double StartedAt { get; set; }

    public bool Paused { get; set; }

    /// <summary>Seconds into the clip where a paused voice stopped.</summary>
    public double PausedAt { get; set; }

    public double Position(double now)
    {
        double length = Clip?.Duration ?? 0.0;
        double elapsed = Paused ? PausedAt : Math.Max(0.0, now - StartedAt);
        if (Loop && length > 0.0)
        {
            return elapsed % length;
        }
        return Math.Min(elapsed, length);
    }

    public bool HasEnded(double now) => !Loop && !Paused && now - StartedAt >= (Clip?.Duration ?? 0.0);
}
