using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Knocks when its body hits something hard enough; quiet pushes and resting contacts make no sound.</summary>
public sealed class ImpactSound : Component, IContactListener2D
{
    public AudioClip? Clip;

    /// <summary>Metres per second of closing speed below which a touch is silent.</summary>
    public float MinSpeed = 2.5f;

    /// <summary>Seconds between two knocks, so a tumble does not rattle.</summary>
    public float Cooldown = 0.15f;

    private double _lastPlayed = double.NegativeInfinity;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Clip is null || collision.RelativeVelocity.LengthSquared() < MinSpeed * MinSpeed)
        {
            return;
        }
        double now = Clock.Time;
        if (now - _lastPlayed < Cooldown)
        {
            return;
        }
        _lastPlayed = now;
        SoundManager.Instance.PlayAudioClip(Clip);
    }
}
