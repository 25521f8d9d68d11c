namespace Haymaker.Platform.Tweens;

/// <summary>Runs every tween and delayed call against the engine's scaled clock.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(Engine engine)
    {
        _ = engine;
    }

    internal void Step()
    {
    }
}
