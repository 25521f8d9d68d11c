using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>Runs control listeners one by one, so a failing listener is logged and the others still run.</summary>
internal static class UiListeners
{
    public static void Run(Action listener, Component owner)
    {
        try
        {
            listener();
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"A listener of {owner.GetType().Name} on '{owner.Name}' failed: {e}");
        }
    }

    public static void Run(Action<bool> listener, bool value, Component owner)
    {
        try
        {
            listener(value);
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"A listener of {owner.GetType().Name} on '{owner.Name}' failed: {e}");
        }
    }
}
