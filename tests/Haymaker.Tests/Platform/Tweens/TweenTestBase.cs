/*
 * Gives each tween test an engine of its own, stepped by hand in frames of 1/60 s, so that Run(30)
 * passes half a second of unscaled time.
 */
using Haymaker.Platform;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public abstract class TweenTestBase : IDisposable
{
    protected const double FrameTime = 1.0 / 60;

    protected TweenTestBase()
    {
        Log.ToConsole = false;
        // A static switch, set before the engine is built.
        Engine.RethrowFailures = true;
        Engine = new Engine(AppContext.BaseDirectory);
    }

    protected Engine Engine { get; }

    protected TweenEngine Tweens => Engine.Tweens;

    protected void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(FrameTime);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        Engine.RethrowFailures = true;
        GC.SuppressFinalize(this);
    }
}
