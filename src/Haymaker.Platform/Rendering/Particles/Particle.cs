using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>One live particle, in world metres and seconds.</summary>
public struct Particle
{
    public Vector2 Position;

    public Vector2 Velocity;

    public float Age;

    public float Lifetime;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>This particle's share of the system's size, for variety within one burst.</summary>
    public float SizeScale;

    /// <summary>The colour picked from the palette at birth; white without one.</summary>
    public Color Tint;

    /// <summary>A random phase for flutter and wobble, so neighbours do not move in step.</summary>
    public float Phase;

    /// <summary>How far through its life the particle is, 0 at birth to 1 at death.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
