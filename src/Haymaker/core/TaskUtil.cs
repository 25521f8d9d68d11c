using System.Collections;
using Haymaker.Platform;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;

namespace Haymaker.Core;

/// <summary>The two delays of the game, and the rounding every screen-aspect decision uses.</summary>
public static class TaskUtil
{
    /// <summary>Free delay: runs even if whoever asked is gone; nothing cancels it.</summary>
    public static void Delay(float delayTime, Callback? callback)
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        engine.Tweens.DelayedCall(delayTime, callback is null ? null : () => callback());
    }

    /// <summary>Bound delay: a routine on <paramref name="owner"/>'s object, dropped if the object is deactivated or destroyed first.</summary>
    public static Routine Delay(Component owner, Action? action, float time) => owner.StartRoutine(IEDelay(time, action));

    public static IEnumerator IEDelay(float time, Action? action)
    {
        yield return new WaitForSeconds(time);
        action?.Invoke();
    }

    /// <summary>Rounds to <paramref name="digits"/> decimals, halves to even, all in single precision (2.345 → 2.34).</summary>
    public static float Round(float value, int digits)
    {
        float p = MathF.Pow(10f, digits);
        float scaled = value * p;
        return MathF.Round(scaled, MidpointRounding.ToEven) / p;
    }
}
