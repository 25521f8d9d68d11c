namespace Haymaker.Platform.Routines;

/// <summary>
/// Yielded by a routine to wait for seconds of scaled time. The wait is measured from the moment of the yield,
/// so one instance can be kept and yielded again and again without allocating.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
