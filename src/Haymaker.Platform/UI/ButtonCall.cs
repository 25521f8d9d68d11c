using System.Reflection;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.UI;

/// <summary>
/// One authored call of a button or toggle: a public method without parameters on a component of
/// <see cref="Target"/>, written in templates as <c>{ "Target": "#hud", "Method": "OnClickHint" }</c>.
/// </summary>
public sealed class ButtonCall
{
    public SceneObject? Target;

    public string Method = string.Empty;

    /// <summary>The call as a delegate, found once; none (logged) when the target has no such method.</summary>
    internal Action? Bind(Component owner)
    {
        if (Target is not null)
        {
            IReadOnlyList<Component> components = Target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                MethodInfo? method = components[i].GetType().GetMethod(Method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                if (method is not null && method.ReturnType == typeof(void))
                {
                    return (Action)Delegate.CreateDelegate(typeof(Action), components[i], method);
                }
            }
        }
        Log.Error($"{owner.GetType().Name} on '{owner.Name}': '{Target?.Name ?? "nothing"}' has no public method {Method}() to call.");
        return null;
    }

    /// <summary>Binds every call of <paramref name="calls"/>, in order, skipping those that do not resolve.</summary>
    internal static Action[] BindAll(List<ButtonCall> calls, Component owner)
    {
        var bound = new List<Action>(calls.Count);
        foreach (ButtonCall call in calls)
        {
            if (call.Bind(owner) is { } action)
            {
                bound.Add(action);
            }
        }
        return [.. bound];
    }
}
