namespace Haymaker.Platform.Time;

/// <summary>
/// The game's time, advanced by the host once a frame. Scaled time drives routines, tweens and physics;
/// the host decides how much real time a frame is worth (fixed in headless runs, measured in the window).
/// </summary>
public sealed class GameClock
{
    /// <summary>Frames, and physics steps, in a second of game time.</summary>
    public const int StepsPerSecond = 60;

    public const double FixedStep = 1.0 / StepsPerSecond;

    /// <summary>Seconds of scaled game time since the clock started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame rate the game asks for; the window host paces itself by it.</summary>
    public int TargetFrameRate { get; set; } = StepsPerSecond;

    /// <summary>Begins a frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        double scaled = realSeconds * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }
}
