using Haymaker.Platform.Scene;

namespace VANTIRO;

/// <summary>
/// An adapter whose network calls back on its own thread: the work that touches the game goes through its queue,
/// drained on the main thread every frame.
/// </summary>
public abstract class QueuedAdapter : Component
{
    /// <summary>Longest wait between failed loads: 2^6 seconds.</summary>
    public const int MaxRetryExponent = 6;

    public ActionQueue ExecuteOnMainThread { get; } = new();

    /// <summary>The caller's reward for the advert being shown.</summary>
    public Action? OnRewardEarned;

    /// <summary>Seconds to wait before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8 ... 64, 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    protected override void Update() => ExecuteOnMainThread.Drain();

    /// <summary>Runs the reward held for this advert once, then forgets it, so a repeated reward event pays nothing.</summary>
    protected void PayReward()
    {
        Action? reward = OnRewardEarned;
        OnRewardEarned = null;
        reward?.Invoke();
    }

    protected static AdsManager? Manager => AdsManager.Instance;
}
