using System.Collections;
using Haymaker.Platform;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;

namespace Haymaker.Core;

public static class Utility
{
    /// <summary>True when the primary pointer is over any UI element.</summary>
    public static bool CheckTouchUI()
    {
        Engine? engine = Engine.Current;
        return engine is not null && engine.UiHitTest.IsOverUi(engine.Input.Position);
    }

    public static Routine Delay(Component owner, Action? action, float time) => TaskUtil.Delay(owner, action, time);

    public static IEnumerator IEDelay(float time, Action? action) => TaskUtil.IEDelay(time, action);

    /// <summary>Signed 32-bit test, so layer 31 (the sign bit) never counts as in the mask.</summary>
    public static bool IsLayerInMask(int mask, int layer) => (mask & (1 << layer)) > 0;
}
