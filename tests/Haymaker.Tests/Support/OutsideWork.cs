using Haymaker.Platform.Hosts;
using Haymaker.Services;

namespace Haymaker.Tests.Support;

/// <summary>
/// Outside services answer on their own threads. Tests let each call finish (blocking on the call itself, never on a
/// clock) and then run one frame, so its result is taken in exactly as the game takes it, on the main thread.
/// </summary>
public static class OutsideWork
{
    /// <summary>Frames until <paramref name="condition"/> holds, each after the outside calls started so far have answered.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 20)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Settle();
            host.Step();
        }
        Assert.True(condition(), $"still not so after {maxFrames} frames of settled outside work");
    }

    /// <summary>Runs frames until the services have nothing left in flight: started, fetched, applied.</summary>
    public static void Settle(HeadlessHost host, int frames = 8)
    {
        for (int i = 0; i < frames; i++)
        {
            Settle();
            host.Step();
        }
    }

    private static void Settle()
    {
        // Found directly, not through Instance, so a test of a destroyed manager logs nothing extra here.
        foreach (ServicesManager services in Haymaker.Platform.Engine.Current!.FindObjectsOfType<ServicesManager>(includeInactive: true))
        {
            services.WaitForOutsideWork();
        }
    }
}
