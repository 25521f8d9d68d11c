using System.Numerics;
using Haymaker.Platform.Input;
using Haymaker.Platform.Time;

namespace Haymaker.Platform.Hosts;

/// <summary>
/// Runs the engine with no window, no renderer and no audio: exactly 1/60 s a frame, frames uncapped,
/// a scripted pointer in reference-view pixels and scripted key taps. Tests, tools and benchmarks play the real game through it.
/// </summary>
public sealed class HeadlessHost(Engine engine)
{
    public Engine Engine { get; } = engine;

    public long Frame => Engine.Clock.FrameCount;

    public void Step() => Engine.Frame(GameClock.FixedStep);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling((seconds * GameClock.StepsPerSecond) - 1e-9));

    /// <summary>Steps until <paramref name="condition"/> holds (tested before each frame) or the limit runs out.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public void Press(Vector2 viewPoint) => Engine.Input.Press(viewPoint);

    public void MoveTo(Vector2 viewPoint) => Engine.Input.MoveTo(viewPoint);

    public void Release(Vector2 viewPoint) => Engine.Input.Release(viewPoint);

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive toward the start of a list); the next frame sees it.</summary>
    public void Wheel(float notches) => Engine.Input.Scroll(notches);

    /// <summary>Taps a key: the next frame sees it go down, and it is up again after that.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.Keys.Press(key);
        Engine.Input.Keys.Release(key);
    }

    /// <summary>Presses at a point, holds it for some frames, and releases it there.</summary>
    public void Tap(Vector2 viewPoint, int holdFrames = 2)
    {
        Press(viewPoint);
        RunFrames(Math.Max(1, holdFrames));
        Release(viewPoint);
        Step();
    }
}
