namespace Haymaker.Platform.Rendering;

public enum ParticleShape
{
    Circle,
    Square,
    Star,
    /// <summary>A paper strip that flips as it tumbles.</summary>
    Confetti,
    /// <summary>An outline circle: shock waves.</summary>
    Ring,
    /// <summary>A streak along the particle's flight, as long as its size.</summary>
    Spark,
}
